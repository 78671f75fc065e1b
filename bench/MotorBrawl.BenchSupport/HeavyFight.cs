using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// The costliest fights the content allows, as rows of growing load: the first gate's plain fight,
/// then both cars carrying the heaviest roof, front and rear weapons together (machine guns; rocket
/// pods with missile racks; flame throwers with shock rays; lightning with missile racks), then each
/// boss at its gate with its own weapons and effects against the salvo car. Both lives last the
/// fight. Shared by the headless and the window benches, which time the frames; this sets a row up
/// and counts what is in the fight.
/// </summary>
public static class HeavyFight
{
    /// <summary>The weapons of one car: front, roof and rear ids (0: the mount stays empty).</summary>
    public readonly record struct Loadout(int Front, int Roof, int Rear);

    /// <summary>A row: the gate fought, the player's loadout, and the rival's (null: the gate's own).</summary>
    public sealed record Row(string Name, int Gate, Loadout Player, Loadout? Rival);

    static readonly Loadout Guns = new(50001, 60001, 0);
    static readonly Loadout Salvo = new(50007, 60006, 70006);
    static readonly Loadout Flames = new(50004, 60004, 70005);
    static readonly Loadout Lightning = new(50002, 60007, 70006);
    const int ArmedGate = 8;

    public static readonly Row[] Rows =
    [
        new("first gate", 1, new(50001, 0, 0), null),
        new("machine guns", ArmedGate, Guns, Guns),
        new("rocket pods + missile racks", ArmedGate, Salvo, Salvo),
        new("flame throwers + shock rays", ArmedGate, Flames, Flames),
        new("lightning + missile racks", ArmedGate, Lightning, Lightning),
        new("boss 30001", 15, Salvo, null),
        new("boss 30002", 30, Salvo, null),
        new("boss 30003", 45, Salvo, null),
        new("boss 30004", 60, Salvo, null),
        new("boss 30005", 75, Salvo, null),
        new("boss 30006", 90, Salvo, null),
    ];

    public const string StartButton = "UIRoot/UICanvas/Permanent/UIHome(Clone)/Dynamic/StartGame";
    const string CombatScreen = "UICombat(Clone)";
    const float EnduringLife = 1e7f;
    const float FightSeconds = 900f;
    const int StartFrames = 300;

    /// <summary>Sets the row's gate and both loadouts on a booted game, before its fight starts, and builds both cars again.</summary>
    public static void Arm(Host host, Row row)
    {
        host.MakeCurrent();
        var player = PlayerDataManager.Initial();
        player.NextGate(row.Gate);
        int car = player.GetSelectCar();
        player.GetCarAll(car)!.weapons.Clear();
        foreach (var (type, id) in Mounts(row.Player))
        {
            player.AddWeapon(id, type);
            player.CarEquipWeapon(car, type, id);
        }
        if (row.Rival is { } rival)
        {
            var gate = ConfigManager.Initial().ConfigCheck.checkPoin.Find(g => g.id == row.Gate)!;
            gate.ew = [.. Mounts(rival).Select(m => new EW { weaponPoint = PointOf(m.Type), weaponID = m.Id })];
        }
        var create = Objects.FindByPath(GameBoot.StartupObjectName)!.GetComponent<Create>()!;
        create.CreateSceneInfo();
        create.CreatePlayer();
        host.StepFrame();
    }

    static IEnumerable<(int Type, int Id)> Mounts(Loadout l)
    {
        if (l.Front != 0) yield return (MountType.Front, l.Front);
        if (l.Roof != 0) yield return (MountType.Roof, l.Roof);
        if (l.Rear != 0) yield return (MountType.Rear, l.Rear);
    }

    static string PointOf(int type) => type switch { MountType.Front => "one", MountType.Roof => "two", _ => "three" };

    /// <summary>Presses the home screen's start, as a player would.</summary>
    public static void PressStart(Host host)
    {
        host.MakeCurrent();
        if (Objects.FindByPath(StartButton) == null) throw new InvalidOperationException($"no start button at {StartButton}");
        host.TapPath(StartButton);
    }

    /// <summary>The battle screen once its fight runs, with a long clock and lives that last it; null before.</summary>
    public static UICombatView? Fighting()
    {
        var screen = Objects.FindByName(CombatScreen)?.GetComponent<UICombatView>();
        if (screen is not { isGame: true }) return null;
        if (screen.gameTime < FightSeconds / 2)
        {
            screen.gameTime = FightSeconds;
            foreach (var side in new[] { screen.playerSide, screen.enemySide }) side.SetUp(EnduringLife, EnduringLife, side.defense);
        }
        return screen;
    }

