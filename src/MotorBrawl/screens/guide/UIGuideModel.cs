namespace MotorBrawl;

/// <summary>The guide's model: it holds nothing.</summary>
public sealed class UIGuideModel : ModelBase
{
}
