using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Battle;
using MotorBrawl.Screens;

namespace MotorBrawl.Framework;

/// <summary>The panel models by their exact class, registered once at start-up before any panel opens.</summary>
public sealed class ModelManager : Singleton<ModelManager>
{
    readonly Dictionary<Type, ModelBase> m_ModelDic = new();

    /// <summary>Makes, registers and loads the six models, in this order.</summary>
    public void RegisterAll()
    {
        Register(new UIHomeModel());
        Register(new UIRefitModel());
        Register(new UICombatModel());
        Register(new UIFailModel());
        Register(new UIStageModel());
        Register(new UIArenaCombatModel());
    }

    public void Register(ModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (m_ModelDic.TryGetValue(model.GetType(), out var registered))
        {
            if (registered != model) Log.Error($"a second {model.GetType().Name} was offered for registration; the first stays");
            return;
        }
        m_ModelDic[model.GetType()] = model;
        model.Load();
    }

    /// <summary>The registered model of class T, or null.</summary>
    public T? GetT<T>() where T : ModelBase => m_ModelDic.TryGetValue(typeof(T), out var model) ? (T)model : null;
}
