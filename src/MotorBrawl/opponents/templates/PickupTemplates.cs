/*
 * Registers one builder for each of the two pickups, coin and material; both run the same build
 * steps, so they differ only in name and picture.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Opponents;

/// <summary>The activity target's pickups: a small body thrown out of the target, collected on touch.</summary>
public static class PickupTemplates
{
    /// <summary>
    /// Sizes only the collider, a circle 0.56 units across; the picture is not scaled with it, so a
    /// change here needs a matching picture.
    /// </summary>
    public const float Radius = 0.28f;
    public const float Mass = 0.4f;
    public const float Bounciness = 0.3f;

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        registry.Register(EnemyActivity.PickupFolder, EnemyActivity.CoinPickup, () => Build(EnemyActivity.CoinPickup, "pickup_coin"));
        registry.Register(EnemyActivity.PickupFolder, EnemyActivity.MaterialPickup, () => Build(EnemyActivity.MaterialPickup, "pickup_material"));
    }

    static SceneObject Build(string name, string picture)
    {
        var root = new SceneObject(name) { Layer = GameLayers.ActivityPickups };
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        var circle = root.AddComponent<CircleCollider>();
        circle.Radius = Radius;
        circle.Bounciness = Bounciness;
        OpponentArt.Show(root, picture, OpponentArt.EffectOrder);
        // The item is handed the body made above, so the body has to be added first.
        root.AddComponent<ActtivityItem>().rig = body;
        return root;
    }
}
