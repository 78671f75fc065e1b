using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The guide's model: it holds nothing.</summary>
public sealed class UIGuideModel : ModelBase
{
}
