namespace MotorBrawl.Screens;

/// <summary>One guide run: the full scene paths of its targets, in order.</summary>
public sealed class PathData
{
    public string[] path = [];
}

/// <summary>The button switched off during the pause instead of the garage's strengthen-mode button, which hides itself.</summary>
public sealed class IgnoreData
{
    public string path = "";
}
