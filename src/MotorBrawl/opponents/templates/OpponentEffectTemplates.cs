using MotorBrawl.Engine;

namespace MotorBrawl.Opponents;

/// <summary>The opponents' blasts: each a picture strip played once, left in the world for the code to remove.</summary>
public static class OpponentEffectTemplates
{
    public const float FramesPerSecond = 14f;

    /// <summary>Template name, picture strip, frames, size in world units.</summary>
    static readonly (string Template, string Strip, int Frames, float Size)[] Effects =
    [
        (EnemyDeath.BossBlast, "blast_30003", 8, 3f),
        (MaterialsEnemy.CoinBlast, "cashblast", 6, 1.6f),
        (MaterialsEnemy.MaterialBlast, "materialblast", 6, 1.6f),
    ];

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        foreach (var effect in Effects) registry.Register(EnemyDeath.EffectFolder, effect.Template, () => Build(effect));
    }

    static SceneObject Build((string Template, string Strip, int Frames, float Size) effect)
    {
        var root = new SceneObject(effect.Template);
        // The pictures are 2 units across at the default resolution.
        root.Transform.LocalScale = new System.Numerics.Vector3(effect.Size / 2f, effect.Size / 2f, 1f);
        OpponentArt.Show(root, effect.Strip + "_0", OpponentArt.EffectOrder);
        var frames = new List<Sprite>();
        for (int i = 0; i < effect.Frames; i++)
            if (OpponentArt.Load($"{effect.Strip}_{i}") is { } frame) frames.Add(frame);
        var flipbook = root.AddComponent<SpriteFlipbook>();
        flipbook.Frames = frames.ToArray();
        flipbook.FramesPerSecond = FramesPerSecond;
        flipbook.Loop = false;
        return root;
    }
}
