namespace MotorBrawl.SpriteGen;

/// <summary>What the families add their sprites to. Names are unique per folder, letter case ignored, as the engine looks them up.</summary>
public sealed class SpriteSet
{
    /// <summary>Icons are drawn in a 100 × 100 box and scaled to their pixel size.</summary>
    public const float IconBox = 100f;

    readonly List<SpriteJob> jobs = [];
    readonly HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyList<SpriteJob> Jobs => jobs;

    /// <summary>The family whose sprites are being added.</summary>
    public string Family { get; set; } = "";

    public void Add(SpriteJob job)
    {
        if (!keys.Add(job.Folder + "/" + job.Name)) throw new InvalidOperationException($"sprite {job.Folder}/{job.Name} is drawn twice");
        jobs.Add(job with { Family = Family });
    }

    /// <summary>A square icon drawn in the 100-unit box.</summary>
    public void Icon(string folder, string name, int size, string description, Action<Art> draw) =>
        Add(new SpriteJob(folder, name, size, size, description, draw) { Box = (IconBox, IconBox) });

    /// <summary>A non-square picture drawn in a box of 100 units high and proportionally wide.</summary>
    public void Picture(string folder, string name, int width, int height, string description, Action<Art> draw) =>
        Add(new SpriteJob(folder, name, width, height, description, draw) { Box = (IconBox * width / height, IconBox) });

    /// <summary>A kit sprite drawn at its own pixels, optionally 9-sliced.</summary>
    public void Kit(string folder, string name, int width, int height, string description, Action<Art> draw, Border? border = null) =>
        Add(new SpriteJob(folder, name, width, height, description, draw) { Border = border });
}
