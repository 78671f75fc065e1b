using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The rear mount's share of the weapon pattern: a fractional value, the cooldown of its row, arming
/// and disarming, and the sounds it takes at each fight's start. Without its row it stays idle.
/// </summary>
public abstract class RearWeapon : ArmedWeapon, IRearWeapon
{
    public float cd;
    public float value;
    public bool isGame;
    public AudioSource? source;

    /// <summary>False when the weapon's row is missing: it never acts.</summary>
    protected bool Ready { get; private set; }

    protected abstract int Id { get; }

    public void Init(bool isPlayer, float attack)
    {
        this.isPlayer = isPlayer;
        value = attack;
        var row = WeaponKit.BuffRow(Id);
        if (row == null) return;
        cd = row.cd;
        Ready = Configure(row);
    }

    /// <summary>Reads the rest of the row; false when what the weapon needs is missing.</summary>
    protected virtual bool Configure(BuffWeapon row) => true;

    /// <summary>Registers the weapon's sounds of its side.</summary>
    protected abstract void Sounds();

    public override void ChangeGame()
    {
        isGame = true;
        Sounds();
        Armed();
    }

    public override void EndGame()
    {
        isGame = false;
        Disarmed();
    }

    protected virtual void Armed() { }
    protected virtual void Disarmed() { }

    protected sealed override void OnFrame()
    {
        if (isGame && Ready) Tick();
    }

    /// <summary>The armed frame's work.</summary>
    protected abstract void Tick();

    /// <summary>The cooldown loop: true on the frame the timer reaches the cooldown, which starts it again.</summary>
    protected bool CooledDown(ref float timer)
    {
        timer += Time.DeltaTime;
        if (timer < cd) return false;
        timer = 0f;
        return true;
    }

    /// <summary>The animation player on a child of the weapon, or null (logged once).</summary>
    protected AnimPlayer? PlayerOn(string path)
    {
        var player = Transform.Find(path)?.SceneObject.GetComponent<AnimPlayer>();
        if (player == null) WeaponKit.Once($"{GetType().Name}: no animation player on \"{path}\"");
        return player;
    }

    /// <summary>Sets a bool of an animation player that may be missing.</summary>
    protected static void Flag(AnimPlayer? player, string name, bool on) => player?.SetBool(name, on);
}
