/*
 * Checks shots, poison and missiles after they leave the weapon: whom they hit, what damage and
 * push they give, and when they end. Ready sets the two cars far apart, a Fire helper puts a
 * projectile just left of its victim, and Init gives it a side and an attack before frames are
 * stepped. Its isEquip argument is true for the player's shots, which hurt the enemy, and false
 * for the reverse. Hits are read from the recording hub and from the cars' velocities. The pool
 * test spawns through WeaponKit instead, and the aim rule is checked as plain arithmetic.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Projectiles and poison fired by hand on the field: pushes, damage, walls, life and rolls.</summary>
public sealed class ProjectileTests
{
    const int Attack = 7;

    /// <summary>
    /// The template is loaded by the type's own name, so the two must match. The shot is returned
    /// without Init, which the caller must call before stepping frames, with arguments that differ
    /// by kind.
    /// </summary>
    static T Fire<T>(WeaponField field, SceneObject victim, float distance = 1.6f) where T : Component, new()
    {
        field.Run.Host.MakeCurrent();
        var name = typeof(T).Name;
        var shot = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, name)!);
        shot.Transform.Position = victim.Transform.Position - new Vector3(distance, 0f, 0f);
        return shot.AddComponent<T>();
    }

    /// <summary>
    /// The enemy is placed 40 units above the player, so a shot aimed along X at one car does not
    /// meet the other.
    /// </summary>
    static void Ready(WeaponField field)
    {
        field.Light(field.Player);
        field.Light(field.Enemy);
        field.Player.Transform.Position = WeaponField.Origin;
        field.Enemy.Transform.Position = WeaponField.Origin + new Vector3(0f, 40f, 0f);
    }

    /// <summary>
    /// Columns: bullet kind, whether the player fired it, the X push, then the lowest and highest Y
    /// push. Side matters for two kinds: 60003 pushes X by -30 or 30, and 60005 starts its Y range
    /// at -20 for the player's shots and 20 for the enemy's.
    /// </summary>
    public static readonly TheoryData<string, bool, float, float, float> Pushes = new()
    {
        { nameof(Bullet_10009), true, -3f, 4f, 7f }, { nameof(Bullet_10009), false, -3f, 4f, 7f },
        { nameof(Bullet_60001), true, -3f, 4f, 7f }, { nameof(Bullet_60001), false, -3f, 4f, 7f },
        { nameof(Bullet_60002), true, 0f, 0f, 1f }, { nameof(Bullet_60002), false, 0f, 0f, 1f },
        { nameof(Bullet_60003), true, -30f, 25f, 35.5f }, { nameof(Bullet_60003), false, 30f, 25f, 35.5f },
        { nameof(Bullet_60005), true, -3f, -20f, 30f }, { nameof(Bullet_60005), false, -3f, 20f, 30f },
        { nameof(Bullet_60006), true, 0f, 0f, 1f }, { nameof(Bullet_60006), false, 0f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void AShotHurtsAndPushesItsVictimByTheTableOfItsKindAndSide(string kind, bool isEquip, float x, float yFrom, float yTo)
    {
        using var field = new WeaponField();
        Ready(field);
        var victim = isEquip ? field.Enemy : field.Player;
        var own = isEquip ? field.Player : field.Enemy;
        // The extremes of the vertical draw, one shot each.
        foreach (var high in new[] { false, true })
        {
            field.Hub.Calls.Clear();
            field.Random.High = high;
            // The first shot's push is wiped out, otherwise the second would be added to it and
            // miss the table's values.
            victim.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
            var shot = Fire(field, kind, victim, isEquip);
            field.Frames(20);
            Assert.False(Objects.Alive(shot), "the shot ends at its hit");
            // Searching for the first HP line lets a kind report other effects as well without
            // failing the test.
            Assert.Equal(isEquip ? "EnemyReduceHP 7 Remote False 0" : "PlayerReduceHP 7 Remote False 0", field.Hub.Calls.First(c => c.Contains("ReduceHP")));
            var v = field.Velocity(victim);
            Assert.Equal(x, v.X, 2);
            Assert.Equal(high ? yTo : yFrom, v.Y, 2);
            Assert.Equal(Vector2.Zero, field.Velocity(own));
        }
    }

    /// <summary>
    /// Serves the table, which holds kinds as text: the class is found by name in the
    /// MotorBrawl.Weapons namespace and must derive from Bullet. Unlike the generic helper, it also
    /// calls Init.
    /// </summary>
    static Component Fire(WeaponField field, string kind, SceneObject victim, bool isEquip)
    {
        field.Run.Host.MakeCurrent();
        var shot = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, kind)!);
        shot.Transform.Position = victim.Transform.Position - new Vector3(1.6f, 0f, 0f);
        var bullet = (Bullet)shot.AddComponent(typeof(Bullet).Assembly.GetType("MotorBrawl.Weapons." + kind)!);
        bullet.Init(isEquip, Attack);
        return bullet;
    }

    [Fact]
    public void AShotFliesThroughItsOwnSideAndWheelsEndsAtAWallAndOtherwiseLivesThreeSeconds()
    {
        using var field = new WeaponField();
        Ready(field);
        var wheel = field.Car("Wheel", field.Enemy.Transform.Position + new Vector3(-0.8f, 0f, 0f));
        // Fired from 2.4 units left of the enemy, the shot meets the wheel at 0.8 units first and
        // then the enemy itself.
        var shot = Fire<Bullet_60001>(field, field.Enemy, 2.4f);
        shot.Init(false, Attack);
        field.Frames(30);
        Assert.True(Objects.Alive(shot), "the enemy's own shot passes the enemy and the wheel");
        Assert.Empty(field.Hub.Calls);
        // 30 and 155 frames make 185, about 3.08 s at 60 frames a second, just past the
        // three-second life.
        field.Frames(155);
        Assert.False(Objects.Alive(shot));

        var wall = new SceneObject("Wall") { Tag = WeaponKit.WallTag };
        // The wall stands at height 20, midway between the cars, so an empty hub means the shot
        // ended there without hurting either.
        wall.Transform.Position = WeaponField.Origin + new Vector3(0f, 20f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 3f);
        var walled = Fire<Bullet_60003>(field, wall);
        walled.Init(true, Attack);
        var burst = walled.Transform.Find("HitEffect_60003(Clone)");
        field.Frames(20);
        Assert.False(Objects.Alive(walled));
        Assert.Empty(field.Hub.Calls);
        _ = burst;
    }

    /// <summary>
    /// The value is a percentage of the attack, cut down to a whole number: 150 percent of 7 is
    /// 10.5 and lands as 10, while 100 percent leaves 7.
    /// </summary>
    [Theory]
    [InlineData(150, 10)]
    [InlineData(100, 7)]
    public void ABoostedRocketLandsItsShareOfTheAttack(int value, int damage)
    {
        using var field = new WeaponField();
        Ready(field);
        var shot = Fire<Bullet_60006>(field, field.Enemy);
        shot.Init(true, Attack, new SpecialAttributes { probability = 99, value = value });
        field.Frames(20);
        Assert.Contains($"EnemyReduceHP {damage} Remote False 0", field.Hub.Calls);
    }

    /// <summary>
    /// Draws are forced high, so a chance of 0 fails and 99 passes. The True in the expected line
    /// marks the player as the car whose attack drops.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(99, true)]
    public void TheBlastersBoltLowersTheVictimsAttackOnItsRoll(int probability, bool lowers)
    {
        using var field = new WeaponField();
        Ready(field);
        field.Random.High = true;
        var shot = Fire<Bullet_60005>(field, field.Player);
        shot.Init(false, Attack, new SpecialAttributes { id = 12, value = 25, duration = 4f, probability = probability });
        field.Frames(20);
        Assert.Equal(lowers, field.Hub.Calls.Contains("AgainstFalling 12 25 4 True 60005"));
    }

    /// <summary>
    /// The hit itself deals the value cut to a whole number, 10 for 10.9, and the ticks follow as
    /// 5, 3 and 1. With a value of 1 the ticks round down to 0 but are still reported.
    /// </summary>
    [Theory]
    [InlineData(10.9f, new[] { 5, 3, 1 })]
    [InlineData(1f, new[] { 0, 0, 0 })]
    public void APoisonTicksThreeTimesJustOverASecondApart(float value, int[] ticks)
    {
        using var field = new WeaponField();
        Ready(field);
        var shell = Fire<Bullet_70004>(field, field.Enemy);
        shell.Init(true, value, null);
        field.Frames(15);
        Assert.Equal($"EnemyReduceHP {(int)value} Remote False 0", Assert.Single(field.Hub.Calls));
        var frames = new List<int>();
        // 240 frames are four seconds, enough for three ticks 61 or 62 frames apart; the frame of
        // each is kept to measure the gaps.
        for (int f = 1; f <= 240; f++)
        {
            int before = field.Hub.Calls.Count;
            field.Frames(1);
            if (field.Hub.Calls.Count > before) frames.Add(f);
        }
        Assert.Equal(ticks.Select(t => $"EnemeyHarmHpValue {t}"), field.Hub.Calls.Skip(1));
        Assert.All(frames.Zip(frames.Skip(1)), p => Assert.InRange(p.Second - p.First, 61, 62));
        // After the last tick the poison removes itself from the car.
        Assert.Null(field.Enemy.GetComponentInChildren<Buff_70004>());
    }

    /// <summary>
    /// A second poison neither replaces nor refreshes the first: both components are on the car at
    /// once, each with its own value and timing.
    /// </summary>
    [Fact]
    public void PoisonsTickApartAndEndWithTheirCar()
    {
        using var field = new WeaponField();
        Ready(field);
        Fire<Bullet_70004>(field, field.Player).Init(false, 10f, null);
        field.Frames(30);
        Fire<Bullet_70004>(field, field.Player).Init(false, 20f, null);
        field.Frames(50);
        Assert.Equal(2, field.Player.GetComponentsInChildren<Buff_70004>().Count);
        field.Frames(20);
        Assert.Contains("PlayerHarmHpValue 5", field.Hub.Calls);
        int before = field.Hub.Calls.Count;
        Objects.Destroy(field.Player);
        // 200 frames are longer than three tick gaps, so any poison that had outlived its car
        // would have shown up in the count.
        field.Frames(200);
        Assert.Equal(before, field.Hub.Calls.Count);
    }

    /// <summary>
    /// The missile starts 3 units left of the player and 8 above, and Init takes the aim point as
    /// its third argument. An attack of 9.8 is cut to 9, and no side is given.
    /// </summary>
    [Fact]
    public void AMissileDropsOnItsAimPointAndHurtsWhicheverCarItMeets()
    {
        using var field = new WeaponField();
        Ready(field);
        field.Run.Host.MakeCurrent();
        var missile = Objects.Instantiate(Resources.Load<SceneObject>(WeaponKit.TemplateFolder, nameof(Bullet_70006))!);
        missile.Transform.Position = field.Player.Transform.Position + new Vector3(-3f, 8f, 0f);
        var bullet = missile.AddComponent<Bullet_70006>();
        bullet.Init(9.8f, null, field.Player.Transform.Position);
        field.Frames(40);
        Assert.False(Objects.Alive(missile));
        Assert.Equal("PlayerReduceHP 9 None False 0", Assert.Single(field.Hub.Calls));
        Assert.True(field.Velocity(field.Player).Y >= Bullet_70006.Lift - 0.5f);
    }

    /// <summary>
    /// Pooled objects are switched off, not destroyed, so the test checks ActiveInHierarchy and
    /// then object identity. The burst is still showing 10 frames after firing and is off 31 frames
    /// later.
    /// </summary>
    [Fact]
    public void FiredShotsAndTheirBurstsComeBackToThePoolAndServeTheNextShot()
    {
        using var field = new WeaponField();
        Ready(field);
        var muzzle = new SceneObject("Muzzle").Transform;
        muzzle.Position = field.Enemy.Transform.Position - new Vector3(1.6f, 0f, 0f);
        var first = WeaponKit.Spawn<Bullet_60001>(60001, muzzle, muzzle, 6)!;
        first.Init(true, Attack);
        Assert.Null(first.Transform.Parent);
        field.Frames(10);
        Assert.False(first.SceneObject.ActiveInHierarchy, "the shot went back to the pool at its hit");
        var burst = Objects.FindByName("HitEffect_60001(Clone)");
        Assert.True(burst != null && burst.ActiveInHierarchy, "its burst shows where it hit");
        field.Frames(31);
        Assert.False(burst!.ActiveInHierarchy);

        // The first hit pushed the enemy away, so it is stopped and put back 1.6 units from the
        // muzzle for the second shot.
        field.Enemy.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
        field.Enemy.Transform.Position = muzzle.Position + new Vector3(1.6f, 0f, 0f);
        var second = WeaponKit.Spawn<Bullet_60001>(60001, muzzle, muzzle, 6)!;
        second.Init(true, Attack);
        // Getting the same object back proves the reuse; the position check shows that it was
        // moved to the muzzle again and did not stay where it hit.
        Assert.Same(first, second);
        Assert.Equal(muzzle.Position, second.Transform.Position);
        field.Frames(10);
        Assert.Equal(2, field.Hub.Of("EnemyReduceHP").Count);
        Assert.Same(burst, Objects.FindByName("HitEffect_60001(Clone)"));
    }

    /// <summary>
    /// Straight ahead is plus X for the player and minus X for the enemy. A rival at (0.2, 1) lies
    /// about 78.7 degrees up, which is held to 70. For a rival behind the player, one slightly
    /// above gives -30 and one slightly below gives 70.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true, 0f)]
    [InlineData(0.2f, 1f, true, 70f)]
    [InlineData(-1f, 0.2f, true, -30f)]
    [InlineData(-1f, -0.2f, true, 70f)]
    [InlineData(-1f, 0f, false, 0f)]
    [InlineData(-0.2f, 1f, false, 70f)]
    public void TheAimRuleTurnsTowardTheRivalWithinItsLimits(float dx, float dy, bool isPlayer, float angle)
    {
        var rival = new Vector3(dx, dy, 0f);
        Assert.Equal(angle, WeaponKit.AimAngle(Vector3.Zero, rival, isPlayer), 2);
    }
}
