/*
 * Maps a weapon id to the kind of picture and the accent colour it gets, so drawing code can work
 * from kinds instead of ids. For looks the id up in Known and otherwise works out a look from the
 * mount and remainders of the id, so an unlisted weapon still gets the same picture each time.
 * Listed ids return the shared entry, unlisted ones a new but equal record. Describe turns a
 * finished look into a phrase.
 */
namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>What a weapon is, for drawing it.</summary>
public enum WeaponKind
{
    /// <summary>
    /// WeaponArt.Draw has a case for each kind in this row; those in the next row go to
    /// RearWeapons.
    /// </summary>
    Blades, Saw, Drill, Ram, Gun, TwinGun, RocketPod, Cannon, Flamer, Blaster, Tesla, Laser, DrillArm,
    Medkit, AttackAmp, ShieldAmp, LuckyBox, PoisonMortar, ShockDish, MissileRack,
}

/// <summary>How one weapon id looks: its kind and the accent colour that tells variants apart.</summary>
public sealed record WeaponLook(WeaponKind Kind, Ramp Accent, bool Boss = false)
{
    /// <summary>
    /// Index initialisers overwrite, so an id listed twice doesn't throw: the later line wins. Boss
    /// makes WeaponArt's blades and saws larger.
    /// </summary>
    static readonly Dictionary<int, WeaponLook> Known = new()
    {
        [10004] = new(WeaponKind.Blades, Palette.Red),
        [30004] = new(WeaponKind.Blades, Palette.Purple, Boss: true),
        [50004] = new(WeaponKind.Saw, Palette.Orange),
        [50007] = new(WeaponKind.Saw, Palette.Blue),
        [50010] = new(WeaponKind.Saw, Palette.Red),
        [30002] = new(WeaponKind.Saw, Palette.Purple, Boss: true),
        [30005] = new(WeaponKind.Saw, Palette.Gold, Boss: true),
        [50001] = new(WeaponKind.Drill, Palette.Orange),
        [50002] = new(WeaponKind.Drill, Palette.Green),
        [50005] = new(WeaponKind.Drill, Palette.Red),
        [50006] = new(WeaponKind.Drill, Palette.Purple),
        [50003] = new(WeaponKind.Ram, Palette.Yellow),
        [50008] = new(WeaponKind.Ram, Palette.Red),
        [50009] = new(WeaponKind.Ram, Palette.Purple),
        [60001] = new(WeaponKind.Gun, Palette.Orange),
        [10009] = new(WeaponKind.TwinGun, Palette.Red),
        [60002] = new(WeaponKind.RocketPod, Palette.Red),
        [60006] = new(WeaponKind.RocketPod, Palette.Gold),
        [60003] = new(WeaponKind.Cannon, Palette.Navy),
        [60004] = new(WeaponKind.Flamer, Palette.Orange),
        [60005] = new(WeaponKind.Blaster, Palette.Purple),
        [60007] = new(WeaponKind.Tesla, Palette.Blue),
        [30006] = new(WeaponKind.Tesla, Palette.Purple, Boss: true),
        [60008] = new(WeaponKind.Laser, Palette.Red),
        [11001] = new(WeaponKind.DrillArm, Palette.Yellow),
        [70001] = new(WeaponKind.Medkit, Palette.Green),
        [70002] = new(WeaponKind.AttackAmp, Palette.Red),
        [70003] = new(WeaponKind.ShieldAmp, Palette.Blue),
        [10008] = new(WeaponKind.LuckyBox, Palette.Purple),
        [70004] = new(WeaponKind.PoisonMortar, Palette.Poison),
        [70005] = new(WeaponKind.ShockDish, Palette.Teal),
        [70006] = new(WeaponKind.MissileRack, Palette.Red),
    };

    /// <summary>
    /// Picked by id remainder, so reordering or resizing this list recolours unlisted weapons.
    /// </summary>
    static readonly Ramp[] Accents = [Palette.Orange, Palette.Blue, Palette.Green, Palette.Purple, Palette.Red, Palette.Teal, Palette.Gold];

    /// <summary>
    /// Unlisted ids must not be negative: % keeps the sign in C#, and a negative remainder can't
    /// index Accents.
    /// </summary>
    public static WeaponLook For(WeaponId weapon)
    {
        if (Known.TryGetValue(weapon.Id, out var look)) return look;
        // A new id looks like its mount's family, with an accent of its own.
        var accent = Accents[weapon.Id % Accents.Length];
        // Unlisted id 50011 on mount 0: 50011 % 7 = 3 gives purple and 50011 % 3 = 1 gives a
        // drill. On mounts 0 to 2 a pairing of kind and accent returns after 21 ids; other mounts
        // choose by even or odd.
        var kind = weapon.Mount switch
        {
            0 => (weapon.Id % 3) switch { 0 => WeaponKind.Saw, 1 => WeaponKind.Drill, _ => WeaponKind.Ram },
            1 => (weapon.Id % 3) switch { 0 => WeaponKind.Gun, 1 => WeaponKind.Cannon, _ => WeaponKind.RocketPod },
            2 => (weapon.Id % 3) switch { 0 => WeaponKind.Medkit, 1 => WeaponKind.AttackAmp, _ => WeaponKind.ShieldAmp },
            _ => (weapon.Id % 2) == 0 ? WeaponKind.MissileRack : WeaponKind.PoisonMortar,
        };
        return new WeaponLook(kind, accent);
    }

    /// <summary>
    /// The boss suffix is added after the switch, so it follows whichever phrase was picked: id
    /// 30002 gives "circular saw on an arm (boss weapon)". The accent is left out, so colour
    /// variants share a text. The last arm falls back to the enum name for a kind without a phrase.
    /// </summary>
    public string Describe() => Kind switch
    {
        WeaponKind.Blades => "spinning scythe blades on an arm",
        WeaponKind.Saw => "circular saw on an arm",
        WeaponKind.Drill => "spiral drill",
        WeaponKind.Ram => "ram with a spiked crash plate",
        WeaponKind.Gun => "roof machine gun",
        WeaponKind.TwinGun => "twin roof gun",
        WeaponKind.RocketPod => "four-tube rocket pod",
        WeaponKind.Cannon => "heavy cannon",
        WeaponKind.Flamer => "flame thrower with a fuel tank",
        WeaponKind.Blaster => "energy blaster",
        WeaponKind.Tesla => "tesla coil throwing lightning",
        WeaponKind.Laser => "laser beam emitter",
        WeaponKind.DrillArm => "drill on a jointed roof arm",
        WeaponKind.Medkit => "repair kit with a green cross",
        WeaponKind.AttackAmp => "attack booster with a sword emblem",
        WeaponKind.ShieldAmp => "defence booster with a shield emblem",
        WeaponKind.LuckyBox => "lucky box with a question mark (random buff)",
        WeaponKind.PoisonMortar => "mortar lobbing a poison shell",
        WeaponKind.ShockDish => "shock-ray dish",
        WeaponKind.MissileRack => "missile rack",
        _ => Kind.ToString(),
    } + (Boss ? " (boss weapon)" : "");
}
