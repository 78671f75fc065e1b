using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// A loaded arena record brought within the bounds the game plays by: a ladder step that exists,
/// stamina from 0 to 5 with its clock running whenever a point is missing, slots of known cars with
/// one weapon per mount.
/// </summary>
public static class ArenaRecordBounds
{
    const int MaxStars = 4;
    const int TopStars = 5;
    const int LastWeaponType = 3;

    /// <summary>Mends <paramref name="record"/> in place; true, with one log line, when anything changed.</summary>
    public static bool Mend(Arena record, long now)
    {
        var mended = new List<string>();
        record.oneCar ??= new ArenaCar();
        record.twoCar ??= new ArenaCar();
        Clamp(ref record.rank, ArenaDate.EntryRank, ArenaDate.TopRank, "rank", mended);
        Clamp(ref record.series, ArenaDate.TopSeries, ArenaDate.EntrySeries, "series", mended);
        bool top = record.rank == ArenaDate.TopRank && record.series == ArenaDate.TopSeries;
        Clamp(ref record.starLevel, 0, top ? TopStars : MaxStars, "stars", mended);
        Clamp(ref record.hp, 0, ArenaDate.FullStamina, "stamina", mended);
        if (record.hp < ArenaDate.FullStamina && !record.isRevert)
        {
            record.initialTime = now;
            record.isRevert = true;
            mended.Add("stamina clock");
        }
        Slot(record.oneCar, "first slot", mended);
        Slot(record.twoCar, "second slot", mended);
        if (mended.Count == 0) return false;
        Log.Warning($"arena record mended: {string.Join(", ", mended)}");
        return true;
    }

    static void Clamp(ref int value, int min, int max, string what, List<string> mended)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped == value) return;
        mended.Add($"{what} {value} -> {clamped}");
        value = clamped;
    }

    // A slot of an unknown car is emptied; entries of no mount, empty entries and a second entry on a mount go.
    static void Slot(ArenaCar slot, string what, List<string> mended)
    {
        slot.weaponList ??= new List<ArenaWeapon>();
        if (slot.carID != 0 && ItemManager.Initial().GetCarAll(slot.carID) == null)
        {
            mended.Add($"{what} car {slot.carID} unknown");
            slot.carID = 0;
            slot.weaponList.Clear();
            return;
        }
        var mounts = new HashSet<int>();
        int removed = slot.weaponList.RemoveAll(w =>
            w == null || w.weaponType < 0 || w.weaponType > LastWeaponType || !mounts.Add(ArenaDate.MountOf(w.weaponType)));
        if (removed > 0) mended.Add($"{what} {removed} weapon entr{(removed == 1 ? "y" : "ies")}");
    }
}
