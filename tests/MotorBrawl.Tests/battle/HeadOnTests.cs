using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Two cars driven into each other stay on the road face to face: neither rides up the other and stays there.</summary>
public sealed class HeadOnTests
{
    const float Reach = 2.2f;
    const float Stacked = 0.45f;

    /// <summary>Frames of a fight in which the two cars stood one on top of the other.</summary>
    static int StackedFrames(GameHarness run, int frames, bool drivePlayer)
    {
        var input = run.Host.Scene.System<InputSystem>();
        int stacked = 0;
        for (int i = 0; i < frames; i++)
        {
            var hub = CombatHub.Current;
            var me = hub.GetPlayer();
            var rival = hub.GetEnemy();
            if (drivePlayer && Objects.Alive(me) && Objects.Alive(rival))
                input.Swipe.FeedHeldSwipe(rival!.Transform.Position.X >= me!.Transform.Position.X ? SwipeDirection.Right : SwipeDirection.Left);
            run.Host.StepFrame();
            if (!Objects.Alive(me) || !Objects.Alive(rival)) continue;
            var d = me!.Transform.Position - rival!.Transform.Position;
            if (MathF.Abs(d.X) < Reach && MathF.Abs(d.Y) > Stacked) stacked++;
        }
        input.Swipe.FeedHeldSwipe(SwipeDirection.None);
        return stacked;
    }

    // Gate 1 sends a muscle car with a sloped nose, gate 2 a monster truck with big wheels, at the buggy.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OnTheRoadTheCarsMeetEndToEnd(int gate)
    {
        using var run = BattleSupport.BootBattle();
        run.Player.NextStage(1, gate);
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Bus.Send(MessageEnum.CreateSceneInfo);
        run.Host.StepFrames(3);
        run.StartGateBattle();
        Assert.Equal(0, StackedFrames(run, 60 * 10, drivePlayer: true));
    }

    [Fact]
    public void InTheArenaTwoBuggiesMeetEndToEnd()
    {
        using var run = BattleSupport.BootBattle();
        run.FillSlots(10001, 10001);
        run.StartArenaMatch();
        Assert.Equal(0, StackedFrames(run, 60 * 10, drivePlayer: false));
    }
}
