/*
 * Exercises the arena's combat hub against a real combat screen in a booted scene, with 1000
 * health on each side. xUnit builds a new instance for each test case, so the constructor and
 * Dispose give each one its own game. The tests call the hub, or the shared ICombatHub interface,
 * and read the effect from the screen's playerSide and enemySide, from the hub's buff lists or
 * from recorded messages. Timed effects run out only as the harness steps the host.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The arena hub over an open arena screen: the shared arithmetic, buffs and debuffs, the cars it takes off the field.</summary>
public sealed class ArenaHubTests : IDisposable
{
    public const string ScreenPath = SceneBoot.Canvas + "/Normal/UIArenaCombat(Clone)";
    const float Full = 1000f;
    const int Weapon = 50001, OtherWeapon = 50002, Falling = 5, Armor = 6;

    readonly GameHarness run = new();
    readonly UIArenaCombatView screen;
    readonly ArenaCombatManager hub;

    public ArenaHubTests()
    {
        run.BootScene();
        // The mode is set to arena before the hub is fetched and the panel opened; the later
        // lookup by path needs that panel to exist.
        Main.gameMode = GameMode.arena;
        hub = ArenaCombatManager.Initial();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        screen = Objects.FindByPath(ScreenPath)!.GetComponent<UIArenaCombatView>()!;
        foreach (var side in new[] { screen.playerSide, screen.enemySide }) side.SetUp(Full, Full, 0);
    }

    public void Dispose() => run.Dispose();

    public static TheoryData<HitCase> Cases => HitCases.All;

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHubTakesEachHitOnEitherSideAsTheStageDoes(HitCase c)
    {
        // Each case runs once per side, which holds the hub's player and enemy methods to one
        // result.
        foreach (bool onPlayer in new[] { true, false })
        {
            // Health must go back to 1000 here, because the first pass has already taken damage
            // and the expected value is counted from full.
            foreach (var side in new[] { screen.playerSide, screen.enemySide }) side.SetUp(Full, Full, 0);
            var r = screen.Side(onPlayer);
            r.defense = c.Defence;
            r.defenseUp = c.DefenceUp;
            r.dr = c.Reduction;
            // The attack bonus belongs to the side that deals the hit, so it is set opposite the
            // defence values.
            screen.Side(!onPlayer).attackUp = c.AttackUp;
            // The hits go through the shared interface, so they reach this screen only if
            // CombatHub.Current leads to the arena in this mode.
            ICombatHub h = CombatHub.Current;
            switch (c.Kind)
            {
                case HitKind.Ordinary when onPlayer: h.PlayerReduceHP(c.Attack, TheInjuryType.None, false, 0); break;
                case HitKind.Ordinary: h.EnemyReduceHP(c.Attack, TheInjuryType.None, false, 0); break;
                case HitKind.Piercing when onPlayer: h.PlayerBreakDef(c.Attack, c.Piercing, TheInjuryType.None); break;
                case HitKind.Piercing: h.EnemyBreakDef(c.Attack, c.Piercing, TheInjuryType.None); break;
                case HitKind.True when onPlayer: h.PlayerTrueDamage(c.Attack, TheInjuryType.None); break;
                case HitKind.True: h.EnemyTrueDamage(c.Attack, TheInjuryType.None); break;
                case HitKind.OverTime when onPlayer: h.PlayerHarmHpValue(c.Attack); break;
                default: h.EnemeyHarmHpValue(c.Attack); break;
            }
            Assert.Equal(Full - c.Takes, r.hp);
            // The label shows health with its fraction cut off, not rounded: 987.6 would read 987.
            Assert.Equal(((int)(Full - c.Takes)).ToString(), run.Label(ScreenPath + "/" + (onPlayer ? UIArenaCombatView.PlayerHPShow.Path : UIArenaCombatView.EnemyHPShow.Path)));
        }
    }

    [Fact]
    public void ThornsLifeStealAndSevereWoundFollowTheSharedRules()
    {
        // Melee thorns return a percentage of the hit, cut to a whole number. With 10, a hit of 9
        // gives 0.9 and returns nothing, while a hit of 25 gives 2.5 and returns 2.
        screen.enemySide.meleeThrons = 10;
        hub.EnemyReduceHP(9, TheInjuryType.Infighting, false, 0);
        Assert.Equal(Full, screen.hpPlayer);
        hub.EnemyReduceHP(25, TheInjuryType.Infighting, false, 0);
        Assert.Equal(Full - 2, screen.hpPlayer);
        screen.playerSide.hp = 500;
        // A life steal of 50 on a hit of 100 would heal the player, but a severe wound of 100
        // cancels the healing entirely, so health stays at 500.
        screen.playerSide.severeWound = 100;
        hub.EnemyReduceHP(100, TheInjuryType.Remote, true, 50);
        Assert.Equal(500, screen.hpPlayer);
    }

    [Fact]
    public void ARepeatedDebuffFromOneWeaponRefreshesAndFromAnotherStacks()
    {
        // The second call comes from the same weapon with a second left to run. It puts the
        // duration back to 2 and leaves the attack at -30 rather than -60, still as one list
        // entry.
        hub.AgainstFalling(Falling, 30, 2f, true, Weapon);
        run.Host.StepSeconds(1f);
        hub.AgainstFalling(Falling, 30, 2f, true, Weapon);
        Assert.Equal(-30, screen.playerSide.attackUp);
        Assert.Single(hub.playerBuff);
        Assert.Equal(2f, hub.playerBuff[0].duration);
        // A different weapon gets an entry of its own, so -30 and -20 add up to -50. Both now have
        // two seconds left, and the 2.1 second step outlasts them together.
        hub.AgainstFalling(Falling, 20, 2f, true, OtherWeapon);
        Assert.Equal((-50f, 2), (screen.playerSide.attackUp, hub.playerBuff.Count));
        run.Host.StepSeconds(2.1f);
        Assert.Equal(0f, screen.playerSide.attackUp);
        Assert.Empty(hub.playerBuff);

        hub.LessArmor(Armor, 40, 5f, false, Weapon);
        hub.BuffSelect(CombatManager.SevereWoundBuff, 60, false, 5f, Weapon);
        // After this call the severe wound still stands at 60, not 120, and the armour loss at
        // -40.
        hub.BuffSelect(3, 60, false, 5f, Weapon);
        Assert.Equal((-40f, 60f), (screen.enemySide.defenseUp, screen.enemySide.severeWound));
        // These debuffs have five seconds to run, yet the end of the game must undo them and empty
        // the list within one frame.
        run.Bus.Send(MessageEnum.EndGame);
        run.Host.StepFrame();
        Assert.Equal((0f, 0f), (screen.enemySide.defenseUp, screen.enemySide.severeWound));
        Assert.Empty(hub.enemyBuff);
    }

    [Fact]
    public void TimedBuffsAddUpAndEachUndoesItsOwnValue()
    {
        // One attributes object serves several calls, yet each call keeps its own time and value.
        // The attack buffs start at 0 and 0.5 seconds and last one second: at 1.1 the first is
        // gone, leaving 10, and at 1.6 the second is gone too, together with the defence buff.
        var attributes = new BuffAttributes { id = 16, duration = 1 };
        hub.AttackUp(true, 10, attributes);
        run.Host.StepSeconds(0.5f);
        hub.AttackUp(true, 10, attributes);
        hub.DefenseUp(false, 15, attributes);
        Assert.Equal((20f, 15f), (screen.playerSide.attackUp, screen.enemySide.defenseUp));
        run.Host.StepSeconds(0.6f);
        Assert.Equal((10f, 15f), (screen.playerSide.attackUp, screen.enemySide.defenseUp));
        run.Host.StepSeconds(0.5f);
        Assert.Equal((0f, 0f), (screen.playerSide.attackUp, screen.enemySide.defenseUp));

        hub.DamageReduction(true, 40);
        hub.MeleeThrons(false, 12, 16);
        hub.RemoteThrons(false, 8, 16);
        Assert.Equal((40f, 12f, 8f), (screen.playerSide.dr, screen.enemySide.meleeThrons, screen.enemySide.remoteThrons));
        screen.playerSide.hp = 500;
        // Healing is a percentage of full health, not of what is left: 10 of 1000 adds 100, so 500
        // becomes 600.
        hub.AddHP(true, 10, attributes);
        Assert.Equal(600f, screen.hpPlayer);
    }

    [Fact]
    public void LostCarsLeaveTheFieldAndTheIndexesCountThem()
    {
        var cars = Enumerable.Range(0, 4).Select(i => new SceneObject("car" + i)).ToArray();
        hub.SetPlayer1(cars[0]);
        hub.SetPlayer2(cars[1]);
        hub.SetEnemy1(cars[2]);
        hub.SetEnemy2(cars[3]);
        // Recording starts before the first car is lost, so the final comparison covers the
        // messages and their order.
        var seen = run.Record(MessageEnum.PlayerDie, MessageEnum.EnemyDie);
        Assert.Same(cars[0], hub.GetPlayer());
        hub.DestroyPlayer1();
        // Losing a first car moves that side's index to 1, which makes GetPlayer return the second
        // car, and raises the round index by one.
        Assert.Equal((1, 0, 1), (hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        Assert.Same(cars[1], hub.GetPlayer());
        Assert.False(Objects.Alive(cars[0]));
        hub.DestroyEnemy1();
        Assert.Same(cars[3], hub.GetEnemy());
        Assert.Equal((1, 1, 2), (hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        hub.DestroyEnemy2();
        // Losing the second enemy car puts the enemy and round indexes back to 0, while the
        // player's index keeps its 1.
        Assert.Equal((1, 0, 0), (hub.playerCurIndex, hub.enemyCurIndex, hub.roundIndex));
        Assert.False(Objects.Alive(cars[3]));
        Assert.Equal([MessageEnum.PlayerDie, MessageEnum.EnemyDie, MessageEnum.EnemyDie], seen);
    }

    [Fact]
    public void CallsAfterTheScreenHasGoneChangeNothing()
    {
        UIManager.Initial().UIClosePanel(UIPanel.UIArenaCombat);
        // The frame lets the closing finish, so the calls below meet a hub without a screen. They
        // must leave the states as they were, store no buff and log a warning instead of throwing.
        run.Host.StepFrame();
        hub.EnemyReduceHP(100, TheInjuryType.Remote, true, 50);
        hub.AgainstFalling(Falling, 30, 2f, true, Weapon);
        hub.AttackUp(false, 10, new BuffAttributes { id = 16, duration = 1 });
        hub.MeleeThrons(true, 10, 16);
        Assert.Equal((Full, 0f, 0f, 0f), (hub.enemyState.hp, hub.playerState.attackUp, hub.enemyState.attackUp, hub.playerState.meleeThrons));
        Assert.Empty(hub.playerBuff);
        Assert.Contains(run.Log.Warnings, w => w.Contains("no arena screen"));
    }
}
