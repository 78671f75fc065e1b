using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>The no-mount notice of a weapon card draws above the lists: it moves to its garage's root, in both garages.</summary>
public sealed class NoMountNoticeTests
{
    static readonly string ArenaGarage = Lobby + UIArenaView.ArenaRefit.Path;

    // 10006 has no roof mount; 60003 is a roof weapon.
    static (GameHarness Run, string Root) Open(bool arena)
    {
        var run = ScreenRun.Shipped();
        run.Player.AddCar(10006);
        run.Player.AddWeapon(60003, 1);
        if (!arena)
        {
            run.Player.SetSelectCar(10006);
            run.OpenGarage();
            return (run, GarageRun.Refit.TrimEnd('/'));
        }
        run.FillSlots(10006, 0);
        run.OpenLobby();
        run.Tap(Lobby + UIArenaView.OneCarBtn.Path);
        run.Host.StepSeconds(0.5f);
        return (run, ArenaGarage);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheNoticeMovesUnderTheGarageRootAndDrawsLast(bool arena, bool otherDepth)
    {
        var (run, root) = Open(arena);
        using var _ = run;
        var garage = run.At(root);
        // The roof list's cards take presses once its tab has shown them.
        run.Tap(root + "/" + UIRefitView.RoofDown.Path);
        run.Host.StepSeconds(0.3f);
        var card = garage.GetComponentsInChildren<WeaponItem>(true).Single(w => w.WeaponId == 60003);
        Assert.Equal(arena, card is ArenaWeaponItem);
        // A card one level higher than the template puts it: its seventh ancestor is no longer the garage.
        if (otherDepth) card.Transform.SetParent(card.Transform.Parent!.Parent, true);
        var notice = card.Transform.Find(WeaponItem.WeaponJoint.Path)!;

        var equip = card.Transform.Find(WeaponItem.BtnSelect.Path)!.SceneObject.GetComponent<Button>()!;
        equip.OnClick.Invoke(equip);

        Assert.Same(garage.Transform, notice.Parent);
        Assert.Equal(garage.Transform.ChildCount - 1, notice.GetSiblingIndex());
        Assert.True(notice.SceneObject.ActiveInHierarchy);
        Assert.Equal(GarageCards.NoMountText, notice.Find("Text")!.SceneObject.GetComponent<Label>()!.Text);

        // A list made anew takes its cards' notices with it, wherever they moved.
        Objects.Destroy(card.SceneObject);
        run.Host.StepFrame();
        Assert.False(Objects.Alive(notice.SceneObject));
    }
}
