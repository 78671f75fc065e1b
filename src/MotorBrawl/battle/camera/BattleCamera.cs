using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The main camera's battle components and their scene values. They are added while the camera is
/// inactive, so the shakes start disabled and wait to be enabled.
/// </summary>
public static class BattleCamera
{
    /// <summary>The home view: the player's car, close up, with the ground below the middle.</summary>
    public static readonly Vector3 HomePosition = new(BattleStage.PlayerX, HomeY, -10f);
    /// <summary>Below the middle, so the car stands clear of the home screen's buttons and the battle keeps its ground in view.</summary>
    public const float HomeY = -1f;
    public const float HomeViewSize = 7.5f;

    public static void AddTo(SceneObject camera)
    {
        camera.SetActive(false);
        camera.Transform.LocalPosition = HomePosition;
        var view = camera.GetComponent<ViewCamera>() ?? camera.AddComponent<ViewCamera>();
        view.ViewSize = HomeViewSize;
        camera.AddComponent<CameraMove>();
        Disabled(camera.AddComponent<ShakeCamera>(), new Vector3(0.3f, 0.3f, 0f), new Vector3(0f, 0f, 2f));
        var s70005 = Disabled(camera.AddComponent<Shake70005>(), new Vector3(0.15f, 0.15f, 0f), Vector3.Zero);
        s70005.cycleTime = 0.15f;
        s70005.cycleCount = 4;
        var s70006 = Disabled(camera.AddComponent<Shake70006>(), new Vector3(0.2f, 0.2f, 0f), Vector3.Zero);
        s70006.cycleTime = 0.2f;
        s70006.cycleCount = 5;
        camera.SetActive(true);
    }

    /// <summary>Starts one shake of this type on the main camera (enabling starts it); false when the camera has none.</summary>
    public static bool Shake<T>() where T : CameraShake
    {
        var camera = ViewCamera.Main;
        var shake = camera != null && Component.Alive(camera.SceneObject) ? camera.SceneObject.GetComponent<T>() : null;
        if (shake == null) return false;
        shake.Enabled = true;
        return true;
    }

    static T Disabled<T>(T shake, Vector3 position, Vector3 angle) where T : CameraShake
    {
        shake.Enabled = false;
        shake.positionShake = position;
        shake.angleShake = angle;
        return shake;
    }
}
