namespace MotorBrawl.Engine;

/// <summary>
/// What is in play to be drawn: the live world drawables and cameras. The desktop backend asks it
/// for the world in draw order and for the main camera every frame; tests inspect the same lists.
/// </summary>
public sealed class DrawingSystem : SceneSystem
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    readonly SlotList<WorldDrawable> drawables = new();
    readonly List<ViewCamera> cameras = new();
    // Kept as one delegate so sorting every frame allocates nothing.
    static readonly Comparison<WorldDrawable> Order = CompareDrawOrder;
    long sequence;

    public IReadOnlyList<ViewCamera> Cameras => cameras;

    // Pictures asked to be ready before they are first drawn, until a drawing backend takes them.
    readonly List<Sprite> readyAhead = new();

    /// <summary>
    /// Asks for the sprite's picture to be ready before it is first drawn: a drawing backend loads it at its
    /// next frame, so a picture first shown mid-fight (a buff's icon) is not decoded in that frame.
    /// </summary>
    public void ReadyAhead(Sprite sprite)
    {
        if (sprite.SourcePath != null && !readyAhead.Contains(sprite)) readyAhead.Add(sprite);
    }

    /// <summary>The pictures asked for and not taken yet; the backend empties it once it has them.</summary>
    internal List<Sprite> PicturesAhead => readyAhead;

    /// <summary>The first live camera tagged "MainCamera", else the first live camera.</summary>
    public ViewCamera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.SceneObject.CompareTag(MainCameraTag)) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the live drawables in draw order (first drawn first).</summary>
    public void CollectWorld(List<WorldDrawable> into)
    {
        into.Clear();
        drawables.Sweep();
        for (int i = 0; i < drawables.Count; i++)
            if (drawables[i] is { IsActiveAndEnabled: true } d) into.Add(d);
        into.Sort(Order);
    }

    internal void Add(WorldDrawable d)
    {
        // Gaps close here too: a scene that is never drawn (headless) would otherwise keep every slot it ever had.
        drawables.Sweep();
        if (drawables.Add(d)) d.DrawSequence = sequence++;
    }

    /// <summary>Slots held, gaps included.</summary>
    internal int SlotCount => drawables.Count;

    // Drawables of copies made ahead (see Objects.MakeReady) that have not joined yet.
    int drawablesAhead;

    /// <summary>Room for <paramref name="count"/> more drawables to join later without growing the list then.</summary>
    internal void KeepRoom(int count)
    {
        drawablesAhead += count;
        // One shown again holds two slots until the sweep closes the gap it left.
        drawables.KeepRoom(2 * drawablesAhead);
    }

    internal void Joined() => drawablesAhead--;

    internal void Remove(WorldDrawable d) => drawables.Remove(d);

    internal void AddCamera(ViewCamera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void RemoveCamera(ViewCamera c) => cameras.Remove(c);

    static int CompareDrawOrder(WorldDrawable a, WorldDrawable b)
    {
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer.CompareTo(b.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return zb.CompareTo(za);
        return a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
