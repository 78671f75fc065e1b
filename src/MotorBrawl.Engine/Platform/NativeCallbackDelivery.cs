namespace MotorBrawl.Engine;

/// <summary>Hands the outside world's notices to the game at the start of every frame, before input and physics.</summary>
internal sealed class NativeCallbackDelivery : SceneSystem
{
    internal NativeCallbacks? Queue;
    internal ILog? Log;

    protected internal override void BeginFrame()
    {
        if (Queue != null && Log != null) Queue.Deliver(Scene, Log);
    }
}
