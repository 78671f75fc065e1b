using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// The fade between two arena rounds: 0.3 s to black, the cars changed behind 0.5 s of black, 0.3 s
/// back to clear, then the next round's clock and banner. Outside a match it only fades. It closes
/// itself after its last messages, so a match never stands behind a forgotten fade.
/// </summary>
public sealed class UIFadeView : UIBase
{
    public static readonly ViewChild<Image> Fade = new("Dynamic/Fade/fade_bg");

    public Image? black_Image;
    public float showTime;
    public float showTimeTrigger;
    public float fadeTime = 0.3f;
    public float fadeTimeTrigger;
    public bool show = true;
    public bool isLoop;
    public bool stopTheFade;
    public float holdingTime;
    public float _holdingTimeValue = 0.5f;
    public bool nextRoundMessage;

    public UIFadeView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        black_Image = Transform.Find(Fade.Path)?.SceneObject.GetComponent<Image>();
        if (black_Image == null) Log.Warning($"{UIPanel.UIFade}: no Image at \"{Fade.Path}\"; the fade shows nothing");
    }

    public override void Show()
    {
        base.Show();
        stopTheFade = false;
        nextRoundMessage = true;
        holdingTime = _holdingTimeValue;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        showTimeTrigger += dt;
        if (!(showTimeTrigger > showTime)) return;
        if (!(fadeTimeTrigger >= 0f && fadeTimeTrigger < fadeTime))
        {
            showTimeTrigger = 0f;
            fadeTimeTrigger = 0f;
            if (show) show = false;
            else Cleared();
            return;
        }
        if (stopTheFade) return;
        float opacity;
        if (show)
        {
            fadeTimeTrigger += dt;
            opacity = fadeTimeTrigger / fadeTime;
        }
        else
        {
            if (nextRoundMessage)
            {
                nextRoundMessage = false;
                ChangeCars();
            }
            holdingTime -= dt;
            if (holdingTime > 0f) return;
            fadeTimeTrigger += dt;
            opacity = 1f - fadeTimeTrigger / fadeTime;
        }
        SetOpacity(opacity);
    }

    // The screen has cleared: the round goes on, and the fade closes itself.
    void Cleared()
    {
        show = true;
        stopTheFade = !isLoop;
        SetOpacity(0f);
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.ResetIsGame);
        bus.Send(MessageEnum.FadeEnd);
        bus.Send(MessageEnum.ShowArenaTips);
        if (stopTheFade) UIManager.Initial().UIClosePanel(UIPanel.UIFade);
    }

    // Only a match between rounds changes cars; a fade anywhere else would build a car from nothing.
    static void ChangeCars()
    {
        var screen = ArenaCombatManager.Initial().GetCombat();
        if (!CombatHub.IsArena || screen == null || !Objects.Alive(screen) || UIArenaCombatView.winner == WinnerStatus.Undefine)
        {
            Log.Info("fade outside an arena match: no cars are changed");
            return;
        }
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.ArenaNextRound);
        bus.Send(MessageEnum.CreateArenaPlayer);
        bus.Send(MessageEnum.CreateArenaEnemy);
        Objects.FindByPath(GameBoot.MainCameraName)?.GetComponent<CameraMove>()?.Init();
    }

    // Only the opacity changes: the picture keeps the colour its template gave it.
    void SetOpacity(float opacity)
    {
        if (black_Image == null) return;
        var c = black_Image.Color;
        black_Image.Color = new Color(c.R, c.G, c.B, Math.Clamp(opacity, 0f, 1f));
    }
}
