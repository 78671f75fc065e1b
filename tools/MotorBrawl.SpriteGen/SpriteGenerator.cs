using MotorBrawl.SpriteGen.Families;

namespace MotorBrawl.SpriteGen;

/// <summary>
/// Every family's sprites, laid out from the ids in a content folder's tables and lettered in its
/// fonts; each is drawn when written. A new family is one line in <see cref="Families"/>.
/// </summary>
public sealed class SpriteGenerator : IDisposable
{
    static ISpriteFamily[] Families() =>
    [
        new KitPanels(), new KitButtons(), new KitBars(), new KitBadges(), new KitSymbols(), new KitRewards(), new KitPlaces(),
        new PriceIcons(), new SettingIcons(), new StageIcons(), new ArenaIcons(), new RefitTips(), new InterestIcons(),
        new BuffIcons(), new WeaponIcons(), new CarIcons(), new LabelledSprites(),
        new WorldWeapons(), new WorldShots(),
        new WorldCars(), new WorldBackgrounds(), new WorldEffects(), new EtchJoystick(),
        new WorldOpponents(),
        new UiEffects(),
    ];

    readonly Lettering letters;

    public SpriteGenerator(string content)
    {
        Ids = GameIds.Load(content);
        letters = new Lettering(Path.Combine(content, "fonts"));
        var set = new SpriteSet();
        foreach (var family in Families())
        {
            set.Family = family.Title;
            family.AddTo(set, Ids, letters);
        }
        Jobs = set.Jobs;
    }

    /// <summary>The ids the families took, and where each family took them from.</summary>
    public GameIds Ids { get; }

    public IReadOnlyList<SpriteJob> Jobs { get; }

    /// <summary>Draws every sprite under <paramref name="content"/> and the list of them into its UI/manifest.md; the manifest's path.</summary>
    public string WriteAll(string content)
    {
        new SpriteWriter(content).WriteAll(Jobs);
        var manifest = Path.Combine(content, "UI", "manifest.md");
        File.WriteAllText(manifest, Manifest.Build(Jobs, Ids));
        return manifest;
    }

    public void Dispose() => letters.Dispose();
}
