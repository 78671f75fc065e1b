using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>Paints a price: a video row costs "免费" in red with the video icon, a coin row its price in green with the coin icon.</summary>
public static class PricePainter
{
    public const string VideoColor = "#9A1612";
    public const string CoinColor = "#237955";
    public const string IconFolder = "UI/icon/Generally";
    public const string VideoIcon = "icon_Video";
    public const string CoinIcon = "icon_Money";
    public const string FreeText = "免费";

    /// <summary>Whether a row of this upgrade type is paid by a video (anything but 0 counts as one).</summary>
    public static bool IsVideo(int upgradeType) => upgradeType != 0;

    /// <summary>Paints the icon and text for a row; the colour code of the price comes back for the labels beside it.</summary>
    public static string Paint(Image? icon, Label? text, int upgradeType, int expenditure)
    {
        bool video = IsVideo(upgradeType);
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(IconFolder, video ? VideoIcon : CoinIcon);
        if (icon != null && sprite != null) icon.Sprite = sprite;
        if (text != null) text.Text = video ? FreeText : Formats.Int(expenditure);
        return video ? VideoColor : CoinColor;
    }
}
