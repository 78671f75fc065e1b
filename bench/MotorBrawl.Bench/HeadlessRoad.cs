using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Tables;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>How the bench's player drives a stage battle: not at all, or always toward the rival.</summary>
public enum Driver { Still, Charge }

/// <summary>One real battle as it ended: null <see cref="Won"/> when nothing was decided; an arena match names the opponent drawn.</summary>
public readonly record struct RealOutcome(bool? Won, float Seconds, float PlayerHpShare, float EnemyHpShare, int Opponent = 0, FirstRound? Round = null, string Rounds = "");

/// <summary>An arena match's first round: its length and the life share each side's first car lost.</summary>
public sealed record FirstRound(float Seconds, float PlayerLost, float EnemyLost);

/// <summary>
/// The game booted headless on the shipped content with seeded draws, a player past the tutorials, who
/// stands on a gate or an arena tier holding exactly a par loadout, fights the real battle as the home
/// screen or the arena lobby starts it, and leaves its result as a player does.
/// </summary>
public sealed class HeadlessRoad : IDisposable
{
    const string Canvas = "UIRoot/UICanvas";
    const string VictoryContinue = Canvas + "/Topbar/UIVictory(Clone)/VictoryPanel/Dynamic/ContinueBtn";
    const string FailNext = Canvas + "/Topbar/UIFail(Clone)/FailPanel/Dynamic/First/NextBtn";
    const string FragmentOk = Canvas + "/Popup/UIMessageTips(Clone)/GetFragment/Btn_OK";
    static readonly string ArenaVictoryContinue = Canvas + "/Topbar/UIArenaVictory(Clone)/" + UIArenaVictoryView.ContinueBtn.Path;
    static readonly string ArenaFailNext = Canvas + "/Topbar/UIArenaFail(Clone)/" + UIArenaFailView.NextBtn.Path;
    static readonly string LobbyClose = Canvas + "/Normal/UIArena(Clone)/" + UIArenaView.CloseBtn.Path;
    const int GuideStages = 50;
    const int StartFrames = 300;
    const int FightFrames = 60 * 150;
    const int ResultFrames = 60 * 5;
    const int SettleFrames = 30;
    const int ArenaRanks = 5;

    readonly Host host;
    readonly InputSystem input;
    public readonly GameTables Tables;
    /// <summary>What the game logged: its errors counted, the first kept.</summary>
    public readonly RoadLog Log = new();
    /// <summary>The game's host, for whoever counts what a result leaves standing.</summary>
    public Host Host => host;

    public HeadlessRoad(int seed)
    {
        StaticReset.ResetAll();
        host = Host.CreateHeadless(new HostOptions
        {
            ContentRoot = RepositoryContent.Root, Log = Log, Settings = new MemorySettingsStore(), Random = new SystemRandomSource(seed),
            Vibration = new NoVibration(), AdWrapper = StandInAdWrapper.Desktop(),
        });
        host.Scene.System<AudioSystem>().Mixer = new SilentMixer();
        GameBoot.BuildScene(host);
        host.StepFrames(3);
        for (int stage = 0; stage <= GuideStages; stage++) PlayerDataManager.Initial().SetGuideStage(stage);
        input = host.Scene.System<InputSystem>();
        Tables = GameTables.From(ConfigManager.Initial());
    }

    public void Dispose() => host.Dispose();

    /// <summary>A stage battle at a gate with the par loadout, fought to its result and left.</summary>
    public RealOutcome Stage(ParLoadout par, Driver driver, (int Mount, int Id, int Level)? rivalAlone = null) =>
        Stage(par.Holding(), driver, rivalAlone is { } alone ? [alone] : null);

    /// <summary>The gate the game's own progression has the player on.</summary>
    public int GateNumber => PlayerDataManager.Initial().GetNumber();

