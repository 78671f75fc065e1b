/*
 * Checks that the object templates and sprites named by the shipped tables, or by fixed names in
 * code, can be found. Both tests fill a TemplateRegistry from the game's assembly without booting
 * a game, collect what is missing in a Faults list and assert it at the end. Templates, Group and
 * Sprites share one pattern: if nothing of a kind exists they write a line to the test output and
 * return, otherwise each name has to be there. They differ in what counts as existing: a
 * registered folder, one of the group's own names, or an image in the content folder.
 */
using MotorBrawl.ContentGen.Tables;
using MotorBrawl.Engine;
using Xunit;
using Xunit.Abstractions;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>
/// The object templates and sprites that the tables name exist, and so do the templates that the
/// code names itself. A kind of asset of which nothing exists yet (no template registered in its
/// folder, no sprite in its content folder) is skipped, and the test says so.
/// </summary>
public sealed class ContentAssetsTests(ITestOutputHelper output)
{
    /// <summary>
    /// The tables write this word where a row has no effect, so it must be filtered out before
    /// names are looked up.
    /// </summary>
    const string Null = "null";

    [Fact]
    public void TheTemplatesAndSpritesTheTablesNameExist()
    {
        var t = Tables(ConfigLine);
        var templates = new TemplateRegistry();
        templates.RegisterFrom(typeof(ConfigManager).Assembly);
        var playerCars = t.Car.buyCar.Select(c => c._id).ToList();
        var playerWeapons = t.Weapon.buyWeapon.Select(w => w._id).ToList();
        var faults = new Faults();

        // Arena opponents name their cars in tables of their own, so both cars of each are added
        // to the catalogue's ids.
        Templates(templates, faults, "Model/Car", t.Car.carAll.Select(c => c.id.ToString())
            .Concat(t.Arena.SelectMany(a => a.arena).SelectMany(o => new[] { o.oneCar!.carId, o.twoCar!.carId }).Select(i => i.ToString())));
        // Front, roof and rear weapons share this folder with the projectiles, whose names carry a
        // prefix: id 50001 would be looked up as Bullet_50001.
        Templates(templates, faults, "Model/Weapon", t.Weapon.weapon.Select(w => w._id).Concat(t.Weapon.buffWeapon.Select(w => w._id)).Select(i => i.ToString())
            .Concat(NamedIds.Projectiles.Select(id => "Bullet_" + id)));
        Templates(templates, faults, "Background", t.Check.map.Select(m => m.mapName!).Concat(t.Arena.SelectMany(a => a.arena).Select(o => o.map!)));
        Templates(templates, faults, "Effect/Buff", t.Reward.buff.Select(b => b.buffEffect!).Where(e => e != Null));
        // Gift and weapon effects lie in the same folder. Checked by folder, the first gift effect
        // to exist would turn all missing weapon effects into faults, so each group is judged by
        // its own names.
        Group(templates, faults, "Effect", "gift effects", t.Gift.gift.SelectMany(g => new[] { g.goodsEffect.upperBase!, g.goodsEffect.theBottom! }).Where(e => e != Null));
        Group(templates, faults, "Effect", "weapon effects", NamedIds.WeaponEffects);
        // Only cars from the purchase list need an item and a preview; opponents that exist solely
        // in the catalogue are left out.
        Templates(templates, faults, "UI/Weapon", playerCars.Select(id => "CarItem" + id));
        Templates(templates, faults, UIArenaView.PreviewFolder, playerCars.Select(id => id.ToString()));
        Group(templates, faults, UIArenaView.EffectFolder, "arena star effects", [UIArenaView.TrailEffect, UIArenaView.ExplosionEffect, UIArenaView.StarBrokenEffect]);

        // Sprites are files under the content root, so they are looked up on disk and not in the
        // registry.
        Sprites(faults, "UI/Buff", t.Reward.buff.Select(b => b.buffIcon!));
        Sprites(faults, "UI/icon/Weapon", playerWeapons.Select(i => i.ToString()));
        Sprites(faults, "UI/icon/MountWeapon", playerWeapons.Select(i => i.ToString()));
        Sprites(faults, "UI/icon/Car", playerCars.Select(id => "icon_car_" + id));
        Sprites(faults, "Divide/CHN", t.SecretStore.SecretStoren.Select(s => s.labelIcon!).Concat(t.Gift.gift.Select(g => g.goodsQuality!)));
        faults.AssertNone();
    }

