/*
 * Puts a slot's weapons on the mount images of a car preview. The three images are looked up by
 * path once and hidden, then Init gives a sprite to each mount that has a weapon and shows it. The
 * lookup runs from OnCreate or Init, whichever comes first.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>A slot's car preview in the lobby: the car with the weapons mounted on its front, roof and rear.</summary>
public sealed class ArenaCarShow : Component
{
    public static readonly ViewChild<Image> Front = new("Point/Front");
    public static readonly ViewChild<Image> Roof = new("Point/Roof");
    public static readonly ViewChild<Image> Rear = new("Point/Rear");
    public const string MountFolder = "UI/icon/MountWeapon";

    Image? front, roof, rear;
    bool looked;

    protected override void OnCreate() => Look();

    void Look()
    {
        // A second pass would hide mounts that Init has already shown.
        if (looked) return;
        looked = true;
        front = Mount(Front);
        roof = Mount(Roof);
        rear = Mount(Rear);
    }

    Image? Mount(ViewChild<Image> point)
    {
        var image = Transform.Find(point.Path)?.SceneObject.GetComponent<Image>();
        // A missing image stays null, and Init then skips weapons for that mount.
        if (image == null) Log.Warning($"{SceneObject.Path}: no mount image \"{point.Path}\"");
        else image.SceneObject.SetActive(false);
        return image;
    }

    public void Init(ArenaCar car)
    {
        Look();
        foreach (var weapon in car.weaponList)
        {
            // Both rear types share one image, so the later in the list wins; an unlisted type
            // draws nothing.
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
