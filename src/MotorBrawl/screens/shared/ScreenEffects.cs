using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Screens;

/// <summary>
/// The screens' effects in "Effect", built from the pieces in "UI/Effect" and moved by the animation
/// player: the canvas draws images, so the effects under UI elements are images too. "Level_up" is
/// the one world effect: an arrow rising over the standing car.
/// </summary>
public static class ScreenEffects
{
    public const string Folder = "Effect";
    public const string Pieces = "UI/Effect";
    public const string LevelUp = "Level_up";
    public const string WaveCircles = "WaveCircles";
    public const string WaveCirclesPar = "WaveCirclesPar";
    public const string SoulExplosionOrange = "SoulExplosionOrange";
    public const string UpgradeEquipment = "upgrade_ equipment";
    public const string Confetti = "ConfettiBlastRainbow";
    public static readonly string[] PanelGlows = ["FrontPanelGlow", "RoofPanelGlow", "RearPanelGlow"];
    const string ClipName = "Play";
    const int ConfettiPieces = 18;
    const float ConfettiFall = 1100f;
    static readonly Vector2 RingSize = new(240f, 240f);
    // The standing car's body lies between about -1 and 0 in the home view.
    static readonly Vector3 ArrowFrom = new(0f, -0.8f, 0f), ArrowTo = new(0f, -0.35f, 0f);
    const float ArrowScale = 0.6f, SparkY = -0.6f;

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        registry.Register(Folder, LevelUp, BuildLevelUp);
        registry.Register(Folder, WaveCircles, () => Waves(WaveCircles));
        registry.Register(Folder, WaveCirclesPar, BuildSparkles);
        registry.Register(Folder, SoulExplosionOrange, BuildBurst);
        registry.Register(Folder, UpgradeEquipment, BuildUpgrade);
        registry.Register(Folder, Confetti, () => BuildConfetti(new SceneObject(Confetti)));
        foreach (var glow in PanelGlows) registry.Register(Folder, glow, () => BuildGlow(glow));
    }

    static void Play(SceneObject root, AnimClip clip)
    {
        var graph = new AnimGraph(root.Name);
        graph.AddState(ClipName, clip);
        root.AddComponent<AnimPlayer>().Graph = graph;
    }

    static Image Piece(SceneObject parent, string name, string sprite, Vector2 size, string folder = Pieces)
    {
        var image = UIBuild.Image(parent, name, size, Resources.Load<Sprite>(folder, sprite));
        image.RaycastTarget = false;
        return image;
    }

    static SceneObject UiRoot(string name, Vector2 size)
    {
        var root = new SceneObject(name);
        RectTransform.Of(root).Size = size;
        return root;
    }

    /// <summary>
    /// An arrow that rises out of the standing car and fades, with two sparkles at its sides. It stays
    /// on the car's body: "点击改装" hangs just above the roof.
    /// </summary>
    static SceneObject BuildLevelUp()
    {
        var root = new SceneObject(LevelUp);
        var arrow = WorldArt.Child(root, "Arrow", ArrowFrom);
        arrow.Transform.LocalScale = new Vector3(ArrowScale, ArrowScale, 1f);
        WorldArt.Sprite(arrow, Pieces, "levelup_arrow", WorldArt.EffectOrder + 2);
        foreach (var (name, x) in new[] { ("SparkLeft", -0.9f), ("SparkRight", 0.9f) })
            WorldArt.Sprite(WorldArt.Child(root, name, new Vector3(x, SparkY, 0f)), Pieces, "sparkle", WorldArt.EffectOrder + 2);
        Play(root, new AnimClip(ClipName)
            .AddPosition("Arrow", (0f, ArrowFrom), (1.2f, ArrowTo))
            .AddColor("Arrow", (0f, Color.White), (0.9f, Color.White), (1.5f, Color.Clear))
            .AddScale("SparkLeft", (0f, Vector3.Zero), (0.4f, Vector3.One), (0.9f, Vector3.Zero))
            .AddScale("SparkRight", (0.2f, Vector3.Zero), (0.6f, Vector3.One), (1.1f, Vector3.Zero)));
        return root;
    }

    /// <summary>Rings that spread out and fade, one after another, for ever.</summary>
    static SceneObject Waves(string name)
    {
        var root = UiRoot(name, RingSize);
        var clip = new AnimClip(ClipName, looping: true);
        for (int i = 0; i < 2; i++)
        {
            string ring = "Ring" + i;
            Piece(root, ring, "wave_ring", RingSize);
            float start = i * 0.6f;
            clip.AddScale(ring, (0f, new Vector3(0.3f + start, 0.3f + start, 1f)), (1.2f - start, new Vector3(1.5f, 1.5f, 1f)),
                (1.2f - start + 0.001f, new Vector3(0.3f, 0.3f, 1f)), (1.2f, new Vector3(0.3f + start, 0.3f + start, 1f)));
            clip.AddColor(ring, (0f, new Color(1f, 1f, 1f, 1f - start)), (1.2f - start, Color.Clear), (1.2f, new Color(1f, 1f, 1f, 1f - start)));
        }
        Play(root, clip);
        return root;
    }

    /// <summary>Sparkles that twinkle round a point.</summary>
    static SceneObject BuildSparkles()
    {
        var root = UiRoot(WaveCirclesPar, RingSize);
        var clip = new AnimClip(ClipName, looping: true);
        for (int i = 0; i < 4; i++)
        {
            string name = "Sparkle" + i;
            float angle = i * MathF.PI / 2f + 0.4f;
            Piece(root, name, "sparkle", new Vector2(56f, 56f)).RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 90f;
            float t = i * 0.25f;
            clip.AddScale(name, (0f, Vector3.Zero), (t, Vector3.Zero), (t + 0.3f, Vector3.One), (t + 0.6f, Vector3.Zero), (1.2f, Vector3.Zero));
        }
        Play(root, clip);
        return root;
    }

    /// <summary>An orange burst that swells and fades once.</summary>
    static SceneObject BuildBurst()
    {
        var root = UiRoot(SoulExplosionOrange, RingSize);
        Piece(root, "Burst", "orange_burst", RingSize);
        Play(root, new AnimClip(ClipName)
            .AddScale("Burst", (0f, new Vector3(0.2f, 0.2f, 1f)), (0.4f, new Vector3(1.2f, 1.2f, 1f)), (0.9f, new Vector3(1.4f, 1.4f, 1f)))
            .AddColor("Burst", (0f, Color.White), (0.4f, Color.White), (0.9f, Color.Clear)));
        return root;
    }

    /// <summary>An arrow rising out of a spreading ring: a weapon strengthened.</summary>
    static SceneObject BuildUpgrade()
    {
        var root = UiRoot(UpgradeEquipment, RingSize);
        Piece(root, "Ring", "wave_ring", RingSize);
        Piece(root, "Arrow", "levelup_arrow", new Vector2(140f, 140f));
        Play(root, new AnimClip(ClipName)
            .AddScale("Ring", (0f, new Vector3(0.3f, 0.3f, 1f)), (0.8f, new Vector3(1.4f, 1.4f, 1f)))
            .AddColor("Ring", (0f, Color.White), (0.8f, Color.Clear))
            .AddPosition("Arrow", (0f, new Vector3(0f, -40f, 0f)), (0.8f, new Vector3(0f, 80f, 0f)))
            .AddColor("Arrow", (0f, Color.White), (0.6f, Color.White), (1f, Color.Clear)));
        return root;
    }

    /// <summary>The kit's gold glow breathing round a mount.</summary>
    static SceneObject BuildGlow(string name)
    {
        var root = UiRoot(name, new Vector2(180f, 180f));
        Piece(root, "Glow", "frame_glow", new Vector2(180f, 180f), ScreenKit.KitFolder);
        Play(root, new AnimClip(ClipName, looping: true)
            .AddScale("Glow", (0f, Vector3.One), (0.8f, new Vector3(1.1f, 1.1f, 1f)), (1.6f, Vector3.One))
            .AddColor("Glow", (0f, Color.White), (0.8f, new Color(1f, 1f, 1f, 0.5f)), (1.6f, Color.White)));
        return root;
    }

    /// <summary>Fills <paramref name="root"/> (a full-screen element) with confetti falling and turning, once.</summary>
    public static SceneObject BuildConfetti(SceneObject root)
    {
        RectTransform.Of(root).Stretch();
        var clip = new AnimClip(ClipName);
        for (int i = 0; i < ConfettiPieces; i++)
        {
            string name = "Piece" + i;
            // Spread over the width by a fixed pattern, so every showing falls the same way.
            float x = (i * 7 % ConfettiPieces - ConfettiPieces / 2f) * 60f, y = 980f + i * 37 % 160;
            Piece(root, name, "confetti_" + i % 6, new Vector2(40f, 40f)).RectTransform.AnchoredPosition = new Vector2(x, y);
            float delay = i % 5 * 0.12f;
            clip.AddPosition(name, (0f, new Vector3(x, y, 0f)), (delay, new Vector3(x, y, 0f)), (delay + 2.2f, new Vector3(x + (i % 3 - 1) * 80f, y - ConfettiFall, 0f)));
            clip.AddRotation(name, (0f, Vector3.Zero), (delay + 2.2f, new Vector3(0f, 0f, (i % 2 == 0 ? 1 : -1) * 540f)));
            clip.AddColor(name, (0f, Color.White), (delay + 1.8f, Color.White), (delay + 2.2f, Color.Clear));
        }
        Play(root, clip);
        return root;
    }
}
