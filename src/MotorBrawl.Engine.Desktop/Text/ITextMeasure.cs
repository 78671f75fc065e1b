namespace MotorBrawl.Engine.Desktop;

/// <summary>How wide a stretch of a string is and how tall a line is at a pixel size; the fonts in the window, a fixed table in tests.</summary>
internal interface ITextMeasure
{
    float Width(ReadOnlySpan<char> text, int pixelSize);
    float LineHeight(int pixelSize);
}
