using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// When each timed roof and rear weapon acts after the fight starts, stepping 1/60 s frames: the first
/// action and the gap to the second. A first action may land a frame either way of the nominal time:
/// timers count in single-precision frame times, and the ray's charge starts in its trigger's frame.
/// </summary>
public sealed class ScheduleTests
{
    const float Frame = 1f / 60f;
    const float Slack = 1e-3f;

    public static readonly TheoryData<int, string, float, float> Rows = new()
    {
        // Guns: each shot restarts the attack clip.
        { 10009, "clip dudio_10009_ATK", 0.36f, 0.83f },
        { 60001, "clip ATK_60001", 0.475f, 0.575f },
        { 60002, "clip ATK_60002", 1.1f, 0.1f },
        { 60006, "clip ATK_60002", 1.1f, 0.1f },
        { 60003, "clip ATK_60003", 2.36f, 3f },
        { 60005, "clip ATK_60005", 1.05f, 1.325f },
        // Rear weapons, with their rows' cooldowns: the repair kit waits one, the boosters act at once.
        { 70001, "hub AddHP", 10f, 10f },
        { 70002, "hub AttackUp", 0f, 12f },
        { 70003, "hub DefenseUp", 0f, 10f },
        { 10008, "hub buff", 0f, 8f },
        // The mortar's shell 0.3 s after each trigger, the ray 0.2 s after, the salvo at the trigger.
        { 70004, "clip dudio_70004_ATK", 0.3f, 4f },
        { 70005, "clip dudio_70005_Hit", 5.2f, 5f },
        { 70006, "salvo dudio_70006_ATK", 8f, 8f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachWeaponActsFirstAndThenOnItsPeriod(int id, string watch, float first, float period)
    {
        using var stage = new ArmoryStage();
        var player = stage.Car(true, 0f);
        stage.Car(false, 30f);
        if (id / 10000 == 7 || id == 10008) stage.MountRear(player, id, 10f);
        else stage.Mount(player, ArmoryStage.Roof, id, 10);
        stage.Step();
        stage.Start();
        float armed = stage.Now;
        stage.StepSeconds(first + 2 * period + 0.1f);

        var times = Watch(stage, watch).Select(t => t - armed).ToList();
        Assert.True(times.Count >= 2, $"{id}: {times.Count} actions");
        Assert.InRange(times[0], first - Frame - Slack, first + 2 * Frame + Slack);
        Assert.InRange(times[1] - times[0], period - Slack, period + Frame + Slack);
    }

    static List<float> Starts(List<float> plays) => plays.Where((t, i) => i == 0 || t - plays[i - 1] > 1f).ToList();

    static List<float> Watch(ArmoryStage stage, string watch)
    {
        var (kind, name) = (watch.Split(' ')[0], watch.Split(' ')[1]);
        var clip = kind == "hub" ? default : Enum.Parse<AudioPanel>(name);
        return kind switch
        {
            "clip" => stage.PlaysOf(clip),
            // A salvo restarts the clip at each missile: its start is the first play after a quiet spell.
            "salvo" => Starts(stage.PlaysOf(clip)),
            _ when name == "buff" => stage.Hub.TimesOf("AddHP").Concat(stage.Hub.TimesOf(StrengthenItem.AttackUp.Path)).Concat(stage.Hub.TimesOf("DefenseUp")).Order().ToList(),
            _ => stage.Hub.TimesOf(name),
        };
    }
}