    /// <summary>Headless: arms, presses start and steps until the fight runs.</summary>
    public static UICombatView StartHeadless(Host host, Row row)
    {
        Arm(host, row);
        PressStart(host);
        for (int i = 0; i < StartFrames; i++)
        {
            host.StepFrame();
            if (Fighting() is { } screen) return screen;
        }
        throw new InvalidOperationException($"the {row.Name} fight did not start");
    }

    /// <summary>What a fight holds at a moment.</summary>
    public readonly record struct Load(int Rounds, int Effects, int Bodies);

    /// <summary>
    /// Live rounds (shot-pool copies out, with colliders), effects (other pooled copies out, and
    /// particle emitters playing) and bodies in the world. Walks the scene, so it is called between
    /// measured frames.
    /// </summary>
    public static Load Count(Host host)
    {
        int rounds = 0, effects = 0;
        foreach (var root in host.Scene.Roots) Walk(root.Transform, ref rounds, ref effects);
        return new Load(rounds, effects, host.Scene.System<PhysicsWorld>().BodyCount);
    }

    static void Walk(Transform t, ref int rounds, ref int effects)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Pooled>() != null)
        {
            if (o.GetComponent<Collider>() != null) rounds++;
            else effects++;
        }
        else if (o.GetComponent<ParticleEmitter>() != null) effects++;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), ref rounds, ref effects);
    }

    /// <summary>
    /// A fight's garbage frame by frame, the game's apart from the libraries': what Aether allocates
    /// inside its own step and moves (<see cref="PhysicsWorld.LibraryAllocatedBytes"/>), and in the window
    /// what the sound library allocates inside its calls, is the library's; every other byte of the
    /// frame is the game's.
    /// </summary>
    public sealed class Garbage
    {
        public int Frames { get; private set; }
        public int OursFrames { get; private set; }
        public int LibraryFrames { get; private set; }
        public long OursBytes { get; private set; }
        public long LibraryBytes { get; private set; }

        /// <summary>One frame: all it allocated on the game thread, and the library's share of that.</summary>
        public void Add(long frameBytes, long libraryBytes)
        {
            Frames++;
            long ours = frameBytes - libraryBytes;
            if (ours > 0) OursFrames++;
            if (libraryBytes > 0) LibraryFrames++;
            OursBytes += ours;
            LibraryBytes += libraryBytes;
        }

        public double BytesPerFrame => Frames == 0 ? 0 : (OursBytes + LibraryBytes) / (double)Frames;

        public override string ToString() =>
            $"ours {OursFrames} frames ({OursBytes} B), library {LibraryFrames} frames ({LibraryBytes} B) of {Frames}";
    }

    /// <summary>The library's bytes so far in the host's physics world.</summary>
    public static long LibraryBytes(Host host) => host.Scene.System<PhysicsWorld>().LibraryAllocatedBytes;

    /// <summary>One row's figures, as the benches print them.</summary>
    public readonly record struct Figures(string Row, double MeanRounds, int PeakRounds, double MeanEffects, int PeakEffects, int Bodies,
        double MeanMs, double P99Ms, Garbage Garbage, int Gen0)
    {
        /// <summary>How much is going on: the heaviest row has the most.</summary>
        public double Weight => MeanRounds + MeanEffects + Bodies;

        public override string ToString() =>
            $"{Row,-28} rounds {MeanRounds,5:0.0} (peak {PeakRounds,3})  effects {MeanEffects,5:0.0} (peak {PeakEffects,3})  bodies {Bodies,3}  " +
            $"mean {MeanMs,6:0.000} ms  p99 {P99Ms,6:0.000} ms  {Garbage.BytesPerFrame,6:0.0} B/frame  allocating: {Garbage}  {Gen0} gen-0";

        /// <summary>The table's head; <paramref name="libraries"/> names, possessive, whose bytes the library's are.</summary>
        public static string Header(string libraries) =>
            $"row: live rounds, effects and bodies (mean, peak) against game-thread time and garbage per frame (the game's apart from the {libraries})";

        /// <summary>A row's figures from its frame times (sorted here), the loads counted and the garbage of the frames.</summary>
        public static Figures Of(Row row, double[] times, List<Load> loads, Garbage garbage, int gen0)
        {
            Array.Sort(times);
            return new Figures(row.Name, loads.Average(l => l.Rounds), loads.Max(l => l.Rounds), loads.Average(l => l.Effects), loads.Max(l => l.Effects),
                loads.Max(l => l.Bodies), times.Average(), Measure.Percentile99(times), garbage, gen0);
        }
    }
}