    /// <summary>Some of the loads the code makes by fixed names, so a scan that finds nothing cannot pass.</summary>
    static readonly (string Folder, string Name)[] KnownLoads =
    [
        (ActtivityItem.EffectFolder, ActtivityItem.CoinEffect),
        (ActtivityItem.EffectFolder, ActtivityItem.MaterialEffect),
        (UIHomeView.EffectFolder, UIHomeView.LevelUpEffect),
        (UIManager.PrefabFolder, PropsItemTemplate.Name),
    ];

    [Fact]
    public void EveryTemplateTheCodeLoadsByAFixedNameIsRegistered()
    {
        var game = typeof(ConfigManager).Assembly;
        var templates = new TemplateRegistry();
        templates.RegisterFrom(game);
        // The names come from a scan of the game's assembly, so a new load by a fixed name is
        // covered without a change here.
        var loads = TemplateLoads.In(game);
        foreach (var (folder, name) in loads.OrderBy(l => l.Folder).ThenBy(l => l.Name)) output.WriteLine($"loaded by name: {folder}/{name}");
        // Guards the scan itself: if it returned nothing, the loop below would have nothing to
        // check and the test would pass.
        Assert.All(KnownLoads, known => Assert.Contains(known, loads));
        var faults = new Faults();
        foreach (var (folder, name) in loads) faults.Check(templates.Find(folder, name) != null, $"no template {folder}/{name}");
        faults.AssertNone();
    }

    /// <summary>
    /// Folders are compared without outer slashes and without regard to case. Once one template is
    /// registered in the folder, every name is required.
    /// </summary>
    void Templates(TemplateRegistry registry, Faults faults, string folder, IEnumerable<string> names)
    {
        if (!registry.All.Any(x => string.Equals(x.Folder.Trim('/'), folder, StringComparison.OrdinalIgnoreCase)))
        {
            output.WriteLine($"skipped: no object templates in \"{folder}\" yet");
            return;
        }
        // Many rows can name the same template; Distinct reports a missing one once.
        foreach (var name in names.Distinct()) faults.Check(registry.Find(folder, name) != null, $"no template {folder}/{name}");
    }

    /// <summary>Like <see cref="Templates"/> for a group of names that several owners' folders share: skipped until one of them exists.</summary>
    void Group(TemplateRegistry registry, Faults faults, string folder, string group, IEnumerable<string> names)
    {
        var list = names.Distinct().ToList();
        // One hit is enough to make the whole group required: with one of the three star effects
        // registered, the other two become faults if missing.
        if (!list.Any(name => registry.Find(folder, name) != null))
        {
            output.WriteLine($"skipped: no {group} in \"{folder}\" yet");
            return;
        }
        foreach (var name in list) faults.Check(registry.Find(folder, name) != null, $"no template {folder}/{name}");
    }

    void Sprites(Faults faults, string folder, IEnumerable<string> names)
    {
        var dir = Path.Combine(Root, folder);
        // Only PNG files directly in the folder count, by name without extension and ignoring
        // case. A folder that does not exist gives an empty set and is skipped like an empty one.
        var have = Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir, "*.png").Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.OrdinalIgnoreCase)
            : new HashSet<string?>();
        if (have.Count == 0)
        {
            output.WriteLine($"skipped: no sprites in \"{folder}\" yet");
            return;
        }
        foreach (var name in names.Distinct()) faults.Check(have.Contains(name), $"no sprite {folder}/{name}");
    }
}
