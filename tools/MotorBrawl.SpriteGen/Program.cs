using MotorBrawl.SpriteGen;
using MotorBrawl.SpriteGen.Families;
using MotorBrawl.Tools;

// Draws every sprite into content/ and the manifest into content/UI/manifest.md.
// Usage: dotnet run --project tools/MotorBrawl.SpriteGen [-- --content <folder>] [--preview sheet.png [filter]]
var content = ContentFolder.Resolve(args);
int previewAt = Array.IndexOf(args, "--preview");
ISpriteFamily[] families =
[
    new KitPanels(), new KitButtons(), new KitBars(), new KitBadges(), new KitSymbols(), new KitRewards(), new KitPlaces(),
    new PriceIcons(), new SettingIcons(), new StageIcons(), new ArenaIcons(), new RefitTips(), new InterestIcons(),
    new BuffIcons(), new WeaponIcons(), new CarIcons(), new LabelledSprites(),
    new WorldWeapons(), new WorldShots(),
    new WorldCars(), new WorldBackgrounds(), new WorldEffects(), new EtchJoystick(),
    new WorldOpponents(),
    new UiEffects(),
];

var ids = GameIds.Load(content);
using var letters = new Lettering(Path.Combine(content, "fonts"));
var set = new SpriteSet();
foreach (var family in families)
{
    set.Family = family.Title;
    family.AddTo(set, ids, letters);
}
if (previewAt >= 0 && previewAt + 1 < args.Length)
{
    // Review mode: draw the sheet only, leave content/ untouched.
    PreviewSheet.Write(set.Jobs, args[previewAt + 1], previewAt + 2 < args.Length ? args[previewAt + 2] : null);
    return;
}
new SpriteWriter(content).WriteAll(set.Jobs);
var manifest = Path.Combine(content, "UI", "manifest.md");
File.WriteAllText(manifest, Manifest.Build(set.Jobs, ids));
foreach (var line in ids.Sources) Console.WriteLine(line);
Console.WriteLine($"{set.Jobs.Count} sprites written under {content}; manifest {manifest}");
