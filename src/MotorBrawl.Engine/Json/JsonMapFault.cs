using System.Text;
using System.Text.Json;

namespace MotorBrawl.Engine;

/// <summary>
/// A value that does not fit its field, on its way out of the read. Each record and list it passes
/// adds its step, so the path is spelled only when something is wrong, never on the good path.
/// </summary>
internal sealed class JsonMapFault(string detail) : Exception(detail)
{
    // Innermost step first.
    readonly List<string> steps = new();

    public JsonMapFault At(string field)
    {
        steps.Add("." + field);
        return this;
    }

    public JsonMapFault At(int index)
    {
        steps.Add($"[{index}]");
        return this;
    }

    public string Describe()
    {
        var path = new StringBuilder("$");
        for (int i = steps.Count - 1; i >= 0; i--) path.Append(steps[i]);
        return $"{path}: {Message}";
    }

    public static JsonMapFault Mismatch(string expected, JsonTokenType got) => new($"expected {expected}, got {KindOf(got)}");

    static string KindOf(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "object",
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        _ => "undefined",
    };
}
