/*
 * Drives the garage guide on the shipped screens and checks which button it points at, which
 * presses reach the screen below and when it ends. A test first sets the gate number, guide index
 * or target state it needs, because the guide picks its first target as it opens. OpenGuide then
 * returns the mask, whose CurrentPath names the present target, and Press moves it on by one step.
 * A run that is finished or cut short closes the panel and raises the player's guide index by one.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class GuideTests
{
    const string Guide = SceneBoot.Canvas + "/Guide/UIGuide(Clone)";

    static GuideMask OpenGuide(GameHarness run)
    {
        // The panel is looked up only after a frame has been stepped, so the mask has had a chance
        // to settle on its first target.
        run.Host.MakeCurrent();
        UIManager.Initial().UIOpenPanel(UIPanel.UIGuide);
        run.Host.StepFrame();
        return run.At<GuideMask>(Guide + "/" + UIGuideTemplate.OverlayName);
    }

    /// <summary>Taps the current target and waits out the pause.</summary>
    static void Press(GameHarness run, string path)
    {
        // The wait runs 0.1 s past PauseSeconds, so CurrentPath already names the next target when
        // this returns. Tests that look at the pause itself call Tap instead.
        run.Tap(path);
        run.Host.StepSeconds(GuideMask.PauseSeconds + 0.1f);
    }

    static bool GuideOpen(GameHarness run) => run.IsOpen(UIPanel.UIGuide);

    [Fact]
    public void TheFirstRunWalksANewPlayerThroughEquippingTheRoofWeapon()
    {
        using var run = ScreenRun.Shipped();
        // Gate 3 and weapon 60001 are set before the guide opens; the closing assertion expects
        // this same weapon on the selected car, in the slot of type 1.
        run.Player.GetGate().gateNumber = 3;
        run.Player.SetWeaponShow(60001);
        var mask = OpenGuide(run);
        Assert.Equal(GuideTargets.HomeGarage, mask.CurrentPath);
        var hole = run.At<MaskOverlay>(Guide + "/" + UIGuideTemplate.OverlayName);
        Assert.Equal(MaskShape.Circle, hole.Shape);
        var target = run.At<RectTransform>(GuideTargets.HomeGarage);
        // The target's corners are in world space and the hole's origin in canvas space, so the
        // centre is converted before the two are compared to one decimal place.
        var centre = Canvas.Of(target.SceneObject)!.WorldToCanvas(target.GetWorldCorners().Center);
        Assert.Equal(centre.X, hole.Origin.X, 1);
        Assert.Equal(centre.Y, hole.Origin.Y, 1);
        var hand = run.At(Guide + "/" + UIGuideTemplate.OverlayName + "/" + UIGuideTemplate.HandName);
        Assert.True(hand.ActiveSelf);
        // The hand sits below the centre of the hole: HandDrop is in world units and is scaled to
        // canvas pixels before it is subtracted.
        Assert.Equal(centre.Y - GuideMask.HandDrop * Canvas.ReferencePixelsPerUnit, hand.Transform.LocalPosition.Y, 1);

        // A press outside the hole reaches nothing below.
        var starts = run.Count(MessageEnum.ChangePos);
        // The start button lies outside the hole, so the ChangePos count stays at 0 and the guide
        // keeps its target.
        run.Tap(ScreenRun.Home + UIHomeView.StartGameButton.Path);
        Assert.Equal(0, starts());
        Assert.Equal(GuideTargets.HomeGarage, mask.CurrentPath);

        Press(run, GuideTargets.HomeGarage);
        Assert.True(run.IsOpen(UIPanel.UIRefit));
        Assert.Equal(GuideTargets.RoofTab, mask.CurrentPath);
        Press(run, GuideTargets.RoofTab);
        Assert.Equal(GuideTargets.RoofEquip, mask.CurrentPath);
        Press(run, GuideTargets.RoofEquip);
        Assert.Equal(GuideTargets.Close, mask.CurrentPath);
        Press(run, GuideTargets.Close);
        // Closing takes more than the usual pause, hence the extra half second before the panel is
        // checked.
        run.Host.StepSeconds(0.5f);

        Assert.False(GuideOpen(run));
        Assert.Equal(1, run.Player.GetGuideIndex());
        Assert.Contains(run.Player.GetCarAll(run.Player.GetSelectCar())!.weapons, w => w.weaponType == 1 && w.weaponId == 60001);
    }

    [Fact]
    public void TheSecondRunTeachesStrengtheningAtGateFiveAndPausesTheEquipButton()
    {
        using var run = ScreenRun.Shipped();
        run.Player.GetGate().gateNumber = 5;
        // One step forward puts the player on the second run; a completed run adds another, which
        // gives the 2 expected at the end.
        run.Player.NextGuiIndex();
        var mask = OpenGuide(run);
        Assert.Equal(GuideTargets.HomeGarage, mask.CurrentPath);
        Press(run, GuideTargets.HomeGarage);
        Assert.Equal(GuideTargets.StrengthenMode, mask.CurrentPath);

        // A plain Tap, since Press would wait out the pause during which the equip button must be
        // seen disabled.
        run.Tap(GuideTargets.StrengthenMode);
        // The strengthen-mode button hides itself: the equip-mode button in its place is paused instead.
        var equip = run.At<Button>(GuideTargets.EquipMode);
        Assert.False(equip.Enabled);
        run.Host.StepSeconds(GuideMask.PauseSeconds + 0.1f);
        Assert.True(equip.Enabled);
        Assert.Equal(GuideTargets.Strengthen, mask.CurrentPath);

        Press(run, GuideTargets.Strengthen);
        Assert.Equal(1, run.Player.GetWeaponReinforce(50001));
        Press(run, GuideTargets.Close);
        run.Host.StepSeconds(0.5f);
        Assert.False(GuideOpen(run));
        Assert.Equal(2, run.Player.GetGuideIndex());
    }

    [Fact]
    public void AHiddenTargetEndsTheRunAndLeavesTheScreenFree()
    {
        using var run = ScreenRun.Shipped();
        // The target is hidden before the panel opens, so one frame is enough to end the run. The
        // index still rises to 1, which keeps the same run from coming back.
        run.At(GuideTargets.HomeGarage).SetActive(false);
        UIManager.Initial().UIOpenPanel(UIPanel.UIGuide);
        run.Host.StepFrame();
        Assert.False(GuideOpen(run));
        Assert.Equal(1, run.Player.GetGuideIndex());
    }

    [Fact]
    public void ACoveredTargetEndsTheRunAndThePausedButtonWorksAgain()
    {
        using var run = ScreenRun.Shipped();
        var mask = OpenGuide(run);
        // Tap leaves the pause running, so the cover can appear before the guide looks for its
        // next target.
        run.Tap(GuideTargets.HomeGarage);
        // A window opens over the garage during the pause, as the shop would.
        run.Host.MakeCurrent();
        // An image of the full reference size under the top bar hides whatever target would come
        // next.
        UIBuild.Image(Objects.FindByPath(SceneBoot.Canvas + "/Topbar")!, "Cover", Canvas.ReferenceSize);
        var paused = run.At<Button>(GuideTargets.HomeGarage);
        Assert.False(paused.Enabled);
        run.Host.StepSeconds(GuideMask.PauseSeconds + 0.1f);

        Assert.False(GuideOpen(run));
        // Ending the run early must still re-enable the button it paused, or the garage button
        // would stay dead after the guide has gone.
        Assert.True(paused.Enabled);
        Assert.Equal(1, run.Player.GetGuideIndex());
        Assert.Contains(run.Log.Entries, e => e.Message.Contains("is covered by"));
    }
}
