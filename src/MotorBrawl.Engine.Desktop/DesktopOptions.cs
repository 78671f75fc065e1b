using System.Reflection;

namespace MotorBrawl.Engine.Desktop;

/// <summary>How the desktop window starts.</summary>
public sealed class DesktopOptions
{
    public const string ContentFolderName = "content";
    public const string FontFolderName = "fonts";

    public int WindowWidth { get; set; } = 540;
    public int WindowHeight { get; set; } = 960;
    public string Title { get; set; } = "MotorBrawl";
    public bool VSync { get; set; } = true;

    /// <summary>
    /// One game frame per drawn frame, as fast as the machine goes, without vsync: for benchmarks and
    /// smoke runs that must see every frame drawn. Off, frames follow real time at 60 a second.
    /// </summary>
    public bool Unpaced { get; set; }

    /// <summary>The packaged resources; content/ beside the program unless set.</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, ContentFolderName);

    /// <summary>Where the Latin and CJK fonts are; the fonts folder of the content unless set.</summary>
    public string? FontFolder { get; set; }

    /// <summary>Called with the window once its scene is built, before it runs: the desktop tests watch its frames here.</summary>
    public Action<DesktopGame>? Opened { get; set; }

    /// <summary>Assemblies whose object templates the host registers.</summary>
    public List<Assembly> TemplateAssemblies { get; } = new();

    internal string ResolvedFontFolder => FontFolder ?? Path.Combine(ContentRoot, FontFolderName);
}
