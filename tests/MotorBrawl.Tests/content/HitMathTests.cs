/*
 * Pins HitMath to exact results, so a changed formula, rounding or minimum fails here.
 */
using MotorBrawl.ContentGen.Balance;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The balance model prices hits with the battle screen's arithmetic.</summary>
public sealed class HitMathTests
{
    /// <summary>
    /// Row one: 100 × 1.25 = 125, less 30 × 1.1 = 33, times 0.8 is 73.6, rounded to 74. Rows two
    /// and three reach zero or below and are held at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 30, 10, 20, 74)]
    [InlineData(10, 0, 50, 0, 0, 1)]
    [InlineData(50, 0, 0, 0, 100, 1)]
    [InlineData(7, -30, 0, 0, 0, 5)]
    public void OrdinaryHits(int harm, float attackUp, float defence, float defenceUp, float reduction, float damage) =>
        Assert.Equal(damage, HitMath.Ordinary(harm, attackUp, defence, defenceUp, reduction));

    [Fact]
    public void PiercingTrueAndLastingDamage()
    {
        Assert.Equal(83.5f, HitMath.Piercing(100, 0, 30, 10, 50, 0));
        Assert.Equal(4f, HitMath.True(7, 0, 50));
        Assert.Equal(1f, HitMath.True(0, 0, 0));
        Assert.Equal(7.5f, HitMath.OverTime(10, 25));
        // 15 × 6 % = 0.9 gives 0 and 15 × 7 % = 1.05 gives 1: the fraction is dropped.
        Assert.Equal(0f, HitMath.Thorns(15, 6));
        Assert.Equal(1f, HitMath.Thorns(15, 7));
        Assert.Equal(2f, HitMath.Heal(5, 50));
        Assert.Equal(0f, HitMath.Heal(0.5f, 0));
        Assert.Equal(9f, HitMath.PoisonTicks(10, 0));
    }
}
