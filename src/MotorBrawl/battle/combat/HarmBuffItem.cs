using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The poison map's icon: once a second its side takes the map's damage over time, until the fight ends.</summary>
public sealed class HarmBuffItem : Component
{
    /// <summary>Seconds between two ticks; the overshoot of a tick is dropped.</summary>
    public const float TickSeconds = 1f;

    public Image? image;
    public bool isEntire;
    public float triggeringTime;
    public int attack;
    public bool isPlayer;
    readonly Subscriptions subscriptions = new();

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        subscriptions.On(MessageEnum.EndGame, EndGame);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public void Init(string? icon, int attack, bool isPlayer)
    {
        this.attack = attack;
        this.isPlayer = isPlayer;
        isEntire = true;
        image ??= GetComponent<Image>();
        BarIcon.Show(image, icon);
    }

    protected override void OnFrame()
    {
        triggeringTime += Time.DeltaTime;
        if (triggeringTime < TickSeconds || !isEntire) return;
        triggeringTime = 0f;
        var hub = CombatHub.Current;
        if (isPlayer) hub.PlayerHarmHpValue(attack);
        else hub.EnemeyHarmHpValue(attack);
    }

    public void EndGame()
    {
        isEntire = false;
        Destroy(SceneObject);
    }
}
