using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The combat interface written once for both hubs: every hit goes to the hub's battle screen, every
/// buff changes the screen's modifier with an icon that undoes it, and the tracked debuffs of each
/// side are kept here. A hub says which screen is shown and which cars are on the field.
/// </summary>
public abstract class CombatHubBase<T> : SingletonAutioMono<T>, ICombatHub where T : Component, new()
{
    /// <summary>The severe wound is the one buff id the generic buff call knows.</summary>
    public const int SevereWoundBuff = 16;

    public List<BuffItem> playerBuff = new(IconShelf.IconRoom);
    public List<BuffItem> enemyBuff = new(IconShelf.IconRoom);

    // Made with the hub, so no buff or repeated debuff makes a delegate, however late in a fight its kind first lands.
    readonly Func<CombatScreen?> screen;
    readonly Action<bool, float> attackUpEnds, defenseUpEnds, severeWoundEnds, attackDownEnds, defenseDownEnds;
    readonly Func<CombatScreen, bool, float, BuffItem?> raiseAttack = static (s, p, v) => s.AttackUp(p, v),
        raiseDefense = static (s, p, v) => s.DefenseUp(p, v), wound = static (s, p, v) => s.SevereWound(p, v);

    protected CombatHubBase()
    {
        screen = Screen;
        attackUpEnds = AttackUpCasttoTime;
        defenseUpEnds = DefenseUpCasttoTime;
        severeWoundEnds = CancelSevereWound;
        attackDownEnds = AttackDownCasttoTime;
        defenseDownEnds = DefenseDownCasttoTime;
    }

    public abstract SceneObject? GetPlayer();
    public abstract SceneObject? GetEnemy();

    /// <summary>The battle screen of the fight, or null (logged) when none is shown.</summary>
    protected abstract CombatScreen? Screen();

    public void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Screen()?.PlayerHpValue(attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Screen()?.EnemyHpValue(attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void PlayerBreakDef(int attack, int value, TheInjuryType theInjury) => Screen()?.PlayerBreakDef(attack, value, theInjury);
    public void EnemyBreakDef(int attack, int value, TheInjuryType theInjury) => Screen()?.EnemyBreakDef(attack, value, theInjury);
    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) => Screen()?.PlayerTrueDamage(attack, theInjury);
    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) => Screen()?.EnemyTrueDamage(attack, theInjury);
    /// <summary>Damage over time (poison, flame) on the player's side.</summary>
    public void PlayerHarmHpValue(int attack) => Screen()?.PlayerHarmHpValue(attack);
    /// <summary>Damage over time (poison, flame) on the opponent's side ("Enemey": enemy).</summary>
    public void EnemeyHarmHpValue(int attack) => Screen()?.EnemeyHarmHpValue(attack);

    public void AddHP(bool isPlayer, float value, BuffAttributes attributes)
    {
        HubBuffs.ShowEffect(HubBuffs.Record(attributes.id), Car(isPlayer));
        Screen()?.AddHP(isPlayer, value);
    }

    public void AttackUp(bool isPlayer, float value, BuffAttributes attributes) =>
        HubBuffs.Timed(attributes, isPlayer, value, Car(isPlayer), screen, raiseAttack, attackUpEnds);

    public void DefenseUp(bool isPlayer, float value, BuffAttributes attributes) =>
        HubBuffs.Timed(attributes, isPlayer, value, Car(isPlayer), screen, raiseDefense, defenseUpEnds);

    public void DamageReduction(bool isPlayer, float value) => Screen()?.DamageReduction(isPlayer, value);

    /// <summary>Thorns ("Throns") against contact hits: that percent of each goes back to the attacker.</summary>
    public void MeleeThrons(bool isPlayer, float value, int buffid) => HubBuffs.Perpetual(Screen()?.MeleeThrons(isPlayer, value), buffid);

    /// <summary>Thorns ("Throns") against shots: that percent of each goes back to the attacker.</summary>
    public void RemoteThrons(bool isPlayer, float value, int buffid) => HubBuffs.Perpetual(Screen()?.RemoteThrons(isPlayer, value), buffid);

    public void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId)
    {
        if (buffid == SevereWoundBuff) SevereWound(SevereWoundBuff, value, isPlayer, duration, weaponId);
    }

    public void SevereWound(int id, int value, bool isPlayer, float duration, int weaponId) =>
        HubBuffs.Tracked(Tracked(isPlayer), id, value, isPlayer, duration, weaponId, screen, wound, severeWoundEnds);

    public void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId) =>
        HubBuffs.Tracked(Tracked(isPlayer), id, -value, isPlayer, duration, weaponId, screen, raiseAttack, attackDownEnds);

    public void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId) =>
        HubBuffs.Tracked(Tracked(isPlayer), id, -value, isPlayer, duration, weaponId, screen, raiseDefense, defenseDownEnds);

    /// <summary>A timed attack rise runs out and is taken back.</summary>
    public void AttackUpCasttoTime(bool isPlayer, float value) => Screen()?.AttackUpCasttoTime(isPlayer, value);
    /// <summary>A timed attack fall runs out and is taken back.</summary>
    public void AttackDownCasttoTime(bool isPlayer, float value) => Screen()?.AttackUpCasttoTime(isPlayer, value);
    /// <summary>A timed defence rise runs out and is taken back.</summary>
    public void DefenseUpCasttoTime(bool isPlayer, float value) => Screen()?.DefenseUpCasttoTime(isPlayer, value);
    /// <summary>A timed defence fall runs out and is taken back.</summary>
    public void DefenseDownCasttoTime(bool isPlayer, float value) => Screen()?.DefenseUpCasttoTime(isPlayer, value);
    public void CancelSevereWound(bool isPlayer, float value) => Screen()?.CancelSevereWound(isPlayer, value);

    /// <summary>Forgets a tracked debuff icon that has ended ("Dele": delete).</summary>
    public void DeleBuffItem(BuffItem item, bool isPlayer)
    {
        // By reference, so the first removal of a fight sets up no comparer.
        var list = Tracked(isPlayer);
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>A car out of the fight: the joystick freezes, the camera shakes, the sounds stop, the car goes up in smoke.</summary>
    protected static void LastCar(SceneObject? car, MessageEnum die)
    {
        UIManager.Initial().UIFreezePanel(UIPanel.UIEtch);
        Shake();
        var audio = AudioManager.Initial();
        audio.ClearSound();
        MessageManage.Initial().Send(die);
        audio.PlayExplode();
        Objects.Destroy(car);
    }

    /// <summary>The camera's shake after a car is lost; it stops itself.</summary>
    protected static void Shake() => BattleCamera.Shake<ShakeCamera>();

    List<BuffItem> Tracked(bool isPlayer) => isPlayer ? playerBuff : enemyBuff;

    SceneObject? Car(bool isPlayer) => isPlayer ? GetPlayer() : GetEnemy();
}
