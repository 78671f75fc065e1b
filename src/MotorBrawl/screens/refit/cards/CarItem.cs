using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// One car card of the garage carousel: selecting it makes it the car of the stage battles, and a
/// car earned with fragments is handed over as soon as its card is made.
/// </summary>
public sealed class CarItem : CarCard
{
    bool IsSelected => Player.GetSelectCar() == buy._id;

    /// <summary>Sets the card up for its car, at place <paramref name="i"/> of the carousel.</summary>
    public void Init(BuyCar buyCar, CarAll? carAll, int i)
    {
        LookUp();
        index = i;
        buy = buyCar;
        ShowMountPanels();
        if (Player.GetCarAll(buy._id) != null) ShowHeld();
        else ShowForSale();
        car = carAll;
        ShowInfoButton();
        ChangeWeapons();
    }

    void ShowHeld()
    {
        btnBuy.SetActive(false);
        if (IsSelected)
        {
            btnSelect.SetActive(false);
            currentlySelected.SetActive(true);
            ItemManager.Initial().AddCarItem(this);
            ShowSelectEffect();
            CreatEffect();
        }
        else
        {
            btnSelect.SetActive(true);
            currentlySelected.SetActive(false);
        }
    }

    /// <summary>Enough fragments: the car is held now, its built-in weapons held, mounted and revealed.</summary>
    protected override bool UnlockByPieces()
    {
        var row = ItemManager.Initial().GetCarAll(buy._id);
        if (row == null) return true;
        GiveCar(row, reveal: true);
        Player.RemoveCarDebri(buy._id);
        btnBuy.SetActive(false);
        if (IsSelected) currentlySelected.SetActive(true);
        else btnSelect.SetActive(true);
        return true;
    }

    public override int GetCarId()
    {
        CreatEffect();
        return buy._id;
    }

    /// <summary>Draws the weapons the held car carries on the mounts it has.</summary>
    public void ChangeWeapons()
    {
        var held = Player.GetCarAll(buy._id);
        if (held == null) return;
        DrawMounts(held.weapons.Select(w => (w.weaponType, w.weaponId)), onlyOwnMounts: true);
    }

    public override void SelectCar()
    {
        btnSelect.SetActive(false);
        currentlySelected.SetActive(true);
        Player.SetSelectCar(buy._id);
        ItemManager.Initial().AddCarItem(this);
        MessageManage.Initial().Send(MessageEnum.RefreshWeapon);
        ShowSelectEffect();
    }

    public void SelectOtherCar()
    {
        btnSelect.SetActive(true);
        currentlySelected.SetActive(false);
        HideSelectEffect();
    }

    /// <summary>Lights the empty mounts of this card; the card that glowed before goes dark.</summary>
    public void CreatEffect()
    {
        LightGlows(onlyOwnMounts: false);
        ItemManager.Initial().ShowEffect(this);
    }
}
