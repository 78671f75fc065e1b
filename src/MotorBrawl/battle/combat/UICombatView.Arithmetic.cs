using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The screen's side of every damage, heal and modifier call: the arithmetic on both sides, the bars, the activity's pickups.</summary>
public sealed partial class UICombatView
{
    public const string BarItemName = "BarItem";

    // Damage per pickup the activity target throws, by the activity's reward kind.
    const int MaterialDropEvery = 40, CoinDropEvery = 20;

    public float hpPlayer { get => playerSide.hp; set => playerSide.hp = value; }
    public float hpEnemy { get => enemySide.hp; set => enemySide.hp = value; }
    public float playerInitHP => playerSide.initHP;
    public float enemyInitHP => enemySide.initHP;
    public float defensePlayer => playerSide.defense;
    public float defenseEnemy => enemySide.defense;
    public float playerAttackUp => playerSide.attackUp;
    public float enemyAttackUp => enemySide.attackUp;
    public float playerDefenseUp => playerSide.defenseUp;
    public float enemyDefenseUp => enemySide.defenseUp;
    public float playerDR => playerSide.dr;
    public float enemyDR => enemySide.dr;
    public float playerMeleeThrons => playerSide.meleeThrons;
    public float enemyMeleeThrons => enemySide.meleeThrons;
    public float playerRemoteThrons => playerSide.remoteThrons;
    public float enemyRemoteThrons => enemySide.remoteThrons;
    public float playerSevereWound => playerSide.severeWound;
    public float enemySevereWound => enemySide.severeWound;

    public void PlayerHpValue(int harm, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Landed(true, BattleArithmetic.Ordinary(playerSide, enemySide, harm, theInjury, isBloodsucking, bloodsuckingValue));

    public void EnemyHpValue(int harm, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Landed(false, BattleArithmetic.Ordinary(enemySide, playerSide, harm, theInjury, isBloodsucking, bloodsuckingValue));

    public void PlayerBreakDef(int harm, int piercing, TheInjuryType theInjury) =>
        Landed(true, BattleArithmetic.BreakDef(playerSide, enemySide, harm, piercing, theInjury));

    public void EnemyBreakDef(int harm, int piercing, TheInjuryType theInjury) =>
        Landed(false, BattleArithmetic.BreakDef(enemySide, playerSide, harm, piercing, theInjury));

    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) =>
        Landed(true, BattleArithmetic.TrueHit(playerSide, enemySide, attack, theInjury));

    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) =>
        Landed(false, BattleArithmetic.TrueHit(enemySide, playerSide, attack, theInjury));

    public void PlayerHarmHpValue(int attack) => Landed(true, BattleArithmetic.OverTime(playerSide, attack));

    public void EnemeyHarmHpValue(int attack) => Landed(false, BattleArithmetic.OverTime(enemySide, attack));

    /// <summary>A heal of <paramref name="value"/> percent of the side's maximum; only the opponent's bar trails it.</summary>
    public void AddHP(bool isPlayer, float value)
    {
        if (!BattleArithmetic.AddHP(Side(isPlayer), value)) return;
        ShowNumbers(isPlayer);
        if (!isPlayer) isEnemy = true;
    }

    public SceneObject? AttackUp(bool isPlayer, float value) => AddIcon(isPlayer, s => s.attackUp += value);
    public SceneObject? DefenseUp(bool isPlayer, float value) => AddIcon(isPlayer, s => s.defenseUp += value);
    public SceneObject? SevereWound(bool isPlayer, float value) => AddIcon(isPlayer, s => s.severeWound += value);
    public SceneObject? MeleeThrons(bool isPlayer, float value) => AddIcon(isPlayer, s => s.meleeThrons = value);
    public SceneObject? RemoteThrons(bool isPlayer, float value) => AddIcon(isPlayer, s => s.remoteThrons = value);
    public void DamageReduction(bool isPlayer, float value) => Side(isPlayer).dr = value;
    public void AttackUpCasttoTime(bool isPlayer, float value) => Side(isPlayer).attackUp -= value;
    public void DefenseUpCasttoTime(bool isPlayer, float value) => Side(isPlayer).defenseUp -= value;
    public void CancelSevereWound(bool isPlayer, float value) => Side(isPlayer).severeWound -= value;

    public CombatSide Side(bool isPlayer) => isPlayer ? playerSide : enemySide;

    void Landed(bool onPlayer, HitOutcome hit)
    {
        if (!onPlayer) ActivityDrops(hit.Dealt);
        Refresh(onPlayer);
        if (hit.AttackerChanged) Refresh(!onPlayer);
    }

    /// <summary>Slider and label at the side's hit points, and its trailing fill set going.</summary>
    void Refresh(bool player)
    {
        ShowNumbers(player);
        if (player) isPlayer = true;
        else isEnemy = true;
    }

    void ShowNumbers(bool player)
    {
        var side = Side(player);
        var slider = player ? playerHP : enemyHP;
        if (slider != null) slider.Value = side.Fraction;
        SetText(player ? playerHPShow : enemyHPShow, side.HpText);
    }

    // Damage dealt to the activity target comes out as pickups; the remainder carries to the next hit.
    void ActivityDrops(int d)
    {
        var hub = CombatManager.Initial();
        if (!hub.GetIsActivity()) return;
        int per = PlayerDataManager.Initial().GetInterestEnum() switch
        {
            InterestEnum.Strengthen => MaterialDropEvery,
            InterestEnum.Money => CoinDropEvery,
            _ => 0,
        };
        if (per == 0) return;
        int q = BattleArithmetic.Drops(d, ref surplus, per);
        if (q > 0) hub.EnemyActivity(q);
    }

    SceneObject? AddIcon(bool isPlayer, Action<CombatSide> change)
    {
        var icon = NewIcon(isPlayer);
        change(Side(isPlayer));
        return icon;
    }

    /// <summary>A copy of the icon template in the side's buff bar; null, logged, when the template or the bar is missing.</summary>
    SceneObject? NewIcon(bool isPlayer)
    {
        var bar = isPlayer ? playerBar : enemyBar;
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIManager.PrefabFolder, BarItemName);
        if (template == null || bar == null)
        {
            Log.Warning($"no buff icon made: {(template == null ? $"no template {UIManager.PrefabFolder}/{BarItemName}" : "no buff bar")}");
            return null;
        }
        return Instantiate(template, bar);
    }
}
