/*
 * Checks the interface animations of ButtonEvent by starting one on a bare object or a prepared
 * panel, stepping the host a set number of frames and reading scale, position, fade or colour.
 * Times are counted in frames at 60 a second, so 0.4 seconds is 24 frames. Start maps each Shape
 * to its call for the timing table; the other tests cover what happens besides the movement, such
 * as fading, hiding, closing panels and logging.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ButtonEventTests
{
    const float Tolerance = 1e-4f;

    static ButtonEvent Anim => ButtonEvent.Initial();

    public enum Shape { ClickButton, Breath, PopUp, Sway, ArenaMove, WeaponZoom, PosMove }

    /// <summary>
    /// PosMove is the default case, so a new Shape without a case of its own would silently run as
    /// that slide.
    /// </summary>
    static void Start(Shape shape, SceneObject obj)
    {
        switch (shape)
        {
            case Shape.ClickButton: Anim.ClickButton(obj); break;
            case Shape.Breath: Anim.ClickButtonBreath(obj); break;
            case Shape.PopUp: Anim.ClickPopUpWindows(obj); break;
            case Shape.Sway: Anim.SwayPosMove(obj); break;
            case Shape.ArenaMove: Anim.ArenaMove(obj.Transform, -2000f); break;
            case Shape.WeaponZoom: Anim.WeaponItemZoom(obj); break;
            default: Anim.ClickPosMove(obj, new Vector3(0f, -1400f, 0f), 0.4f, null); break;
        }
    }

    // Frames at 60 a second after the call, and the scale (s) or local position (p) then.
    public static TheoryData<Shape, string> Timings => new()
    {
        { Shape.ClickButton, "0:s1,1,1 6:s0.9,0.9,0.9 18:s1.1,1.1,1.1 24:s1,1,1 60:s1,1,1" },
        { Shape.Breath, "72:s1.1,1.1,1 144:s1,1,1 216:s1.1,1.1,1 288:s1,1,1" },
        { Shape.PopUp, "0:s0.5,0.5,1 12:s1.1,1.1,1 24:s1,1,1" },
        { Shape.Sway, "0:p-1000,0,0 15:p100,0,0 27:p-10,0,0 36:p0,0,0" },
        { Shape.ArenaMove, "15:p-2000,0,0 30:p-2000,0,0" },
        { Shape.WeaponZoom, "0:s1.3,1.3,1 9:s0.9,0.9,1 15:s1,1,1" },
        { Shape.PosMove, "24:p0,-1400,0" },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void SizesAndPlacesAtTheirTimes(Shape shape, string expected)
    {
        using var run = new GameHarness();
        var obj = new SceneObject("Target");
        // Some animations log an error on an object without a group fade, so the target is given
        // one.
        obj.AddComponent<GroupFade>();
        // A start away from zero shows that the moves set all three coordinates: ArenaMove must
        // end at -2000,0,0, not at -2000,7,3.
        obj.Transform.LocalPosition = new Vector3(5f, 7f, 3f);
        Start(shape, obj);
        int stepped = 0;
        foreach (var point in expected.Split(' '))
        {
            // "6:s0.9,0.9,0.9" gives frame 6, kind 's' and three numbers. Frames count from the
            // start of the animation, so going on to "18:" steps 12 more, and the points of a row
            // must be in rising order.
            var frames = int.Parse(point[..point.IndexOf(':')]);
            var kind = point[point.IndexOf(':') + 1];
            var v = point[(point.IndexOf(':') + 2)..].Split(',').Select(float.Parse).ToArray();
            run.Host.StepFrames(frames - stepped);
            stepped = frames;
            var actual = kind == 's' ? obj.Transform.LocalScale : obj.Transform.LocalPosition;
            Assert.True(Vector3.Distance(new Vector3(v[0], v[1], v[2]), actual) < Tolerance, $"{shape} at frame {frames}: {actual}");
        }
    }

    [Fact]
    public void APopUpFadesInFasterThanItGrows()
    {
        using var run = new GameHarness();
        var obj = new SceneObject("Window");
        var group = obj.AddComponent<GroupFade>();
        Anim.ClickPopUpWindows(obj);
        Assert.Equal(0f, group.Alpha);
        // The fade is done after 18 frames, while the scale only settles at 1 on frame 24, so here
        // it is still on its way back from 1.1.
        run.Host.StepFrames(18);
        Assert.Equal(1f, group.Alpha, Tolerance);
        Assert.NotEqual(Vector3.One, obj.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecycledWindowShrinksFadesAndIsThenFrozenOrClosed(bool isClear)
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run, (UIPanel.UIError, UILayer.Popup));
        UIManager.Initial().UIOpenPanel(UIPanel.UIError);
        var window = run.PanelOn(UILayer.Popup, UIPanel.UIError)!;
        var group = window.AddComponent<GroupFade>();
        // A value other than 1 shows that the call itself resets the fade before shrinking the
        // window.
        group.Alpha = 0.4f;

        Anim.ClickRecycleWindows(window, UIPanel.UIError, isClear);
        Assert.Equal(1f, group.Alpha);
        // The animation takes 12 frames; the window must stay active through the eleventh.
        run.Host.StepFrames(11);
        Assert.True(window.ActiveSelf);
        run.Host.StepFrame();

        Assert.True(Vector3.Distance(new Vector3(0.2f, 0.2f, 1f), window.Transform.LocalScale) < Tolerance);
        Assert.Equal(0f, group.Alpha, Tolerance);
        if (isClear)
        {
            // The panel is looked for one frame after the shrinking ends, by when it must be gone.
            run.Host.StepFrame();
            Assert.Null(run.PanelOn(UILayer.Popup, UIPanel.UIError));
            return;
        }
        Assert.False(window.ActiveSelf);
        // A frozen panel is kept for reuse: opening it again must give the same object, active
        // once more.
        UIManager.Initial().UIOpenPanel(UIPanel.UIError);
        Assert.Same(window, run.PanelOn(UILayer.Popup, UIPanel.UIError));
        Assert.True(window.ActiveSelf);
    }

    [Fact]
    public void ASlideFadesAndHidesWhatItIsGivenAndOpensItsPanelAtOnce()
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run, (UIPanel.UIRefit, UILayer.Permanent));
        var group = new SceneObject("Dynamic");
        var refit = new SceneObject("Refit");
        var fade = refit.AddComponent<GroupFade>();

        Anim.ClickPosMove(group, new Vector3(0f, -1400f, 0f), UIPanel.UIRefit, 0.4f, refit);
        // Checked before any frame is stepped, so the panel opens in the call and does not wait
        // for the slide.
        Assert.NotNull(run.PanelOn(UILayer.Permanent, UIPanel.UIRefit));
        // The slide lasts 0.4 seconds, or 24 frames, and the given object is hidden on the last of
        // them, not earlier.
        run.Host.StepFrames(23);
        Assert.True(refit.ActiveSelf);
        run.Host.StepFrame();

        Assert.Equal(new Vector3(0f, -1400f, 0f), group.Transform.LocalPosition);
        Assert.Equal(0f, fade.Alpha, Tolerance);
        Assert.False(refit.ActiveSelf);
    }

    [Fact]
    public void TheLabelBlinksWhiteAndBlackForEver()
    {
        using var run = new GameHarness();
        var label = new SceneObject("Text").AddComponent<Label>();
        label.Color = Color.Black;
        Anim.ClickButtonColorChange(label);
        // Each change takes 48 frames. Three in a row show that the colour turns back at both
        // ends; alpha is not compared.
        foreach (var expected in new[] { Color.White, Color.Black, Color.White })
        {
            run.Host.StepFrames(48);
            var c = label.Color;
            Assert.True(MathF.Abs(c.R - expected.R) + MathF.Abs(c.G - expected.G) + MathF.Abs(c.B - expected.B) < Tolerance, $"{c}");
        }
    }

    [Fact]
    public void ConcealingFadesTheGroupOut()
    {
        using var run = new GameHarness();
        var obj = new SceneObject("Image");
        var group = obj.AddComponent<GroupFade>();
        Anim.ConcealImage(obj, group, 0.5f);
        // 0.5 seconds at 60 frames a second.
        run.Host.StepFrames(30);
        Assert.Equal(0f, group.Alpha, Tolerance);
    }

    [Fact]
    public void AStoppedGameClockHoldsTheAnimations()
    {
        using var run = new GameHarness();
        var obj = new SceneObject("Button");
        run.Host.Time.TimeScale = 0f;
        Anim.ClickButton(obj);
        run.Host.StepFrames(10);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        run.Host.Time.TimeScale = 1f;
        // Six frames give 0.9, as in the ClickButton row of the timing table, so the ten frames
        // under a stopped clock added no time.
        run.Host.StepFrames(6);
        Assert.Equal(0.9f, obj.Transform.LocalScale.X, Tolerance);
    }

    [Fact]
    public void AWindowWithoutAGroupFadeStillMovesAndIsReported()
    {
        using var run = new GameHarness();
        var obj = new SceneObject("Bare");
        Anim.ClickPopUpWindows(obj);
        // The full length of the pop-up: the scale must still arrive at 1 although there is
        // nothing to fade.
        run.Host.StepFrames(24);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Contains(run.Log.Errors, e => e.Contains("Bare") && e.Contains("group fade"));
    }
}
