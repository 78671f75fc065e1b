/*
 * Brings a booted run to a chosen state and compares boxes measured by ScreenBoxes, which projects
 * world sprites onto the canvas so that they can be set against UI elements. The setups write the
 * player's data or static state first, then open the panel or send the message, and step the host
 * before measuring. Things that move are measured frame by frame, and those tests also assert that
 * there was something to measure, so none passes on an empty scene.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// The screens as a player sees them: what one element must not cover of another, what must stay
/// inside its frame or on the screen, and which way the garage's cars face, measured on the laid-out
/// boxes of the booted game.
/// </summary>
public sealed class ScreenLayoutTests
{
    const string Shop = EventRun.Topbar + "UIMysteryShop(Clone)/";
    static readonly string Card = Shop + UIMysteryShopView.ItemParent.Path + "/PropsItem(Clone)/";
    const string Missions = EventRun.Topbar + "UINoobMission(Clone)/";
    const string Rows = Missions + UINoobMissionTemplate.Content + "/";
    const string ArenaVictory = SceneBoot.Canvas + "/Topbar/UIArenaVictory(Clone)/";
    static readonly string Label = ScreenRun.Home + UIHomeView.RefitLabel.Path;
    static readonly string BossButton = ScreenRun.Stage + UIStageView.ChallengeBossBtn.Path;

    /// <summary>A screen set up as a player finds it, and two of its elements that must not overlap.</summary>
    public sealed record Apart(string Screen, Action<GameHarness> SetUp, string Over, string Under)
    {
        /// <summary>
        /// The runner names each case by this text, so a failure reads as a screen instead of a
        /// record full of paths.
        /// </summary>
        public override string ToString() => Screen;
    }

    /// <summary>
    /// The overlap check is symmetric, so the order of the two paths matters only for the wording
    /// of the failure.
    /// </summary>
    public static TheoryData<Apart> ApartCases => new()
    {
        new("mystery shop: the bought mark against the old price", BoughtGood, Card + PropsItem.ObtainedText.Path, Card + PropsItem.AwardMoney.Path),
        new("mystery shop: the bought mark against the price's icon", BoughtGood, Card + PropsItem.ObtainedText.Path, Card + PropsItem.MoneyIcon.Path),
        new("mystery shop: the tick against the price button", BoughtGood, Card + PropsItem.ObtainedImage.Path, Card + PropsItem.PurchaseButton.Path),
        new("arena victory: the trophy against the opponent's line", WonArenaMatch,
            ArenaVictory + "VictoryPanel/Static/Emblem", ArenaVictory + UIArenaVictoryView.Hint1.Path),
    };

    [Theory]
    [MemberData(nameof(ApartCases))]
    public void TheseElementsDoNotOverlap(Apart c)
    {
        using var run = EventRun.Boot();
        c.SetUp(run);
        var (over, under) = (run.Box(c.Over), run.Box(c.Under));
        Assert.False(over.Overlaps(under), $"{c.Screen}: {over} covers {under}");
    }

    /// <summary>
    /// The good is marked as bought before the panel opens, so its card comes up with the mark and
    /// the tick in place.
    /// </summary>
    static void BoughtGood(GameHarness run)
    {
        run.Player.GetGoods()![0].isBuy = true;
        run.Open(UIPanel.UIMysteryShop);
        run.Host.StepSeconds(0.7f);
    }

    /// <summary>
    /// No match is played: the mode, the opponent's name, the winner and the prizes are set by
    /// hand. They have to stand before the panel opens.
    /// </summary>
    static void WonArenaMatch(GameHarness run)
    {
        Main.gameMode = GameMode.arena;
        ArenaCombatManager.Initial().SetName("Bravo");
        UIArenaCombatView.winner = WinnerStatus.Player;
        UIArenaCombatView.poin = new CheckPoinArena { awardMoney = 500, awardStone = 30 };
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaVictory);
        run.Host.StepFrame();
    }

    [Fact]
    public void TheMysteryShopsCoinCounterIsTheTopBarsAndWhollyOnScreen()
    {
        using var run = EventRun.Boot();
        // The top bar is measured before the shop opens, and its boxes are the reference for the
        // shop's own counter.
        var counter = run.Box(ScreenRun.Display + "Dynamic/Right/Money/MoneyInterface");
        var recharge = run.Box(ScreenRun.Display + UIDisPlayView.RechargeButton.Path);
        BoughtGood(run);
        var screen = run.ScreenBox();
        // Checked apart from the comparison below, which would also pass if both buttons stood off
        // the screen at the same place.
        Assert.True(run.Box(Shop + UIMysteryShopView.RechargeButton.Path).Within(screen), "the mystery shop's \"+\" leaves the screen");
        Assert.True(run.Box(Shop + "Black_bg/MoneyInterface").Same(counter), "the mystery shop's counter stands apart from the top bar's");
        Assert.True(run.Box(Shop + UIMysteryShopView.RechargeButton.Path).Same(recharge), "the mystery shop's \"+\" stands apart from the top bar's");
    }

    [Fact]
    public void AReadyMissionsGlowsStayInItsCardAndTheLastCardShowsWholeAtTheEnd()
    {
        using var run = EventRun.Boot();
        // Set before the panel opens, so that the stage row comes up ready and with its glows, as
        // the NotEmpty check confirms.
        run.Player.GetGate().stage = 3;
        run.Open(UIPanel.UINoobMission);
        run.Host.StepSeconds(0.7f);
        var row = run.At<RectTransform>(Rows + NoviceRows.Stage);
        var glows = new[] { "DepositEffect", "GetEffect" }
            .SelectMany(anchor => row.Transform.Find(anchor)!.SceneObject.GetComponentsInChildren<Image>()).ToList();
        Assert.NotEmpty(glows);
        // Through a whole turn of the burst and several flares.
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            // DrawnBox cuts each glow by the masks above it. A glow reaching from 0 to 120 under a
            // mask from 0 to 100 counts as 0 to 100, so it may be larger than the card as long as
            // the excess is not drawn.
            foreach (var glow in glows)
                Assert.True(ScreenBoxes.DrawnBox(glow.RectTransform).Within(ScreenBoxes.Box(row)), $"{glow.SceneObject.Path} is drawn outside its card at frame {frame}");
            run.Host.StepFrame();
        }

        var scroll = run.At<ScrollView>(Missions + UINoobMissionView.ScrollList.Path);
        // Pushes the content far past its end and lets Clamp bring it back, so the test need not
        // know the list's height.
        scroll.Content!.AnchoredPosition += new System.Numerics.Vector2(0f, 100_000f);
        scroll.Clamp();
        run.Host.StepFrame();
        var content = scroll.Content.Transform;
        // Hidden rows are passed over, since the last child by index need not be one that shows.
        var last = Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Last(c => c.SceneObject.ActiveSelf);
        Assert.True(ScreenBoxes.Box(last.SceneObject.GetComponent<RectTransform>()!).Within(ScreenBoxes.Box(scroll.Viewport)), "the last card is cut at the end of the list");
    }

    [Fact]
    public void TheUpgradeArrowRisesUnderTheGarageLabel()
    {
        using var run = ScreenRun.Shipped();
        run.Player.AddMoney(10_000, CurrencyType.Money);
        run.Tap(ScreenRun.Home + UpgradeRow.Of((int)PropertyType.Life)!.Button.Path);
        run.Host.MakeCurrent();
        // The null-conditional chain lets a missing effect, child or sprite arrive at the NotNull
        // check instead of throwing on the way.
        var arrow = Objects.FindByName(UIHomeView.LevelUpEffect + "(Clone)")?.Transform.Find("Arrow")?.SceneObject.GetComponent<WorldSprite>();
        Assert.NotNull(arrow);
        int shown = 0;
        for (int frame = 0; frame < 2 * 60 && Objects.Alive(arrow); frame++)
        {
            // Frames in which the arrow is wholly clear are neither measured nor counted.
            // VisibleBox leaves out the picture's clear margins, so only painted pixels can count
            // as covering the label.
            if (arrow.Color.A > 0f)
            {
                shown++;
                Assert.False(run.VisibleBox(arrow).Overlaps(run.Box(Label)), $"the arrow covers \"点击改装\" at frame {frame}");
            }
            run.Host.StepFrame();
        }
        // More than a quarter of the 120 frames must have shown the arrow; otherwise the overlap
        // check would have proved little.
        Assert.True(shown > 30, "the arrow was hardly shown");
    }

    [Fact]
    public void TheBossButtonStandsClearOfTheCarsFrontWeapon()
    {
        using var run = ScreenRun.Shipped();
        var gate = run.Player.GetGate();
        // The flags are only data until the message makes the stage view take them up, and the
        // button comes on after that.
        gate.seeBoos = gate.failBack = true;
        run.Bus.Send(MessageEnum.gateOrStageChange);
        run.Host.StepFrame();
        Assert.True(run.Shown(BossButton));
        // A sprite without corners draws nothing, and VisibleBox would throw on it, so such parts
        // are dropped first.
        var weapon = FrontMount(run).SceneObject.GetComponentsInChildren<WorldSprite>().Where(p => p.IsActiveAndEnabled && p.GetWorldCorners() != null).ToList();
        Assert.NotEmpty(weapon);
        foreach (var part in weapon)
            Assert.False(run.Box(BossButton).Overlaps(run.VisibleBox(part)), $"the boss button {run.Box(BossButton)} sits on {part.SceneObject.Path} {run.VisibleBox(part)}");
    }

    [Fact]
    public void TheGaragesCarCarriesItsWeaponsWhereTheStandingCarDoes()
    {
        using var run = ScreenRun.Shipped();
        var car = CombatManager.Initial().GetPlayer()!.Transform.Find(CarTemplates.MountChild)!;
        // The standing car faces right: its front mount lies right of its rear mount.
        Assert.True(car.Find("One")!.Position.X > car.Find("Three")!.Position.X);

        // The garage card calls its mounts Front and Rear. Each is compared with the centre of the
        // car's picture, so only the order from left to right counts and the card's scale does not
        // matter.
        run.OpenGarage();
        var card = run.Cars()[0];
        float x(string path) => ScreenBoxes.Box(card.Transform.Find(path)!.SceneObject.GetComponent<RectTransform>()!).Center.X;
        float picture = x("Car");
        Assert.True(x("MountPoint/Front") > picture, "the garage draws the front weapon at the car's tail");
        Assert.True(x("MountPoint/Rear") < picture, "the garage draws the rear weapon at the car's nose");
    }

    /// <summary>
    /// Makes the run's host current before the static lookup, and fails with a clear message when
    /// no car stands. The front mount is the child named One.
    /// </summary>
    static Transform FrontMount(GameHarness run)
    {
        run.Host.MakeCurrent();
        var player = CombatManager.Initial().GetPlayer() ?? throw new InvalidOperationException("no standing car");
        return player.Transform.Find(CarTemplates.MountChild + "/One")!;
    }

    [Fact]
    public void TheTransitionCoverHidesTheJoystickAndItsFlagShowsOnlyOnTheClosedCover()
    {
        using var run = ScreenRun.Shipped();
        run.Bus.Send(MessageEnum.ShowStageAnim);
        var cover = run.At(ScreenRun.Stage + UIStageView.Transition.Path + "/" + TransitionGraph.CoverPath);
        var shade = cover.GetComponent<Image>()!;
        var fade = cover.GetComponent<GroupFade>()!;
        var emblem = run.At(ScreenRun.Stage + UIStageView.Transition.Path + "/" + TransitionGraph.EmblemPath);
        var canvas = run.At<Canvas>(SceneBoot.Canvas);
        var drawn = new List<Graphic>();
        int underCover = 0;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            run.Host.StepFrame();
            // Frames without a cover, or with a wholly clear one, say nothing about what it hides.
            if (!cover.ActiveInHierarchy || fade.Alpha <= 0f) continue;
            // Until the cover is fully opaque the flag must have no size: at alpha 0.5 a flag
            // scale of 0.2 fails, while at alpha 1 any scale is accepted.
            Assert.False(fade.Alpha < 1f && emblem.Transform.LocalScale.X > 0f, $"the flag hangs over the screen behind the cover, at frame {frame}");
            var joystick = run.PanelOn(UILayer.Etch, UIPanel.UIEtch)?.GetComponentsInChildren<Image>().Where(i => i.IsActiveAndEnabled && i.Sprite != null).ToList();
            if (joystick is not { Count: > 0 }) continue;
            underCover++;
            canvas.CollectGraphics(drawn);
            // Later entries are drawn over earlier ones, so each joystick image must come before
            // the cover. An image that is not in the list gives -1 and passes as not drawn, while
            // a cover missing from the list gives -1 and fails the check.
            int coverAt = drawn.IndexOf(shade);
            Assert.All(joystick, j => Assert.True(drawn.IndexOf(j) < coverAt, $"the joystick's {j.SceneObject.Name} is drawn over the cover at frame {frame}"));
        }
        Assert.True(underCover > 0, "the joystick never came up under the cover");
    }
}
