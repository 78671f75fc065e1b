using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.ScreenKit;

namespace MotorBrawl;

/// <summary>The arena garage beside the lobby's window, placed where the lobby's slide brings it into view.</summary>
public static class ArenaRefitTemplate
{
    public const string Name = "ArenaRefit";
    public const string CloseText = "返回";

    public static SceneObject Build(SceneObject lobby, float x)
    {
        var rect = UIBuild.Fill(lobby, Name);
        rect.AnchoredPosition = new Vector2(x, 0f);
        var refit = rect.SceneObject;
        var reality = UIBuild.Fill(refit, "Reality").SceneObject;
        var panel = UIBuild.Fill(reality, "RefitPanel").SceneObject;
        var general = UIBuild.Fill(panel, "General").SceneObject;
        var btn = UIBuild.Fill(general, "Btn").SceneObject;
        Button(btn, "Btn_Close", CloseText, V(360, 130), V(0, -760), "btn_orange");
        refit.AddComponent<UIArenaRefit>();
        return refit;
    }
}
