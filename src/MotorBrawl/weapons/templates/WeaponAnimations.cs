/*
 * Gives weapon templates their animation players. Add picks by weapon id which object gets a
 * player and which graph it runs, and an id without a case gets none. Clip builders make the
 * motion, then Looping or Switched wraps it in a graph, the latter with bools that turn the motion
 * on and off. Drill and ram graphs are kept in a locked cache, while the other graphs are made
 * anew on each call. The template's children must already be placed, because paths are looked up
 * and rest positions read from them.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// The animation players the weapons drive: the drill bits' turn, the rams' charge, the guns'
/// recoil and the boosters' play, with the bool parameters their code sets. Graphs are shared by
/// every copy.
/// </summary>
public static class WeaponAnimations
{
    /// <summary>
    /// Period of the ram's looping charge in seconds. RamWeapon.ShoveAt has to fall inside it, or
    /// the keys of the charge clip would be out of order.
    /// </summary>
    public const float ChargeLength = 1.175f;
    /// <summary>How far the crash plate shoots out at the height of the charge.</summary>
    public const float ChargeReach = 0.45f;
    /// <summary>
    /// Times are in seconds and cover a whole there-and-back cycle, except BitFrame, which is one
    /// picture of the drill. Recoil is a distance, and Pulse a scale factor.
    /// </summary>
    const float BitFrame = 0.06f, Recoil = 0.05f, RecoilTime = 0.12f, Pulse = 1.12f, PulseTime = 0.5f;

    public static void Add(WeaponRig rig, SceneObject root)
    {
        int id = rig.Id;
        switch (id)
        {
            case 50001 or 50002 or 50005 or 50006:
                Player(root, "ArmsFrontZuan", DrillGraph(id));
                break;
            case 50003 or 50008 or 50009:
                // The rest position is read before Player runs, so a ram without its plate fails
                // here rather than being skipped.
                Player(root, "CrashBarrier", ChargeGraph(root.Transform.Find("CrashBarrier")!.LocalPosition));
                break;
            case 10009:
                Player(root, "", Looping("Fire", PulseClip("Fire", "", 1.04f, RecoilTime)));
                break;
            case 11001:
                Player(root, "", Looping("Drill", PulseClip("Drill", "DrillArm", 1.06f, RecoilTime)));
                break;
            case 60001 or 60004 or 60005:
                Player(root, "Barrel", Looping("Barrel", RecoilClip(root, "Barrel")));
                break;
            case 60003:
                Player(root, "Barrel", Switched("Barrel", RecoilClip(root, "Barrel"), "IsATK"));
                break;
            case 60002 or 60006:
                Player(root, "Cannonbarrel", Looping("Cannonbarrel", RecoilClip(root, "Cannonbarrel")));
                break;
            case 70001:
                // The path names the child called "70001", which shares its name with the
                // template's root.
                Player(root, "70001", Switched("Booster", PulseClip("Play", "", Pulse, PulseTime), "isPlay"));
                break;
            case 70002 or 70003:
                Player(root, "buff", Switched("Booster", PulseClip("Play", "", Pulse, PulseTime), "isPlay"));
                break;
            case 70004:
                Player(root, "buff", Switched("Mortar", PulseClip("Attack", "", Pulse, PulseTime), "isAttack"));
                break;
            case 70005:
                Player(root, "buff", Switched("Dish", PulseClip("Attack", "", Pulse, PulseTime), "IsAttack", "IsWait"));
                break;
            case 70006:
                Player(root, "buff", Switched("Rack", PulseClip("Play", "", Pulse, PulseTime), "isPlay"));
                // A second player on the glow below the rack. Each of the two graphs declares its
                // own isPlay, so both need setting. At 0.25 s against 0.5 s, the glow pulses twice
                // for each pulse of the rack.
                Player(root, "buff/arms_rear_1/LaunchAttack_70006", Switched("Launch", PulseClip("Launch", "", 1.3f, 0.25f), "isPlay"));
                break;
        }
    }

    static void Player(SceneObject root, string path, AnimGraph graph)
    {
        // An empty path means the root. If the child is missing, the weapon is left without this
        // player and no error is raised.
        var at = path.Length == 0 ? root.Transform : root.Transform.Find(path);
        if (at == null) return;
        at.SceneObject.AddComponent<AnimPlayer>().Graph = graph;
    }

    /// <summary>
    /// Filled on first use and never emptied here; the keys are "ram" and "drill" followed by the
    /// id.
    /// </summary>
    static readonly Dictionary<string, AnimGraph> Graphs = new();

    static AnimGraph Shared(string key, Func<AnimGraph> make)
    {
        // The lock is held while the graph is made, so two threads asking for the same key still
        // get one graph.
        lock (Graphs)
        {
            if (!Graphs.TryGetValue(key, out var graph)) Graphs[key] = graph = make();
            return graph;
        }
    }

    static AnimGraph DrillGraph(int id) => Shared("drill" + id, () =>
    {
        var clip = new AnimClip("Turn", looping: true);
        var a = WeaponSprites.Load(WeaponRigs.SpriteFolder, WeaponRigs.SpriteName(id, RigPiece.Bit));
        var b = WeaponSprites.Load(WeaponRigs.SpriteFolder, WeaponRigs.TurnedBit(id));
        // The first picture shows from 0 s, the turned one from 0.06 s, and the key at 0.12 s
        // returns to the first so the turned one gets its full time before the loop.
        clip.AddSprite("", (0f, a), (BitFrame, b), (2 * BitFrame, a));
        var graph = new AnimGraph("Drill");
        graph.AddState("Turn", clip);
        return graph;
    });

    /// <summary>
    /// One key serves all the rams, so only the first caller's rest position is used. That holds
    /// while their plates share one place: (62 - 10) / 100 * 1.5 = 0.78 to the right of the mount,
    /// which makes the far point 1.23.
    /// </summary>
    static AnimGraph ChargeGraph(Vector3 rest) => Shared("ram", () =>
    {
        var clip = new AnimClip("Charge", looping: true);
        var out_ = rest + new Vector3(ChargeReach, 0f, 0f);
        clip.AddPosition("", (0f, rest), (RamWeapon.ShoveAt, out_), (ChargeLength, rest));
        var graph = new AnimGraph("Ram");
        graph.AddState("Charge", clip);
        return graph;
    });

    static AnimClip RecoilClip(SceneObject root, string path)
    {
        // Position keys are absolute, so they must start from this weapon's own rest or the barrel
        // would jump. Barrels rest at different places, which is why these clips are not cached.
        // For 60001 the rest is x = -0.12, so the barrel reaches -0.17 at 0.06 s and is back at
        // 0.12 s.
        var rest = root.Transform.Find(path)!.LocalPosition;
        var clip = new AnimClip("Recoil", looping: true);
        clip.AddPosition("", (0f, rest), (RecoilTime / 2, rest - new Vector3(Recoil, 0f, 0f)), (RecoilTime, rest));
        return clip;
    }

    static AnimClip PulseClip(string name, string path, float peak, float seconds)
    {
        var clip = new AnimClip(name, looping: true);
        // Starts and ends at scale one, so the loop has no jump; the peak comes halfway, and depth
        // is left alone.
        clip.AddScale(path, (0f, Vector3.One), (seconds / 2, new Vector3(peak, peak, 1f)), (seconds, Vector3.One));
        return clip;
    }

    static AnimGraph Looping(string name, AnimClip clip)
    {
        var graph = new AnimGraph(name);
        graph.AddState(clip.Name, clip);
        return graph;
    }

    /// <summary>Idle, and the clip while the first bool is set; the other bools are only declared.</summary>
    static AnimGraph Switched(string name, AnimClip active, params string[] bools)
    {
        var graph = new AnimGraph(name);
        // Idle has no keys, so it moves nothing itself.
        graph.AddState("Idle", new AnimClip("Idle", looping: true));
        graph.AddState(active.Name, active);
        foreach (var b in bools) graph.AddBool(b);
        // The pair of transitions makes the state follow the first bool both ways. At least one
        // bool name must be passed.
        graph.AddTransition("Idle", active.Name).When(bools[0], true);
        graph.AddTransition(active.Name, "Idle").When(bools[0], false);
        return graph;
    }
}
