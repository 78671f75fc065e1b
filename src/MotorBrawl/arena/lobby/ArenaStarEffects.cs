/*
 * Registers builders for three lobby star effects, each a single image driven by a keyframed clip.
 * Picture makes the image, the builder adds position, scale, colour or rotation keys, and
 * UIEffects.Animate joins the two. Registration passes the builders themselves, so nothing is
 * built at that point.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Screens;
using MotorBrawl.Weapons;

namespace MotorBrawl.Arena;

/// <summary>
/// The lobby's star effects in "Effect", images moved by the animation player: "Trail" is a streak
/// of light rising from a star that lights, "Explosion_1" a ring that bursts out of it, and
/// "StarBorken" a lost star that darkens, drops and fades, then removes itself.
/// </summary>
public static class ArenaStarEffects
{
    const string ClipName = UIEffects.ClipName;
    const float TrailSeconds = 0.8f;
    const float BurstSeconds = 0.6f;
    const float BreakSeconds = 1f;
    static readonly Color Gold = new(1f, 0.85f, 0.3f, 0.9f);
    /// <summary>
    /// Same red, green and blue as Gold, so a fade between them changes only the opacity.
    /// </summary>
    static readonly Color Faded = new(1f, 0.85f, 0.3f, 0f);

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        registry.Register(UIArenaView.EffectFolder, UIArenaView.TrailEffect, Trail);
        registry.Register(UIArenaView.EffectFolder, UIArenaView.ExplosionEffect, Burst);
        registry.Register(UIArenaView.EffectFolder, UIArenaView.StarBrokenEffect, Broken);
    }

    static SceneObject Picture(string name, Vector2 size, string sprite, Color colour)
    {
        var root = new SceneObject(name);
        RectTransform.Of(root).Size = size;
        var image = root.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(ScreenKit.KitFolder, sprite);
        image.Color = colour;
        // The effects are decoration and must not catch presses meant for the lobby.
        image.RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// Climbs 140 units, from -60 to 80, while its opacity falls from 0.9 to 0 over the same 0.8 s.
    /// </summary>
    static SceneObject Trail() => UIEffects.Animate(Picture(UIArenaView.TrailEffect, new Vector2(60, 220), "frame_glow", Gold), new AnimClip(ClipName)
        .AddPosition("", (0f, new Vector3(0f, -60f, 0f)), (TrailSeconds, new Vector3(0f, 80f, 0f)))
        .AddColor("", (0f, Gold), (TrailSeconds, Faded)));

    /// <summary>
    /// Scaling from 0.4 to 1.8 grows the 160-unit picture from 64 to 288 units as it fades out.
    /// </summary>
    static SceneObject Burst() => UIEffects.Animate(Picture(UIArenaView.ExplosionEffect, new Vector2(160, 160), "frame_glow", Color.White), new AnimClip(ClipName)
        .AddScale("", (0f, new Vector3(0.4f, 0.4f, 1f)), (BurstSeconds, new Vector3(1.8f, 1.8f, 1f)))
        .AddColor("", (0f, Color.White), (BurstSeconds, new Color(1f, 1f, 1f, 0f))));

    static SceneObject Broken()
    {
        var root = Picture(UIArenaView.StarBrokenEffect, new Vector2(104, 100), "star_gold", Color.White);
        var grey = new Color(0.45f, 0.45f, 0.5f, 1f);
        // The colour reaches grey at 0.3 s, then keeps that grey while its opacity falls to 0 at 1
        // s; the drop and the turn span the whole second.
        var clip = new AnimClip(ClipName)
            .AddColor("", (0f, Color.White), (BreakSeconds * 0.3f, grey), (BreakSeconds, grey with { A = 0f }))
            .AddPosition("", (0f, Vector3.Zero), (BreakSeconds, new Vector3(0f, -90f, 0f)))
            .AddRotation("", (0f, Vector3.Zero), (BreakSeconds, new Vector3(0f, 0f, 40f)));
        // Shares the clip's length, so the star is not removed before its fade ends.
        root.AddComponent<EffectEnd>().life = BreakSeconds;
        return UIEffects.Animate(root, clip);
    }
}
