using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The buff icons of a screen's bars whose buffs ended, kept hidden under the screen and shown again for
/// the next buff, so a buff landing in a fight builds no icon. An icon shown again starts as a new one
/// would: at the end of its bar, ticking behind everything, heard last. At the screen's start the shelf
/// also readies the icons not yet made (built ahead, out of the scene) and every buff's picture, so the
/// first buff of a kind landing late in a fight loads and builds nothing.
/// </summary>
public sealed class IconShelf
{
    public const string HolderName = "IconShelf";

    /// <summary>Icons a screen has in all, ready or kept: above the three both bars show at once in the heaviest fights.</summary>
    public const int IconRoom = 8;

    readonly Stack<BuffItem> kept = new(IconRoom);
    readonly Stack<(SceneObject Icon, BuffItem Item)> ready = new(IconRoom);
    readonly Transform owner;
    Transform? holder;
    int made;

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
        BuffItem? item;
        if (bar != null && ready.TryPop(out var next))
        {
            // Placed and given its part as a copy made now is.
            Objects.Place(next.Icon, bar);
            item = (BuffItem)next.Icon.AddComponent(next.Item);
        }
        else item = SideBar.NewIcon(bar)?.AddComponent<BuffItem>();
        if (item == null) return null;
        item.shelf = this;
        made++;
        return item;
    }

    /// <summary>Icons built ahead and not shown yet.</summary>
    internal int ReadyCount => ready.Count;

    /// <summary>
    /// At the screen's start: the icons not made yet built ahead with their parts, out of the scene
    /// until taken, the pictures of every buff loaded and readied for drawing, room on the bus for the
    /// icons to hear the end and on the shelf for them to wait.
    /// </summary>
    public void Ready()
    {
        var template = SideBar.IconTemplate();
        if (template == null) return;
        var resources = ResourcesManager.Initial();
        var drawing = owner.SceneObject.Scene?.System<DrawingSystem>();
        foreach (var buff in ItemManager.Initial().Buffs)
        {
            if (string.IsNullOrEmpty(buff.buffIcon)) continue;
            if (resources.LoadRes<Sprite>(BuffItem.IconFolder, buff.buffIcon) is { } picture) drawing?.ReadyAhead(picture);
        }
        for (int i = made + ready.Count; i < IconRoom; i++)
        {
            var icon = Objects.Prepare(template);
            Objects.MakeReady(icon);
            ready.Push((icon, new BuffItem()));
        }
        MessageManage.Initial().Reserve(MessageEnum.EndGame, IconRoom);
        Holder().EnsureChildRoom(IconRoom);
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
