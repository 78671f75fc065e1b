using System.Collections;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

// Begin's checks and the rival roulette: seven cards run down the strip and slow until the rival card
// comes round; half a second after it stops the stage bar's transition builds the match.
public sealed partial class UIArenaView
{
    public const int CardCount = 7;
    const float TipSeconds = 3f;
    const float StopLead = 1.8f;
    const float MinRun = 2f, MaxRun = 4f;
    const float FastSpeed = 10f, MidSpeed = 5f, SlowSpeed = 3f, CrawlSpeed = 1f;
    const float MidSeconds = 1f, SlowSeconds = 0.5f, CrawlSeconds = 0.2f;
    const float StartDelay = 0.5f;
    const int SeriesPerRank = 5;

    public int rival;
    public float aniMoveSpeed = 3f;
    public readonly float[] progress = [0, 1, 2, 3, 4, 5, 6];
    public static readonly Vector3[] AniPosV3 =
    [
        new(0, 360, 0), new(0, 300, 0), new(0, 240, 0), new(0, 180, 0), new(0, 120, 0), new(0, 60, 0), new(0, 0, 0), new(0, -60, 0),
    ];
    public bool isAutoStop;
    public bool isStopUpdatePos = true;

    /// <summary>The roulette has stopped on the rival: the match is on its way and nothing may call it off.</summary>
    public bool committed;

    Routine? speedRoutine, tipRoutine;

    /// <summary>Begin: the network, both slots and stamina, then the roulette.</summary>
    public void BeginArena()
    {
        if (committed || !isStopUpdatePos) return;
        Main.gameMode = GameMode.arena;
        if (stageModel != null) stageModel.panelType = AnimShowPanelType.ArenaUI;
        if (!CheckNet())
        {
            UIManager.Initial().UIOpenPanel(UIPanel.UINetWorkError);
            return;
        }
        var arena = ArenaDate.Initial();
        arena.SetInitialTime();
        if (arena.GetOneCar().carID == 0 || arena.GetTwoCar().carID == 0)
        {
            ShowTip(NeedTwoCarsText);
            return;
        }
        if (arena.GetHP() <= 0)
        {
            ShowTip(NoStaminaText);
            return;
        }
        beginBtn.SetActive(false);
        cancelBtn.SetActive(true);
        ActivateRivalDetails();
        SetLive(false);
        AudioManager.Initial().PlayStartBattle();
    }

    /// <summary>Stops the roulette before it has stopped by itself; after that the match cannot be called off.</summary>
    public void CancelArena()
    {
        if (committed) return;
        beginBtn.SetActive(true);
        cancelBtn.SetActive(false);
        DeactivateRivalDetails();
        SetLive(true);
    }

    // The buttons that would leave or change the lobby under a running roulette.
    void SetLive(bool live)
    {
        foreach (var button in new[] { changeBtn, closeBtn, oneCarBtn, twoCarBtn })
            if (button != null) button.Interactable = live;
    }

    void Uncommit()
    {
        committed = false;
        SetLive(true);
        if (beginBtn != null) beginBtn.Interactable = true;
        if (cancelBtn != null) cancelBtn.Interactable = true;
    }

    void ShowTip(string text)
    {
        tips.SetActive(true);
        if (tipsText != null) tipsText.Text = text;
        // Only the tip's own hiding starts again: the star animations and the roulette go on.
        StopRoutine(tipRoutine);
        tipRoutine = StartRoutine(HideTip());
    }

    IEnumerator HideTip()
    {
        yield return new WaitSeconds(TipSeconds);
        tips.SetActive(false);
    }

    void ActivateRivalDetails()
    {
        rival = Rand.Range(0, CardCount);
        introducePanel.SetActive(true);
        unknown.SetActive(false);
        isAutoStop = false;
        isStopUpdatePos = false;
        StopRoutine(speedRoutine);
        speedRoutine = StartRoutine(SetMoveSpeed(Rand.Range(MinRun, MaxRun)));
    }

    void DeactivateRivalDetails()
    {
        introducePanel.SetActive(false);
        unknown.SetActive(true);
        isAutoStop = false;
        isStopUpdatePos = true;
        StopRoutine(speedRoutine);
        speedRoutine = null;
    }

    IEnumerator SetMoveSpeed(float t)
    {
        aniMoveSpeed = FastSpeed;
        yield return new WaitSeconds(t - StopLead);
        aniMoveSpeed = MidSpeed;
        yield return new WaitSeconds(MidSeconds);
        aniMoveSpeed = SlowSpeed;
        yield return new WaitSeconds(SlowSeconds);
        aniMoveSpeed = CrawlSpeed;
        yield return new WaitSeconds(CrawlSeconds);
        isAutoStop = true;
    }

    protected override void OnFrame()
    {
        if (isStopUpdatePos) return;
        for (int i = 0; i < progress.Length && !isStopUpdatePos; i++)
        {
            progress[i] += Time.DeltaTime * aniMoveSpeed;
            if (i < rivalDetailsList.Count) rivalDetailsList[i].Transform.LocalPosition = MovePosition(i);
        }
    }

    Vector3 MovePosition(int i)
    {
        int a = (int)MathF.Floor(progress[i]);
        if (a > CardCount - 1)
        {
            progress[i] -= a;
            if (i == rival && isAutoStop) Stop();
            return AniPosV3[0];
        }
        return Vector3.Lerp(AniPosV3[a], AniPosV3[a + 1], progress[i] - a);
    }

    void Stop()
    {
        isStopUpdatePos = true;
        committed = true;
        if (beginBtn != null) beginBtn.Interactable = false;
        if (cancelBtn != null) cancelBtn.Interactable = false;
        StartRoutine(DelayInfoArena());
    }

    IEnumerator DelayInfoArena()
    {
        yield return new WaitSeconds(StartDelay);
        MessageManage.Initial().Send(MessageEnum.ShowStageAnim);
        YMManager.Initial().YMDesignEvent(MatchingEvent);
    }

    // The cards show the cars the player's tier can send, one face each, round the list.
    void FillRivalFaces()
    {
        var model = ModelManager.Initial().GetT<UIArenaCombatModel>();
        if (model == null) return;
        var arena = ArenaDate.Initial();
        int tier = Math.Clamp(arena.GetDan() * SeriesPerRank - arena.GetSeries(), 0, model.anrenaChecks.Length - 1);
        var cars = model.anrenaChecks[tier]?.arena?.Select(o => o.oneCar?.carId ?? 0).Where(id => id != 0).Distinct().ToList() ?? [];
        if (cars.Count == 0) return;
        for (int i = 0; i < rivalDetailsList.Count; i++)
        {
            var face = rivalDetailsList[i].Transform.Find(RivalCarPath)?.SceneObject.GetComponent<Image>();
            var sprite = ResourcesManager.Initial().LoadRes<Sprite>(CarIconFolder, CarIconPrefix + Formats.Int(cars[i % cars.Count]));
            if (face != null && sprite != null) face.Sprite = sprite;
        }
    }

    public const string RivalCarPath = "Car";
    public const string CarIconFolder = "UI/icon/Car";
    public const string CarIconPrefix = "icon_car_";
}
