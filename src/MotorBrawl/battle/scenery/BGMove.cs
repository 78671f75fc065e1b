using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The background's parallax: layer i of "BGMove" slides against the camera by a tenth of the
/// camera's x per index, once a battle is entered, until the background goes.
/// </summary>
public sealed class BGMove : Component
{
    /// <summary>Share of the camera's x each layer index slides by.</summary>
    public const float Rate = -0.1f;
    /// <summary>The camera x the unmoved layout is drawn for.</summary>
    public const float RestCameraX = 2.188565f;

    public List<Transform> trfList = new();
    public Transform? mainCamera;
    public bool isMove;

    readonly Subscriptions subscriptions = new();

    protected override void OnCreate()
    {
        mainCamera = ViewCamera.Main?.Transform;
        trfList = new List<Transform>();
        var layers = Transform.Find(BackgroundTemplates.LayersChild);
        if (layers == null) return;
        for (int i = 0; i < layers.ChildCount; i++) trfList.Add(layers.GetChild(i));
    }

    protected override void OnFirstTick()
    {
        Lay(RestCameraX);
        subscriptions.On(MessageEnum.BGMove, Move);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public void Move() => isMove = true;

    protected override void OnFrame()
    {
        if (isMove && mainCamera != null) Lay(mainCamera.Position.X);
    }

    void Lay(float cameraX)
    {
        for (int i = 0; i < trfList.Count; i++)
        {
            var at = trfList[i].LocalPosition;
            trfList[i].LocalPosition = new Vector3(i * Rate * cameraX, at.Y, at.Z);
        }
    }
}
