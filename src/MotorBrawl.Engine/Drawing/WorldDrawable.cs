namespace MotorBrawl.Engine;

/// <summary>
/// Something the desktop backend draws in the world through the camera: sprites, line strips,
/// particles. Drawn by sorting layer, then order within the layer (both ascending), then farther
/// (larger world z) first, then in the order they came into play.
/// </summary>
public abstract class WorldDrawable : Component, ISlotted
{
    private protected WorldDrawable() { }

    int ISlotted.Slot { get; set; } = -1;
    internal long DrawSequence;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    protected internal sealed override void OnEnable()
    {
        Scene!.System<DrawingSystem>().Add(this);
        WentLive();
    }

    protected internal sealed override void OnDisable() => Scene?.FindSystem<DrawingSystem>()?.Remove(this);

    /// <summary>Called each time the drawable comes into play.</summary>
    private protected virtual void WentLive() { }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (WorldDrawable)source;
        SortingLayer = s.SortingLayer;
        SortingOrder = s.SortingOrder;
    }
}
