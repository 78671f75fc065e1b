/*
 * Describes the four upgrade buttons as data, so template, view and painter all work from one
 * list. The constructor turns a row's prefix into the paths of its children, which must match the
 * names UIHomeTemplate.BuildUpgrade gives. Rows sets the order on screen, and Of finds a row by
 * its property number.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>One property-upgrade button of the home screen and the children its painter writes.</summary>
public sealed class UpgradeRow
{
    public const string Folder = "Dynamic/Upgrade/";

    public UpgradeRow(PropertyType type, string prefix, string sprite, bool sendsChange, string analytics)
    {
        Type = type;
        Prefix = prefix;
        Sprite = sprite;
        SendsChange = sendsChange;
        Analytics = analytics;
        // For the prefix "Life" the price label becomes
        // "Dynamic/Upgrade/Btn_Life/Price/Life_MoneyText". Some names repeat the prefix and
        // others, such as "Max", do not.
        string b = Folder + "Btn_" + prefix + "/";
        Button = new(Folder + "Btn_" + prefix);
        Value = new(b + "Property/Property_Alter/" + prefix + "_Property_text");
        Arrows = new(b + "Property/Property_Alter/" + prefix + "_Arrows");
        Add = new(b + "Property/Property_Alter/" + prefix + "_Property_Add");
        Icon = new(b + "Price/" + prefix + "_Money");
        Price = new(b + "Price/" + prefix + "_MoneyText");
        PriceGroup = new(b + "Price");
        Max = new(b + "Max");
        Multiple = new(b + "Multiple");
    }

    public PropertyType Type { get; }
    public string Prefix { get; }

    /// <summary>The button's picture in "Divide/CHN".</summary>
    public string Sprite { get; }

    /// <summary>Life and weight taps tell the standing car to read its properties again.</summary>
    public bool SendsChange { get; }
    /// <summary>
    /// The stem of the report names: "upgrade_hp" at level 3 gives "upgrade_hp_Level_3" in one
    /// service and "upgrade_hp_3" in the other.
    /// </summary>
    public string Analytics { get; }

    public ViewChild<Button> Button { get; }
    public ViewChild<Label> Value { get; }
    public ViewChild<Label> Arrows { get; }
    public ViewChild<Label> Add { get; }
    public ViewChild<Image> Icon { get; }
    public ViewChild<Label> Price { get; }
    public ViewChild<RectTransform> PriceGroup { get; }
    public ViewChild<RectTransform> Max { get; }
    public ViewChild<RectTransform> Multiple { get; }

    /// <summary>
    /// Lists the nine children for UIHomeView.UpgradeRows; a child added to the row must be added
    /// here too.
    /// </summary>
    public IEnumerable<ViewChild> All => [Button, Value, Arrows, Add, Icon, Price, PriceGroup, Max, Multiple];

    /// <summary>The four properties in their order on the screen.</summary>
    public static readonly IReadOnlyList<UpgradeRow> Rows =
    [
        new(PropertyType.Life, "Life", "btn_life", true, "upgrade_hp"),
        new(PropertyType.Defend, "Defend", "btn_defense", false, "upgrade_defense"),
        new(PropertyType.Weight, "Weight", "btn_weight", true, "upgrade_weight"),
        new(PropertyType.Earnings, "Earnings", "btn_coins", false, "upgrade_coin"),
    ];

    /// <summary>
    /// Gives null for a number outside the four rows, and the callers then return without doing
    /// anything.
    /// </summary>
    public static UpgradeRow? Of(int propertyType) => Rows.FirstOrDefault(r => (int)r.Type == propertyType);
}
