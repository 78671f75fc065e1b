using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The standing battle scene on the shipped content: boot, find its parts, start the fight as the home screen does.</summary>
public static class BattleStand
{
    /// <summary>Boots a new player on the shipped content and steps until the scene builder has built.</summary>
    public static GameHarness Boot()
    {
        var run = GameHarness.OnContent(ShippedContent.Root);
        run.BootScene();
        run.Host.StepFrames(2);
        return run;
    }

    public static Create Builder => Objects.FindByPath(GameBoot.StartupObjectName)!.GetComponent<Create>()!;
    public static SceneObject Camera => Objects.FindByPath(GameBoot.MainCameraName)!;
    public static CameraMove CameraMove => Camera.GetComponent<CameraMove>()!;
    public static ViewCamera View => Camera.GetComponent<ViewCamera>()!;
    public static PlayerCar PlayerCar => Builder.player!.GetComponent<PlayerCar>()!;

    /// <summary>Starts a stage fight as the home screen's start button does, and steps until the fight starts.</summary>
    public static void StartFight(this GameHarness run, int maxFrames = 120)
    {
        int started = 0;
        void Count() => started++;
        run.Bus.Logon(MessageEnum.ChangeGame, Count);
        Main.gameMode = GameMode.pve;
        CameraMove.Init();
        for (int i = 0; i < maxFrames && started == 0; i++) run.Host.StepFrame();
        run.Bus.Remove(MessageEnum.ChangeGame, Count);
        if (started == 0) throw new InvalidOperationException("the fight did not start");
    }

    /// <summary>Holds a swipe direction (as the arrow keys do) for some frames.</summary>
    public static void Hold(this GameHarness run, SwipeDirection direction, int frames)
    {
        run.Host.MakeCurrent();
        Input.System.Swipe.FeedHeldSwipe(direction);
        run.Host.StepFrames(frames);
    }
}
