/*
 * Maps a car id to its body shape, colours and spikes. For returns the fixed entry from Known when
 * there is one, and otherwise computes a look from the id alone, so the same id gives the same
 * look on every run.
 */
namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>The body shapes a car can have.</summary>
public enum CarBody { Buggy, Pickup, Muscle, Monster, Tank, Van, Trike, Super, CoinVan, CrystalTruck, Vault, Scorpion, SpikeWheel, Crusher, WarTruck, Fortress }

/// <summary>How one car id looks: body shape, paint and trim.</summary>
public sealed record CarLook(CarBody Body, Ramp Paint, Ramp Trim, bool Spikes = false)
{
    /// <summary>The look of each car the game names; other ids get a look derived from the id.</summary>
    static readonly Dictionary<int, CarLook> Known = new()
    {
        [10001] = new(CarBody.Buggy, Palette.Red, Palette.Yellow),
        [10002] = new(CarBody.Pickup, Palette.Blue, Palette.Steel),
        [10003] = new(CarBody.Muscle, Palette.Green, Palette.Yellow),
        [10004] = new(CarBody.Monster, Palette.Orange, Palette.Iron),
        [10005] = new(CarBody.Van, Palette.Yellow, Palette.Red),
        [10006] = new(CarBody.Super, Palette.Purple, Palette.Teal),
        [10007] = new(CarBody.Tank, Palette.Teal, Palette.Iron, Spikes: true),
        [10008] = new(CarBody.Buggy, Palette.Pink, Palette.Blue, Spikes: true),
        [10009] = new(CarBody.Trike, Palette.Red, Palette.Steel),
        [10010] = new(CarBody.Pickup, Palette.Steel, Palette.Red, Spikes: true),
        [10011] = new(CarBody.Muscle, Palette.Navy, Palette.Orange),
        [10012] = new(CarBody.Monster, Palette.Red, Palette.Gold, Spikes: true),
        [10013] = new(CarBody.Tank, Palette.Green, Palette.Iron),
        [10014] = new(CarBody.Super, Palette.Orange, Palette.Navy),
        [10015] = new(CarBody.Van, Palette.Purple, Palette.Gold, Spikes: true),
        [10016] = new(CarBody.Super, Palette.Gold, Palette.Red, Spikes: true),
        [20001] = new(CarBody.CoinVan, Palette.Gold, Palette.Red),
        [20002] = new(CarBody.CrystalTruck, Palette.Blue, Palette.Iron),
        [20003] = new(CarBody.Vault, Palette.Gold, Palette.Iron),
        [30001] = new(CarBody.Scorpion, Palette.Purple, Palette.Iron, Spikes: true),
        [30002] = new(CarBody.SpikeWheel, Palette.Red, Palette.Iron, Spikes: true),
        [30003] = new(CarBody.Crusher, Palette.Green, Palette.Iron, Spikes: true),
        [30004] = new(CarBody.WarTruck, Palette.Orange, Palette.Iron, Spikes: true),
        [30005] = new(CarBody.SpikeWheel, Palette.Purple, Palette.Gold, Spikes: true),
        [30006] = new(CarBody.Fortress, Palette.Navy, Palette.Red, Spikes: true),
    };

    /// <summary>
    /// Bodies a computed look may use; each of them draws spikes when the flag is set. The index is
    /// taken modulo the length, so adding, removing or reordering entries changes the look of ids
    /// outside Known.
    /// </summary>
    static readonly CarBody[] PlainBodies = [CarBody.Buggy, CarBody.Pickup, CarBody.Muscle, CarBody.Monster, CarBody.Tank, CarBody.Van, CarBody.Super];

    /// <summary>
    /// Accepts any id, including zero and negative ones, and does not store computed looks.
    /// </summary>
    public static CarLook For(int id)
    {
        // Entries in Known win, so adding one overrides the computed look for that id.
        if (Known.TryGetValue(id, out var look)) return look;
        // A new id keeps a stable look of its own: shape and colours chosen from the id.
        int h = (int)((uint)(id * 2654435761u) >> 8);
        // Dividing by 7 and 71 before taking remainders lets body, paint and spikes vary
        // separately. For id 1, h is 10368889: h % 7 = 6 picks Super, h / 7 = 1481269 selects the
        // paint, and h / 71 = 146040 is even, so it has spikes. The shift leaves 24 bits, so h is
        // never negative and the indexes stay in range. The trim is three places after the paint,
        // wrapping round.
        var paints = Palette.CarPaints;
        return new CarLook(PlainBodies[h % PlainBodies.Length], paints[h / 7 % paints.Length], paints[(h / 7 + 3) % paints.Length], h / 71 % 2 == 0);
    }
}
