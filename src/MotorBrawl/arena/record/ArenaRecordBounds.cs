using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// A loaded arena record brought within the bounds the game plays by: a ladder step that exists,
/// stamina from 0 to 5 with its clock running whenever a point is missing, slots of known cars with
/// one weapon per mount.
/// </summary>
public static class ArenaRecordBounds
{
    const int MaxStars = 4;
    const int TopStars = 5;

    /// <summary>Mends <paramref name="record"/> in place, noting each mend in <paramref name="m"/>.</summary>
    internal static void Mend(Arena record, long now, LoadMends m)
    {
        record.oneCar = m.Made(record.oneCar, () => new ArenaCar(), "oneCar");
        record.twoCar = m.Made(record.twoCar, () => new ArenaCar(), "twoCar");
        record.rank = m.Clamp(record.rank, ArenaDate.EntryRank, ArenaDate.TopRank, "rank");
        record.series = m.Clamp(record.series, ArenaDate.TopSeries, ArenaDate.EntrySeries, "series");
        bool top = record.rank == ArenaDate.TopRank && record.series == ArenaDate.TopSeries;
        record.starLevel = m.Clamp(record.starLevel, 0, top ? TopStars : MaxStars, "stars");
        record.hp = m.Clamp(record.hp, 0, ArenaDate.FullStamina, "stamina");
        if (record.hp < ArenaDate.FullStamina && !record.isRevert)
        {
            record.initialTime = now;
            record.isRevert = true;
            m.Note("stamina clock");
        }
        Slot(record.oneCar, "first slot", m);
        Slot(record.twoCar, "second slot", m);
    }

    // A slot of an unknown car is emptied; entries of no mount, empty entries and a second entry on a mount go.
    static void Slot(ArenaCar slot, string what, LoadMends m)
    {
        slot.weaponList ??= new List<ArenaWeapon>();
        if (slot.carID != 0 && ItemManager.Initial().GetCarAll(slot.carID) == null)
        {
            m.Note($"{what} car {slot.carID} unknown");
            slot.carID = 0;
            slot.weaponList.Clear();
            return;
        }
        var mounts = new HashSet<int>();
        int removed = slot.weaponList.RemoveAll(w =>
            w == null || w.weaponType < 0 || w.weaponType > MountType.RearSpecial || !mounts.Add(ArenaDate.MountOf(w.weaponType)));
        if (removed > 0) m.Note($"{what} {removed} weapon entr{(removed == 1 ? "y" : "ies")}");
    }
}
