/*
 * Registers one picture for each car id, using the look that CarLook.For returns for both the
 * description and the CarArt drawing, so the text and the picture cannot disagree about the car.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>One side-view picture per car id ("icon_car_" + id): garage cards, offers, rewards, gift pack.</summary>
public sealed class CarIcons : ISpriteFamily
{
    public const string Folder = "UI/icon/Car";
    const int Width = 320;
    const int Height = 200;

    public string Title => "Car pictures (one per car id)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        foreach (var id in ids.Cars)
        {
            var look = CarLook.For(id);
            // Builds the SpriteJob directly to set Box, which states the drawing area in CarArt's
            // own units rather than in the output pixels.
            set.Add(new SpriteJob(Folder, "icon_car_" + id, Width, Height, $"car {id}: {Describe(look)}, facing right", a => CarArt.Draw(a, look))
            {
                Box = (CarArt.BoxWidth, CarArt.BoxHeight),
            });
        }
    }

    /// <summary>
    /// Special bodies have fixed texts that ignore Spikes. Other bodies use their lower-case enum
    /// name, with " with spikes" added when the flag is set.
    /// </summary>
    public static string Describe(CarLook look) => look.Body switch
    {
        CarBody.CoinVan => "gold armoured coin van",
        CarBody.CrystalTruck => "truck loaded with crystals",
        CarBody.Vault => "gold vault on skids (activity target)",
        CarBody.Scorpion => "mechanical scorpion boss",
        CarBody.SpikeWheel => "spinning spiked wheel boss",
        CarBody.Crusher => "crusher truck boss with steel jaws",
        CarBody.WarTruck => "war truck boss with a front blade",
        CarBody.Fortress => "tracked fortress world boss",
        CarBody.Trike => "three-wheeler",
        _ => look.Body.ToString().ToLowerInvariant() + (look.Spikes ? " with spikes" : ""),
    };
}
