/*
 * Queues the opponents' pictures: car parts go through Car, while blast frames and pickups are
 * added directly in a square 100-unit box. A body and its moving parts are drawn in the same
 * car-sized box, so they line up when laid over each other, and only the pivot differs. Drawing
 * happens later through the captured callbacks. The Effects table drives the blast frames, so a
 * new blast is one more row there.
 */
using MotorBrawl.SpriteGen.Drawings;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The opponents' own battle pictures: the bosses' bodies cut at their moving parts and the parts
/// themselves (each pivoting on its joint), the reward cars' hoods, the blasts' frames and the
/// activity target's pickups.
/// </summary>
public sealed class WorldOpponents : ISpriteFamily
{
    public const string Folder = "World/Opponent";
    const int BlastPixels = 200;
    const int PickupPixels = 60;
    const int BodyScale = 2;

    /// <summary>Frames per blast; the game's effect templates read the same counts.</summary>
    public static readonly (string Name, int Frames, string Description, Action<Art, float> Draw)[] Effects =
    [
        ("blast_30003", 8, "boss blast: fire ball, flame tongues, then smoke", Blasts.BossBlast),
        ("cashblast", 6, "coin car's hood blast: smoke puff and a fountain of coins", Blasts.CashBlast),
        ("materialblast", 6, "material car's hood blast: smoke puff and a spray of crystals", Blasts.MaterialBlast),
    ];

    public string Title => "Battle opponents (boss parts, hoods, blasts, pickups)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        // Bodies and whole pictures pivot on the car's own origin, while the moving parts below
        // pivot on their joints.
        var origin = (CarLayouts.OriginX, CarLayouts.OriginY);
        Car(set, "boss_30001_body", "scorpion 30001 without its tail", 30001, origin, BossArt.ScorpionBody);
        Car(set, "boss_30001_tail", "scorpion's tail and sting", 30001, BossPictures.TailJoint, (a, look) => BossArt.ScorpionTail(a, look));
        Car(set, "boss_30003_body", "crusher 30003 without its jaws", 30003, origin, BossArt.CrusherBody);
        Car(set, "boss_30003_jaw_top", "crusher's upper jaw with teeth", 30003, BossPictures.JawJoint, (a, _) => BossArt.CrusherJawTop(a));
        Car(set, "boss_30003_jaw_bottom", "crusher's spiked lower jaw", 30003, BossPictures.JawJoint, (a, _) => BossArt.CrusherJawBottom(a));
        Car(set, "boss_30006_body", "fortress 30006 without its turret", 30006, origin, BossArt.FortressBody);
        Car(set, "boss_30006_turret", "fortress's crowned turret with the skull", 30006, BossPictures.TurretJoint, BossArt.FortressTurret);
        // A foreach variable is fresh on each pass, so the callback can capture id directly. Any
        // id other than 20001 would be described as the material car's.
        foreach (var id in new[] { 20001, 20002 })
            Car(set, "hood_" + id, $"hood of the {(id == 20001 ? "coin" : "material")} car, blown off at 70 % life", id, BossPictures.HoodJoint(id), (a, look) => Hood(a, look, id));
        foreach (var (name, frames, description, draw) in Effects)
        {
            for (int i = 0; i < frames; i++)
            {
                // Spreads the frames evenly from 0 to 1 inclusive: with 8 frames, frame 7 gives 7
                // / 7 = 1. The float literal prevents integer division, which would give 0 for all
                // but the last frame. Being declared inside the loop, t is separate for each
                // callback.
                float t = i / (frames - 1f);
                set.Add(new SpriteJob(Folder, $"{name}_{i}", BlastPixels, BlastPixels, $"{description}, frame {i + 1} of {frames}", a => draw(a, t))
                    { Box = (100, 100) });
            }
        }
        set.Add(new SpriteJob(Folder, "pickup_coin", PickupPixels, PickupPixels, "activity pickup: a spinning gold coin",
            a => Rewards.CoinAt(a, 50, 46, 40)) { Box = (100, 100) });
        set.Add(new SpriteJob(Folder, "pickup_material", PickupPixels, PickupPixels, "activity pickup: one blue-violet crystal",
            a => Rewards.Crystal(a, 50, 94, 46, 88, Palette.Crystal)) { Box = (100, 100) });
    }

    /// <summary>A picture in the car box at the cars' resolution, pivoting on <paramref name="joint"/>.</summary>
    static void Car(SpriteSet set, string name, string description, int id, (float X, float Y) joint, Action<Art, CarLook> draw)
    {
        // Looked up once while queuing, then shared by the callback, so an id must be known to
        // CarLook here and not only when drawing.
        var look = CarLook.For(id);
        // The cast applies before the multiplication, so a fraction in the art size would be
        // dropped first: 100.5 would give 200 pixels, not 201.
        set.Add(new SpriteJob(Folder, name, (int)CarLayouts.ArtWidth * BodyScale, (int)CarLayouts.ArtHeight * BodyScale,
            description + ", facing right", a => draw(a.WithoutWheels(), look))
        {
            // The box keeps the art's own units whatever the pixel scale. The pivot is a fraction
            // of that box with y turned over, since art y grows downwards and the pivot counts
            // from the bottom: a joint a quarter of the way down becomes 0.75.
            Box = (CarLayouts.ArtWidth, CarLayouts.ArtHeight),
            Pivot = (joint.X / CarLayouts.ArtWidth, 1f - joint.Y / CarLayouts.ArtHeight),
        });
    }

    /// <summary>A riveted panel in the car's trim over its front.</summary>
    static void Hood(Art a, CarLook look, int id)
    {
        // One rounded path serves both the panel and its gloss, so the shine follows the same
        // outline.
        using var panel = Rounded(Polygon(BossPictures.HoodOutline(id)), 3);
        a.Shape(panel, look.Trim, ShapeStyle.Part);
        a.Gloss(panel, 0.4f);
        // The rivets are placed relative to the joint, 8 and 18 units to its left, so they move
        // along with it if the joint is changed.
        var (jx, jy) = BossPictures.HoodJoint(id);
        a.Shape(Circle(jx - 8, jy + 4, 2.2f), Palette.Steel, ShapeStyle.Detail);
        a.Shape(Circle(jx - 18, jy, 2.2f), Palette.Steel, ShapeStyle.Detail);
    }
}
