using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>The first analytics hook, with its local counter of days played. Events go only to the debug log.</summary>
public sealed class GAManager : Singleton<GAManager>
{
    public const string DimensionalityKey = "Dimensionality";
    public const int MaxDaysCounted = 10;

    /// <summary>The days played after counting today; one day counts once, and a clock set back counts nothing.</summary>
    public int Dimensionality()
    {
        int today = CountdownManager.DateNumber(WallClock.Now);
        var record = SavedText.Read<GADimensionality>(DimensionalityKey);
        if (record == null)
        {
            record = new GADimensionality { count = 1, dimensionalityTime = today };
            SavedText.Write(DimensionalityKey, record);
            return record.count;
        }
        if (record.dimensionalityTime >= today) return record.count;
        if (record.count < MaxDaysCounted) record.count++;
        record.dimensionalityTime = today;
        SavedText.Write(DimensionalityKey, record);
        return record.count;
    }

    public void GADesignEvent(string str) => Log.Info($"analytics {str}");
}
