/*
 * Replays scripted pointer paths against the gesture object of a booted scene and checks how many
 * ShowCopyRight messages it sends and which state it ends in. Both theories feed the same path
 * table to Check, once for a view 1080 wide and once for one 540 wide, so scaled positions must
 * give the same outcome. Check turns each step into a pointer call and reads the counter and state
 * after the last one. The final test compares the gesture's three rectangles directly, without a
 * game.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class CopyrightGestureTests
{
    // Points in reference pixels (1080 × 1920, bottom-left origin).
    static readonly Dictionary<char, Vector2> Points = new()
    {
        ['C'] = new(540, 1770),
        ['L'] = new(200, 1770),
        ['R'] = new(900, 1770),
        ['c'] = new(540, 1500),
        ['l'] = new(200, 1500),
        ['r'] = new(900, 1500),
        ['E'] = new(390, 1620),
        ['e'] = new(389, 1620),
    };

    /// <summary>
    /// One press with two slides out to the left and back, then two to the right. It ends in wait,
    /// so the table can play it twice in a row and expect two sends.
    /// </summary>
    const string Full = "dC L C L C R C R C u";

    /// <summary>
    /// A path is steps of a press ("d" then a point), moves while pressed (a point) and a release ("u"),
    /// one frame each.
    /// </summary>
    public static TheoryData<string, string, int, VantorGesture.state> Paths => new()
    {
        { "the whole gesture", Full, 1, VantorGesture.state.wait },
        { "with the finger lifted between steps", "dC L u dC L u dC R u dC R u dC u", 1, VantorGesture.state.wait },
        { "the gesture twice", Full + " " + Full, 2, VantorGesture.state.wait },
        { "left slides only", "dC L C L C u", 0, VantorGesture.state.rightSlide },
        { "the right strip in the left phase", "dC R C R C u", 0, VantorGesture.state.leftSlide },
        { "below the top band", "dc l c l c r c r c u", 0, VantorGesture.state.wait },
        { "four taps", "dC u dC u dC u dC u", 0, VantorGesture.state.leftSlide },
        { "five taps start over", "dC u dC u dC u dC u dC u", 0, VantorGesture.state.wait },
        { "five taps then the whole gesture", "dC u dC u dC u dC u dC u " + Full, 1, VantorGesture.state.wait },
        { "the square's edge counts", "dE L E L E R E R E u", 1, VantorGesture.state.wait },
        { "a pixel left of the square does not", "de L e L e R e R e u", 0, VantorGesture.state.wait },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void PointerPathsInAFullSizeView(string name, string path, int sends, VantorGesture.state end) => Check(name, path, sends, end, 1080);

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheSamePathsInTheDesktopWindow(string name, string path, int sends, VantorGesture.state end) => Check(name, path, sends, end, 540);

    static void Check(string name, string path, int sends, VantorGesture.state end, int viewWidth)
    {
        using var run = new GameHarness();
        run.BootScene();
        // The height is integer arithmetic: 1080 gives 1920 and 540 gives 960, both exact, so one
        // scale factor serves both axes.
        run.Host.Scene.System<InputSystem>().Screen.SetWindowSize(viewWidth, viewWidth * 16 / 9);
        float scale = viewWidth / 1080f;
        // Counting starts before the path, so a send at any step of it is seen.
        var shown = run.Count(MessageEnum.ShowCopyRight);
        bool down = false;
        foreach (var step in path.Split(' '))
        {
            if (step == "u")
            {
                run.Host.PointerUp(Vector2.Zero);
                down = false;
                continue;
            }
            // The last character names the point, so "dC" and "C" both look up C; at width 540 the
            // scale is 0.5 and C lands on (270, 885).
            var at = Points[step[^1]] * scale;
            // A point that follows a release without a "d" is also a press, since there is no held
            // finger to move.
            if (step[0] == 'd' || !down) run.Host.PointerDown(at);
            else run.Host.PointerMove(at);
            down = true;
        }
        var gesture = Objects.FindByName(VantorGesture.ObjectName)!.GetComponent<VantorGesture>()!;
        Assert.True(sends == shown(), $"{name}: sent {shown()} times");
        Assert.True(end == gesture.curState, $"{name}: ended in {gesture.curState}");
    }

    [Fact]
    public void TheAreasSpanTheTopBandOfAFullSizeScreen()
    {
        // The areas meet without a gap: 0 + 390 = 390, 390 + 300 = 690, 690 + 390 = 1080, and 1620
        // + 300 reaches the top at 1920. Point E sits on the square's left edge, e one pixel
        // outside it.
        var g = new VantorGesture();
        Assert.Equal(new Rect(390, 1620, 300, 300), g.rect);
        Assert.Equal(new Rect(0, 1620, 390, 300), g.leftRect);
        Assert.Equal(new Rect(690, 1620, 390, 300), g.rightRect);
    }
}
