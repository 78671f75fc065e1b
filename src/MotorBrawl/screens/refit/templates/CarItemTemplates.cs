using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;

namespace MotorBrawl.Screens;

/// <summary>The car cards of the carousel, one template per player car from one builder: the car's picture on a card, its three mounts and its buttons.</summary>
public static class CarItemTemplates
{
    public const int FirstCar = 10001;
    public const int LastCar = 10016;
    public const string CarIconFolder = "UI/icon/Car";
    public const float Width = 520f;
    public const float Height = 380f;
    const float MountX = 190f, MountY = 20f;

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        for (int id = FirstCar; id <= LastCar; id++)
        {
            int car = id;
            registry.Register(UIRefitView.CarFolder, UIRefitView.CarTemplate + Formats.Int(car), () => Build(car));
        }
    }

    public static SceneObject Build(int carId)
    {
        var root = new SceneObject(UIRefitView.CarTemplate + Formats.Int(carId));
        var rect = RectTransform.Of(root);
        rect.Size = V(Width, Height);
        // The card's face takes the taps and drags that land on it.
        UIBuild.SetSprite(root.AddComponent<Image>(), Kit("panel_card_blue"));
        root.AddComponent<CarouselCard>();
        Decor(root, "Car", V(420, 210), V(0, 40), Sprite(CarIconFolder, "icon_car_" + Formats.Int(carId)));
        var pos = Group(root, "Pos", V(Width, Height));
        Group(pos, "Circles", V(Width, Height));
        Group(pos, "CirclesPar", V(Width, Height));
        // The cars face right, as on the road: the front mount is at the nose, the rear at the tail.
        var mounts = Group(root, "MountPoint", V(Width, Height));
        Mount(mounts, "Front", V(MountX, MountY));
        Mount(mounts, "Roof", V(0, 140));
        Mount(mounts, "Rear", V(-MountX, MountY));
        BuildButtons(root);
        return root;
    }

    static void Mount(SceneObject parent, string name, System.Numerics.Vector2 at)
    {
        var mount = Group(parent, name, V(96, 96), at);
        Decor(mount, name + "Panel", V(88, 88), V(0, 0), Kit("frame_mount_empty"));
        Decor(mount, name + "Point", V(88, 88), V(0, 0), null);
    }

    static void BuildButtons(SceneObject root)
    {
        var btn = Group(root, "Btn", V(Width, Height));
        var buy = Button(btn, "Btn_Buy", "", V(260, 96), V(0, -128), "btn_green");
        CaptionOf(buy).SetActive(false);
        Decor(buy.SceneObject, "BuyIcon", V(56, 56), V(-80, 2), Sprite(PricePainter.IconFolder, PricePainter.CoinIcon));
        Text(buy.SceneObject, "BuyPrice", "0", V(170, 80), V(30, 2), BodyFont, Color.White);
        Button(btn, "Btn_Select", GarageCards.SelectText, V(260, 96), V(0, -128), "btn_orange");
        var mark = Decor(btn, "CurrentlySelected", V(260, 96), V(0, -128), Kit("btn_blue"));
        Decor(mark.SceneObject, "Check", V(56, 56), V(-80, 2), Kit("icon_check"));
        Text(mark.SceneObject, "Text", "已装备", V(170, 80), V(30, 2), BodyFont, Color.White);
        Picture(btn, "CarInfoHint", V(70, 70), V(210, 150), Kit("icon_info"));
    }
}
