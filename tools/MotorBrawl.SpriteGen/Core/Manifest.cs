using System.Text;

namespace MotorBrawl.SpriteGen;

/// <summary>Writes the list of every generated sprite, so panel templates can pick sprites by name.</summary>
public static class Manifest
{
    public static string Build(IReadOnlyList<SpriteJob> jobs, GameIds ids)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Generated sprites");
        sb.AppendLine();
        sb.AppendLine("Written by `tools/MotorBrawl.SpriteGen` (see `tools/README.md`); do not edit by hand. Load a sprite");
        sb.AppendLine("with `Resources.Load<Sprite>(folder, name)` (folder and name ignore letter case). Sizes are in");
        sb.AppendLine("reference pixels of the 1080 × 1920 canvas, so native size is the intended size. A border is");
        sb.AppendLine("the 9-slice border `[left, bottom, right, top]` in pixels from `name.sprite.json`; such sprites");
        sb.AppendLine("stretch to any size at least as large as their borders.");
        sb.AppendLine();
        sb.AppendLine("Where the id-named families took their ids from:");
        sb.AppendLine();
        foreach (var line in ids.Sources) sb.AppendLine("- " + line);
        foreach (var family in jobs.GroupBy(j => j.Family))
        {
            sb.AppendLine();
            sb.AppendLine("## " + family.Key);
            sb.AppendLine();
            sb.AppendLine("| folder | name | size | border | shows |");
            sb.AppendLine("|---|---|---|---|---|");
            foreach (var j in family)
                sb.AppendLine($"| {j.Folder} | {j.Name} | {j.Width}×{j.Height} | {j.Border?.ToString() ?? ""} | {j.Description} |");
        }
        return sb.ToString();
    }
}
