using System.Globalization;

namespace MotorBrawl.Engine;

/// <summary>Cuts of texts that never split what a reader sees as one character: a surrogate pair, an emoji with its modifiers, a letter with its accents.</summary>
public static class TextElements
{
    /// <summary>The longest start of <paramref name="text"/> of at most <paramref name="maxUnits"/> UTF-16 units that ends between two characters.</summary>
    public static string Cut(string text, int maxUnits)
    {
        if (text.Length <= maxUnits) return text;
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > maxUnits) break;
            end = next;
        }
        return text[..end];
    }

    /// <summary><paramref name="text"/> without its last character, taken whole.</summary>
    public static string WithoutLast(string text)
    {
        int last = 0;
        for (int start = 0; start < text.Length; start += StringInfo.GetNextTextElementLength(text, start)) last = start;
        return text[..last];
    }
}
