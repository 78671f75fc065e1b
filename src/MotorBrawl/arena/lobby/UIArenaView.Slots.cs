using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

// The two car slots with their previews, and stamina with the clock to the next point.
public sealed partial class UIArenaView
{
    public const string PreviewFolder = "UI/Arena";

    public bool isRevert;

    /// <summary>Draws both slots: each car's preview with its mounted weapons, or the empty slot's hint.</summary>
    public void CarShow()
    {
        oneCarShow = SlotShow(ArenaDate.Initial().GetOneCar(), 1, oneCarBtn, oneHint, oneCarShow);
        twoCarShow = SlotShow(ArenaDate.Initial().GetTwoCar(), 2, twoCarBtn, twoHint, twoCarShow);
    }

    static SceneObject? SlotShow(ArenaCar car, int slot, Button? button, RectTransform? hint, SceneObject? shown)
    {
        ArenaDate.Initial().ClearBringWeapon(car.carID, slot);
        Destroy(shown);
        if (car.carID == 0 || button == null)
        {
            hint.SetActive(true);
            return null;
        }
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(PreviewFolder, Formats.Int(car.carID));
        if (template == null)
        {
            Log.Warning($"{UIPanel.UIArena}: no preview {PreviewFolder}/{car.carID}");
            hint.SetActive(true);
            return null;
        }
        var preview = Instantiate(template, button.Transform);
        preview.SetActive(true);
        preview.GetComponent<ArenaCarShow>()?.Init(car);
        hint.SetActive(false);
        return preview;
    }

    /// <summary>Stamina points, and the clock to the next one while stamina is short.</summary>
    public void PhysicalBower()
    {
        var arena = ArenaDate.Initial();
        if (hpValue != null) hpValue.Text = Formats.Int(arena.GetHP());
        isRevert = arena.GetIsRevert();
        if (!isRevert && hpShow != null) hpShow.Text = MaxText;
    }

    protected override void OnPhysicsStep()
    {
        if (!isRevert) return;
        var arena = ArenaDate.Initial();
        int s = arena.RevertTime();
        if (hpShow != null) hpShow.Text = CountdownManager.GetSecondString(Math.Max(s, 0), false);
        if (s > 0) return;
        arena.AddBlood();
        PhysicalBower();
    }
}
