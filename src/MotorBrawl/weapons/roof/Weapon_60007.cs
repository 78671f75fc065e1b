using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The lightning gun: its coil glows while armed; bolts leave its muzzle and the impact rides on the rival.</summary>
public sealed class Weapon_60007 : LightningWeapon
{
    public Transform? lighting;
    public Transform? pos;

    protected override WeaponMount SoundPanel => WeaponMount.Roof;

    protected override void OnCreate()
    {
        lighting = Transform.Find("Cannonbarrel/Lighting");
        pos = Transform.Find("Pos");
        if (lighting == null || pos == null) WeaponKit.Once($"{GetType().Name}: its glow or muzzle is missing");
    }

    public override void ChangeGame()
    {
        if (lighting != null) lighting.SceneObject.SetActive(true);
        base.ChangeGame();
    }

    public override void EndGame()
    {
        base.EndGame();
        if (lighting != null) lighting.SceneObject.SetActive(false);
    }

    protected override void Strike(Transform rival)
    {
        var muzzle = pos ?? Transform;
        var bolt = StrikeEffect(Bolt, muzzle);
        StrikeEffect(Impact, rival);
        if (bolt == null) return;
        // Undo the weapon's own turn so the bolt's frame faces the way the car faces.
        float z = Transform.EulerAngles.Z;
        bolt.Transform.Rotation = isPlayer ? Rotations.FromEuler(0f, 0f, 360f - z) : Rotations.FromEuler(0f, 180f, z);
        Reach(bolt, rival);
    }
}
