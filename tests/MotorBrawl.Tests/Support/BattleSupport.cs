using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// Battles driven headless: the battle screen opened over hand-made or built cars, frames stepped
/// until a message arrives, the screen's labels read by path, the messages of a fight recorded.
/// </summary>
public static class BattleSupport
{
    /// <summary>The battle screen's copy on its layer.</summary>
    public const string CombatPath = SceneBoot.Canvas + "/Normal/UICombat(Clone)";

    /// <summary>Boots a new player (empty store) on the shipped content and steps until the scene builder has built the first gate.</summary>
    public static GameHarness BootBattle()
    {
        var run = GameHarness.OnContent(ShippedContent.Root);
        run.BootScene();
        run.StepUntil(() => Objects.Alive(CombatManager.Initial().GetPlayer()) && Objects.Alive(CombatManager.Initial().GetEnemy()), "the first scene", 2);
        return run;
    }

    /// <summary>
    /// Starts the battle that stands built, as the home screen's start button does: stage mode, the top
    /// bar frozen, the menus told to slide away and the background to follow the camera, the battle
    /// screen opened and the camera's opening move started. The fight itself starts with <see cref="MessageEnum.ChangeGame"/>.
    /// </summary>
    public static UICombatView StartGateBattle(this GameHarness run)
    {
        run.Host.MakeCurrent();
        Main.gameMode = GameMode.pve;
        UIManager.Initial().UIFreezePanel(UIPanel.UIDisPlay);
        run.Bus.Send(MessageEnum.ChangePos);
        run.Bus.Send(MessageEnum.BGMove);
        run.Bus.Send(MessageEnum.UIStageMoveOut);
        var screen = run.OpenCombat();
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
        return screen;
    }

    /// <summary>Opens the battle screen as the screens do, over the cars the hub holds (hand-made ones when given).</summary>
    public static UICombatView OpenCombat(this GameHarness run, SceneObject? player = null, SceneObject? enemy = null)
    {
        run.Host.MakeCurrent();
        var hub = CombatManager.Initial();
        if (player != null) hub.SetPlayer(player);
        if (enemy != null) hub.enemy = enemy;
        UIManager.Initial().UIOpenPanel(UIPanel.UICombat);
        return Objects.FindByPath(CombatPath)!.GetComponent<UICombatView>()!;
    }

    /// <summary>A stand-in car: a bare object with the tag its side carries.</summary>
    public static SceneObject StandInCar(this GameHarness run, bool player)
    {
        run.Host.MakeCurrent();
        return new SceneObject(player ? "PlayerStandIn" : "EnemyStandIn") { Tag = player ? "Player" : "Enemy" };
    }

    /// <summary>Steps frames until <paramref name="id"/> is sent; the number of frames it took. Fails after <paramref name="maxFrames"/>.</summary>
    public static int StepUntil(this GameHarness run, MessageEnum id, int maxFrames = 60 * 120)
    {
        bool seen = false;
        void Seen() => seen = true;
        var bus = run.Bus;
        bus.Logon(id, Seen);
        try
        {
            for (int frame = 1; frame <= maxFrames; frame++)
            {
                run.Host.StepFrame();
                if (seen) return frame;
            }
        }
        finally
        {
            run.Host.MakeCurrent();
            bus.Remove(id, Seen);
        }
        throw new Xunit.Sdk.XunitException($"{id} was not sent within {maxFrames} frames");
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; the frames it took. Fails after <paramref name="maxFrames"/>.</summary>
    public static int StepUntil(this GameHarness run, Func<bool> done, string what, int maxFrames = 60 * 120)
    {
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            run.Host.StepFrame();
            if (done()) return frame;
        }
        throw new Xunit.Sdk.XunitException($"{what} did not happen within {maxFrames} frames");
    }

    /// <summary>The text of the label at <paramref name="path"/> under the battle screen (or under the scene root when it starts with "UIRoot").</summary>
    public static string Label(this GameHarness run, string path)
    {
        run.Host.MakeCurrent();
        var full = path.StartsWith(UIManager.RootName + "/", StringComparison.Ordinal) ? path : CombatPath + "/" + path;
        var label = Objects.FindByPath(full)?.GetComponent<Label>();
        return label?.Text ?? throw new Xunit.Sdk.XunitException($"no label at \"{full}\"");
    }

    /// <summary>The fight's messages, in the order they are sent from now on.</summary>
    public static List<MessageEnum> Record(this GameHarness run, params MessageEnum[] ids)
    {
        var seen = new List<MessageEnum>();
        foreach (var id in ids) run.Bus.Logon(id, () => seen.Add(id));
        return seen;
    }

    /// <summary>The messages of a fight's end and its payments.</summary>
    public static readonly MessageEnum[] FightEnd =
    [
        MessageEnum.MoneyChange, MessageEnum.StrongChange, MessageEnum.EnemyDie, MessageEnum.PlayerDie,
        MessageEnum.CloseCombat, MessageEnum.EndGame,
    ];
}
