/*
 * Declares where the shop view finds its children, as typed paths relative to the panel root. The
 * paths repeat the object names that UIShoppingTemplate gives, so both sides must change together;
 * ViewLookup.Find logs an error and returns null for a path that leads nowhere. Fixed children
 * have a field each, while the paid buttons and product groups are derived from PaidProducts, so a
 * new pair or product there extends these lists too.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the shop looks up in its template.
public sealed partial class UIShoppingView
{
    /// <summary>
    /// Ends in a slash, as do the two prefixes below, so child names are appended without one.
    /// </summary>
    const string C = UIShoppingTemplate.Content + "/";
    const string Coins = C + "RandomAndStrengthen/Random Fold/";
    const string Mats = C + "RandomAndStrengthen/Strengthen/";

    public static readonly ViewChild<RectTransform> DynamicGroup = new("Dynamic");
    public static readonly ViewChild<Image> BlackBg = new("Dynamic/black_bg");
    public static readonly ViewChild<Button> CloseButton = new("Dynamic/CloseBtn");
    public static readonly ViewChild<RectTransform> ScrollArea = new("Dynamic/Scroll View");
    public static readonly ViewChild<RectTransform> ContentGroup = new(UIShoppingTemplate.Content);
    public static readonly ViewChild<RectTransform> AdsGroup = new(C + "Ads Remove");
    public static readonly ViewChild<Button> AdsButton = new(C + "Ads Remove/Ads_Remove_Btn");
    public static readonly ViewChild<Image> AdsImage = new(C + "Ads Remove/Ads_Remove_Btn/Image");
    public static readonly ViewChild<Label> AdsText = new(C + "Ads Remove/Ads_Remove_Btn/Text");
    public static readonly ViewChild<Button> CoinsButton = new(Coins + "Random_Btn");
    /// <summary>
    /// The face picture hangs directly on the button, whereas the text and the video icon sit one
    /// level deeper in "grid".
    /// </summary>
    public static readonly ViewChild<Image> CoinsImage = new(Coins + "Random_Btn/RanGold_Image");
    public static readonly ViewChild<Label> CoinsText = new(Coins + "Random_Btn/grid/RanGold_Text");
    public static readonly ViewChild<Image> CoinsVideo = new(Coins + "Random_Btn/grid/playAds_image");
    public static readonly ViewChild<Label> CoinsCaption = new(Coins + "Rondom_text");
    public static readonly ViewChild<Label> CoinsFold = new(Coins + "1-10Fold_text");
    public static readonly ViewChild<Button> MatButton = new(Mats + "Random_Btn");
    public static readonly ViewChild<Image> MatImage = new(Mats + "Random_Btn/RanMat_Image");
    public static readonly ViewChild<Label> MatText = new(Mats + "Random_Btn/grid/RanMat_Text");
    public static readonly ViewChild<Image> MatVideo = new(Mats + "Random_Btn/grid/playAds_image");
    public static readonly ViewChild<Label> MatCaption = new(Mats + "Rondom_text");
    public static readonly ViewChild<Label> MatFold = new(Mats + "1-10Fold_text");

    /// <summary>A paid product's button below the content.</summary>
    public static ViewChild<Button> PaidButton(PaidProduct product) => new(C + product.Path);

    /// <summary>
    /// Spread into a list once, when the class is initialised: four pairs give 12 entries and the
    /// single groups 4, so 16 in all.
    /// </summary>
    static readonly IReadOnlyList<ViewChild> Groups = [.. ProductGroups()];

    /// <summary>
    /// Keeps the order of PaidProducts.All, so equal indexes mean the same product. The no-ads
    /// entry leads to the same object as AdsButton.
    /// </summary>
    static readonly IReadOnlyList<ViewChild> PaidButtons = [.. PaidProducts.All.Select(PaidButton)];

    static IEnumerable<ViewChild> ProductGroups()
    {
        foreach (var pair in PaidProducts.Pairs)
        {
            // The row comes before its two halves, and each has its own entry.
            yield return new ViewChild<RectTransform>(C + pair);
            yield return new ViewChild<RectTransform>(C + pair + "/Off");
            yield return new ViewChild<RectTransform>(C + pair + "/Popular");
        }
        yield return new ViewChild<RectTransform>(C + "One Time Offer");
        yield return new ViewChild<RectTransform>(C + "SixAndThree");
        yield return new ViewChild<RectTransform>(C + "SixAndThree/Six");
        yield return new ViewChild<RectTransform>(C + "SixAndThree/Three");
    }
}
