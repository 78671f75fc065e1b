/*
 * Shows a new player how to steer, with a finger that swings left and right and then fades. Show
 * resets the timer, direction, position and opacity, and OnFrame calls Move as long as isGame
 * allows it. Move adds up the time, fades the images after ShowSeconds and keeps the finger
 * swinging between the two ends.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The swipe hint of the first gates: the finger swipes for 3 s, then fades away.</summary>
public sealed class UIMovehintView : UIBase
{
    public const int HintGates = 6;
    public const int OpeningBattles = 3;
    public const float ShowSeconds = 3f;
    public const float FadeStep = 0.1f;
    public const float Speed = 3f;
    public const float Reach = 147f;
    /// <summary>
    /// The same place the template gives the finger; change both together.
    /// </summary>
    static readonly Vector3 FingerStart = new(0f, -425f, 0f);

    public static readonly ViewChild<Image> HandImage = new("Hand");
    public static readonly ViewChild<Image> FingerImage = new("Finger");

    /// <summary>
    /// The swing's direction: true moves the finger right, false left.
    /// </summary>
    public bool isMove;
    /// <summary>
    /// Seconds since the hint was shown, not a flag.
    /// </summary>
    public float isMoveHint;
    public bool isHit;
    public bool isGame;
    Image? hand, finger;
    // Each image's opacity as made: the fade takes both to 0, the next showing brings both back.
    float handAlpha = 1f, fingerAlpha = 1f;

    public UIMovehintView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        hand = this.Find(HandImage);
        finger = this.Find(FingerImage);
        if (hand != null) handAlpha = hand.Color.A;
        if (finger != null) fingerAlpha = finger.Color.A;
    }

    /// <summary>A new player's first battles begin with the hint.</summary>
    public static void OpenForNewPlayer()
    {
        if (PlayerDataManager.Initial().GetNumber() <= OpeningBattles) UIManager.Initial().UIOpenPanel(UIPanel.UIMovehint);
    }

    public override void Show()
    {
        base.Show();
        isMove = true;
        isMoveHint = 0f;
        isHit = false;
        // With a number of 6 or more the hint stands still and does not fade, since Move is not
        // called.
        isGame = PlayerDataManager.Initial().GetNumber() < HintGates;
        if (finger != null) finger.Transform.LocalPosition = FingerStart;
        Restore(finger, fingerAlpha);
        Restore(hand, handAlpha);
    }

    static void Restore(Image? image, float alpha)
    {
        if (image != null) image.Color = image.Color with { A = alpha };
    }

    protected override void OnFrame()
    {
        if (isGame) Move();
    }

    public void Move()
    {
        float dt = Time.DeltaTime;
        isMoveHint += dt;
        if (isMoveHint >= ShowSeconds) isHit = true;
        if (finger == null) return;
        if (isHit)
        {
            // The step is taken per frame, not per second: an opacity of 1 is gone after about ten
            // frames, sooner in real time at a higher frame rate.
            finger.Color = finger.Color with { A = Math.Max(0f, finger.Color.A - FadeStep) };
            // The hand takes over the finger's whole colour, so the two vanish together even
            // though the hand starts fainter.
            if (hand != null) hand.Color = finger.Color;
        }
        var t = finger.Transform;
        // Speed counts in world units, while the turning points below are measured in local ones.
        // The direction flips only at or past an end, so the finger may overshoot by one frame's
        // step.
        t.Position += t.Right * (isMove ? Speed * dt : -Speed * dt);
        if (t.LocalPosition.X >= Reach) isMove = false;
        else if (t.LocalPosition.X <= -Reach) isMove = true;
    }
}
