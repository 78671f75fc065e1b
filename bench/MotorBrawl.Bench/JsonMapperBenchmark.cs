using System.Diagnostics;
using System.Text.Json;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// The JSON mapper on the two largest records of a grown save (tens of thousands of held weapons
/// and cars, with their reveal entries): the first read and write of a fresh process, then warm
/// reads and writes, against a bare parse of the same text.
/// </summary>
public sealed class JsonMapperBenchmark : IBenchmark
{
    const int HeldWeapons = 40_000;
    const int HeldCars = 17_000;
    const int Runs = 10;
    const int WarmupRuns = 3;

    // Mapping may cost this many bare parses of the same text, and no more.
    const double TargetReadToParse = 2.0;
    const double TargetWriteToParse = 2.0;

    public string Name => "mapper";

    public bool Run(TextWriter output)
    {
        var (player, show) = GrownRecords();
        bool met = true;
        met &= Record(output, "PlayerData", player);
        met &= Record(output, "Show", show);
        output.WriteLine(met
            ? $"target met (a warm read within {TargetReadToParse:0.#}x and a write within {TargetWriteToParse:0.#}x a bare parse)"
            : $"TARGET MISSED (a warm read within {TargetReadToParse:0.#}x and a write within {TargetWriteToParse:0.#}x a bare parse)");
        return met;
    }

    static bool Record<T>(TextWriter output, string key, T record) where T : class
    {
        // The records were just made: their promotion is not the write's cost.
        GC.Collect();
        var sw = Stopwatch.StartNew();
        var json = JsonMapper.ToJson(record);
        var firstWrite = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        JsonMapper.FromJson<T>(json);
        var firstRead = sw.Elapsed.TotalMilliseconds;

        var parse = Measure.Steps(WarmupRuns, Runs, () => JsonDocument.Parse(json).Dispose());
        var read = Measure.Steps(WarmupRuns, Runs, () => JsonMapper.FromJson<T>(json));
        var write = Measure.Steps(WarmupRuns, Runs, () => JsonMapper.ToJson(record));
        output.WriteLine($"\"{key}\", {json.Length / 1e6:0.0} M chars: first write {firstWrite:0} ms, first read {firstRead:0} ms; " +
            $"warm: bare parse {parse.MeanMs:0.0} ms, read {read.MeanMs:0.0} ms ({read.BytesPerStep / 1e6:0.0} MB allocated), " +
            $"write {write.MeanMs:0.0} ms ({write.BytesPerStep / 1e6:0.0} MB allocated)");
        return read.MeanMs <= TargetReadToParse * parse.MeanMs && write.MeanMs <= TargetWriteToParse * parse.MeanMs;
    }

    static (PlayerData, ShowConfig) GrownRecords()
    {
        var player = new PlayerData { money = 123_456, name = "车手", gate = new Gate(), audio = new GameAudio { isMusic = true } };
        var show = new ShowConfig();
        for (int i = 0; i < HeldWeapons; i++)
        {
            player.holdWeapon.Add(new PlayerHoldWeapon { weaponId = 10_000 + i, weaponType = i % 4, weaponLevel = i % 40 });
            show.weaponShow.Add(new WeaponShow { id = 10_000 + i, reveal = i % 2 == 0, weaponType = i % 4 });
        }
        for (int i = 0; i < HeldCars; i++)
        {
            player.holdCar.Add(new PlayerHoldCar { id = 20_000 + i, weapons = [new EquipWeapon { weaponType = 0, weaponId = 10_000 + i }] });
            show.carShow.Add(new carShow { id = 20_000 + i, reveal = i % 3 == 0 });
        }
        return (player, show);
    }
}
