/*
 * Shows the prize of a won world-boss battle and hands over to the victory screen. Each Show picks
 * the picture from the boss's row and then pops the window open. The confirm button opens
 * UIWorldVictory before it closes this notice, and the confirmed flag lets that happen once.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The award shown after a won world-boss battle; its confirm button leads on to the victory screen.</summary>
public sealed class UIWorldBossAwardView : UIBase
{
    public const string GotText = "获得";
    public const string ConfirmText = "确认";
    public const string WeaponIconFolder = "UI/icon/Weapon";

    public static readonly ViewChild<GroupFade> Window = new("GetFragment");
    public static readonly ViewChild<Image> ShowWeapon = new("GetFragment/RewarBG/RewarObj/ShowWeapon");
    public static readonly ViewChild<Label> Text = new("GetFragment/RewarBG/RewarObj/Text");
    public static readonly ViewChild<Button> OkButton = new("GetFragment/Btn_OK");
    public static readonly ViewChild<Label> OkText = new("GetFragment/Btn_OK/Text");

    GroupFade? window;
    Image? showWeapon;
    Label? text, okText;
    Button? ok;
    /// <summary>
    /// Set by the first Confirm and not set back anywhere, so one instance can be confirmed once.
    /// </summary>
    bool confirmed;

    public UIWorldBossAwardView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        window = this.Find(Window);
        showWeapon = this.Find(ShowWeapon);
        text = this.Find(Text);
        ok = this.Find(OkButton);
        okText = this.Find(OkText);
    }

    protected override void OnFirstTick()
    {
        if (text != null) text.Text = GotText;
        if (okText != null) okText.Text = ConfirmText;
        ok?.OnClick.AddListener(Confirm);
    }

    public override void Show()
    {
        base.Show();
        ShowPrize();
        EventWindow.Pop(window);
    }

    // The picture is the weapon the boss's row gives, or its currency when it gives none.
    void ShowPrize()
    {
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss);
        // A missing row or a missing picture widget ends the method here, but Show goes on to pop
        // the window, so the player can still confirm and move on.
        if (boss == null || showWeapon == null)
        {
            Log.Error($"no world boss {GameIds.WorldBoss}; the award notice shows no picture");
            return;
        }
        bool weapon = MountType.GivesWeapon(boss.rewardType);
        // A weapon's picture is named by its id: rewardID 12 loads "12" from the weapon folder.
        // Without a weapon, awardType decides: WorldBossCoins gives icon_coin_120, and any other
        // value gives icon_material_120.
        var sprite = weapon
            ? ResourcesManager.Initial().LoadRes<Sprite>(WeaponIconFolder, Formats.Int(boss.rewardID))
            : ResourcesManager.Initial().LoadRes<Sprite>(UIWorldVictoryView.IconFolder, boss.awardType == RewardCurrency.WorldBossCoins ? "icon_coin_120" : "icon_material_120");
        // When no sprite is found, the widget keeps the picture it has.
        if (sprite != null) showWeapon.Sprite = sprite;
    }

    /// <summary>Opens the victory screen, then the notice goes for good.</summary>
    public void Confirm()
    {
        if (confirmed) return;
        // Set before the panels change, so that a second tap finds it and cannot open the victory
        // screen again.
        confirmed = true;
        UIManager.Initial().UIOpenPanel(UIPanel.UIWorldVictory);
        UIManager.Initial().UIClosePanel(UIPanel.UIWorldBossAward);
    }
}
