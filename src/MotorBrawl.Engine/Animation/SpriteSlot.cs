namespace MotorBrawl.Engine;

/// <summary>The sprite an animation track swaps on an object: its world sprite's, else its image's.</summary>
internal sealed class SpriteSlot
{
    readonly Action<Sprite?> set;

    SpriteSlot(Action<Sprite?> set) => this.set = set;

    public void Set(Sprite? sprite) => set(sprite);

    public static SpriteSlot? Find(SceneObject obj)
    {
        if (obj.GetComponent<WorldSprite>() is { } sprite) return new(s => sprite.Sprite = s);
        if (obj.GetComponent<Image>() is { } image) return new(s => image.Sprite = s);
        return null;
    }
}
