using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Platform;

namespace MotorBrawl.Framework;

/// <summary>
/// Builds the game's one scene in code and starts it: the main camera, the canvas with its layers,
/// the audio sources, then the start-up object, whose <see cref="Main"/> runs the start-up as it is attached.
/// </summary>
public static class GameBoot
{
    public const string StartupObjectName = "Main";
    public const string MainCameraName = "Main Camera";

    // The world lies at z = 0; the camera stands in front of it, looking along +z.
    static readonly Vector3 CameraRest = new(0f, 0f, -10f);

    /// <summary>Children of the start-up object that hold the player's car, the background and the opponent.</summary>
    public static readonly IReadOnlyList<string> StageSlots = ["Car", "Background", "Enemy"];

    /// <summary>Builds and starts the scene on <paramref name="host"/>. A failed start-up leaves only its error on screen.</summary>
    public static Main BuildScene(Host host)
    {
        host.MakeCurrent();
        // The game's templates are registered here, so the window and the tests boot the same scene.
        host.Resources.Templates.RegisterFrom(typeof(GameBoot).Assembly);
        BuildCamera();
        BuildCanvas();
        AudioScene.Build();
        BuildPlatformReceivers();
        var start = new SceneObject(StartupObjectName);
        foreach (var slot in StageSlots) start.AddChild(slot);
        BattleStage.PlaceSlots(start);
        var main = start.AddComponent<Main>();
        if (main.StartupFailure != null) StartupErrorScreen.Show(host, main.StartupFailure);
        return main;
    }

    static void BuildCamera()
    {
        var camera = new SceneObject(MainCameraName) { Tag = DrawingSystem.MainCameraTag };
        camera.Transform.LocalPosition = CameraRest;
        camera.AddComponent<ViewCamera>();
        BattleCamera.AddTo(camera);
    }

    /// <summary>The objects the outside world's notices are addressed to, and the hidden gesture.</summary>
    static void BuildPlatformReceivers()
    {
        new SceneObject(xiaomiAdCallback.ObjectName).AddComponent<xiaomiAdCallback>();
        new SceneObject(PurchaseShop.ObjectName).AddComponent<PurchaseShop>();
        new SceneObject(VantorGesture.ObjectName).AddComponent<VantorGesture>();
    }

    internal static void BuildCanvas() =>
        UIBuild.Canvas(UIManager.RootName, UIManager.CanvasName, Enum.GetNames<UILayer>());
}
