using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The battle camera: the opening move and zoom that start a fight (the only sender of
/// <see cref="MessageEnum.ChangeGame"/>), then following the cars' midpoint with a view size from
/// their distance; back to the home view when a result screen returns.
/// </summary>
public sealed class CameraMove : Component
{
    /// <summary>World units a second of the opening slide.</summary>
    public const float OpeningSpeed = 20f;
    /// <summary>View size added per frame of the opening zoom, whatever the frame time.</summary>
    public const float ZoomStep = 0.15f;
    /// <summary>Car distance at which the following view reaches <see cref="MaxSize"/>.</summary>
    public const float FullViewDistance = 10f;

    public Transform? player;
    public Transform? enemy;
    public ViewCamera? main;
    public float orgsize;
    public Vector3 orgsizePos;
    public Vector3 pos;
    public bool isCamera;
    public bool isCombat;
    public float MaxSize;
    public float MaiSize;

    readonly Subscriptions subscriptions = new();

    public CameraMove()
    {
        MaxSize = 13f;
        MaiSize = 8f;
    }

    protected override void OnFirstTick()
    {
        main = SceneObject.GetComponent<ViewCamera>() ?? ViewCamera.Main;
        orgsize = main?.ViewSize ?? ViewCamera.DefaultViewSize;
        orgsizePos = Transform.Position;
        subscriptions.On(MessageEnum.Camera, Restoration).On(MessageEnum.CloseCombat, CloseCombat);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>Starts the opening move toward the cars' midpoint; needs both cars.</summary>
    public void Init()
    {
        StopShakes();
        var hub = CombatHub.Current;
        var p = hub.GetPlayer();
        var e = hub.GetEnemy();
        if (!Objects.Alive(p) || !Objects.Alive(e))
        {
            Log.Error("the battle camera needs both cars; the fight does not start");
            return;
        }
        player = p!.Transform;
        enemy = e!.Transform;
        if (!CombatHub.IsArena) UIManager.Initial().UIOpenPanel(UIPanel.UIEtch);
        isCamera = true;
        pos = Midpoint();
    }

    /// <summary>The fight is decided: the camera stays where it is.</summary>
    public void CloseCombat() => isCombat = false;

    /// <summary>Back to the home view the scene started with.</summary>
    public void Restoration()
    {
        StopShakes();
        isCamera = false;
        if (main != null) main.ViewSize = orgsize;
        Transform.Position = orgsizePos;
    }

    protected override void OnFrame()
    {
        if (isCamera && main != null) Opening(main);
        if (isCombat && CarsAlive())
        {
            pos = Midpoint();
            Transform.Position = pos;
        }
    }

    void Opening(ViewCamera camera)
    {
        Transform.Position = MoveTowards(Transform.Position, pos, OpeningSpeed * Time.DeltaTime);
        camera.ViewSize += ZoomStep;
        if (camera.ViewSize < MaxSize || Transform.Position.Y != pos.Y) return;
        camera.ViewSize = MaxSize;
        isCamera = false;
        isCombat = true;
        MessageManage.Initial().Send(MessageEnum.ChangeGame);
    }

    protected override void OnLateFrame()
    {
        if (!isCombat || main == null || !CarsAlive()) return;
        float d = Vector3.Distance(enemy!.Position, player!.Position);
        main.ViewSize = Math.Clamp(MaxSize - (FullViewDistance - d), MaiSize, MaxSize);
    }

    bool CarsAlive() => player != null && enemy != null && Objects.Alive(player.SceneObject) && Objects.Alive(enemy.SceneObject);

    Vector3 Midpoint()
    {
        var at = Transform.Position;
        return new Vector3((enemy!.Position.X + player!.Position.X) / 2f, at.Y, at.Z);
    }

    // A shake still running would put its battle pose back over the pose set here.
    void StopShakes()
    {
        foreach (var shake in SceneObject.GetComponents<CameraShake>()) shake.Enabled = false;
    }

    /// <summary>Straight toward the target by at most <paramref name="maxDelta"/>, landing on it exactly.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float length = delta.Length();
        if (length <= maxDelta || length == 0f) return target;
        return current + delta / length * maxDelta;
    }
}
