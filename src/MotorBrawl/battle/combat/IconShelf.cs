using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The buff icons of a screen's bars whose buffs ended, kept hidden under the screen and shown again for
/// the next buff, so a buff landing in a fight builds no icon. An icon shown again starts as a new one
/// would: at the end of its bar, ticking behind everything, heard last.
/// </summary>
public sealed class IconShelf
{
    public const string HolderName = "IconShelf";

    readonly Stack<BuffItem> kept = new();
    readonly Transform owner;
    Transform? holder;

    public IconShelf(Transform owner) => this.owner = owner;

    /// <summary>A buff icon at the end of <paramref name="bar"/>: a kept one if any, else a new copy; null, logged, without a bar or template.</summary>
    public BuffItem? Take(Transform? bar)
    {
        while (bar != null && kept.Count > 0)
        {
            var icon = kept.Pop();
            if (!Component.Alive(icon)) continue;
            icon.Renew();
            icon.Transform.SetParent(bar, false);
            icon.SceneObject.SetActive(true);
            return icon;
        }
        var made = SideBar.NewIcon(bar)?.AddComponent<BuffItem>();
        if (made != null) made.shelf = this;
        return made;
    }

    /// <summary>Hides an ended icon out of its bar and keeps it for the next buff.</summary>
    public void Put(BuffItem icon)
    {
        icon.SceneObject.SetActive(false);
        icon.Transform.SetParent(Holder(), false);
        kept.Push(icon);
    }

    Transform Holder()
    {
        if (holder == null || !Component.Alive(holder))
        {
            var made = new SceneObject(HolderName);
            made.SetActive(false);
            made.Transform.SetParent(owner, false);
            holder = made.Transform;
        }
        return holder;
    }
}
