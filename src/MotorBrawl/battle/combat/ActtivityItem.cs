/*
 * Runs a pickup's short life: AddForce throws and sizes it, then it disappears when its time runs
 * out or when the player's car touches it. A touch shows an effect, plays a sound and, outside the
 * arena, adds to the award count on CombatManager. The creator must set rig before calling
 * AddForce, or the pickup is only resized.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>A coin or material pickup thrown out by the activity target; the player's car collects it.</summary>
public sealed class ActtivityItem : Component
{
    public const string EffectFolder = "Effect";
    public const string CoinEffect = "Coin_Stars_plus10";
    public const string MaterialEffect = "Coin_Stars_plus1";
    public const float EffectSeconds = 1f;

    // The throw: a whole-number force up and to the left (upper bounds excluded), and a random size.
    const int ForceXMin = -75, ForceXMax = -35;
    const int ForceYMin = 25, ForceYMax = 95;
    const float ScaleMin = 0.5f, ScaleMax = 1.5f;

    public RigidBody? rig;
    /// <summary>
    /// Seconds left, counted down by frame time.
    /// </summary>
    public float existTime = 5f;

    /// <summary>Launches a freshly made pickup.</summary>
    public void AddForce()
    {
        // Gives x from -75 to -36 and y from 25 to 94.
        var force = new Vector2(Rand.Range(ForceXMin, ForceXMax), Rand.Range(ForceYMin, ForceYMax));
        if (rig != null) rig.AddForce(force, ForceMode.Force);
        else Log.Warning($"pickup {SceneObject.Path} has no body to throw");
        float s = Rand.Range(ScaleMin, ScaleMax);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void OnFrame()
    {
        existTime -= Time.DeltaTime;
        if (existTime <= 0f) Destroy(SceneObject);
    }

    protected override void OnContactBegin(Collision contact)
    {
        if (contact.Other.Tag != "Player") return;
        ShowEffect();
        var audio = AudioManager.Initial();
        audio.PlaySound(audio.activityEat, false);
        // Arena matches skip the count but keep the effect and sound.
        if (Main.gameMode < GameMode.arena) CombatManager.Initial().AddAward();
        Destroy(SceneObject);
    }

    void ShowEffect()
    {
        var name = PlayerDataManager.Initial().GetInterestEnum() == InterestEnum.Money ? CoinEffect : MaterialEffect;
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, name);
        if (template == null)
        {
            // A missing effect costs only the visual; the caller still counts and removes the
            // pickup.
            Log.Warning($"no effect {EffectFolder}/{name}");
            return;
        }
        var effect = Objects.Instantiate(template, Transform.Position, Transform.Rotation);
        // Hung two levels up, not under the pickup, so it outlasts the pickup's destruction.
        effect.Transform.SetParent(Transform.Parent?.Parent, true);
        Destroy(effect, EffectSeconds);
    }
}
