/*
 * Runs the countdown popup: OnCreate looks up the children, OnFirstTick wires the close button,
 * and Show plays the opening through ButtonEvent. Refresh writes the time left, once from Show so
 * that the label is right at opening and then on each physics step. Lookups that find nothing are
 * tolerated by null checks.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>The window the locked arena button opens: the time left until the arena opens.</summary>
public sealed class UIArenaCountDownView : UIBase
{
    public static readonly ViewChild<GroupFade> Reality = new("Reality");
    public static readonly ViewChild<Button> CloseBtn = new("Reality/Static/Frame/Close_Btn");
    public static readonly ViewChild<Label> CoolDown = new("Reality/Static/Frame/CoolDown");

    GroupFade? reality;
    Button? close;
    Label? coolDown;

    public UIArenaCountDownView() => LayerType = UILayer.Popup;

    protected override void OnCreate()
    {
        reality = this.Find(Reality);
        close = this.Find(CloseBtn);
        coolDown = this.Find(CoolDown);
    }

    protected override void OnFirstTick() => close?.OnClick.AddListener(Close);

    public override void Show()
    {
        base.Show();
        if (reality != null) ButtonEvent.Initial().ClickPopUpWindows(reality.SceneObject);
        Refresh();
    }

    protected override void OnPhysicsStep() => Refresh();

    void Refresh()
    {
        if (coolDown == null) return;
        // A time already past shows as zero. The cap comes before the cast because a larger long
        // would wrap: 3,000,000,000 becomes 2,147,483,647 instead of a negative number.
        long left = Math.Max(0L, PlayerDataManager.Initial().CompareCurrentTimeWithZeroTime());
        coolDown.Text = CountdownManager.GetSecondString((int)Math.Min(left, int.MaxValue), true);
    }

    void Close()
    {
        if (reality != null) ButtonEvent.Initial().ClickRecycleWindows(reality.SceneObject, UIPanel.UIArenaCountDown, true);
    }
}
