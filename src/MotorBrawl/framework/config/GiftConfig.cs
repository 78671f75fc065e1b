namespace MotorBrawl.Framework;

/// <summary>The gifts of the daily gift pack.</summary>
public sealed class GiftConfig
{
    public List<Gift> gift = new();
}

/// <summary>One gift; the saved gift pack holds the one on offer.</summary>
public sealed class Gift
{
    /// <summary>Counted from 1.</summary>
    public int id;

    /// <summary>The day count from which the gift is offered.</summary>
    public int goodsDay;

    /// <summary>0 a car, 1 a weapon.</summary>
    public int goodsType;
    public int goodsID;

    /// <summary>Sprite of the quality badge in "Divide/CHN".</summary>
    public string? goodsQuality;
    public GoodsEffect goodsEffect = new();
    public string? goodsAnimation;
}

public sealed class GoodsEffect
{
    /// <summary>Effect templates in "Effect" above and below the gift; the text "null" means none.</summary>
    public string? upperBase;
    public string? theBottom;
}