    /// <summary>A stage battle at a gate with a holding, fought to its result and left as a player leaves it.</summary>
    /// <param name="rivalArms">When given, the rival carries these weapons (mount type, id, level) instead of its own.</param>
    public RealOutcome Stage(StageHolding holding, Driver driver, IReadOnlyList<(int Mount, int Id, int Level)>? rivalArms = null)
    {
        host.MakeCurrent();
        var player = PlayerDataManager.Initial();
        player.NextStage((holding.Gate - 1) / UIStageView.StageGates + 1, holding.Gate);
        Hold(holding);
        player.AddCar(holding.CarId);
        player.SetSelectCar(holding.CarId);
        // Only the holding's weapons: a mount it leaves empty stays empty.
        player.GetCarAll(holding.CarId)!.weapons.Clear();
        foreach (var (mount, id, _) in holding.Weapons) player.CarEquipWeapon(holding.CarId, ArenaDate.MountOf(mount), id);
        ReturnHome.Rebuild();
        host.StepFrames(3);
        if (Shown("UIGuide")) UIManager.Initial().UIClosePanel(UIPanel.UIGuide);
        if (rivalArms != null) ArmRival(rivalArms);

        int clock = Tables.Gate(holding.Gate)?.time ?? 0;
        var outcome = Fight(StartAsHome, driver, () => CombatManager.Initial().combat is { } v ? (v.playerSide, v.enemySide, clock - v.gameTime) : null);
        if (outcome.Won == null) return outcome;
        if (!StepUntil(() => Shown("UIVictory") || Shown("UIFail"), ResultFrames)) return outcome with { Won = null };
        host.StepFrame();
        outcome = outcome with { Won = Shown("UIVictory") };
        if (Objects.FindByPath(FragmentOk) is { ActiveInHierarchy: true })
        {
            host.TapPath(FragmentOk);
            host.StepSeconds(0.3f);
        }
        CloseTips();
        host.TapPath(outcome.Won == true ? VictoryContinue : FailNext);
        host.StepSeconds(0.5f);
        CloseTips();
        host.StepFrames(SettleFrames);
        return Shown("UIHome") ? outcome : outcome with { Won = null };
    }

    /// <summary>An arena match at a tier with the par loadout's two cars, fought round by round to its result and left for the lobby it opens.</summary>
    public RealOutcome Arena(ParLoadout par, int tier)
    {
        host.MakeCurrent();
        Hold(par);
        var arena = ArenaDate.Initial();
        arena.arenaDate.rank = tier / ArenaRanks + 1;
        arena.arenaDate.series = arena.arenaDate.rank * ArenaRanks - tier;
        for (int slot = 0; slot < 2; slot++)
        {
            var car = par.Cars[Math.Min(slot, par.Cars.Count - 1)];
            arena.SelectAddCar(slot + 1);
            arena.AddCar(car.CarId);
            foreach (var (mount, id) in car.Weapons) arena.AddWeapon(id, mount);
        }
        arena.SelectAddCar(0);
        Main.gameMode = GameMode.arena;
        arena.SetInitialTime();
        arena.ClearBringWeapon(arena.GetOneCar().carID, 1);
        arena.ClearBringWeapon(arena.GetTwoCar().carID, 2);
        float fought = 0, playerLost = 0, enemyLost = 0;
        FirstRound? first = null;
        var rounds = new System.Text.StringBuilder();
        bool running = false;
        float roundStart = 0;
        ArenaRounds.Clear();
        var outcome = Fight(StartArena, Driver.Still, () =>
        {
            if (ArenaCombatManager.Initial().GetCombat() is not { } v) return null;
            if (v.isGame)
            {
                if (!running)
                {
                    var hub = ArenaCombatManager.Initial();
                    ArenaRounds.Add(new ArenaRound(hub.playerCurIndex, hub.enemyCurIndex, v.playerSide.hp, v.playerSide.initHP, v.enemySide.hp, v.enemySide.initHP, 0, 0, 0, ""));
                    roundStart = fought;
                }
                running = true;
                ArenaRounds[^1] = ArenaRounds[^1] with { PlayerEnd = v.playerSide.hp, EnemyEnd = v.enemySide.hp, Seconds = fought - roundStart + Time.DeltaTime,
                    Modifiers = ArenaRound.ModifiersOf(v.playerSide, v.enemySide) };
                fought += Time.DeltaTime;
                (playerLost, enemyLost) = (1 - Share(v.playerSide), 1 - Share(v.enemySide));
            }
            else if (running)
            {
                running = false;
                first ??= new(fought, playerLost, enemyLost);
                rounds.Append(UIArenaCombatView.winner == WinnerStatus.Player ? 'W' : 'L');
            }
            return (v.playerSide, v.enemySide, fought);
        }, () => Shown("UIArenaVictory") || Shown("UIArenaFail"), FightFrames * 3);
        outcome = outcome with { Round = first, Rounds = rounds.ToString() };
        if (outcome.Won == null) return outcome;
        host.StepFrame();
        bool won = Shown("UIArenaVictory");
        host.TapPath(won ? ArenaVictoryContinue : ArenaFailNext);
        host.StepFrame();
        // The results rebuilt the stage battle behind the lobby they opened.
        bool lobby = Main.gameMode == GameMode.pve && Shown("UIArena");
        int drawn = ModelManager.Initial().GetT<UIArenaCombatModel>()?._checkPoinArena.id ?? 0;
        host.StepFrames(SettleFrames);
        return outcome with { Won = lobby ? won : null, Opponent = drawn };
    }

