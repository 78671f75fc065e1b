using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The lobby's three animation players: the badges swell and glow when a series completes, the
/// flying stars rise into the badge, and the new rank's background opens behind it on a promotion.
/// Each stands idle until its flag is set and goes back when it is cleared.
/// </summary>
public static class UIArenaAnims
{
    public const string Idle = "Idle";
    public const string Upgrade = "Upgrade";
    const float SwellSeconds = 2f;
    const float FlySeconds = 1.2f;
    const float OpenSeconds = 1f;
    static readonly Vector3 Swollen = new(1.2f, 1.2f, 1f);
    static readonly Vector3 Shut = new(0.2f, 0.2f, 1f);

    /// <summary>The badges: both swell twice while their glows flare.</summary>
    public static AnimGraph DanShow()
    {
        var swell = new AnimClip(Upgrade);
        foreach (var path in new[] { "Dan", "Series" })
            swell.AddScale(path, (0f, Vector3.One), (SwellSeconds / 4, Swollen), (SwellSeconds / 2, Vector3.One), (SwellSeconds * 3 / 4, Swollen), (SwellSeconds, Vector3.One));
        foreach (var path in new[] { "Dan/DanGlow", "Series/SeriesGlow" })
            swell.AddColor(path, (0f, Clear), (SwellSeconds / 4, Flare), (SwellSeconds / 2, Clear), (SwellSeconds * 3 / 4, Flare), (SwellSeconds, Clear));
        return Flagged("DanShow", UIArenaView.UpgradeBool, swell, ("Dan/DanGlow", "Series/SeriesGlow"));
    }

    /// <summary>The five flying stars rise from their places into the badges and fade.</summary>
    public static AnimGraph StarPanel(IReadOnlyList<Vector3> places, Vector3 badge)
    {
        var fly = new AnimClip(Upgrade);
        for (int i = 0; i < places.Count; i++)
        {
            string path = "Star/" + StarName(i);
            fly.AddPosition(path, (0f, places[i]), (FlySeconds, badge));
            fly.AddScale(path, (0f, Vector3.One), (FlySeconds, Shut));
            fly.AddColor(path, (0f, Color.White), (FlySeconds * 0.8f, Color.White), (FlySeconds, Clear));
        }
        var idle = new AnimClip(Idle);
        for (int i = 0; i < places.Count; i++) idle.AddPosition("Star/" + StarName(i), (0f, places[i]));
        var graph = new AnimGraph("StarPanel");
        graph.AddState(Idle, idle);
        graph.AddState(Upgrade, fly);
        graph.AddBool(UIArenaView.UpgradeBool);
        graph.AddTransition(null, Upgrade).When(UIArenaView.UpgradeBool, true);
        graph.AddTransition(Upgrade, Idle).When(UIArenaView.UpgradeBool, false);
        return graph;
    }

    /// <summary>The rank backgrounds: silver opens on the first flag, gold on the second.</summary>
    public static AnimGraph DanBg()
    {
        var graph = new AnimGraph("DanBg");
        graph.AddState(Idle, new AnimClip(Idle));
        graph.AddState(UIArenaView.Upgrade1Bool, Opening("Bg_1"));
        graph.AddState(UIArenaView.Upgrade2Bool, Opening("Bg_2"));
        foreach (var flag in new[] { UIArenaView.Upgrade1Bool, UIArenaView.Upgrade2Bool })
        {
            graph.AddBool(flag);
            graph.AddTransition(Idle, flag).When(flag, true);
            graph.AddTransition(flag, Idle).When(flag, false);
        }
        return graph;
    }

    public static string StarName(int i) => "Star_" + Formats.Int(i + 1);

    static AnimClip Opening(string path) => new AnimClip(Upgrade)
        .AddScale(path, (0f, Shut), (OpenSeconds * 0.7f, new Vector3(1.1f, 1.1f, 1f)), (OpenSeconds, Vector3.One))
        .AddRotation(path, (0f, new Vector3(0f, 0f, -90f)), (OpenSeconds, Vector3.Zero));

    static AnimGraph Flagged(string name, string flag, AnimClip upgrade, (string, string) glows)
    {
        var idle = new AnimClip(Idle).AddColor(glows.Item1, (0f, Clear)).AddColor(glows.Item2, (0f, Clear));
        var graph = new AnimGraph(name);
        graph.AddState(Idle, idle);
        graph.AddState(Upgrade, upgrade);
        graph.AddBool(flag);
        graph.AddTransition(null, Upgrade).When(flag, true);
        graph.AddTransition(Upgrade, Idle).When(flag, false);
        return graph;
    }

    static readonly Color Clear = new(1f, 1f, 1f, 0f);
    static readonly Color Flare = new(1f, 1f, 1f, 0.6f);
}
