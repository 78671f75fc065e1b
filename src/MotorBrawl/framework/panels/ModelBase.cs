namespace MotorBrawl.Framework;

/// <summary>Base of the panel models: state that several views share and that outlives their panels.</summary>
public abstract class ModelBase
{
    /// <summary>Called once, when the model is registered at start-up.</summary>
    public virtual void Load() { }

    public virtual void UNLoad() { }
}
