/*
 * Turns Disgorge calls into thrown pickups and touches into animator flags. Creation picks the
 * pickup template and finds the spawn child; Disgorge then copies that template at the child, once
 * per pickup. The trigger callbacks switch isAnim, which lets OnFrame run its timer and redraw
 * num, and num decides the flinch at the next contact. The EnemyDie message, subscribed on the
 * first tick and dropped at teardown, sets off the explosion.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The activity target 20003: it stands still, throws out coins or material as the player's
/// weapons wear it down, and flinches while something touches it.
/// </summary>
public sealed class EnemyActivity : Component, IActivityDisgorge
{
    public const string PickupFolder = "Model";
    public const string CoinPickup = "3D_coin_1";
    public const string MaterialPickup = "3D_material_1";
    public const string SpawnChild = "Pos";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    public const string Wait = "Wait";

    /// <summary>Seconds of contact before the flinch variant is drawn again.</summary>
    public const float RedrawAfter = 3f;

    readonly Subscriptions subscriptions = new();

    public Transform? shadow;
    public SceneObject? res;
    public Transform? pos;
    public AnimPlayer? anim;
    public bool isAnim;
    public float animTime = RedrawAfter;
    /// <summary>
    /// Flinch variant: 1 plays Hit1, any other value Hit2. It starts at 0, so a first contact
    /// before any redraw shows Hit2.
    /// </summary>
    public int num;

    protected override void OnCreate()
    {
        // The choice is made once, here: a later change of the player's interest leaves this
        // target's pickups as they are.
        var pickup = PlayerDataManager.Initial().GetInterestEnum() == InterestEnum.Strengthen ? MaterialPickup : CoinPickup;
        res = ResourcesManager.Initial().LoadRes<SceneObject>(PickupFolder, pickup);
        if (res == null) Log.Warning($"no pickup template {PickupFolder}/{pickup}; the target throws nothing");
        pos = Transform.Find(SpawnChild);
        if (pos == null) Log.Warning($"{SceneObject.Path}: no \"{SpawnChild}\"; the target throws nothing");
        anim = GetComponent<AnimPlayer>();
    }

    public void Init(Transform Shadow) => shadow = Shadow;

    /// <summary>Throws out <paramref name="num"/> pickups, one sound each.</summary>
    public void Disgorge(int num)
    {
        if (res == null || pos == null) return;
        // Here num is the parameter, which hides the flinch field of the same name; zero or less
        // throws nothing.
        for (int i = 0; i < num; i++)
        {
            AudioManager.Initial().GetActivityOut();
            var pickup = Instantiate(res, pos).GetComponent<ActtivityItem>();
            if (pickup != null) pickup.AddForce();
            else Log.Warning($"{res.Name} has no pickup behaviour; it is not thrown");
        }
    }

    protected override void OnFirstTick() => subscriptions.Guarded(this, MessageEnum.EnemyDie, Die);
    protected override void OnTeardown() => subscriptions.RemoveAll();

    protected override void OnTriggerBegin(Collider other)
    {
        if (Ignored(other)) return;
        isAnim = true;
        SetFlinch(num == 1, num != 1, false);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (Ignored(other)) return;
        isAnim = false;
        SetFlinch(false, false, true);
    }

    protected override void OnFrame()
    {
        if (!isAnim) return;
        animTime -= Time.DeltaTime;
        // Changes only the number; the animator follows at the next OnTriggerBegin.
        if (animTime <= 0f) num = Rand.Range(0, 2);
    }

    static bool Ignored(Collider other) =>
        other.SceneObject.Layer is GameLayers.ActivityPickups or GameLayers.Scenery;

    /// <summary>
    /// Writes all three flags together, so that exactly one is true after either caller.
    /// </summary>
    void SetFlinch(bool hit1, bool hit2, bool wait)
    {
        if (anim == null) return;
        anim.SetBool(Hit1, hit1);
        anim.SetBool(Hit2, hit2);
        anim.SetBool(Wait, wait);
    }

    void Die() => EnemyDeath.Explode(shadow, Transform, EnemyDeath.BossBlast);
}
