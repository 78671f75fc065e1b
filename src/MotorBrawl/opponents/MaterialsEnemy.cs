using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The coin car 20001 and the material car 20002: unarmed, they drive at the player at 500 from
/// the first frame of the fight, and their hood blows off when their hit points fall to 70 %.
/// </summary>
public sealed class MaterialsEnemy : EnemyCarComponent, IGateOpponent, IHoodExplode
{
    public const string HoodChild = "Hood";
    public const string CoinBlast = "Cashblast";
    public const string MaterialBlast = "materialblast";
    public const float HoodVolume = 0.3f;

    public static readonly EnemyCarRules Rules = new()
    {
        Speed = 500f,
        RightSpeed = 500f,
        StartDelay = null,
        Bonuses = false,
        AlwaysStageSprings = true,
        TagsWheels = false,
        Weapons = null,
        ShadowScale = EnemyShadow.RewardCarScale,
        ShadowFollowsWhileDriving = true,
    };

    public MaterialsEnemy() : base(Rules) { }

    public SceneObject? hood;

    /// <summary>The hood blast's effect name, or null for a car that has none.</summary>
    public string? effect;

    public void Init(CheckPoin poin, Transform shadow)
    {
        hood = Transform.Find(HoodChild)?.SceneObject;
        if (hood == null) Log.Warning($"{SceneObject.Path}: no \"{HoodChild}\"; the hood blast shows nothing");
        effect = poin.carID switch
        {
            GameIds.MaterialCar => MaterialBlast,
            GameIds.CoinCar => CoinBlast,
            _ => null,
        };
        Car.Init(poin, shadow);
    }

    /// <summary>The coin sound, the blast riding on the car, and the hood gone.</summary>
    public void HoodExplode()
    {
        var audio = AudioManager.Initial();
        audio.PlaySound(audio.AddCombatSound(AudioSourcePanel.EnemyFrontSound, AudioPanel.Cash_20001, HoodVolume, false));
        if (effect != null) EnemyDeath.Play(effect, Transform);
        hood?.SetActive(false);
    }
}
