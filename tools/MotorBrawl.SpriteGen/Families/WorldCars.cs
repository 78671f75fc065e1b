using MotorBrawl.SpriteGen.Drawings;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>
/// The battle's cars: one body without wheels per car id of the layout table (the garage picture's
/// car, wheels cut away), the wheel styles the joints carry, and the ground shadow.
/// </summary>
public sealed class WorldCars : ISpriteFamily
{
    public const string Folder = "World/Car";
    const int BodyScale = 2;
    const float WheelBox = 54f;
    const int WheelPixels = 108;

    public string Title => "Battle cars (bodies, wheels, shadow)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        var pivotY = 1f - CarLayouts.OriginY / CarLayouts.ArtHeight;
        foreach (var layout in CarLayouts.ById.Values)
        {
            var look = CarLook.For(layout.Id);
            set.Add(new SpriteJob(Folder, "body_" + layout.Id, (int)CarLayouts.ArtWidth * BodyScale, (int)CarLayouts.ArtHeight * BodyScale,
                $"car {layout.Id} in battle: {CarIcons.Describe(look)} without its wheels, facing right", a => CarArt.Body(a.WithoutWheels(), look))
            {
                Box = (CarLayouts.ArtWidth, CarLayouts.ArtHeight),
                Pivot = (CarLayouts.OriginX / CarLayouts.ArtWidth, pivotY),
            });
        }
        Wheel(set, WheelStyle.Sport, "sport wheel, red hub", (a, r) => CarParts.Wheel(a, WheelBox / 2, WheelBox / 2, r, Palette.Red));
        Wheel(set, WheelStyle.Road, "road wheel, steel hub", (a, r) => CarParts.Wheel(a, WheelBox / 2, WheelBox / 2, r, Palette.Steel));
        Wheel(set, WheelStyle.Big, "monster tyre, gold hub", (a, r) => CarArt.BigWheel(a, WheelBox / 2, WheelBox / 2, r, Palette.Gold));
        set.Add(new SpriteJob(Folder, "shadow", 260, 50, "soft ground shadow under a car",
            a => a.Fill(Ellipse(130, 25, 124, 18), Palette.Shadow)));
    }

    static void Wheel(SpriteSet set, WheelStyle style, string description, Action<Art, float> draw) =>
        set.Add(new SpriteJob(Folder, "wheel_" + style, WheelPixels, WheelPixels, description + $" (radius {CarWheelRadius} art units)",
            a => draw(a, CarWheelRadius)) { Box = (WheelBox, WheelBox) });

    /// <summary>The art radius the templates scale each wheel from.</summary>
    const float CarWheelRadius = 24f;
}
