namespace MotorBrawl.Engine;

/// <summary>The sprite an animation track swaps on an object: its world sprite's.</summary>
internal sealed class SpriteSlot
{
    readonly Action<Sprite?> set;

    SpriteSlot(Action<Sprite?> set) => this.set = set;

    public void Set(Sprite? sprite) => set(sprite);

    public static SpriteSlot? Find(SceneObject obj)
    {
        if (obj.GetComponent<WorldSprite>() is { } sprite) return new(s => sprite.Sprite = s);
        return null;
    }
}
