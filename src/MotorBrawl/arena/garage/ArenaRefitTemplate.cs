using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena garage beside the lobby's window, where the lobby's slide brings it into view: the
/// garage's whole window without its pop-up (car stage and carousel, statistics, tabs with the
/// equip/strengthen switch, the material count with its "+", the weapon lists and the info popup),
/// with the close button at top left and a Done button at top right.
/// </summary>
public static class ArenaRefitTemplate
{
    public const string Name = "ArenaRefit";
    public const string Title = "竞技场改装";
    public const string DoneText = "完成";
    const float WindowY = 53f;
    const float TitleY = 686f;
    const float DoneX = 410f;
    const float DoneY = 682f;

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
        Text(panel, "Title", Title, V(500, 80), V(0, TitleY), HeadlineFont, Ink);
        var general = UIBuild.Fill(panel, "General").SceneObject;
        UIRefitTemplate.BuildProperties(general);
        var btn = UIRefitTemplate.BuildButtons(general);
        Button(btn, "Btn_Done", DoneText, V(180, 84), V(DoneX, DoneY), "btn_green");
        UIRefitTemplate.BuildFossil(general);
        UIRefitTemplate.BuildDepot(panel);
        UIRefitTemplate.BuildCarousel(refit, 0f);
        UIRefitTemplate.BuildInfo(refit);
        refit.AddComponent<UIArenaRefit>();
        return refit;
    }
}
