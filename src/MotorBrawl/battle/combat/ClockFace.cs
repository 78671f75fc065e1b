using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// A battle clock's figure: whole seconds in at least two digits. The texts up to 99 are made once
/// for all battles and longer clocks are written only where they are drawn, so a second ticking
/// over makes no garbage.
/// </summary>
public static class ClockFace
{
    const int TextCount = 100;
    static readonly string[] Texts = [.. Enumerable.Range(0, TextCount).Select(s => s.ToString("00"))];

    public static void Show(Label label, int seconds)
    {
        if (seconds is >= 0 and < TextCount) label.Text = Texts[seconds];
        else if (seconds >= TextCount) label.SetNumber(seconds);
        else label.Text = seconds.ToString("00");
    }
}