    /// <summary>The last arena match's rounds in turn, as the screen's sides read while each ran.</summary>
    public readonly List<ArenaRound> ArenaRounds = new();

    /// <summary>The lobby's close, as the player presses it, then home settles.</summary>
    public void LeaveLobby()
    {
        host.MakeCurrent();
        if (Shown("UIArena")) host.TapPath(LobbyClose);
        host.StepFrames(SettleFrames);
    }

    /// <summary>The rival's car carries these weapons alone, each at its level on its mount, as the car set-up mounts them.</summary>
    void ArmRival(IReadOnlyList<(int Mount, int Id, int Level)> arms)
    {
        var rival = CombatManager.Initial().GetEnemy() ?? throw new InvalidOperationException("no rival car stands built");
        foreach (var path in EnemyMounts.CarPaths)
            if (rival.Transform.Find(path) is { } mount)
                foreach (var old in mount.Children.ToList()) Objects.Destroy(old.SceneObject);
        var items = ItemManager.Initial();
        foreach (var (mountType, id, level) in arms)
        {
            var at = rival.Transform.Find(EnemyMounts.CarPaths[ArenaDate.MountOf(mountType)])
                ?? throw new InvalidOperationException($"the rival car has no mount {mountType}");
            var weapon = Objects.Instantiate(host.Resources.Load<SceneObject>(WeaponKit.TemplateFolder, id.ToString())!, at);
            if (mountType >= MountType.Rear) weapon.AddComponent<WeaponManager>().Init(false, id, items.GetBuffWeaponUpgrade(id, level)!.buffUpgradeAttack);
            else weapon.AddComponent<WeaponManager>().Init(false, id, items.GetWeaponUpgrade(id, level)!.upgradeAttack);
        }
        host.StepFrame();
    }

    /// <summary>Holds the par levels: life and defence, every weapon of the loadout at the weapon level.</summary>
    static void Hold(ParLoadout par)
    {
        HoldLevels(par.PropertyLevel, par.PropertyLevel);
        foreach (var car in par.Cars)
            foreach (var (mount, id) in car.Weapons) HoldWeapon(mount, id, par.WeaponLevel);
    }

    /// <summary>Holds a stage holding's levels: life, defence and each weapon's own.</summary>
    static void Hold(StageHolding holding)
    {
        HoldLevels(holding.LifeLevel, holding.DefendLevel);
        foreach (var (mount, id, level) in holding.Weapons) HoldWeapon(mount, id, level);
    }

    static void HoldLevels(int life, int defend)
    {
        foreach (var p in PlayerDataManager.Initial().GetProperty())
            p.propertylevel = p.propertyType switch
            {
                (int)PropertyType.Life => life,
                (int)PropertyType.Defend => defend,
                (int)PropertyType.Weight => 0,
                _ => p.propertylevel,
            };
    }

