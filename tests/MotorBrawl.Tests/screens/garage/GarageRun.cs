using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The shipped game with the garage opened from the home screen, as a player does it.</summary>
public static class GarageRun
{
    public const string Refit = SceneBoot.Canvas + "/Permanent/UIRefit(Clone)/";

    public static GameHarness Open(Action<GameHarness>? before = null)
    {
        var run = ScreenRun.Shipped();
        before?.Invoke(run);
        run.OpenGarage();
        return run;
    }

    public static void OpenGarage(this GameHarness run)
    {
        run.Tap(ScreenRun.Home + UIHomeView.BtnRefit.Path);
        run.Host.StepSeconds(0.5f);
    }

    /// <summary>Taps a child of one card: copies share their names, so a path would find the first card.</summary>
    public static void TapOn(this GameHarness run, Component card, ViewChild child)
    {
        run.Host.MakeCurrent();
        var target = card.Transform.Find(child.Path) ?? throw new InvalidOperationException($"no {child.Path} on {card.SceneObject.Path}");
        var rect = target.SceneObject.GetComponent<RectTransform>()!;
        run.Host.Tap(Canvas.Of(target.SceneObject)!.WorldToScreen(rect.GetWorldCorners().Center));
    }

    public static UIRefitView View(this GameHarness run) => run.At<UIRefitView>(Refit.TrimEnd('/'));

    public static CarouselView Carousel(this GameHarness run) => run.At<CarouselView>(Refit + GarageDesk.CarShowPanel.Path);

    public static List<CarItem> Cars(this GameHarness run) =>
        run.Carousel().cards.Select(c => c.GetComponent<CarItem>()!).ToList();

    /// <summary>The weapon cards of one list, in their order.</summary>
    public static List<WeaponItem> Weapons(this GameHarness run, ViewChild<RectTransform> list) =>
        run.At(Refit + list.Path).GetComponentsInChildren<WeaponItem>(true);
}
