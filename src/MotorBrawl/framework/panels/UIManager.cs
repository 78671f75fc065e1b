using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Opens, freezes and closes panels by id. A panel's template is loaded once and kept; a panel is
/// a copy of it on its layer of the canvas, open (shown or frozen) until it is closed.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const string PrefabFolder = "UI/Prefabs";
    public const string RootName = "UIRoot";
    public const string CanvasName = "UICanvas";

    /// <summary>Screens at least twice as tall as wide get the tall layouts.</summary>
    const float AdaptiveAspect = 2.0f;

    readonly Dictionary<UIPanel, SceneObject> m_Cache = new();
    readonly Dictionary<UIPanel, UIBase> m_Open = new();
    readonly bool isAdaptive;
    readonly Transform m_Canvas;

    public UIManager()
    {
        m_Canvas = Objects.FindByPath(RootName + "/" + CanvasName)?.Transform
            ?? throw new InvalidOperationException($"the scene has no canvas {RootName}/{CanvasName}");
        isAdaptive = Screen.Height / (float)Screen.Width >= AdaptiveAspect;
    }

    /// <summary>Whether the screen counted as tall when the first panel opened.</summary>
    public bool IsAdaptive => isAdaptive;

    internal Transform Canvas => m_Canvas;

    /// <summary>Shows the panel, making it first when it is not open.</summary>
    public void UIOpenPanel(UIPanel name)
    {
        if (m_Open.TryGetValue(name, out var open))
        {
            if (Objects.Alive(open))
            {
                open.Show();
                return;
            }
            // Destroyed behind our back: open it afresh from the cached template.
            m_Open.Remove(name);
        }
        bool firstLoad = !m_Cache.TryGetValue(name, out var template);
        if (firstLoad)
        {
            template = ResourcesManager.Initial().LoadRes<SceneObject>(PrefabFolder, name.ToString());
            if (template == null) return;
        }
        var copy = Objects.Instantiate(template!);
        var view = copy.GetComponent<UIBase>();
        if (view == null)
        {
            Log.Error($"panel template {PrefabFolder}/{name} carries no panel view; nothing is opened");
            Objects.Destroy(copy);
            return;
        }
        UILayerManager.Initial().Set(copy.Transform, view.Ref(), false);
        if (firstLoad)
        {
            view.Init();
            m_Cache[name] = template!;
        }
        m_Open[name] = view;
        view.Show();
    }

    /// <summary>Deactivates an open panel; it stays open, so the next opening shows the same copy.</summary>
    public void UIFreezePanel(UIPanel name)
    {
        if (m_Open.TryGetValue(name, out var view)) view.Freeze();
    }

    /// <summary>Destroys an open panel; its template stays loaded.</summary>
    public void UIClosePanel(UIPanel name)
    {
        if (!m_Open.TryGetValue(name, out var view)) return;
        view.Hide();
        m_Open.Remove(name);
    }
}
