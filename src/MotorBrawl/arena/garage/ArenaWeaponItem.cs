using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// A weapon card of the arena garage: it equips the car of the slot being edited, and an equipped
/// weapon shows an unequip button instead of the mark, in whichever slot it is carried.
/// </summary>
public sealed class ArenaWeaponItem : WeaponItem
{
    public const string BtnDisboardName = "Btn_Disboard";
    public static readonly ViewChild<Button> BtnDisboard = new("WeaponBtn/" + BtnDisboardName);

    Button? btn_Disbeard;

    public ArenaWeaponItem() : base(ArenaSlotLoadout.Instance) { }

    /// <summary>The text of the notice "WeaponJoint": no car in the slot, or no mount for the weapon.</summary>
    public Label? joint_text => NoticeText;

    protected override void OnLookedUp() => btn_Disbeard = this.Find(BtnDisboard);

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        btn_Disbeard?.OnClick.AddListener(Disbeard);
    }

    protected override void ShowEquipped(bool equipped)
    {
        btnSelect.SetActive(!equipped);
        btn_Disbeard.SetActive(equipped);
    }

    protected override void HideEquip()
    {
        btnSelect.SetActive(false);
        btn_Disbeard.SetActive(false);
    }

    protected override string LockText(int price) => GarageCards.StageLockText(price);

    protected override Component? GarageRoot() => GetComponentInParent<UIArenaRefit>();

    /// <summary>Back to the unequipped look: the equip button again.</summary>
    public void WeaponReplace() => ShowEquipped(false);

    /// <summary>The unequip button: the weapon comes off the slot car that carries it.</summary>
    public void Disbeard()
    {
        WeaponReplace();
        ArenaSlotLoadout.Unequip(this);
    }
}
