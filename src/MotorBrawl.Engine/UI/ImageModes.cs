namespace MotorBrawl.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>9-slice: corners kept at their size, edges and centre stretched (the sprite's border).</summary>
    Sliced,
    /// <summary>Only the part given by the fill amount and method is drawn.</summary>
    Filled,
}

/// <summary>
/// The shape of a partial fill. Origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top;
/// radial 90 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; radial 180 0 bottom, 1 left,
/// 2 top, 3 right; radial 360 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
