using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The common end of every battle start: the battle screen opens and the camera begins its opening move.</summary>
public static class BattleStart
{
    /// <summary>Opens the battle screen, then starts the camera (whose end sends <c>ChangeGame</c>).</summary>
    public static void OpenCombatAndCamera(UIPanel combat = UIPanel.UICombat)
    {
        UIManager.Initial().UIOpenPanel(combat);
        StartCamera();
    }

    public static void StartCamera()
    {
        var camera = Objects.FindByName(GameBoot.MainCameraName)?.GetComponent<CameraMove>();
        if (camera == null) Log.Error($"no {nameof(CameraMove)} on {GameBoot.MainCameraName}; the battle camera does not move");
        else camera.Init();
    }
}
