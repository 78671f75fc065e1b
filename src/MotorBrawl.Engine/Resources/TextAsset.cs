namespace MotorBrawl.Engine;

/// <summary>A packaged text file (.json or .txt), read as UTF-8.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
