namespace MotorBrawl.Engine;

internal static class CloneMapExtensions
{
    /// <summary>The copy of a reference that may be null (null stays null).</summary>
    public static T? Maybe<T>(this CloneMap map, T? original) where T : class =>
        original == null ? null : map.Resolve(original);
}
