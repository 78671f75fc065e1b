using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// One icon in a buff bar. A timed icon counts its seconds down and undoes its own value when they
/// run out or the fight ends; a permanent icon (thorns) only goes away with the fight.
/// </summary>
public sealed class BuffItem : Component
{
    public const string IconFolder = "UI/Buff";

    public Image? image;
    public Action<bool, float>? callBack;
    public bool isPlayer;
    public float value;
    public float duration;
    public int buffId;
    public int weaponId;

    /// <summary>True for a timed icon; a permanent one is false.</summary>
    public bool isPerpetual = true;

    /// <summary>Where the icon goes when its buff ends, to be shown again; without one it is destroyed.</summary>
    internal IconShelf? shelf;

    bool ended;
    readonly Subscriptions subscriptions = new(1);
    readonly Action endGame;

    // The handler is made with the icon, so an icon readied ahead hears the end without making one.
    public BuffItem() => endGame = EndGame;

    // Subscribed as soon as the icon exists, so an icon made in the deciding frame still hears the end.
    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        subscriptions.On(MessageEnum.EndGame, endGame);
    }

    /// <summary>
    /// A kept icon, still hidden, taken for a new buff: as a new one it has no buff yet, ticks behind
    /// everything and hears the end after every handler already there.
    /// </summary>
    internal void Renew()
    {
        TickAsNew();
        callBack = null;
        isPlayer = false;
        value = 0f;
        duration = 0f;
        buffId = 0;
        weaponId = 0;
        isPerpetual = true;
        ended = false;
        subscriptions.RemoveAll();
        subscriptions.On(MessageEnum.EndGame, endGame);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>A timed buff of whole seconds.</summary>
    public void Init(bool isPlayer, float value, string? icon, int duration, Action<bool, float> Callback)
    {
        this.isPlayer = isPlayer;
        this.value = value;
        this.duration = duration;
        callBack = Callback;
        isPerpetual = true;
        SetIcon(icon);
    }

    /// <summary>A tracked debuff, keyed by its buff and the weapon that gave it.</summary>
    public void Init(bool isPlayer, float value, string? icon, float duration, Action<bool, float> Callback, int weaponId, int buffId)
    {
        this.isPlayer = isPlayer;
        this.value = value;
        this.duration = duration;
        callBack = Callback;
        this.weaponId = weaponId;
        this.buffId = buffId;
        isPerpetual = true;
        SetIcon(icon);
    }

    /// <summary>A permanent icon: it never runs out and undoes nothing.</summary>
    public void PerpetualBuffInit(string? icon)
    {
        isPerpetual = false;
        SetIcon(icon);
    }

    public int GetBuffId() => buffId;
    public int GetWeaponId() => weaponId;

    /// <summary>A repeat of a tracked debuff: its value and its time start over; the modifier is not touched.</summary>
    public void SetDuration(float value, float duration)
    {
        this.value = value;
        this.duration = duration;
    }

    protected override void OnFrame()
    {
        if (!isPerpetual || ended) return;
        duration -= Time.DeltaTime;
        if (duration <= 0f) EndGame();
    }

    /// <summary>The icon's end, at its expiry or the fight's: undo (timed only), leave the hub's list, go (to its shelf, if it has one).</summary>
    public void EndGame()
    {
        if (ended) return;
        ended = true;
        if (isPerpetual) callBack?.Invoke(isPlayer, value);
        CombatHub.Current.DeleBuffItem(this, isPlayer);
        if (shelf != null) shelf.Put(this);
        else Destroy(SceneObject);
    }

    void SetIcon(string? icon)
    {
        image ??= GetComponent<Image>();
        BarIcon.Show(image, icon);
    }
}
