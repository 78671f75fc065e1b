using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>Arena matches driven headless: the two slots filled, the match started as the lobby and the stage bar's transition start it.</summary>
public static class ArenaSupport
{
    public const string ArenaCombatPath = SceneBoot.Canvas + "/Normal/UIArenaCombat(Clone)";

    /// <summary>Puts two cars in the arena slots, as the arena garage does.</summary>
    public static void FillSlots(this GameHarness run, int first, int second)
    {
        run.Host.MakeCurrent();
        var arena = ArenaDate.Initial();
        arena.SelectAddCar(1);
        arena.AddCar(first);
        arena.SelectAddCar(2);
        arena.AddCar(second);
        arena.SelectAddCar(0);
    }

    /// <summary>
    /// Starts an arena match as the lobby's Begin and the transition's cues do: arena mode, the
    /// stamina clock, the slots drawn without their carried weapons, both first cars and the opponent
    /// built, the camera's opening move, the arena screen, then the first round's banner.
    /// </summary>
    public static UIArenaCombatView StartArenaMatch(this GameHarness run)
    {
        run.Host.MakeCurrent();
        Main.gameMode = GameMode.arena;
        var arena = ArenaDate.Initial();
        arena.SetInitialTime();
        arena.ClearBringWeapon(arena.GetOneCar().carID, 1);
        arena.ClearBringWeapon(arena.GetTwoCar().carID, 2);
        var bus = run.Bus;
        foreach (var id in new[] { MessageEnum.ChangePos, MessageEnum.UIStageMoveOut, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaSceneInfo, MessageEnum.CreateArenaEnemy, MessageEnum.BGMove, MessageEnum.MoveArena })
            bus.Send(id);
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        bus.Send(MessageEnum.ShowArenaTips);
        return Objects.FindByPath(ArenaCombatPath)!.GetComponent<UIArenaCombatView>()!;
    }
}
