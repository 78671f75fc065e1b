namespace MotorBrawl.SpriteGen;

/// <summary>One family of sprites (a folder or a kind of picture). New families are one file each, listed in Program.</summary>
public interface ISpriteFamily
{
    /// <summary>Heading of the family in the manifest.</summary>
    string Title { get; }
    void AddTo(SpriteSet set, GameIds ids, Lettering letters);
}
