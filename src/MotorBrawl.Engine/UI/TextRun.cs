namespace MotorBrawl.Engine;

/// <summary>
/// A stretch of label text drawn in one style. <see cref="Color"/> and <see cref="Size"/> are set only
/// inside rich-text tags; elsewhere the label's own colour and size apply.
/// </summary>
public readonly record struct TextRun(string Text, Color? Color, int? Size);
