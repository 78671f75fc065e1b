/*
 * Covers the battle camera: the opening zoom that starts a fight, the view that follows both cars,
 * the return to the home view and the shakes. CameraMove.Init begins the zoom, and ChangeGame goes
 * out when it ends, after which isCombat keeps the camera between the cars. The Camera and
 * CloseCombat messages break this off. Shakes run as separate components on the same camera
 * object, so several tests check that one is stopped and its offset removed before the camera is
 * placed anew.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public sealed class CameraTests
{
    [Fact]
    public void TheOpeningZoomSendsChangeGameOnceAtSizeThirteen()
    {
        using var run = BattleStand.Boot();
        var starts = run.Count(MessageEnum.ChangeGame);
        var view = BattleStand.View;
        float from = view.ViewSize;
        Main.gameMode = GameMode.pve;

        BattleStand.CameraMove.Init();
        int frames = 0;
        // The limit of 200 frames keeps a zoom that never ends from hanging the test; the range
        // check below then fails instead.
        while (starts() == 0 && frames < 200) { run.Host.StepFrame(); frames++; }

        // The zoom grows by one ZoomStep a frame, so the count is the gap to 13 divided by the
        // step, rounded up. One frame either way is accepted.
        int expected = (int)MathF.Ceiling((13f - from) / CameraMove.ZoomStep);
        Assert.InRange(frames, expected - 1, expected + 1);
        Assert.True(BattleStand.CameraMove.isCombat);
        Assert.NotNull(run.PanelOn(UILayer.Etch, UIPanel.UIEtch));
        // More frames are run after the start to show that ChangeGame is not sent again while the
        // camera follows.
        run.Host.StepFrames(30);
        Assert.Equal(1, starts());
        var create = BattleStand.Builder;
        float mid = (create.player!.Transform.Position.X + create.enemy!.Transform.Position.X) / 2f;
        Assert.Equal(mid, BattleStand.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void AStartAtFullSizeEndsInTheFirstFrame()
    {
        using var run = BattleStand.Boot();
        var starts = run.Count(MessageEnum.ChangeGame);
        // The view is already wider than 13, so the end test must accept any size at or above it,
        // not only an exact match.
        BattleStand.View.ViewSize = 14f;
        BattleStand.CameraMove.Init();
        run.Host.StepFrame();
        Assert.Equal(1, starts());
    }

    /// <summary>
    /// The rows agree with distance plus 3, held between 8 and 13: 4 gives 7 and is raised to 8,
    /// 7.5 gives 10.5, and 12 gives 15 and is cut to 13.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f)]
    [InlineData(7.5f, 10.5f)]
    [InlineData(12f, 13f)]
    public void TheFollowingViewGrowsWithTheCarsDistance(float distance, float size)
    {
        using var run = BattleStand.Boot();
        var camera = BattleStand.CameraMove;
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(distance, 0f, 0f);
        camera.player = a.Transform;
        camera.enemy = b.Transform;
        // Setting the flag directly skips the opening zoom, so one frame of following is enough.
        // The first object stands at the origin, which puts the midpoint at half the distance.
        camera.isCombat = true;
        run.Host.StepFrame();
        Assert.Equal(size, BattleStand.View.ViewSize, 3);
        Assert.Equal(distance / 2f, BattleStand.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void TheHomeViewDuringTheMoveCancelsItAndTheNextRoundZoomsAgain()
    {
        using var run = BattleStand.Boot();
        var starts = run.Count(MessageEnum.ChangeGame);
        var home = BattleStand.Camera.Transform.Position;
        float homeSize = BattleStand.View.ViewSize;

        BattleStand.CameraMove.Init();
        run.Host.StepFrames(5);
        run.Bus.Send(MessageEnum.Camera);
        // Sixty frames leave time for a move that was only paused to go on and send ChangeGame.
        run.Host.StepFrames(60);
        Assert.Equal(0, starts());
        Assert.Equal(home, BattleStand.Camera.Transform.Position);
        Assert.Equal(homeSize, BattleStand.View.ViewSize);

        run.StartFight();
        run.Bus.Send(MessageEnum.CloseCombat);
        Assert.False(BattleStand.CameraMove.isCombat);
        run.StartFight();
        Assert.Equal(2, starts());
    }

    [Fact]
    public void InitWithoutBothCarsDoesNotStart()
    {
        using var run = BattleStand.Boot();
        Objects.Destroy(BattleStand.Builder.enemy);
        BattleStand.CameraMove.Init();
        Assert.False(BattleStand.CameraMove.isCamera);
        Assert.Contains(run.Log.Entries, e => e.Message.Contains("needs both cars"));
    }

    [Fact]
    public void AShakeRunningWhenTheHomeViewReturnsEndsAtTheHomePose()
    {
        using var run = BattleStand.Boot();
        var home = BattleStand.Camera.Transform.Position;
        run.StartFight();
        run.Bus.Send(MessageEnum.CloseCombat);
        var shake = BattleStand.Camera.GetComponent<ShakeCamera>()!;
        Assert.False(shake.Enabled);
        shake.Enabled = true;
        run.Host.StepFrames(10);

        run.Bus.Send(MessageEnum.Camera);
        Assert.False(shake.Enabled);
        // Two seconds are stepped so that a shake still running, or one writing back an older rest
        // position, would show up as a moved camera.
        run.Host.StepSeconds(2f);
        Assert.Equal(home, BattleStand.Camera.Transform.Position);
        Assert.Equal(Vector3.Zero, BattleStand.Camera.Transform.LocalEulerAngles);
    }

    [Fact]
    public void ANewOpeningMoveStopsARunningShakeFirst()
    {
        using var run = BattleStand.Boot();
        run.StartFight();
        run.Bus.Send(MessageEnum.CloseCombat);
        var camera = BattleStand.Camera.Transform;
        var rest = camera.Position;
        var shake = BattleStand.Camera.GetComponent<ShakeCamera>()!;
        shake.Enabled = true;
        run.Host.StepFrames(4);

        BattleStand.CameraMove.Init();
        Assert.False(shake.Enabled);
        // No frame has been stepped since Init, so this height is the one restored by stopping the
        // shake, not a result of the new move.
        Assert.Equal(rest.Y, camera.Position.Y);
        run.StartFight();
        Assert.True(BattleStand.CameraMove.isCombat);
    }

    [Fact]
    public void EnablingAShakeTwiceGivesOneShakeOfItsLength()
    {
        using var run = BattleStand.Boot();
        var camera = BattleStand.Camera.Transform;
        var rest = camera.LocalPosition;
        var shake = BattleStand.Camera.GetComponent<ShakeCamera>()!;

        shake.Enabled = true;
        run.Host.StepFrames(5);
        Assert.NotEqual(rest, camera.LocalPosition);
        run.Host.StepFrames(31);
        // This comes 36 frames after the first start. The shake is still on 35 frames later and
        // off by 38, so the second run gets its own full length. Ending exactly at the rest
        // position shows that no offset builds up.
        shake.Enabled = true;
        run.Host.StepFrames(35);
        Assert.True(shake.Enabled);
        run.Host.StepFrames(3);
        Assert.False(shake.Enabled);
        Assert.Equal(rest, camera.LocalPosition);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 where rounding up would give 3, and 3.5
    /// gives 4. The count is worked out on enabling, so fCycleCount has to be set first.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void AFractionalCycleCountRoundsToEven(float cycles, int count)
    {
        using var run = BattleStand.Boot();
        var shake = BattleStand.Camera.GetComponent<Shake70006>()!;
        shake.fCycleCount = cycles;
        shake.Enabled = true;
        Assert.Equal(count, shake.cycleCount);
    }

    [Fact]
    public void ARealClockShakeRunsWhileTheGameClockStands()
    {
        using var run = BattleStand.Boot();
        var shake = BattleStand.Camera.GetComponent<Shake70005>()!;
        var game = BattleStand.Camera.GetComponent<Shake70006>()!;
        shake.unscaleTime = true;
        Time.TimeScale = 0f;
        shake.Enabled = true;
        game.Enabled = true;
        run.Host.StepSeconds(1f);
        Assert.False(shake.Enabled);
        Assert.True(game.Enabled);
        // With the time scale at 0 the shake on game time stays enabled but never finishes a
        // cycle, while the one with unscaleTime set runs to its end.
        Assert.Equal(0, game.curCycle);
        Time.TimeScale = 1f;
    }
}
