using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>The lobby's slot previews, one per player car: the car's picture with its front, roof and rear mounts.</summary>
public static class ArenaPreviewTemplates
{
    public const int FirstCar = 10001;
    public const int LastCar = 10016;
    const float Width = 340f, Height = 220f;
    const float MountSize = 84f;

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        for (int id = FirstCar; id <= LastCar; id++)
        {
            int car = id;
            registry.Register(UIArenaView.PreviewFolder, Formats.Int(car), () => Build(car));
        }
    }

    public static SceneObject Build(int carId)
    {
        var root = new SceneObject(Formats.Int(carId));
        RectTransform.Of(root).Size = V(Width, Height);
        Decor(root, "Car", V(320, 200), V(0, -10), Sprite(UIArenaView.CarIconFolder, UIArenaView.CarIconPrefix + Formats.Int(carId)));
        var point = Group(root, "Point", V(Width, Height));
        // The cars face right: the front weapon sits at the nose, the rear one at the tail.
        Decor(point, "Front", V(MountSize, MountSize), V(130, -20), null);
        Decor(point, "Roof", V(MountSize, MountSize), V(0, 70), null);
        Decor(point, "Rear", V(MountSize, MountSize), V(-130, 10), null);
        root.AddComponent<ArenaCarShow>();
        return root;
    }
}
