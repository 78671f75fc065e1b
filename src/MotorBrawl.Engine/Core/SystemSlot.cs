namespace MotorBrawl.Engine;

/// <summary>The place of system type T in every scene's look-up slots, fixed at its first look-up.</summary>
static class SystemSlot<T> where T : SceneSystem
{
    internal static readonly int Index = Scene.NextSystemSlot();
}
