using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The looked-up children of one upgrade button, and the painter that writes them from two rows of the table.</summary>
public sealed class UpgradeRowPainter
{
    public UpgradeRowPainter(Component view, UpgradeRow row)
    {
        Row = row;
        Button = view.Find(row.Button);
        Value = view.Find(row.Value);
        Arrows = view.Find(row.Arrows);
        Add = view.Find(row.Add);
        Icon = view.Find(row.Icon);
        Price = view.Find(row.Price);
        PriceGroup = view.Find(row.PriceGroup);
        Max = view.Find(row.Max);
        Multiple = view.Find(row.Multiple);
    }

    public UpgradeRow Row { get; }
    public Button? Button { get; }
    public Label? Value { get; }
    public Label? Arrows { get; }
    public Label? Add { get; }
    public Image? Icon { get; }
    public Label? Price { get; }
    public RectTransform? PriceGroup { get; }
    public RectTransform? Max { get; }
    public RectTransform? Multiple { get; }

    /// <summary>Paints the step from <paramref name="current"/> to <paramref name="next"/>; without a next row the property is at its maximum.</summary>
    public void Paint(Property? current, Property? next)
    {
        if (next == null)
        {
            Arrows.SetActive(false);
            Add.SetActive(false);
            PriceGroup.SetActive(false);
            Max.SetActive(true);
            Multiple.SetActive(false);
            return;
        }
        string color = PricePainter.Paint(Icon, Price, next.upgradeType, next.expenditure);
        Multiple.SetActive(PricePainter.IsVideo(next.upgradeType));
        int increase = next.upgradeValue - (current?.upgradeValue ?? 0);
        if (Add != null) Add.Text = Formats.Colored(color, Formats.Int(increase) + "%");
        if (Arrows != null) Arrows.Text = Formats.Colored(color, "+");
    }

    public void ShowValue(int percent)
    {
        if (Value != null) Value.Text = Formats.Int(percent) + "%";
    }
}
