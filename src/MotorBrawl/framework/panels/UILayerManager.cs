using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>The canvas's seven layer objects; the canvas's child number i is the layer of value i.</summary>
public sealed class UILayerManager : Singleton<UILayerManager>
{
    readonly Dictionary<UILayer, Transform> m_Layer = new();

    public UILayerManager()
    {
        var canvas = UIManager.Initial().Canvas;
        var layers = Enum.GetValues<UILayer>();
        if (canvas.ChildCount != layers.Length)
            throw new InvalidOperationException($"the canvas {canvas.SceneObject.Path} has {canvas.ChildCount} children, not one per layer ({layers.Length})");
        foreach (var layer in layers) m_Layer[layer] = canvas.GetChild((int)layer);
    }

    /// <summary>Puts <paramref name="clone"/> on <paramref name="layer"/>; <paramref name="isLayer"/> false keeps its local place, rotation and scale.</summary>
    public void Set(Transform clone, UILayer layer, bool isLayer) => clone.SetParent(m_Layer[layer], isLayer);
}
