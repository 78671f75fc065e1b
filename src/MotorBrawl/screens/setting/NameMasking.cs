using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>
/// The player's name: listed words are masked with one "*" per character, first as typed, then
/// without spaces in upper case, then in lower case; only the first word that matches, in the first
/// pass that finds one. The name is kept to twelve UTF-16 units of whole characters, without control characters.
/// </summary>
public static class NameMasking
{
    public const int MaxLength = 12;

    public static string Mask(string text, IReadOnlyList<string> words)
    {
        if (TryMask(text, words, out var masked)) return masked;
        var t2 = string.Concat(text.Where(c => c != ' ').Select(c => c is >= 'a' and <= 'z' ? (char)(c - 'a' + 'A') : c));
        if (TryMask(t2, words, out masked)) return masked;
        var t3 = string.Concat(t2.Select(c => c is >= 'A' and <= 'Z' ? (char)(c - 'A' + 'a') : c));
        return TryMask(t3, words, out masked) ? masked : text;
    }

    static bool TryMask(string text, IReadOnlyList<string> words, out string masked)
    {
        foreach (var word in words)
        {
            if (string.IsNullOrEmpty(word) || !text.Contains(word, StringComparison.Ordinal)) continue;
            masked = text.Replace(word, new string('*', word.Length), StringComparison.Ordinal);
            return true;
        }
        masked = text;
        return false;
    }

    /// <summary>
    /// What may be stored as a name: no control characters nor halves of a surrogate pair, at most
    /// <see cref="MaxLength"/> UTF-16 units, cut between characters (an emoji goes whole or not at all).
    /// </summary>
    public static string Clean(string? name)
    {
        name ??= "";
        var kept = new System.Text.StringBuilder(name.Length);
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsSurrogatePair(name, i)) kept.Append(name, i++, 2);
            else if (!char.IsSurrogate(name[i]) && !char.IsControl(name[i])) kept.Append(name[i]);
        }
        return TextElements.Cut(kept.ToString(), MaxLength);
    }

    /// <summary>A name as the settings window would store it when typed: masked, then cleaned.</summary>
    public static string? Typed(string? name, IReadOnlyList<string>? words) =>
        name == null ? null : Clean(Mask(name, words ?? []));
}
