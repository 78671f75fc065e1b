namespace MotorBrawl.Framework;

/// <summary>
/// The effects' manager among the plain singletons. It holds nothing: every effect is copied from
/// its template and timed by the component that shows it.
/// </summary>
public sealed class EffectsManager : Singleton<EffectsManager>
{
}
