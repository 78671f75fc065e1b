/*
 * Shows and hides the top bar's side icons and answers their presses. Opening a shop or the
 * missions hides the icons through IoceClose, and IconShow brings them back, asking
 * PlayerDataManager again which conditional ones apply. The activity icon either opens the
 * cool-down window or sends the messages that set up the battle and then plays the transition,
 * whose event opens the battle screen. Tips are passed in two steps: the content is stored in
 * PlayerDataManager first, then a message carrying only its id is sent.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// The side icons: which show, the windows they open, and the activity battle they start.
public sealed partial class UIDisPlayView
{
    /// <summary>Hides the side icons ("Ioce": icon) and freezes the road bar with them unless <see cref="isStage"/> is set.</summary>
    void IoceClose()
    {
        foreach (var group in new Component?[] { noobMiss, shopBtn, plus, interest, worldBoss, mysteryShop, twoLoginReward })
            group.SetActive(false);
        if (!isStage) UIManager.Initial().UIFreezePanel(UIPanel.UIStage);
    }

    /// <summary>
    /// The fixed icons are switched on directly; the three calls after them decide about the rest
    /// from the player's data.
    /// </summary>
    void IconShow()
    {
        noobMiss.SetActive(true);
        shopBtn.SetActive(true);
        plus.SetActive(true);
        ActivitiesExist();
        ShowMysteryShop();
        ShowTwoLoginReward();
        if (!isStage) UIManager.Initial().UIOpenPanel(UIPanel.UIStage);
    }

    /// <summary>
    /// Both icons are shown without a condition; the player's data only picks the activity's
    /// picture.
    /// </summary>
    void ActivitiesExist()
    {
        interest.SetActive(true);
        worldBoss.SetActive(true);
        var kind = PlayerDataManager.Initial().GetInterestEnum();
        string? face = kind switch
        {
            InterestEnum.Money => "btn_Goldmine",
            InterestEnum.Strengthen => "btn_Goldmine_materials",
            _ => null,
        };
        // For another kind the icon keeps the picture it has, at first the template's
        // btn_Goldmine.
        if (face != null) interestBtn?.GetComponent<Image>().SetSprite(InterestFolder, face);
    }

    /// <summary>The mystery shop's icon shows while the shop has goods to sell.</summary>
    void ShowMysteryShop() => mysteryShop.SetActive(PlayerDataManager.Initial().GetGoods() is { Count: > 0 });

    void ShowTwoLoginReward()
    {
        var player = PlayerDataManager.Initial();
        // Open and not closed shows the gift; not yet open, or open and closed, hides it.
        bool open = player.GetPackOpen() && !player.GetPackClose();
        twoLoginReward.SetActive(open);
        // The glow that OnLoginReward put out is lit again here, at the next refresh while the
        // pack is still on offer.
        if (open) giftEffect.SetActive(true);
    }

    void ShowReddotOrNot()
    {
        // Only ever lights the dot; a false answer leaves it as it is, and OnClickNoobMission puts
        // it out.
        if (PlayerDataManager.Initial().DeterMindShowRedDot()) redDot.SetActive(true);
    }

    void MissionFinish()
    {
        if (!PlayerDataManager.Initial().DeterMindShowMessageTips()) return;
        // Stored before the message is sent, since Send passes no text along.
        PlayerDataManager.Initial().MessageSendText(MissionDoneText);
        MessageManage.Initial().Send(MessageEnum.NormalTipMessage);
    }

    static void FirstClick() => YMManager.Initial().FirstClick();

    void Plus()
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UISetting);
        FirstClick();
    }

    void OnClickShop()
    {
        FirstClick();
        UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);
        IoceClose();
    }

    void OpenMysteryShop()
    {
        FirstClick();
        UIManager.Initial().UIOpenPanel(UIPanel.UIMysteryShop);
        // Hides the side icons after the window is opened, as the shop and the missions do;
        // settings, gift and world boss leave them showing.
        IoceClose();
        isShop = false;
    }

    void OnLoginReward()
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UILoginReward);
        giftEffect.SetActive(false);
    }

    void OpenFadeUI() => UIManager.Initial().UIOpenPanel(UIPanel.UIFade);

    void OnBossWorld()
    {
        FirstClick();
        UIManager.Initial().UIOpenPanel(UIPanel.UIWorldBoss);
    }

    void OnClickNoobMission()
    {
        GAManager.Initial().GADesignEvent("task");
        FirstClick();
        PlayerDataManager.Initial().PlayerCheckTask();
        redDot.SetActive(false);
        UIManager.Initial().UIOpenPanel(UIPanel.UINoobMission);
        IoceClose();
    }

    void Recharge()
    {
        // Read afresh on each press, so the limit is checked against the current count. A count
        // equal to FreeCoinVideos is already refused, with a tip in place of the video.
        rollingData = PlayerDataManager.Initial().GetRollTimes();
        FirstClick();
        if (rollingData.rollCoins >= FreeCoinVideos)
        {
            PlayerDataManager.Initial().MessageSendText(TomorrowText);
            MessageManage.Initial().Send(MessageEnum.NormalTipMessage);
            return;
        }
        RewardVideo.Ask(RandomGetMat, true);
    }

    /// <summary>
    /// Pays out after the video. The draw is multiplied by FreeCoinUnit, so a draw of 3 pays three
    /// units, and the same amount goes to the balance and to the tip.
    /// </summary>
    void RandomGetMat()
    {
        var player = PlayerDataManager.Initial();
        GAManager.Initial().GADesignEvent("all_video");
        SDKManager.Initial().SDKTime();
        int amount = Rand.Range(1, 11) * FreeCoinUnit;
        player.AddMoney(amount, CurrencyType.Money);
        // Counts this payout, which brings the player one step nearer the limit that Recharge
        // checks.
        player.ChangeCoinRollTimes();
        // The tip panel is opened and the amount stored before the message goes out.
        UIManager.Initial().UIOpenPanel(UIPanel.UIMessageTips);
        player.MessageSendDataGoldMat(amount, 1);
        MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
        GAManager.Initial().GADesignEvent(isSwitch ? "home_plus_coin" : "equipment_plus_coin");
        YMManager.Initial().YMDesignEvent("shop_plus_coin_video");
    }

    void Interestlevels()
    {
        FirstClick();
        var player = PlayerDataManager.Initial();
        // Any time left leads to the cool-down window and stops here, so no event is logged and no
        // battle is set up; at 0 the battle starts at once.
        if (player.GetResidueTime() > 0)
        {
            UIManager.Initial().UIOpenPanel(UIPanel.UIActivityError);
            return;
        }
        string? key = player.GetInterestEnum() switch
        {
            InterestEnum.Money => "activity_coin",
            InterestEnum.Strengthen => "activity_materials",
            _ => null,
        };
        if (key != null)
        {
            YMManager.Initial().YMDesignEvent(key);
            GAManager.Initial().GADesignEvent(key);
        }
        var bus = MessageManage.Initial();
        // The ids go out in array order, with CreateActivity ahead of CreatePlayer and SetColor
        // last; keep that order when adding one.
        foreach (var id in new[]
        {
            MessageEnum.CancelInteractable, MessageEnum.BossChallenge, MessageEnum.ChangePos, MessageEnum.UIStageMoveOut,
            MessageEnum.EnterRefit, MessageEnum.BGMove, MessageEnum.CreateActivity, MessageEnum.CreatePlayer, MessageEnum.SetColor,
        }) bus.Send(id);
        PlayAnim();
    }

    /// <summary>
    /// Plays only the first half. UIDisPlayAnim.Event_0 then opens the battle screen and plays
    /// TransitionGraph.End, so the battle depends on that event being reached.
    /// </summary>
    void PlayAnim()
    {
        transition.SetActive(true);
        transition?.Play(TransitionGraph.Start);
        AudioManager.Initial().Transition();
    }
}
