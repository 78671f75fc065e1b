using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>One side's hit-point bar on a battle screen: the slider, the trailing fill behind it and the number.</summary>
public readonly record struct SideBar(Slider? Slider, Image? Fill, Label? Number)
{
    /// <summary>Share of the bar a trailing fill falls per physics step.</summary>
    public const float TrailStep = 0.01f;

    /// <summary>Slider and number at the side's hit points.</summary>
    public void ShowNumbers(CombatSide side)
    {
        if (Slider != null) Slider.Value = side.Fraction;
        Number?.SetNumber(side.ShownHp);
    }

    /// <summary>Slider, trailing fill and number at the side's hit points, with no trailing to do.</summary>
    public void ShowFull(CombatSide side)
    {
        ShowNumbers(side);
        if (Fill != null) Fill.FillAmount = side.Fraction;
    }

    /// <summary>The fill falls toward the slider; true while it still has some way to go.</summary>
    public bool Trail()
    {
        if (Slider == null || Fill == null) return false;
        Fill.FillAmount -= TrailStep;
        if (Fill.FillAmount > Slider.Value) return true;
        Fill.FillAmount = Slider.Value;
        return false;
    }

    /// <summary>A copy of the buff icon template in a buff bar; null, logged, when the template or the bar is missing.</summary>
    public static SceneObject? NewIcon(Transform? bar)
    {
        var template = IconTemplate();
        if (template == null || bar == null)
        {
            Log.Warning($"no buff icon made: {(template == null ? $"no template {UIManager.PrefabFolder}/{CombatScreen.BarItemName}" : "no buff bar")}");
            return null;
        }
        return Objects.Instantiate(template, bar);
    }

    /// <summary>The buff icon template, or null when it is missing.</summary>
    public static SceneObject? IconTemplate() => ResourcesManager.Initial().LoadRes<SceneObject>(UIManager.PrefabFolder, CombatScreen.BarItemName);
}
