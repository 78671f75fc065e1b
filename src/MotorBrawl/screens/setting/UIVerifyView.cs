/*
 * Asks for consent before a rewarded video. Show pops the window up and swaps the banner for the
 * large feed, and Hide undoes the swap. Both answers close the window through Close; yes also
 * tells SDKManager to show the video.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The question before a rewarded video: yes plays it, no plays nothing.</summary>
public sealed class UIVerifyView : UIBase
{
    public const string Question = "观看一段视频即可获得奖励，是否观看？";

    public static readonly ViewChild<GroupFade> Dynamic = new("VerifyPanel/Dynamic");
    public static readonly ViewChild<Button> YesBtn = new("VerifyPanel/Dynamic/Btn/Yes_Btn");
    public static readonly ViewChild<Button> NoBtn = new("VerifyPanel/Dynamic/Btn/No_Btn");

    GroupFade? dynamic;
    Button? yes_Btn, no_Btn;

    public UIVerifyView() => LayerType = UILayer.Popup;

    protected override void OnCreate()
    {
        dynamic = this.Find(Dynamic);
        yes_Btn = this.Find(YesBtn);
        no_Btn = this.Find(NoBtn);
    }

    protected override void OnFirstTick()
    {
        yes_Btn?.OnClick.AddListener(Execute);
        no_Btn?.OnClick.AddListener(Inexecution);
    }

    public override void Show()
    {
        base.Show();
        PopupWindow.Open(dynamic?.SceneObject);
        SDKManager.Initial().HideBannerFeed();
        SDKManager.Initial().ShowLargeFeed();
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().RemoveLargePicFeed();
        SDKManager.Initial().ShowBannerFeed();
    }

    void Execute()
    {
        // Close only starts the shrink and returns, so the video is requested at once, before the
        // panel is closed. The reward callback is not known here: ShowRewardAd is called without
        // arguments.
        Close();
        SDKManager.Initial().ShowRewardAd();
    }

    void Inexecution() => Close();

    /// <summary>
    /// UIClosePanel waits for the shrink to end, and a second call meanwhile is ignored by
    /// PopupWindow.
    /// </summary>
    void Close() => PopupWindow.Close(dynamic?.SceneObject, () => UIManager.Initial().UIClosePanel(UIPanel.UIVerify));
}