    static void HoldWeapon(int mount, int id, int level)
    {
        var player = PlayerDataManager.Initial();
        player.AddWeapon(id, mount);
        player.GetSpecificHoldWeapon(id)!.weaponLevel = level;
    }

    /// <summary>
    /// Starts a fight and steps it to the end, driving the player's car; the sides are read every frame so
    /// the last reading before the result is what the fight ended with.
    /// </summary>
    RealOutcome Fight(Action start, Driver driver, Func<(CombatSide Player, CombatSide Enemy, float Seconds)?> read,
        Func<bool>? over = null, int frames = FightFrames)
    {
        bool started = false, ended = false;
        var bus = MessageManage.Initial();
        void Started() => started = true;
        void Ended() => ended = true;
        bus.Logon(MessageEnum.ChangeGame, Started);
        bus.Logon(MessageEnum.EndGame, Ended);
        (CombatSide Player, CombatSide Enemy, float Seconds)? last = null;
        float playerShare = 0, enemyShare = 0;
        try
        {
            start();
            if (!StepUntil(() => started, StartFrames)) return new(null, 0, 0, 0);
            over ??= () => ended;
            bool done = StepUntil(() =>
            {
                Drive(driver);
                last = read();
                if (last is { } l && !ended)
                {
                    playerShare = Share(l.Player);
                    enemyShare = Share(l.Enemy);
                }
                return over();
            }, frames);
            input.Swipe.FeedHeldSwipe(SwipeDirection.None);
            if (!done || last is not { } end) return new(null, 0, 0, 0);
            return new(end.Player.hp > 0 && (end.Enemy.hp <= 0 || end.Player.hp > end.Enemy.hp), end.Seconds, playerShare, enemyShare);
        }
        finally
        {
            host.MakeCurrent();
            bus.Remove(MessageEnum.ChangeGame, Started);
            bus.Remove(MessageEnum.EndGame, Ended);
        }
    }

    static float Share(CombatSide s) => s.initHP > 0 ? Math.Clamp(s.hp / s.initHP, 0, 1) : 0;

    /// <summary>The held swipe keys toward the rival, as a player holding Left or Right would.</summary>
    void Drive(Driver driver)
    {
        if (driver == Driver.Still) return;
        var hub = CombatHub.Current;
        if (hub.GetPlayer() is not { } me || hub.GetEnemy() is not { } rival || !Objects.Alive(me) || !Objects.Alive(rival))
        {
            input.Swipe.FeedHeldSwipe(SwipeDirection.None);
            return;
        }
        input.Swipe.FeedHeldSwipe(rival.Transform.Position.X >= me.Transform.Position.X ? SwipeDirection.Right : SwipeDirection.Left);
    }

    static void StartAsHome()
    {
        Main.gameMode = GameMode.pve;
        UIManager.Initial().UIFreezePanel(UIPanel.UIDisPlay);
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.ChangePos);
        bus.Send(MessageEnum.BGMove);
        bus.Send(MessageEnum.UIStageMoveOut);
        UIManager.Initial().UIOpenPanel(UIPanel.UICombat);
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
    }

    static void StartArena()
    {
        var bus = MessageManage.Initial();
        foreach (var id in new[] { MessageEnum.ChangePos, MessageEnum.UIStageMoveOut, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaSceneInfo, MessageEnum.CreateArenaEnemy, MessageEnum.BGMove, MessageEnum.MoveArena })
            bus.Send(id);
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        bus.Send(MessageEnum.ShowArenaTips);
    }

    void CloseTips()
    {
        if (!Shown("UIMessageTips")) return;
        UIManager.Initial().UIClosePanel(UIPanel.UIMessageTips);
        host.StepFrame();
    }

    bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            host.StepFrame();
            if (done()) return true;
        }
        return false;
    }

    static bool Shown(string panel) => Objects.FindByName(panel + "(Clone)") is { ActiveInHierarchy: true };
}
