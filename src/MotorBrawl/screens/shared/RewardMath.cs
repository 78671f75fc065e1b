namespace MotorBrawl.Screens;

/// <summary>
/// The reward arithmetic: whole-number products, then the division by 100 and any subtraction in
/// single precision, then truncation toward zero. An earnings percentage of 100 is the plain amount.
/// </summary>
public static class RewardMath
{
    public const string BonusColor = "#9b1613";

    /// <summary>The amount <paramref name="amount"/> scaled by the earnings percentage.</summary>
    public static int Scaled(int earnings, int amount) => (int)(earnings * amount / 100f);

    /// <summary>The bonus shown beside an amount: what the earnings percentage adds (negative when it takes away).</summary>
    public static int Bonus(int earnings, int amount) => (int)(earnings * amount / 100f - amount);

    /// <summary>The amount followed by its bonus in the bonus colour: 150&lt;color=#9b1613&gt;+30&lt;/color&gt;.</summary>
    public static string WithBonus(int amount, int bonus) =>
        Formats.Int(amount) + Formats.Colored(BonusColor, "+" + Formats.Int(bonus));
}
