namespace MotorBrawl.ContentGen.Design;

/// <summary>
/// A configuration line. The alternative line "ModifiedLine", which the game switches to after the
/// player's first paid purchase, keeps every id and row and only changes values: it pays more for
/// battles and asks less for what coins buy.
/// </summary>
public sealed record Line(string Folder, double RewardFactor, double CoinPriceFactor)
{
    public static readonly Line Config = new("Config", 1.0, 1.0);
    public static readonly Line Modified = new("ModifiedLine", 1.25, 0.8);

    public int Reward(int amount) => Curves.Nice(amount * RewardFactor);

    public int CoinPrice(int price) => price == 0 ? 0 : Curves.Nice(price * CoinPriceFactor);
}
