using MotorBrawl.Engine;
using static MotorBrawl.ScreenKit;

namespace MotorBrawl;

/// <summary>
/// The arena garage beside the lobby's window, where the lobby's slide brings it into view: the
/// garage's cream window with its car stage, the same car carousel with its arrows, the slot's
/// caption, and the close button at top left.
/// </summary>
public static class ArenaRefitTemplate
{
    public const string Name = "ArenaRefit";
    public const string Title = "竞技场改装";
    public const string Hint = "选择一辆汽车放入车位";
    public const string DoneText = "完成";
    const float WindowHeight = 860f;
    const float WindowY = 340f;

    public static SceneObject Build(SceneObject lobby, float x)
    {
        var rect = UIBuild.Fill(lobby, Name);
        rect.AnchoredPosition = V(x, 0f);
        var refit = rect.SceneObject;
        // The carousel's far cards stay inside the garage's screen, never over the lobby beside it.
        refit.AddComponent<RectMask>();
        var reality = UIBuild.Image(refit, "Reality", V(UIRefitTemplate.WindowWidth, WindowHeight), Kit("panel_window"), V(0, WindowY)).SceneObject;
        // The children keep the single garage's places, counted from the screen's centre.
        var panel = UIBuild.Element(reality, "RefitPanel", V(UIRefitTemplate.WindowWidth, UIRefitTemplate.WindowHeight), V(0, -WindowY)).SceneObject;
        Decor(panel, "CarStage", V(1000, 440), V(0, 418), Kit("panel_inner_dark")).Type = ImageType.Sliced;
        Text(panel, "Title", Title, V(500, 80), V(0, 686), HeadlineFont, Ink);
        Text(panel, "Hint", Hint, V(900, 70), V(0, 150), BodyFont + 4, Ink);
        var general = UIBuild.Fill(panel, "General").SceneObject;
        var btn = UIBuild.Fill(general, "Btn").SceneObject;
        var close = Picture(btn, "Btn_Close", V(100, 100), V(-462, 676), Kit("btn_round_red")).SceneObject;
        Decor(close, "Icon", V(60, 60), V(0, 0), Kit("icon_back"));
        Button(btn, "Btn_Done", DoneText, V(420, 130), V(0, 20), "btn_green");
        UIRefitTemplate.BuildCarousel(refit, 0f);
        refit.AddComponent<UIArenaRefit>();
        return refit;
    }
}
