using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// Builds the battle scene behind the screens: the gate's background and opponent, the player's car
/// and the two ground shadows, and tells the combat hubs which objects are the two sides. Its first
/// tick builds the current gate; later builds follow the screens' create messages. A missing row
/// or template is logged and only that part is left out.
/// </summary>
public sealed partial class Create : Component
{
    public const string BackgroundFolder = "Background";
    public const string GroundPath = "AirWall/Wall3";
    public const int ActivityMapId = 1;

    public Transform? carPos;
    public Transform? BGPos;
    public Transform? enemyPos;
    public SceneObject? player;
    public SceneObject? bg;
    public SceneObject? enemy;
    public SceneObject? playerShadow;
    public SceneObject? enemyShadow;
    public UIArenaCombatModel? model;

    readonly Subscriptions subscriptions = new();

    protected override void OnCreate()
    {
        // Fetched here, not in the constructor: template prototypes are constructed too.
        model = ModelManager.Initial().GetT<UIArenaCombatModel>();
        carPos = Slot(GameBoot.StageSlots[0]);
        BGPos = Slot(GameBoot.StageSlots[1]);
        enemyPos = Slot(GameBoot.StageSlots[2]);
    }

    Transform? Slot(string name)
    {
        var slot = Transform.Find(name);
        if (slot == null) Log.Error($"{SceneObject.Path}: no child \"{name}\" to build into");
        return slot;
    }

    protected override void OnFirstTick()
    {
        CreateSceneInfo();
        CreatePlayer();
        subscriptions
            .On(MessageEnum.CreatePlayer, CreatePlayer)
            .On(MessageEnum.CreateSceneInfo, CreateSceneInfo)
            .On(MessageEnum.CreateActivity, CreateActivity)
            .On(MessageEnum.CreateWorldBoss, CreateWorldBoss)
            .On(MessageEnum.SelectCreatePlayer, SelectCreatePlayer)
            .On(MessageEnum.CreateArenaPlayer, CreateArenaPlayer)
            .On(MessageEnum.CreateArenaSceneInfo, CreateArenaSceneInfo)
            .On(MessageEnum.CreateArenaEnemy, CreateArenaEnemy);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();
}
