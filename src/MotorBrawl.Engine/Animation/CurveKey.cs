namespace MotorBrawl.Engine;

/// <summary>
/// One key of a <see cref="KeyCurve"/>: a value at a time with the slopes on either side. An infinite
/// out-slope holds the value until the next key.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
