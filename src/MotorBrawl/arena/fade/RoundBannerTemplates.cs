/*
 * Builds the two round-result panels as object templates. Victory and Fail differ in view type,
 * ribbon sprite and text, and both pass through Banner, which lays out the ribbon and attaches one
 * shared animation graph. The views play the sounds; the motion comes from the graph alone.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// The round-result banners: a ribbon across the upper screen that swells in, stays a moment and
/// folds away, its clip ending with the ribbon hidden. The panel itself stays open until the match ends.
/// </summary>
public static class RoundBannerTemplates
{
    /// <summary>
    /// Names the ribbon object and also addresses it in the clip, whose paths start at the root
    /// that carries the AnimPlayer.
    /// </summary>
    public const string BannerPath = "Banner";
    public const string ShowState = "Show";

    static readonly Vector2 RibbonSize = new(760, 170);
    const float RibbonY = 420f;
    const int TextFont = 72;
    /// <summary>
    /// Points on the clip's timeline in seconds, not durations: the fold runs from 1.4 to 1.7, so
    /// it takes 0.3 s.
    /// </summary>
    const float SwellIn = 0.2f, Stay = 1.4f, FoldOut = 1.7f;

    static readonly AnimGraph Graph = BuildGraph();

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArenaTinyVictory))]
    public static SceneObject Victory()
    {
        var root = Banner<UIArenaTinyVictoryView>(UIPanel.UIArenaTinyVictory, "panel_header", "本局胜利");
        root.AddComponent<UIArenaAnimCtrl>();
        return root;
    }

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArenaTinyFail))]
    public static SceneObject Fail() => Banner<UIArenaTinyFailView>(UIPanel.UIArenaTinyFail, "panel_header_blue", "本局失败");

    static SceneObject Banner<TView>(UIPanel panel, string ribbon, string text) where TView : UIBase, new()
    {
        var root = PanelTemplate.Root<TView>(panel);
        var banner = UIBuild.Image(root, BannerPath, RibbonSize, Resources.Load<Sprite>("UI/Kit", ribbon), new Vector2(0, RibbonY));
        banner.RaycastTarget = false;
        var label = UIBuild.Label(banner.SceneObject, "Text", text, RibbonSize, TextFont);
        label.Color = Color.White;
        root.AddComponent<AnimPlayer>().Graph = Graph;
        return root;
    }

    static AnimGraph BuildGraph()
    {
        // The ribbon overshoots to 1.1 at 0.2 s, settles at full size by 0.3 s (0.2 * 1.5), then
        // flattens to 5 % height. The active key at 0 brings it back on a replay, since the last
        // run left it hidden.
        var clip = new AnimClip(ShowState)
            .AddScale(BannerPath, (0f, new Vector3(0.3f, 0.3f, 1f)), (SwellIn, new Vector3(1.1f, 1.1f, 1f)), (SwellIn * 1.5f, Vector3.One), (Stay, Vector3.One), (FoldOut, new Vector3(1f, 0.05f, 1f)))
            .AddActive(BannerPath, (0f, true), (FoldOut, false));
        var graph = new AnimGraph("round banner");
        graph.AddState(ShowState, clip);
        return graph;
    }
}
