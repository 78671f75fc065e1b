using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Design;
using Xunit;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>
/// The player the road is built for, on the shipped tables: exactly on a gate's expected levels, it wins
/// about three enemy cars in four, every coin and material car and about half the bosses; the arena's match model
/// follows the arena's rounds.
/// </summary>
public sealed class ParPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    [InlineData(180)]
    public void AParPlayerHoldsTheGatesLevelsAndTheStartersWeaponsOnACarWithEveryMount(int gate)
    {
        var t = Tables(ConfigLine);
        var par = ParPlayer.AtGate(t, gate, cars: 2);
        Assert.Equal(Curves.ExpectedPropertyLevel(gate), par.PropertyLevel);
        Assert.Equal(Curves.ExpectedWeaponLevel(gate), par.WeaponLevel);
        Assert.Equal(ParPlayer.StarterWeapons, par.Car.Weapons.Select(w => w.Id));
        Assert.Equal(ParPlayer.SecondWeapons, par.Cars[1].Weapons.Select(w => w.Id));
        Assert.True(t.CarAll(par.Cars[1].CarId)!.life < t.CarAll(par.Car.CarId)!.life || gate == 1, "the arena's second car is the next one down");
        var me = ParPlayer.Fighter(t, par);
        Assert.Equal(t.CarAll(par.Car.CarId)!.life * t.PropertyPercent(Ids.PropertyLife, par.PropertyLevel) / 100, me.MaxHp);
        Assert.Equal(3, me.Weapons.Count);
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void OnEveryGateTheParPlayerWinsAboutThreeEnemyCarsInFourEveryRewardCarAndAboutHalfTheBosses(string line)
    {
        var t = Tables(line);
        var results = t.Check.checkPoin.Select(row => (row.pointType, GateFight.Predict(t, ParPlayer.Fighter(t, ParPlayer.AtGate(t, row.id)), row).Won)).ToList();
        var enemies = results.Where(r => r.pointType == 0).ToList();
        double share = enemies.Count(r => r.Won) / (double)enemies.Count;
        Assert.InRange(share, 0.65, 0.85);
        Assert.All(results.Where(r => r.pointType is 2 or 3), r => Assert.True(r.Won, "a reward car beats the par player"));
        // A boss is an even fight at par, so a player who spends what the road pays beats each within a replay.
        Assert.InRange(results.Count(r => r.pointType == 1 && r.Won), 3, 8);
    }

    [Fact]
    public void AnArenaMatchGoesToTheSideThatTakesTwoRoundsAndTheWinnerKeepsItsCar()
    {
        static Fighter Car(float hp, int attack)
        {
            var f = new Fighter { MaxHp = hp, Defense = 0 };
            f.Weapons.Add(ContentGen.Balance.ArmedWeapon.FrontOrRoof(WeaponProfiles.For(60001), attack, null));
            return f;
        }
        // One strong car beats both of the rival's in turn, healed between the rounds.
        var strong = ArenaModel.Match([Car(5000, 200), Car(100, 1)], [Car(1000, 10), Car(1000, 10)]);
        Assert.True(strong.Won);
        Assert.Equal((2, 0), (strong.RoundsWon, strong.RoundsLost));
        Assert.InRange(strong.PlayerHpShare, 0.5f, 1f);

        // A round that runs to the clock goes to the side with more life left; a tie loses it.
        var even = ArenaModel.Match([Car(1000, 0), Car(1000, 0)], [Car(1000, 0), Car(1000, 0)]);
        Assert.False(even.Won);
        Assert.Equal((0, 2), (even.RoundsWon, even.RoundsLost));
        Assert.Equal(2 * ArenaModel.RoundSeconds, even.Seconds);
    }

    [Fact]
    public void ALaterRoundsCarHealsFromItsMaximumAndOnlyTheSawsLandOtherwiseInTheArena()
    {
        // A repair of 10 % every 5 s on a car that comes in at half life: 2 % of its maximum a second.
        var healer = new Fighter { MaxHp = 1000 };
        healer.Weapons.Add(ContentGen.Balance.ArmedWeapon.RearWeapon(WeaponProfiles.For(70001), 10, 5, []));
        var idle = new Fighter { MaxHp = 1000 };
        var round = CombatModel.Fight(ArenaModel.WithHp(healer, 500), idle, ArenaModel.RoundSeconds, Hazard.None, arena: true);
        Assert.Equal(900, round.PlayerHpLeft, 1f);
        Assert.False(round.Won);

        static float Dealt(int weapon, bool arena)
        {
            var me = new Fighter { MaxHp = 1000 };
            me.Weapons.Add(ContentGen.Balance.ArmedWeapon.FrontOrRoof(WeaponProfiles.For(weapon), 100, null));
            return 100_000 - CombatModel.Fight(me, new Fighter { MaxHp = 100_000 }, ArenaModel.RoundSeconds, Hazard.None, arena).EnemyHpLeft;
        }
        // The saw's rival drives itself in the arena and is thrown clear; drills and guns land as on the road.
        Assert.InRange(Dealt(50004, arena: true), 0.1f * Dealt(50004, arena: false), 0.5f * Dealt(50004, arena: false));
        foreach (int weapon in new[] { 50001, 60001, 60004 }) Assert.Equal(Dealt(weapon, arena: false), Dealt(weapon, arena: true));
    }
}
