using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The arena garage beside the lobby: fills the slot the player pressed with a car and its weapons.
/// It is no panel of its own; it comes into view with the lobby's slide.
/// </summary>
public sealed class UIArenaRefit : Component
{
    public const string ClosePath = "Reality/RefitPanel/General/Btn/Btn_Close";

    public static readonly ViewChild<Button> BtnClose = new(ClosePath);

    /// <summary>The lobby's way back: it slides in again and redraws its slots.</summary>
    public Action? calllBack;

    Button? close;
    bool made;

    protected override void OnCreate() => close = this.Find(BtnClose);

    protected override void OnFirstTick() => close?.OnClick.AddListener(Close);

    public void Init(Action callBack)
    {
        calllBack = callBack;
        CreateShowCar();
    }

    /// <summary>The car cards, made once for the life of the lobby.</summary>
    public void CreateShowCar()
    {
        if (made) return;
        made = true;
    }

    public void Show()
    {
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
    }

    public void Close()
    {
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
        calllBack?.Invoke();
        PlayerDataManager.Initial().Storage();
    }
}
