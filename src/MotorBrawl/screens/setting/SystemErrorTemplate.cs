/*
 * Builds the three error popups from one layout. Each registered method hands its view type and
 * panel id to the shared builder, and nothing else differs, so a change to the layout reaches all
 * three.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The error popups: a red-rimmed window with the error in a well and a confirm button.</summary>
public static class SystemErrorTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIError))]
    public static SceneObject Error() => Build<UIErrorView>(UIPanel.UIError);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UINetWorkError))]
    public static SceneObject NetworkError() => Build<UINetworkErrorView>(UIPanel.UINetWorkError);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UISaveError))]
    public static SceneObject SaveError() => Build<UISaveErrorView>(UIPanel.UISaveError);

    static SceneObject Build<TView>(UIPanel panel) where TView : SystemErrorView, new()
    {
        var root = PanelTemplate.Root<TView>(panel);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        var reality = UIBuild.Window(root, "Reality", V(800, 480), Kit("panel_window_red")).SceneObject;
        // The window is 480 high, so y = 240 puts the header's centre on its top edge, half of it
        // above.
        var header = Decor(reality, "Header", V(440, 100), V(0, 240), Kit("panel_header")).SceneObject;
        Text(header, "Title", "提示", V(400, 90), V(0, 4), 48, Color.White);
        var well = Decor(reality, "ErrorBG", V(680, 170), V(0, 40), Kit("panel_inner")).SceneObject;
        Text(well, "ErrorText", "", V(640, 150), V(0, 0), 40, Ink);
        // The button spans y -205 to -95, between the well's bottom at -45 and the window's at
        // -240.
        Button(reality, "Btn_Close", "确认", V(300, 110), V(0, -150), "btn_green");
        return root;
    }
}
