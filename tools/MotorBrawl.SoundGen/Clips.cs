/*
 * Pairs each clip's name with the function that synthesises it and a short note on its use.
 * ClipWriter.WriteAll walks the list in order, calls Make with a new Rng built from the clip's
 * name, encodes the returned samples and writes them as a WAV file. Each recipe thus gets its own
 * generator rather than one handed on from the clip before.
 */
using MotorBrawl.SoundGen.Music;
using MotorBrawl.SoundGen.Sfx;

namespace MotorBrawl.SoundGen;

/// <summary>The game's 45 clips in the order of the game's clip list, each with the recipe that makes it.</summary>
public static class Clips
{
    /// <summary>
    /// Name becomes the WAV file's name and also feeds the Rng, so changing even its letter case
    /// can alter both the file and its sound; keep irregular spellings as they are. Two rows with
    /// the same name would write to one file, the later replacing the earlier. A full run deletes
    /// the old WAV files first, so a row removed here loses its file then, while a run for a single
    /// clip leaves the others in place. Make holds a reference to the recipe, so nothing is
    /// rendered until it is called. Use only goes to the log: whether a clip loops is decided by
    /// the Clip the recipe returns.
    /// </summary>
    public static readonly (string Name, Func<Rng, Clip> Make, string Use)[] All =
    [
        ("Background", Themes.Home, "home music loop"),
        ("Battle", Themes.Battle, "stage battle music loop"),
        ("Victory", Jingles.Victory, "stage victory fanfare"),
        ("Fail", Jingles.Fail, "stage defeat jingle"),
        ("Explode", Blasts.Explode, "a car explodes"),
        ("Strengthen", Interface.Strengthen, "a weapon is strengthened"),
        ("Upgrade", Jingles.Upgrade, "a property is upgraded"),
        ("Button", Interface.Button, "button press"),
        ("ATK_10004", Machines.Blades, "spinning blades and the gear hazard (loop)"),
        ("ATK_50001", Machines.Drill, "drills (loop)"),
        ("ATK_50003", Blasts.Ram, "rams strike"),
        ("ATK_50004", Machines.Saw, "saws bite, boss saws too"),
        ("ATK_60001", Guns.Gun, "roof machine gun shot"),
        ("ATK_60002", Guns.Pod, "four-tube pod shot"),
        ("ATK_60003", Guns.Cannon, "heavy cannon shot"),
        ("Cash_20001", Blasts.CoinBurst, "the coin car's hood blows"),
        ("ATK_30001", Machines.Sting, "boss 30001 stings"),
        ("dudio_10009_ATK", Guns.LightGun, "three-wheeler's roof gun shot"),
        ("dudio_10009_Hit", Blasts.BulletHit, "a bullet hits"),
        ("ATK_11001", Machines.DrillArm, "roof drill arm (loop)"),
        ("ATK_60004", Guns.Flamer, "flame thrower (loop)"),
        ("ATK_60005", Energy.Blaster, "energy blaster shot"),
        ("dudio_60005_Hit", Energy.BlasterHit, "a blaster shot hits"),
        ("dudio_70004_ATK", Guns.Mortar, "poison mortar fires"),
        ("dudio_70004_Hit", Guns.PoisonSplash, "a poison shell bursts"),
        ("dudio_70005_ATk", Energy.Shock, "shock ray fires"),
        ("dudio_70005_Hit", Energy.ShockHit, "the shock ray strikes"),
        ("buff_Atk", Interface.Buff, "a buff takes hold"),
        ("Transition", Interface.Transition, "scene change"),
        ("Equipmentsound", Interface.Equip, "a weapon is mounted"),
        ("Buy", Interface.Buy, "a purchase"),
        ("dudio_20003_Out", Interface.SpillOut, "the activity target throws out pickups"),
        ("dudio_20003_Eat", Interface.PickUp, "a pickup is collected"),
        ("dudio_60007_ATK", Energy.Lightning, "lightning gun and boss lightning"),
        ("dudio_60008_ATK", Energy.Beam, "laser beam"),
        ("Hit_60003", Blasts.ShellHit, "a shell or missile bursts"),
        ("Transformation", Interface.Transformation, "a car comes into the scene"),
        ("dudio_70006_ATK", Guns.Salvo, "missile salvo"),
        ("dudio_receive", Jingles.Receive, "a reward is received"),
        ("plus_star", Jingles.StarUp, "an arena star is gained"),
        ("reduce_star", Jingles.StarDown, "an arena star is lost"),
        ("start_battle", Jingles.StartBattle, "an arena match begins"),
        ("battle_win", Jingles.RoundWon, "an arena round is won"),
        ("battle_fail", Jingles.RoundLost, "an arena round is lost"),
        ("battle_bgm", Themes.Arena, "arena battle music loop"),
    ];
}
