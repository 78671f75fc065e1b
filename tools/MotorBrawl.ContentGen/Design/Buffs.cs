namespace MotorBrawl.ContentGen.Design;

/// <summary>One buff: its icon in "UI/Buff" and, for the three buffs the rear weapons cast on their car, the effect template in "Effect/Buff".</summary>
public sealed record BuffSpec(int Id, int Kind, string ChineseName, string Name, string Icon, string Effect);

/// <summary>The buffs and debuffs of battle: the rear weapons' effects, the weapons' special attributes, the cars' bonuses.</summary>
public static class Buffs
{
    /// <summary>Written where a buff shows no effect template: its operations make none.</summary>
    public const string NoEffect = "null";

    const int Buff = 1, Debuff = 2, Passive = 3;

    public static readonly BuffSpec[] All =
    {
        new(Ids.BuffHeal, Buff, "回血", "Heal", "icon_buff_Heal", "Buff_Heal"),
        new(Ids.BuffAttackUp, Buff, "攻击提升", "AttackUp", "icon_buff_AttackUp", "Buff_AttackUp"),
        new(Ids.BuffDefenseUp, Buff, "防御提升", "DefenseUp", "icon_buff_DefenseUp", "Buff_DefenseUp"),
        new(Ids.BuffCritical, Buff, "暴击", "Critical", "icon_buff_Critical", NoEffect),
        new(Ids.BuffAttackDown, Debuff, "攻击降低", "AttackDown", "icon_buff_AttackDown", NoEffect),
        new(Ids.BuffDefenseDown, Debuff, "防御降低", "DefenseDown", "icon_buff_DefenseDown", NoEffect),
        new(Ids.BuffArmorPiercing, Buff, "穿甲", "ArmorPiercing", "icon_buff_ArmorPiercing", NoEffect),
        new(Ids.BuffLifeSteal, Buff, "吸血", "LifeSteal", "icon_buff_LifeSteal", NoEffect),
        new(Ids.BuffSevereWound, Debuff, "重创", "SevereWound", "icon_buff_SevereWound", NoEffect),
        new(Ids.BonusDamageReduction, Passive, "减伤", "DamageReduction", "icon_buff_DamageReduction", NoEffect),
        new(Ids.BonusMeleeThorns, Passive, "近战反伤", "MeleeThorns", "icon_buff_MeleeThorns", NoEffect),
        new(Ids.BonusRemoteThorns, Passive, "远程反伤", "RemoteThorns", "icon_buff_RemoteThorns", NoEffect),
        new(Ids.BonusBothThorns, Passive, "全面反伤", "Thorns", "icon_buff_Thorns", NoEffect),
        new(Ids.BuffPoison, Debuff, "中毒", "Poison", "icon_buff_Poison", NoEffect),
    };
}
