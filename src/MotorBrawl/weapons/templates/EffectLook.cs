/*
 * Builds effect objects in code, without keeping any state between calls. Each maker starts from
 * Root, adds a picture, a flipbook or a particle emitter, and returns the object for its caller to
 * place. The particle makers go through Emitter, which sets the common look, and then override
 * what differs, so their settings must follow that call. Line differs in that it adds a strip to
 * an object it is given.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The pieces the weapon effects are made of: sparks, whirls, glows, bursts, puffs and beams.</summary>
public static class EffectLook
{
    public const string Spark = "spark", WhirlArc = "whirl", Glow = "glow", Puff = "puff", Flame = "flame", Muzzle = "muzzle";
    /// <summary>
    /// Prefixes of numbered pictures: the frame index from 0 is appended, giving burst_0 to burst_3
    /// and explosion_0 to explosion_4.
    /// </summary>
    public const string Burst = "burst_", Explosion = "explosion_";
    /// <summary>
    /// Must match the numbered pictures, as these counts decide which names are loaded and how fast
    /// they play.
    /// </summary>
    public const int BurstFrames = 4, ExplosionFrames = 5;

    public static readonly Color Orange = new(1f, 0.62f, 0.15f), Gold = new(1f, 0.85f, 0.3f), Red = new(1f, 0.3f, 0.25f);
    public static readonly Color Blue = new(0.4f, 0.75f, 1f), Purple = new(0.75f, 0.45f, 1f), Green = new(0.45f, 1f, 0.4f);
    public static readonly Color Poison = new(0.55f, 0.95f, 0.2f), Electric = new(0.55f, 0.9f, 1f), White = new(1f, 1f, 1f);

    public static SceneObject Root(string name) => new(name);

    /// <summary>A steady shower of sparks, shown while a contact weapon bites.</summary>
    public static SceneObject Sparks(string name, Color colour, float size = 0.3f)
    {
        var root = Root(name);
        var e = Emitter(root, Spark, colour, size);
        e.Looping = true;
        e.Burst = 4;
        // With lifetimes of 0.15 to 0.35 s, averaging 0.25 s, 40 sparks a second keep about ten in
        // sight.
        e.Rate = 40f;
        e.LifetimeMin = 0.15f;
        e.LifetimeMax = 0.35f;
        e.SpeedMin = 2f;
        e.SpeedMax = 4.5f;
        e.Gravity = -6f;
        return root;
    }

    /// <summary>A pale arc around a spinning weapon.</summary>
    public static SceneObject Whirl(string name, Color colour, float spin = 0f)
    {
        var root = Root(name);
        // The alpha is replaced, so whatever transparency the given colour has is ignored.
        WeaponSprites.Picture(root, WeaponSprites.EffectFolder, WhirlArc, WeaponSprites.EffectOrder, colour with { A = 0.7f });
        // At zero spin the rotating component is left out altogether and the arc stands still.
        if (spin != 0f) root.AddComponent<GearRotating>().GetRotate(spin);
        return root;
    }

    /// <summary>A soft glow, sized in world units.</summary>
    public static SceneObject GlowOf(string name, Color colour, float scale = 1f, string picture = Glow)
    {
        var root = Root(name);
        WeaponSprites.Picture(root, WeaponSprites.EffectFolder, picture, WeaponSprites.EffectOrder, colour);
        // Only the picture's plane is scaled; the depth stays 1.
        root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        return root;
    }

    /// <summary>A short flipbook burst.</summary>
    public static SceneObject BurstOf(string name, Color colour, float scale = 1f, bool big = false)
    {
        var root = Root(name);
        // Shows frame 0 as the starting picture, one sorting step above the other effects so the
        // burst covers them.
        WeaponSprites.Picture(root, WeaponSprites.EffectFolder, (big ? Explosion : Burst) + 0, WeaponSprites.EffectOrder + 1, colour);
        var book = root.AddComponent<SpriteFlipbook>();
        int frames = big ? ExplosionFrames : BurstFrames;
        // A picture that fails to load as a sprite comes back null and is dropped by OfType, so
        // the book may hold fewer frames than asked for.
        book.Frames = Enumerable.Range(0, frames).Select(i => WeaponSprites.Load(WeaponSprites.EffectFolder, (big ? Explosion : Burst) + i)).OfType<Sprite>().ToArray();
        // The rate is derived from the wanted duration: 4 frames in 0.35 s is about 11.4 a second,
        // 5 in 0.6 s about 8.3. Changing a frame count therefore keeps the length of the burst.
        book.FramesPerSecond = frames / (big ? 0.6f : 0.35f);
        book.Loop = false;
        root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        return root;
    }

    /// <summary>Puffs rising from a car: poison, life drawn off.</summary>
    public static SceneObject Puffs(string name, Color colour, float size = 0.6f)
    {
        var root = Root(name);
        var e = Emitter(root, Puff, colour, size);
        e.Looping = true;
        e.Burst = 3;
        e.Rate = 8f;
        e.LifetimeMin = 0.6f;
        e.LifetimeMax = 1.1f;
        e.SpeedMin = 0.4f;
        e.SpeedMax = 1.2f;
        // Degrees, with 0 along +x as in FlameJet, so 90 sends the puffs upward.
        e.Direction = 90f;
        e.Spread = 60f;
        // Puffs swell as they fade: the default 0.6 grows to 0.96.
        e.EndSize = size * 1.6f;
        return root;
    }

    /// <summary>A jet of flame along +x.</summary>
    public static SceneObject FlameJet(string name)
    {
        var root = Root(name);
        var e = Emitter(root, Flame, Orange, 0.3f);
        e.Looping = true;
        e.Rate = 50f;
        e.LifetimeMin = 0.2f;
        e.LifetimeMax = 0.45f;
        e.SpeedMin = 5f;
        e.SpeedMax = 8f;
        e.Direction = 0f;
        e.Spread = 18f;
        e.EndSize = 0.7f;
        // Particles stay in the emitter's own space, so the whole jet swings along when the barrel
        // turns.
        e.WorldSpace = false;
        // Replaces the fading orange set by Emitter, so the flame reddens as it vanishes.
        e.EndColor = Red with { A = 0f };
        return root;
    }

    /// <summary>Particles thrown out once, each drawn facing the camera whatever the effect's turn.</summary>
    public static SceneObject Flash(string name, Color colour, int count = 14, float size = 0.45f)
    {
        var root = Root(name);
        var e = Emitter(root, Spark, colour, size);
        // A single burst with no rate set here; the default count is 14.
        e.Burst = count;
        e.LifetimeMin = 0.2f;
        e.LifetimeMax = 0.5f;
        e.SpeedMin = 2f;
        e.SpeedMax = 6f;
        return root;
    }

    /// <summary>A line strip of two points.</summary>
    public static LineStrip Line(SceneObject obj, bool world, float width, Color from, Color to)
    {
        var line = obj.AddComponent<LineStrip>();
        // Decides how the points are read: a caller that passes world positions needs true,
        // otherwise they count from the object.
        line.UseWorldSpace = world;
        line.PointCount = 2;
        line.Width = width;
        line.StartColor = from;
        line.EndColor = to;
        line.SortingOrder = WeaponSprites.EffectOrder;
        return line;
    }

    /// <summary>
    /// Common base of the particle effects: the end colour is the start colour at alpha 0, so
    /// particles fade out unless a maker overrides it afterwards.
    /// </summary>
    static ParticleEmitter Emitter(SceneObject root, string picture, Color colour, float size)
    {
        var e = root.AddComponent<ParticleEmitter>();
        e.Sprite = WeaponSprites.Load(WeaponSprites.EffectFolder, picture);
        e.StartColor = colour;
        e.EndColor = colour with { A = 0f };
        e.StartSize = size;
        e.SortingOrder = WeaponSprites.EffectOrder;
        return e;
    }
}
