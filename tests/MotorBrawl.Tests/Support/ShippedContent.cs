using MotorBrawl.ContentGen.Tables;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Tests;

/// <summary>The tables the game ships in content/, read through the game's own loader, for both configuration lines.</summary>
public static class ShippedContent
{
    public const string ConfigLine = "Config";
    public const string AlternativeLine = "ModifiedLine";

    public static readonly Xunit.TheoryData<string> Lines = new() { ConfigLine, AlternativeLine };

    /// <summary>The repository's content folder.</summary>
    public static string Root => RepositoryContent.Root;

    static readonly Dictionary<string, GameTables> Loaded = new();

    /// <summary>The tables of a line as the game reads them at start-up (after the line switch for "ModifiedLine").</summary>
    public static GameTables Tables(string line)
    {
        if (Loaded.TryGetValue(line, out var tables)) return tables;
        using var game = GameHarness.OnContent(Root).Boot();
        if (line == AlternativeLine) game.Player.SetModifiedLine();
        return Loaded[line] = GameTables.From(game.Config);
    }
}
