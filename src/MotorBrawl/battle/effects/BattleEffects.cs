/*
 * Builds the scene objects for the battle's short visual effects in code and registers a builder
 * for each under a folder and name. Register is the way in: it pairs each name with a private
 * method that assembles a root object from sprites, particle emitters and animation players. The
 * two tables, Pickups and Buffs, supply the names and colours, so a new row in either is
 * registered without further code. Clips address children by name, so a child and the clip that
 * moves it must be renamed together.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The cars' effects in "Effect" (the blast of a destroyed car, the halo on its shadow, the stars
/// and amount of a collected activity pickup) and the buff glows in "Effect/Buff".
/// </summary>
public static class BattleEffects
{
    public const string Folder = "Effect";
    public const string BuffFolder = "Effect/Buff";
    /// <summary>
    /// The pictures run from explosion_0 to explosion_5; at 12 frames a second they last 6 / 12 =
    /// 0.5 s.
    /// </summary>
    public const int ExplosionFrames = 6;
    const float ExplosionFps = 12f;
    const float HaloSeconds = 0.6f;
    const float BuffSeconds = 2f;
    const float PlusRise = 1.2f;
    const int PickupStars = 8;

    /// <summary>Each pickup effect's amount picture and the colour of its stars.</summary>
    static readonly (string Name, string Plus, Color Stars)[] Pickups =
    [
        (ActtivityItem.CoinEffect, "plus10", new(1f, 0.85f, 0.3f, 1f)),
        (ActtivityItem.MaterialEffect, "plus1", new(0.45f, 0.75f, 1f, 1f)),
    ];

    /// <summary>Each buff glow's colour.</summary>
    public static readonly IReadOnlyDictionary<string, Color> Buffs = new Dictionary<string, Color>
    {
        ["Buff_Heal"] = new(0.45f, 1f, 0.4f, 1f),
        ["Buff_AttackUp"] = new(1f, 0.45f, 0.25f, 1f),
        ["Buff_DefenseUp"] = new(0.35f, 0.7f, 1f, 1f),
    };

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        // The registry receives functions, so the objects are assembled when it calls them, not
        // during registration.
        registry.Register(Folder, PlayerCar.CarEffect, Explosion);
        registry.Register(Folder, PlayerCar.HaloEffect, Halo);
        foreach (var (name, colour) in Buffs)
        {
            // Built outside the lambda, so one graph per buff is captured; inside it, each call of
            // the builder would make another.
            var graph = GlowGraph(name);
            registry.Register(BuffFolder, name, () => BuffGlow(name, colour, graph));
        }
        // The loop variables are new on each pass, so each lambda keeps its own name, picture and
        // colour.
        foreach (var (name, plus, stars) in Pickups) registry.Register(ActtivityItem.EffectFolder, name, () => PickupTaken(name, plus, stars));
    }

    /// <summary>A burst of stars where the pickup was, and its amount rising out of them and fading, within the second the effect lives.</summary>
    static SceneObject PickupTaken(string name, string plus, Color stars)
    {
        var root = new SceneObject(name);
        var burst = root.AddChild("Stars").AddComponent<ParticleEmitter>();
        burst.Sprite = Resources.Load<Sprite>(WorldArt.EffectFolder, "star");
        burst.Burst = PickupStars;
        burst.SpeedMin = 1.5f;
        burst.SpeedMax = 3f;
        burst.Gravity = -3f;
        burst.StartSize = 0.3f;
        burst.StartColor = stars;
        // Only the alpha differs from the start colour, so the stars fade out without changing
        // hue.
        burst.EndColor = stars with { A = 0f };
        burst.SortingOrder = WorldArt.EffectOrder + 1;
        var amount = root.AddChild("Plus");
        // One order above the stars, which keeps the amount readable in front of the burst.
        WorldArt.Sprite(amount, WorldArt.EffectFolder, plus, WorldArt.EffectOrder + 2);
        var graph = new AnimGraph(name);
        // The amount rises for the whole of EffectSeconds but stays fully white for the first 60 %
        // of it, so it can be read before it fades.
        graph.AddState("Rise", new AnimClip("Rise")
            .AddPosition("Plus", (0f, Vector3.Zero), (ActtivityItem.EffectSeconds, new Vector3(0f, PlusRise, 0f)))
            .AddColor("Plus", (0f, Color.White), (ActtivityItem.EffectSeconds * 0.6f, Color.White), (ActtivityItem.EffectSeconds, Color.Clear)));
        root.AddComponent<AnimPlayer>().Graph = graph;
        return root;
    }

    static SceneObject Explosion()
    {
        var root = new SceneObject(PlayerCar.CarEffect);
        WorldArt.Sprite(root, WorldArt.EffectFolder, "explosion_0", WorldArt.EffectOrder);
        var book = root.AddComponent<SpriteFlipbook>();
        // OfType drops the pictures that failed to load, so a missing one shortens the blast
        // instead of leaving a null frame: five frames last about 0.42 s.
        book.Frames = Enumerable.Range(0, ExplosionFrames)
            .Select(i => Resources.Load<Sprite>(WorldArt.EffectFolder, "explosion_" + i)).OfType<Sprite>().ToArray();
        book.FramesPerSecond = ExplosionFps;
        book.Loop = false;
        var sparks = root.AddChild("Sparks").AddComponent<ParticleEmitter>();
        sparks.Sprite = Resources.Load<Sprite>(WorldArt.EffectFolder, "spark");
        sparks.Burst = 18;
        sparks.SpeedMin = 2f;
        sparks.SpeedMax = 5f;
        sparks.Gravity = -6f;
        sparks.StartSize = 0.35f;
        sparks.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
        // The sparks shift from yellow to red while their alpha falls to 0.
        sparks.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        sparks.SortingOrder = WorldArt.EffectOrder + 1;
        return root;
    }

    static SceneObject Halo()
    {
        var root = new SceneObject(PlayerCar.HaloEffect);
        // Ordered from the shadow, not from EffectOrder like the other effects, so the halo lies
        // just above the shadow.
        WorldArt.Sprite(root, WorldArt.EffectFolder, "halo", WorldArt.ShadowOrder + 1);
        var graph = new AnimGraph("halo");
        // Scale and alpha share HaloSeconds: the halo is fully transparent just as it reaches its
        // widest, 2.2.
        graph.AddState("Blast", new AnimClip("Blast").AddScale("", (0f, new Vector3(0.3f, 0.3f, 1f)), (HaloSeconds, new Vector3(2.2f, 2.2f, 1f)))
            .AddColor("", (0f, Color.White), (HaloSeconds, new Color(1f, 1f, 1f, 0f))));
        root.AddComponent<AnimPlayer>().Graph = graph;
        return root;
    }

    /// <summary>The glow's pulse, built once per buff and shared by every copy: a graph is data, each player keeps its own place in it.</summary>
    static AnimGraph GlowGraph(string name)
    {
        var graph = new AnimGraph(name);
        // The first and last keys are equal, so the loop restarts without a jump; one pulse takes
        // 1 s.
        graph.AddState("Glow", new AnimClip("Glow", looping: true).AddScale("Ring",
            (0f, new Vector3(0.9f, 0.9f, 1f)), (0.5f, new Vector3(1.1f, 1.1f, 1f)), (1f, new Vector3(0.9f, 0.9f, 1f))));
        return graph;
    }

    /// <summary>
    /// Ring and motes both loop and nothing set here ends them, so the glow runs until its object
    /// is removed.
    /// </summary>
    static SceneObject BuffGlow(string name, Color colour, AnimGraph graph)
    {
        var root = new SceneObject(name);
        var ring = root.AddChild("Ring");
        var sprite = WorldArt.Sprite(ring, WorldArt.EffectFolder, "buff_glow", WorldArt.EffectOrder);
        sprite.Color = colour with { A = 0.8f };
        var motes = root.AddChild("Motes").AddComponent<ParticleEmitter>();
        motes.Sprite = Resources.Load<Sprite>(WorldArt.EffectFolder, "spark");
        motes.Looping = true;
        motes.Duration = BuffSeconds;
        motes.Burst = 4;
        motes.Rate = 14f;
        motes.Direction = 90f;
        motes.Spread = 40f;
        motes.SpeedMin = 1f;
        motes.SpeedMax = 2f;
        motes.StartSize = 0.3f;
        motes.StartColor = colour;
        motes.EndColor = colour with { A = 0f };
        // The motes move in the glow's own space and so travel with it; in world space a moving
        // car would leave them behind.
        motes.WorldSpace = false;
        motes.SortingOrder = WorldArt.EffectOrder + 1;
        root.AddComponent<AnimPlayer>().Graph = graph;
        return root;
    }
}
