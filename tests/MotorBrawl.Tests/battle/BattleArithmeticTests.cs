using MotorBrawl.ContentGen.Balance;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The battle screen's arithmetic through its own operations, and the balance tool held to the same table.</summary>
public sealed class BattleArithmeticTests : IDisposable
{
    const float Full = 1000f;

    readonly GameHarness run = new();
    readonly UICombatView screen;

    public BattleArithmeticTests()
    {
        run.BootScene();
        screen = run.OpenCombat(run.StandInCar(true), run.StandInCar(false));
        // SetUp takes the maximum, the current hit points and the defence, in that order.
        foreach (var side in new[] { screen.playerSide, screen.enemySide }) side.SetUp(Full, Full, 0);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// One table feeds both the screen test and the balance tool test, so a change to one formula
    /// alone makes a test fail.
    /// </summary>
    public static TheoryData<HitCase> Cases => HitCases.All;

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheScreenTakesEachHitOnEitherSide(HitCase c)
    {
        foreach (bool onPlayer in new[] { true, false })
        {
            // The sides are set up again on each pass because the first pass leaves damage and
            // modifiers behind.
            foreach (var side in new[] { screen.playerSide, screen.enemySide }) side.SetUp(Full, Full, 0);
            var r = screen.Side(onPlayer);
            var a = screen.Side(!onPlayer);
            r.defense = c.Defence;
            r.defenseUp = c.DefenceUp;
            r.dr = c.Reduction;
            a.attackUp = c.AttackUp;
            Hit(onPlayer, c);
            Assert.Equal(Full - c.Takes, r.hp);
            Assert.Equal(Full, a.hp);
            var label = run.Label(onPlayer ? UICombatView.PlayerHPShow.Path : UICombatView.EnemyHPShow.Path);
            // The label cuts the fraction off, while the side keeps the exact value and the bar
            // shows the share of the maximum.
            Assert.Equal(((int)(Full - c.Takes)).ToString(), label);
            Assert.Equal((Full - c.Takes) / Full, (onPlayer ? screen.playerHP : screen.enemyHP)!.Value, 5);
            Assert.True(onPlayer ? screen.isPlayer : screen.isEnemy);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBalanceToolPricesEachHitTheSame(HitCase c)
    {
        float priced = c.Kind switch
        {
            HitKind.Ordinary => HitMath.Ordinary(c.Attack, c.AttackUp, c.Defence, c.DefenceUp, c.Reduction),
            HitKind.Piercing => HitMath.Piercing(c.Attack, c.AttackUp, c.Defence, c.DefenceUp, c.Piercing, c.Reduction),
            HitKind.True => HitMath.True(c.Attack, c.AttackUp, c.Reduction),
            _ => HitMath.OverTime(c.Attack, c.Reduction),
        };
        // Compared without a tolerance, so the tool must round just as the screen does.
        Assert.Equal(c.Takes, priced);
    }

    /// <summary>
    /// Turns a case into the hub call for its kind and side. Damage over time on the enemy is the
    /// default branch, so a new HitKind would land there without warning until it gets cases of its
    /// own.
    /// </summary>
    void Hit(bool onPlayer, HitCase c)
    {
        var hub = CombatManager.Initial();
        switch (c.Kind, onPlayer)
        {
            case (HitKind.Ordinary, true): hub.PlayerReduceHP(c.Attack, TheInjuryType.None, false, 0); break;
            case (HitKind.Ordinary, false): hub.EnemyReduceHP(c.Attack, TheInjuryType.None, false, 0); break;
            case (HitKind.Piercing, true): hub.PlayerBreakDef(c.Attack, c.Piercing, TheInjuryType.None); break;
            case (HitKind.Piercing, false): hub.EnemyBreakDef(c.Attack, c.Piercing, TheInjuryType.None); break;
            case (HitKind.True, true): hub.PlayerTrueDamage(c.Attack, TheInjuryType.None); break;
            case (HitKind.True, false): hub.EnemyTrueDamage(c.Attack, TheInjuryType.None); break;
            case (HitKind.OverTime, true): hub.PlayerHarmHpValue(c.Attack); break;
            default: hub.EnemeyHarmHpValue(c.Attack); break;
        }
    }

    /// <summary>
    /// Thorns return a percentage of the damage taken, cut to a whole number: 15% of 6 is 0.9 and
    /// returns 0, 15% of 7 is 1.05 and returns 1. Melee and remote hits each use their own
    /// percentage, and a hit of kind None returns nothing.
    /// </summary>
    [Theory]
    [InlineData(TheInjuryType.Infighting, 15f, 0f, 6, 0)]
    [InlineData(TheInjuryType.Infighting, 15f, 0f, 7, 1)]
    [InlineData(TheInjuryType.Remote, 0f, 50f, 10, 5)]
    [InlineData(TheInjuryType.Remote, 50f, 0f, 10, 0)]
    [InlineData(TheInjuryType.None, 50f, 50f, 10, 0)]
    public void ThornsAnswerByTheKindOfHit(TheInjuryType kind, float melee, float remote, int hit, int back)
    {
        screen.enemySide.meleeThrons = melee;
        screen.enemySide.remoteThrons = remote;
        CombatManager.Initial().EnemyReduceHP(hit, kind, false, 0);
        Assert.Equal(Full - hit, screen.hpEnemy);
        Assert.Equal(Full - back, screen.hpPlayer);
        // Thorns that come to 0 must not mark the player's side as hit.
        Assert.Equal(back > 0, screen.isPlayer);
        Assert.Equal(back, (int)HitMath.Thorns(kind == TheInjuryType.Remote ? remote : kind == TheInjuryType.Infighting ? melee : 0, hit));
    }

    [Fact]
    public void ThornsOfTrueDamageAndPiercingAnswerToo_AndFloorTheAttackerAtZero()
    {
        screen.enemySide.meleeThrons = 100;
        // With 100% thorns a hit of 20 returns 20, more than the 5 left, and the attacker stops at
        // 0, not at -15. The piercing hit below returns 20 from 500 and leaves 480.
        screen.playerSide.hp = 5;
        CombatManager.Initial().EnemyTrueDamage(20, TheInjuryType.Infighting);
        Assert.Equal(0, screen.hpPlayer);
        Assert.Equal("0", run.Label(UICombatView.PlayerHPShow.Path));
        screen.playerSide.hp = 500;
        CombatManager.Initial().EnemyBreakDef(20, 0, TheInjuryType.Infighting);
        Assert.Equal(480, screen.hpPlayer);
    }

    /// <summary>
    /// The stolen share is cut by the attacker's own wound and then to a whole number: 50% of 10 is
    /// 5, a wound of 50 leaves 2.5, and 2 is healed. The last case heals 200 on 900 hit points and
    /// stops at the maximum of 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 50f, 0f, 0)]
    [InlineData(10, 50f, 50f, 2)]
    [InlineData(100, 40f, 0f, 40)]
    [InlineData(200, 100f, 0f, 200)]
    public void LifeStealHealsTheAttackerAfterItsOwnSevereWound(int hit, float steal, float wound, int heals)
    {
        screen.playerSide.hp = 900;
        screen.playerSide.severeWound = wound;
        CombatManager.Initial().EnemyReduceHP(hit, TheInjuryType.Infighting, true, steal);
        Assert.Equal(Math.Min(900 + heals, Full), screen.hpPlayer);
        Assert.Equal(heals, (int)HitMath.Heal(hit * steal / 100f, wound));
    }

    [Fact]
    public void ArmourPiercingStealsNothing_AndTrueDamageHasNoFloor()
    {
        screen.enemySide.hp = 3;
        CombatManager.Initial().EnemyTrueDamage(10, TheInjuryType.None);
        // True damage may take a side below zero, 3 - 10 = -7, and the label shows it. The
        // piercing hit below stops at 0 from the same start.
        Assert.Equal(-7, screen.hpEnemy);
        Assert.Equal("-7", run.Label(UICombatView.EnemyHPShow.Path));
        screen.enemySide.hp = 3;
        CombatManager.Initial().EnemyBreakDef(10, 0, TheInjuryType.None);
        Assert.Equal(0, screen.hpEnemy);
    }

    /// <summary>
    /// The percentage is of the maximum: 20% of 1000 is 200, and a wound of 30 cuts it to 140, so
    /// 500 becomes 640 and 950 stops at 1000. At 0.05% the heal is 0.5, which is cut to 0 and
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 30f, 500f, 640f)]
    [InlineData(false, 20f, 30f, 500f, 640f)]
    [InlineData(true, 20f, 30f, 950f, 1000f)]
    [InlineData(true, 0.05f, 0f, 500f, 500f)]
    public void AHealIsCutByTheSidesSevereWoundAndCapped(bool player, float percent, float wound, float before, float after)
    {
        var side = screen.Side(player);
        side.hp = before;
        side.severeWound = wound;
        CombatManager.Initial().AddHP(player, percent, new BuffAttributes { id = 3 });
        Assert.Equal(after, side.hp);
        // Setting hp directly does not redraw the label, so it is only compared when the heal
        // really changed something.
        if (after != before) Assert.Equal(((int)after).ToString(), run.Label(player ? UICombatView.PlayerHPShow.Path : UICombatView.EnemyHPShow.Path));
        // Only the opponent's heal makes its bar trail.
        Assert.Equal(!player && after != before, screen.isEnemy);
        Assert.False(screen.isPlayer);
    }

    /// <summary>
    /// A pickup costs 20 damage for Money and 40 for Strengthen, and the remainder carries over.
    /// Two hits of 15 make 30: one pickup and 10 left. Hits of 39 and 1 make exactly 40, then 85
    /// adds two pickups and leaves 5. The thrown numbers are running totals.
    /// </summary>
    [Theory]
    [InlineData(InterestEnum.Money, new[] { 15, 15 }, new[] { 0, 1 }, 10)]
    [InlineData(InterestEnum.Strengthen, new[] { 39, 1, 85 }, new[] { 0, 1, 3 }, 5)]
    public void AnActivityTargetThrowsAPickupPerShareOfDamage(InterestEnum kind, int[] hits, int[] thrown, int surplus)
    {
        var target = CombatManager.Initial().GetEnemy()!.AddComponent<CountingTarget>();
        CombatManager.Initial().StageEnemy(CombatManager.Initial().GetEnemy(), BattleKind.Activity);
        // The call switches the interest instead of setting it, so it is made only when the player
        // has the other one.
        if (run.Player.GetInterestEnum() != kind) run.Player.ChangeActivityInterest();
        screen.surplus = 0;
        for (int i = 0; i < hits.Length; i++)
        {
            CombatManager.Initial().EnemyTrueDamage(hits[i], TheInjuryType.None);
            Assert.Equal(thrown[i], target.Thrown);
        }
        Assert.Equal(surplus, screen.surplus);
        // The player's side never drops anything.
        CombatManager.Initial().PlayerTrueDamage(500, TheInjuryType.None);
        Assert.Equal(thrown[^1], target.Thrown);
    }

    [Fact]
    public void AStageTargetThrowsNothing()
    {
        var target = CombatManager.Initial().GetEnemy()!.AddComponent<CountingTarget>();
        // The same counter is attached, but the enemy is not staged as an activity target, so even
        // 500 damage throws nothing.
        CombatManager.Initial().EnemyTrueDamage(500, TheInjuryType.None);
        Assert.Equal(0, target.Thrown);
    }

    [Fact]
    public void TheArenaHubDoesTheSameArithmeticOnItsOwnSides()
    {
        // The arena hub hands its hits to the arena screen, which works on the hub's two sides.
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        var arena = ArenaCombatManager.Initial();
        arena.enemyState.SetUp(Full, Full, 30);
        arena.enemyState.defenseUp = 10;
        arena.enemyState.dr = 20;
        arena.enemyState.meleeThrons = 10;
        arena.playerState.SetUp(Full, 900, 0);
        arena.playerState.attackUp = 25;
        // The attack is 100 * 1.25 = 125 and the defence 30 * 1.1 = 33. The difference, 92, less
        // 20% is 73.6, taken as 74. Thorns return 10% of that, 7, and life steal heals half of it,
        // 37.
        arena.EnemyReduceHP(100, TheInjuryType.Infighting, true, 50);
        Assert.Equal(Full - 74, arena.enemyState.hp);
        Assert.Equal(900 - 7 + 37, arena.playerState.hp);
        // The battle screen opened by the constructor must not react to hits sent through the
        // arena hub.
        Assert.Equal(Full, screen.hpEnemy);
    }

    sealed class CountingTarget : Component, IActivityDisgorge
    {
        public int Thrown;
        public void Disgorge(int num) => Thrown += num;
    }
}
