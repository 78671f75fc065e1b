namespace MotorBrawl.Engine;

/// <summary>Sizes its element to what the layout group on the same element needs, on the chosen axes.</summary>
public sealed class ContentFit : Component
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (ContentFit)source;
        FitWidth = s.FitWidth;
        FitHeight = s.FitHeight;
    }
}
