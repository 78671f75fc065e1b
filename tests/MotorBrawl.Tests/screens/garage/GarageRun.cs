using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The shipped game with the garage opened from the home screen, as a player does it.</summary>
public static class GarageRun
{
    public const string Refit = SceneBoot.Canvas + "/Permanent/UIRefit(Clone)/";
    public const string General = Refit + "Reality/RefitPanel/General/";
    public const string Lists = Refit + "Reality/RefitPanel/WeaponDepotPanel/WeaponDepot/WeaponViewport/";

    public static GameHarness Open(Action<GameHarness>? before = null)
    {
        var run = ScreenRun.Shipped();
        before?.Invoke(run);
        run.OpenGarage();
        return run;
    }

    public static void OpenGarage(this GameHarness run)
    {
        run.Tap(ScreenRun.Home + "Refit/Btn_Refit");
        run.Host.StepSeconds(0.5f);
    }

    /// <summary>Taps a child of one card: copies share their names, so a path would find the first card.</summary>
    public static void TapOn(this GameHarness run, Component card, string child)
    {
        run.Host.MakeCurrent();
        var target = card.Transform.Find(child) ?? throw new InvalidOperationException($"no {child} on {card.SceneObject.Path}");
        var rect = target.SceneObject.GetComponent<RectTransform>()!;
        run.Host.Tap(Canvas.Of(target.SceneObject)!.WorldToScreen(rect.GetWorldCorners().Center));
    }

    public static UIRefitView View(this GameHarness run) => run.At<UIRefitView>(Refit.TrimEnd('/'));

    public static CarouselView Carousel(this GameHarness run) => run.At<CarouselView>(Refit + "CarShowPanel");

    public static List<CarItem> Cars(this GameHarness run) =>
        run.Carousel().cards.Select(c => c.GetComponent<CarItem>()!).ToList();

    /// <summary>The weapon cards of one list, in their order.</summary>
    public static List<WeaponItem> Weapons(this GameHarness run, string list) =>
        run.At(Lists + list).GetComponentsInChildren<WeaponItem>(true);
}
