/*
 * Follows one weapon's info button from tap to closed popup. It checks both the index the model
 * stores, meaning the id and the kind of item, and the text drawn from the item's own description.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class GarageInfoTests
{
    static readonly string Info = GarageRun.Refit + GarageDesk.Descript.Path;

    /// <summary>A weapon's info button opens the popup with its description; the next press anywhere closes it.</summary>
    [Fact]
    public void AnInfoButtonShowsTheDescriptionUntilTheNextPress()
    {
        using var run = GarageRun.Open();
        Assert.False(run.Shown(Info));
        var card = run.Weapons(GarageDesk.WeaponContentFront).First(w => w.WeaponId == 50001);
        run.TapOn(card, WeaponItem.InfoObj);
        Assert.True(run.Shown(Info));
        var info = ModelManager.Initial().GetT<UIRefitModel>()!.GetIndex();
        Assert.Equal(50001, info.infoID);
        Assert.Equal(GarageCards.WeaponInfo, info.carOrWeapon);
        Assert.Equal(ItemManager.Initial().GetWeapon(50001)!.introduce, run.Label(GarageRun.Refit + GarageDesk.DiscriptText.Path));

        // The press lands in the corner, away from the popup, and pressing down alone closes it.
        run.Host.PointerDown(new System.Numerics.Vector2(3, 3));
        run.Host.StepFrame();
        Assert.False(run.Shown(Info));
    }
}
