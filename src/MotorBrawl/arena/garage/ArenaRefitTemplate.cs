using MotorBrawl.Engine;
using static MotorBrawl.ScreenKit;

namespace MotorBrawl;

/// <summary>
/// The arena garage beside the lobby's window, where the lobby's slide brings it into view: the
/// garage's cream window with its car stage, the same car carousel with its arrows, the slot's
/// caption, the garage's tabs and weapon lists, and the close button at top left.
/// </summary>
public static class ArenaRefitTemplate
{
    public const string Name = "ArenaRefit";
    public const string Title = "竞技场改装";
    public const string Hint = "选择一辆汽车放入车位";
    public const string DoneText = "完成";
    const float WindowY = 53f;
    const float HintY = 150f;
    const float DoneX = 390f;
    const float DoneY = 40f;

    public static SceneObject Build(SceneObject lobby, float x)
    {
        var rect = UIBuild.Fill(lobby, Name);
        rect.AnchoredPosition = V(x, 0f);
        var refit = rect.SceneObject;
        // The carousel's far cards stay inside the garage's screen, never over the lobby beside it.
        refit.AddComponent<RectMask>();
        var reality = UIBuild.Image(refit, "Reality", V(UIRefitTemplate.WindowWidth, UIRefitTemplate.WindowHeight), Kit("panel_window"), V(0, WindowY)).SceneObject;
        // The children keep the single garage's places in its window.
        var panel = UIBuild.Fill(reality, "RefitPanel").SceneObject;
        Decor(panel, "CarStage", V(1000, 440), V(0, 418), Kit("panel_inner_dark")).Type = ImageType.Sliced;
        Text(panel, "Title", Title, V(500, 80), V(0, 686), HeadlineFont, Ink);
        Text(panel, "Hint", Hint, V(900, 70), V(0, HintY), BodyFont + 4, Ink);
        var general = UIBuild.Fill(panel, "General").SceneObject;
        var btn = UIRefitTemplate.BuildButtons(general);
        Button(btn, "Btn_Done", DoneText, V(200, 96), V(DoneX, DoneY), "btn_green");
        UIRefitTemplate.BuildDepot(panel);
        UIRefitTemplate.BuildCarousel(refit, 0f);
        refit.AddComponent<UIArenaRefit>();
        return refit;
    }
}
