namespace MotorBrawl.Engine;

/// <summary>The colour an animation track writes on an object: its world sprite's, else its image's or label's.</summary>
internal sealed class ColorSlot
{
    readonly Func<Color> get;
    readonly Action<Color> set;

    ColorSlot(Func<Color> get, Action<Color> set)
    {
        this.get = get;
        this.set = set;
    }

    public Color Get() => get();
    public void Set(Color c) => set(c);

    public static ColorSlot? Find(SceneObject obj)
    {
        if (obj.GetComponent<WorldSprite>() is { } sprite) return new(() => sprite.Color, c => sprite.Color = c);
        if (obj.GetComponent<Graphic>() is { } graphic) return new(() => graphic.Color, c => graphic.Color = c);
        return null;
    }
}
