using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>A slot's car preview in the lobby: the car with the weapons mounted on its front, roof and rear.</summary>
public sealed class ArenaCarShow : Component
{
    public const string FrontPath = "Point/Front";
    public const string RoofPath = "Point/Roof";
    public const string RearPath = "Point/Rear";
    public const string MountFolder = "UI/icon/MountWeapon";

    Image? front, roof, rear;
    bool looked;

    protected override void OnCreate() => Look();

    void Look()
    {
        if (looked) return;
        looked = true;
        front = Mount(FrontPath);
        roof = Mount(RoofPath);
        rear = Mount(RearPath);
    }

    Image? Mount(string path)
    {
        var image = Transform.Find(path)?.SceneObject.GetComponent<Image>();
        if (image == null) Log.Warning($"{SceneObject.Path}: no mount image \"{path}\"");
        else image.SceneObject.SetActive(false);
        return image;
    }

    public void Init(ArenaCar car)
    {
        Look();
        foreach (var weapon in car.weaponList)
        {
            var image = weapon.weaponType switch
            {
                MountType.Front => front,
                MountType.Roof => roof,
                MountType.Rear or MountType.RearSpecial => rear,
                _ => null,
            };
            if (image == null) continue;
            image.Sprite = ResourcesManager.Initial().LoadRes<Sprite>(MountFolder, Formats.Int(weapon.weaponId));
            image.SceneObject.SetActive(true);
        }
    }
}
