using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>The window the locked arena button opens: the time left until the arena opens.</summary>
public sealed class UIArenaCountDownView : UIBase
{
    public const string RealityPath = "Reality";
    public const string ClosePath = "Reality/Static/Frame/Close_Btn";
    public const string CoolDownPath = "Reality/Static/Frame/CoolDown";

    public static readonly ViewChild<GroupFade> Reality = new(RealityPath);
    public static readonly ViewChild<Button> CloseBtn = new(ClosePath);
    public static readonly ViewChild<Label> CoolDown = new(CoolDownPath);

    GroupFade? reality;
    Button? close;
    Label? coolDown;

    public UIArenaCountDownView() => LayerType = UILayer.Popup;

    public override IReadOnlyList<ViewChild> Children => [Reality, CloseBtn, CoolDown];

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
        long left = Math.Max(0L, PlayerDataManager.Initial().CompareCurrentTimeWithZeroTime());
        coolDown.Text = CountdownManager.GetSecondString((int)Math.Min(left, int.MaxValue), true);
    }

    void Close()
    {
        if (reality != null) ButtonEvent.Initial().ClickRecycleWindows(reality.SceneObject, UIPanel.UIArenaCountDown, true);
    }
}
