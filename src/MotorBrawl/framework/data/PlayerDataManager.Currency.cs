using System.Globalization;
using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

// Coins and material. Sums are taken in 64 bits before the caps, so no amount can wrap a balance.
public sealed partial class PlayerDataManager
{
    /// <summary>Adds a non-negative amount, caps the balance and announces the change (also when the cap left it unchanged). A negative amount is refused.</summary>
    public void AddMoney(int money, CurrencyType currency)
    {
        if (money < 0)
        {
            Log.Warning($"AddMoney refused a negative amount {money} of {currency}; spend through SubtractMoney");
            return;
        }
        ChangeBalance(money, currency);
    }

    /// <summary>False and no change when the balance is below the amount (or the amount is negative); else takes it and announces the change.</summary>
    public bool SubtractMoney(int money, CurrencyType currency)
    {
        if (money < 0 || !IsCurrency(currency) || GetRealMoney(currency) < money) return false;
        ChangeBalance(-(long)money, currency);
        return true;
    }

    public string GetMoney(CurrencyType currency) => GetRealMoney(currency).ToString(CultureInfo.InvariantCulture);

    public int GetRealMoney(CurrencyType currency) => currency switch
    {
        CurrencyType.Money => data.money,
        CurrencyType.strongFossil => data.strongFossil,
        _ => 0,
    };

    static bool IsCurrency(CurrencyType currency) => currency is CurrencyType.Money or CurrencyType.strongFossil;

    void ChangeBalance(long delta, CurrencyType currency)
    {
        switch (currency)
        {
            case CurrencyType.strongFossil:
                data.strongFossil = (int)Math.Clamp(data.strongFossil + delta, 0, StrongFossilCap);
                Bus.Send(MessageEnum.StrongChange);
                break;
            case CurrencyType.Money:
                data.money = (int)Math.Clamp(data.money + delta, 0, MoneyCap);
                Bus.Send(MessageEnum.MoneyChange);
                break;
        }
    }
}
