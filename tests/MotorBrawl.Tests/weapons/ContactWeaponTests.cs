/*
 * Checks when contact weapons strike, what they report and how they push cars. WeaponField
 * supplies two cars and a recording hub; Mount fits a weapon, Touch and Away make and break
 * contact, and Frames advances time. Blades, drills and saws need the ChangeGame message before
 * they strike, so the place of that message among the frames is part of each case, while rams
 * charge without it. Random draws are queued or forced before the frame that uses them. Results
 * are read as text lines from the hub, as velocities or as weapon state.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Blades, drills, saws and rams on a hand-made field, stepped frame by frame.</summary>
public sealed class ContactWeaponTests
{
    /// <summary>
    /// Shows up as the 7 in the expected hub lines; the boss saw is given 11 instead.
    /// </summary>
    const int Attack = 7;

    /// <summary>
    /// Thirty frames of contact before ChangeGame must leave the hub empty, and a single frame
    /// after it must bring exactly one strike. The two rows also fix the kind of strike: the blade
    /// 10004 deals true damage, the drill 50001 an ordinary HP loss.
    /// </summary>
    [Theory]
    [InlineData(10004, "EnemyTrueDamage 7 Infighting")]
    [InlineData(50001, "EnemyReduceHP 7 Infighting False 0")]
    public void AContactWeaponBitesOnlyOnceTheFightHasStarted(int id, string strike)
    {
        using var field = new WeaponField();
        field.Mount(field.Player, id, Attack);
        field.Touch(id);
        field.Frames(30);
        Assert.Empty(field.Hub.Calls);
        Assert.False(field.Player.GetComponentInChildren<ArmedWeapon>()!.attackAudio!.IsPlaying, "no sound before the fight");

        field.Send(MessageEnum.ChangeGame);
        field.Frames(1);
        Assert.Equal(strike, Assert.Single(field.Hub.Calls));
    }

    /// <summary>
    /// At 60 frames a second a fifth of a second is 12 frames. With the first strike in frame 1 the
    /// next is due in frame 13 or 14, the spare frame allowing for rounding in the summed frame
    /// times.
    /// </summary>
    [Fact]
    public void ABladeStrikesAtOnceThenEveryFifthOfASecondOfArmedTimeAndFreezesAfterTheFight()
    {
        using var field = new WeaponField();
        var blade = field.Mount(field.Player, 10004, Attack).GetComponent<Weapon_10004>()!;
        field.Touch(10004);
        field.Frames(2);
        field.Send(MessageEnum.ChangeGame);
        var strikes = new List<int>();
        for (int frame = 1; frame <= 60; frame++)
        {
            int before = field.Hub.Calls.Count;
            field.Frames(1);
            if (field.Hub.Calls.Count > before) strikes.Add(frame);
        }
        Assert.Equal(1, strikes[0]);
        // Zipping the list with itself shifted by one pairs each strike with the next, so strikes
        // at 1, 13 and 25 give gaps of 12 and 12.
        Assert.All(strikes.Zip(strikes.Skip(1)), p => Assert.InRange(p.Second - p.First, 12, 13));
        Assert.True(Alive(blade.obj) && blade.obj!.ActiveSelf, "the sparks show while the blade bites");

        // Disarmed, the timer stands: at most the strike already due falls.
        field.Send(MessageEnum.EndGame);
        int after = field.Hub.Calls.Count;
        field.Frames(1);
        // The timer is read one frame after EndGame, because a strike that was already due may
        // still fall in that frame and reset it.
        var frozen = blade.moveTime;
        field.Frames(60);
        Assert.Equal(frozen, blade.moveTime);
        Assert.InRange(field.Hub.Calls.Count - after, 0, 1);
    }

    static bool Alive(object? x) => Objects.Alive(x);

    /// <summary>
    /// Unlike the blade's, this timer counts down before the fight, so it is long overdue at the
    /// first touch. The first strike falls in frame 1 after ChangeGame; 11 more frames are still
    /// too few for the second, and 2 more bring it.
    /// </summary>
    [Fact]
    public void ADrillsTimerRunsBeforeTheFightSoItsFirstTouchStrikesAtOnceThenEveryFifth()
    {
        using var field = new WeaponField();
        var drill = field.Mount(field.Player, 50001, Attack).GetComponent<Weapon_50001>()!;
        field.Frames(60);
        // About a second of idling has taken the timer well below zero, which shows that it runs
        // without ChangeGame and is not held at zero.
        Assert.True(drill.moveTime < -0.7f);
        field.Touch(50001);
        field.Frames(2);
        field.Send(MessageEnum.ChangeGame);
        field.Frames(1);
        Assert.Single(field.Hub.Calls);
        field.Frames(11);
        Assert.Single(field.Hub.Calls);
        field.Frames(2);
        Assert.Equal(2, field.Hub.Calls.Count);
        Assert.True(drill.attackAudio!.IsPlaying, "the drill sounds while it bites");
        field.Away();
        field.Frames(2);
        Assert.False(drill.attackAudio.IsPlaying);
    }

    /// <summary>
    /// A saw strikes on the start of a contact and not on a timer: 40 frames of steady touch give
    /// one call. Two frames apart are stepped so that the contact ends before the second touch
    /// begins.
    /// </summary>
    [Fact]
    public void ASawStrikesOncePerTouchAndAgainAfterTouchingAgain()
    {
        using var field = new WeaponField();
        var saw = field.Mount(field.Player, 50004, Attack);
        Assert.Equal(SawWeapon.PlayerTilt, saw.Transform.LocalEulerAngles.Z, 3);
        field.Frames(1);
        field.Send(MessageEnum.ChangeGame);
        field.Touch(50004);
        field.Frames(40);
        Assert.Single(field.Hub.Calls);
        field.Away();
        field.Frames(2);
        field.Touch(50004);
        field.Frames(2);
        Assert.Equal(2, field.Hub.Calls.Count);
        // The two rotating gears may sit on the saw itself or on its named child, so both places
        // are counted together.
        Assert.Equal(2, saw.GetComponents<GearRotating>().Count + saw.Transform.Find("arms_front_4_1")!.SceneObject.GetComponents<GearRotating>().Count);
    }

    /// <summary>
    /// The tilt is for the player's side, so an enemy saw keeps angle 0. The wheel starts 10 units
    /// above the origin, clear of the saw, and is moved onto it once the fight has begun.
    /// </summary>
    [Fact]
    public void AnEnemySawIsNotTurnedAndHurtsOnlyThePlayersCar()
    {
        using var field = new WeaponField();
        var wheel = field.Car("Wheel", WeaponField.Origin + new System.Numerics.Vector3(0f, 10f, 0f));
        var saw = field.Mount(field.Enemy, 50004, Attack);
        Assert.Equal(0f, saw.Transform.LocalEulerAngles.Z, 3);
        field.Frames(1);
        field.Send(MessageEnum.ChangeGame);
        // The enemy's own car and a wheel touch it: nothing.
        wheel.Transform.Position = saw.Transform.Position;
        field.Frames(3);
        Assert.Empty(field.Hub.Calls);
        field.Light(field.Player);
        // Set 1.1 units to the right of the saw, the player's car is struck in the next frame and
        // thrown toward plus X and upward.
        field.Player.Transform.Position = saw.Transform.Position + new System.Numerics.Vector3(1.1f, 0f, 0f);
        field.Frames(1);
        Assert.Equal("PlayerReduceHP 7 Infighting False 0", Assert.Single(field.Hub.Calls));
        Assert.Equal(SawWeapon.PushX, field.Velocity(field.Player).X, 2);
        Assert.Equal(22f, field.Velocity(field.Player).Y, 2);
    }

    /// <summary>
    /// The two draws sit on either side of the limit: 35 still lowers defence and 36 does not.
    /// </summary>
    [Theory]
    [InlineData(35, true)]
    [InlineData(36, false)]
    public void ABossSawThrowsThePlayerTowardPlusXAndBoss30005MayLowerDefenceFirst(int draw, bool lowers)
    {
        using var field = new WeaponField();
        var saw = WeaponTemplates.BossSaw(30005);
        saw.Transform.Position = WeaponField.Origin + new System.Numerics.Vector3(0f, 20f, 0f);
        saw.AddComponent<Weapon_30005>().Init(11);
        field.Frames(1);
        field.Send(MessageEnum.ChangeGame);
        field.Light(field.Player);
        // Both draws must be queued before the contact frame uses them. The integer decides on the
        // defence loss, and 12.5 comes back as the player's upward speed.
        field.Random.Ints.Enqueue(draw);
        field.Random.Floats.Enqueue(12.5f);
        field.Player.Transform.Position = saw.Transform.Position + new System.Numerics.Vector3(1.4f, 0f, 0f);
        field.Frames(1);
        var expected = new List<string>();
        // The order matters, as the defence loss must reach the hub before the damage does.
        if (lowers) expected.Add("LessArmor 13 30 2 True 30005");
        expected.Add("PlayerReduceHP 11 Infighting False 0");
        Assert.Equal(expected, field.Hub.Calls);
        Assert.Equal(10f, field.Velocity(field.Player).X, 2);
        Assert.Equal(12.5f + PlayerParent.WeightlessLift * 0, field.Velocity(field.Player).Y, 2);
    }

    /// <summary>
    /// No ChangeGame is sent here. After 60 frames of contact the ram is still recharging; by frame
    /// 100 it is charging, and the hit lands within the next 30 frames.
    /// </summary>
    [Theory]
    [InlineData(50003, "EnemyReduceHP 7 Infighting False 0", 80f)]
    [InlineData(50008, "EnemyReduceHP 7 Infighting True 30", 120f)]
    public void ARamShovesTheCarItTouchedAtTheChargesStartWhereverItIsThen(int id, string strike, float shove)
    {
        using var field = new WeaponField();
        var ram = field.Mount(field.Player, id, Attack).GetComponent<RamWeapon>()!;
        field.Touch(id);
        field.Frames(60);
        Assert.False(ram.isAnimator);
        field.Frames(40);
        Assert.True(ram.isAnimator, "a touch after the recharge starts a charge, fight or no fight");
        field.Light(field.Enemy);
        // Contact is broken in mid-charge, so the strike and the shove show that the ram keeps the
        // car it touched when the charge began.
        field.Away();
        field.Frames(30);
        Assert.Equal(strike, Assert.Single(field.Hub.Calls));
        Assert.True(Math.Abs(shove - field.Velocity(field.Enemy).X) < 0.5f, $"shoved at {field.Velocity(field.Enemy)}");
        // The charge runs out without a second hit, because nothing touches the ram any more.
        field.Frames(60);
        Assert.False(ram.isAnimator);
        Assert.Single(field.Hub.Calls);
    }

    [Fact]
    public void AWeakeningRamWhoseVictimIsGoneStillRollsButShovesNothing()
    {
        using var field = new WeaponField();
        var ram = field.Mount(field.Player, 50009, Attack).GetComponent<RamWeapon>()!;
        field.Touch(50009);
        field.Frames(100);
        Assert.True(ram.isAnimator);
        // The victim is destroyed after the charge has started, so the hit has to cope with a car
        // that no longer exists. The attack-lowering call is still made, and it is the only one.
        Objects.Destroy(field.Enemy);
        field.Frames(30);
        var special = ItemManager.Initial().GetWeapon(50009)!.specialAttributes[0];
        Assert.Equal($"AgainstFalling {special.id} {special.value} {special.duration} False 50009", Assert.Single(field.Hub.Calls));
    }

    /// <summary>
    /// The comparison includes the limit: a chance of 0 breaks armour on a draw of 0 but not of 1,
    /// and a chance of 99 also covers a draw of 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(99, 99, true)]
    public void APiercingDrillBreaksArmourOnADrawAtOrBelowItsChance(int probability, int draw, bool breaks)
    {
        using var field = new WeaponField();
        field.Mount(field.Player, 50005, Attack);
        field.Touch(50005);
        field.Frames(15);
        field.Send(MessageEnum.ChangeGame);
        var drill = field.Player.GetComponentInChildren<Weapon_50005>()!;
        // The chance is overwritten on the mounted drill, and the draw queued, before the one
        // frame in which it strikes.
        drill.probability = probability;
        field.Random.Ints.Enqueue(draw);
        field.Frames(1);
        var call = Assert.Single(field.Hub.Calls);
        // A successful draw replaces the ordinary damage call instead of adding to it, so there is
        // one call either way.
        Assert.Equal(breaks ? $"EnemyBreakDef 7 {drill.value} Infighting" : "EnemyReduceHP 7 Infighting False 0", call);
    }

    /// <summary>
    /// With every draw forced to its high end, a chance of 0 must fail and 100 must still succeed.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void TheWoundingSawWoundsWithExactlyItsChance(int probability, bool wounds)
    {
        using var field = new WeaponField();
        field.Random.High = true;
        var row = ItemManager.Initial().GetWeapon(50010)!.specialAttributes[0];
        // The chance is written into the weapon's row before mounting; the same row later supplies
        // the id, value and duration of the expected line.
        row.probability = probability;
        field.Mount(field.Player, 50010, Attack);
        field.Frames(1);
        field.Send(MessageEnum.ChangeGame);
        field.Touch(50010);
        field.Frames(1);
        Assert.Equal(wounds, field.Hub.Calls.Contains($"BuffSelect {row.id} {row.value} False {row.duration} 50010"));
        // The damage is reported first and the wound, if there is one, after it.
        Assert.Equal("EnemyReduceHP 7 Infighting False 0", field.Hub.Calls[0]);
    }

    /// <summary>
    /// Weapons learn of the fight only from the message itself, so a blade mounted after ChangeGame
    /// stays unarmed until it is sent again.
    /// </summary>
    [Fact]
    public void AWeaponMadeAfterTheFightStartedStaysUnarmedAndATornDownOneHearsNothing()
    {
        using var field = new WeaponField();
        field.Send(MessageEnum.ChangeGame);
        var late = field.Mount(field.Player, 10004, Attack).GetComponent<Weapon_10004>()!;
        field.Frames(2);
        Assert.False(late.isGame);

        var drill = field.Mount(field.Player, 50002, Attack).GetComponent<Weapon_50002>()!;
        field.Frames(1);
        field.Send(MessageEnum.ChangeGame);
        Assert.True(late.isGame);
        field.Touch(50002);
        field.Frames(2);
        Assert.True(drill.attackAudio!.IsPlaying);

        Objects.Destroy(field.Player);
        field.Frames(1);
        Assert.False(drill.attackAudio.IsPlaying, "a beaten car's drill falls silent");
        // The flag is cleared by hand on the destroyed blade; if it were still subscribed, the
        // next ChangeGame would set it back to true.
        late.isGame = false;
        field.Send(MessageEnum.ChangeGame);
        Assert.False(late.isGame, "the teardown took the blade off the bus");
        Assert.DoesNotContain(field.Run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheHubFollowsTheGameModeAtEachCall()
    {
        using var field = new WeaponField();
        // With the override gone, Hub chooses by Main.gameMode each time it is read, so changing
        // the mode between two reads changes the manager returned.
        WeaponKit.HubOverride = null;
        Main.gameMode = GameMode.arena;
        Assert.Same(ArenaCombatManager.Initial(), WeaponKit.Hub);
        Main.gameMode = GameMode.pve;
        Assert.Same(CombatManager.Initial(), WeaponKit.Hub);
    }
}
