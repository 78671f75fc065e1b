using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Opponents;

/// <summary>Where the opponents' own world pictures are, and how they are stacked over the battle.</summary>
public static class OpponentArt
{
    public const string Folder = "World/Opponent";

    /// <summary>Blasts draw over cars and wheels.</summary>
    public const int EffectOrder = WorldArt.EffectOrder;

    /// <summary>Moving parts draw over their body.</summary>
    public const int PartOrder = WorldArt.BodyOrder + 1;

    /// <summary>The sprite of that name, or null (the headless tests may run without pictures).</summary>
    public static Sprite? Load(string name) => Resources.Load<Sprite>(Folder, name);

    /// <summary>A world sprite on the object showing that picture.</summary>
    public static WorldSprite Show(SceneObject obj, string name, int order)
    {
        var sprite = obj.AddComponent<WorldSprite>();
        sprite.Sprite = Load(name);
        sprite.SortingOrder = order;
        return sprite;
    }
}
