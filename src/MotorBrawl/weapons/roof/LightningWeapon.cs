using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The lightning weapons: a second after the fight starts and then every 2 to 3 s a burst begins,
/// striking the rival 3 or 4 times 0.2 s apart with a bolt drawn from the weapon to the rival.
/// </summary>
public abstract class LightningWeapon : ArmedWeapon, IWeapon
{
    public const string Bolt = "30006_ATk";
    public const string Impact = "30006_Hit";
    public static readonly string[] BoltLines = ["Line (1)", "Line"];
    public const float FirstBurst = 1f;
    public const float BurstEveryMin = 2f, BurstEveryMax = 3f;
    public const int StrikesMin = 3, StrikesMax = 4;
    public const float StrikeGap = 0.2f;
    public const float StrikeSeconds = 1f;
    public const float Volume = 0.2f;
    /// <summary>How far a bolt's inner points stray from the straight line, in world units.</summary>
    public const float Zigzag = 0.22f;

    public int attack;
    public Transform? target;
    public bool isAttack;
    public float attackCd;
    public bool isCreate;
    public int attackCount;
    public float attackInterval;

    /// <summary>The source the weapon's crack sounds on.</summary>
    protected abstract WeaponMount SoundPanel { get; }

    public void Init(bool isPlayer, int attack)
    {
        this.isPlayer = isPlayer;
        this.attack = attack;
        attackAudio = WeaponKit.Sound(SoundPanel, isPlayer, AudioPanel.dudio_60007_ATK, Volume);
    }

    public override void ChangeGame()
    {
        isAttack = true;
        isCreate = false;
        target = LookUpRival();
        attackInterval = StrikeGap;
        attackCd = FirstBurst;
    }

    public override void EndGame() => isAttack = false;

    protected override void OnFrame()
    {
        if (!isAttack) return;
        attackCd -= Time.DeltaTime;
        if (attackCd <= 0f)
        {
            attackCd = Rand.Range(BurstEveryMin, BurstEveryMax);
            attackCount = WeaponKit.Draw(StrikesMin, StrikesMax);
            isCreate = true;
        }
        else if (!isCreate) return;
        attackInterval -= Time.DeltaTime;
        if (attackInterval > 0f) return;
        // A rival gone mid-burst takes no strike; the burst runs out all the same.
        if (Alive(target)) Strike(target!);
        attackInterval = StrikeGap;
        WeaponStrike.Restart(attackAudio);
        if (Alive(target)) WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Remote);
        attackCount--;
        if (attackCount <= 0) isCreate = false;
    }

    // A bolt's strips and its path, kept from strike to strike.
    readonly List<LineStrip> strips = new();
    Vector3[] path = [];

    /// <summary>Draws one strike on the rival.</summary>
    protected abstract void Strike(Transform rival);

    /// <summary>A strike's bolt or impact, from the shot pool, back in it after the strike has faded.</summary>
    protected static SceneObject? StrikeEffect(string name, Transform? parent)
    {
        var effect = ShotPool.Take(WeaponKit.EffectFolder, name, parent);
        ShotPool.Retire(effect, StrikeSeconds);
        return effect;
    }

    /// <summary>
    /// Ends each strip of a bolt copy on the rival, in the strip's own frame, however the mount is
    /// turned; the points between zigzag about the straight line, the same way on every strip of the bolt.
    /// </summary>
    protected void Reach(SceneObject bolt, Transform rival)
    {
        strips.Clear();
        foreach (var name in BoltLines)
        {
            var strip = bolt.Transform.Find(name)?.SceneObject.GetComponent<LineStrip>();
            if (strip != null) strips.Add(strip);
            else WeaponKit.Once($"{bolt.Name}: no line strip \"{name}\"");
        }
        if (strips.Count == 0) return;
        int points = 2;
        foreach (var strip in strips) points = Math.Max(points, strip.PointCount);
        var from = bolt.Transform.Position;
        var to = rival.Position;
        var d = new Vector3(-(to.Y - from.Y), to.X - from.X, 0f);
        var across = d == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(d);
        if (path.Length < points) path = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            float jag = i == 0 || i == points - 1 ? 0f : Rand.Range(-Zigzag, Zigzag);
            path[i] = Vector3.Lerp(from, to, t) + across * jag;
        }
        foreach (var strip in strips)
        {
            strip.PointCount = points;
            for (int i = 1; i < points; i++)
                strip.SetPoint(i, strip.UseWorldSpace ? path[i] : strip.Transform.InverseTransformPoint(path[i]));
        }
    }
}
