using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The combat hub of stage, activity and world-boss battles. Damage goes straight to the battle
/// screen, which owns the hit points; buffs change the screen's modifiers with an icon that undoes
/// them; the tracked debuffs of each side are kept here.
/// </summary>
public sealed class CombatManager : SingletonAutioMono<CombatManager>, ICombatHub
{
    /// <summary>The severe wound is the one buff id the generic buff call knows.</summary>
    public const int SevereWoundBuff = 16;

    public SceneObject? player;
    public SceneObject? enemy;
    public UICombatView? combat;
    public bool isActivity;
    public string enemyName = "";
    public int pickAward;
    public bool isWorld;
    public List<BuffItem> playerBuff = new();
    public List<BuffItem> enemyBuff = new();

    public void SetPlayer(SceneObject? car) => player = car;
    public SceneObject? GetPlayer() => player;
    public void SetEnemy(SceneObject? car) => enemy = car;
    public SceneObject? GetEnemy() => enemy;
    public void SetCombat(UICombatView screen) => combat = screen;

    public void SetIsActivity(bool value)
    {
        isActivity = value;
        if (value) pickAward = 0;
    }

    public bool GetIsActivity() => isActivity;
    public void SetWorldBoss(bool value) => isWorld = value;
    public bool GetIsWorldBoss() => isWorld;
    public void SetName(string name) => enemyName = name;
    public string GetName() => enemyName;
    public void AddAward() => pickAward++;
    public int GetPickAward() => pickAward;

    /// <summary>The activity target throws out <paramref name="num"/> pickups.</summary>
    public void EnemyActivity(int num) => Opponent<IActivityDisgorge>()?.Disgorge(num);

    /// <summary>A coin or material car blows its hood; any other opponent does nothing.</summary>
    public void HoodExplode() => Opponent<IHoodExplode>()?.HoodExplode();

    public void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Screen()?.PlayerHpValue(attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Screen()?.EnemyHpValue(attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void PlayerBreakDef(int attack, int value, TheInjuryType theInjury) => Screen()?.PlayerBreakDef(attack, value, theInjury);
    public void EnemyBreakDef(int attack, int value, TheInjuryType theInjury) => Screen()?.EnemyBreakDef(attack, value, theInjury);
    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) => Screen()?.PlayerTrueDamage(attack, theInjury);
    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) => Screen()?.EnemyTrueDamage(attack, theInjury);
    public void PlayerHarmHpValue(int attack) => Screen()?.PlayerHarmHpValue(attack);
    public void EnemeyHarmHpValue(int attack) => Screen()?.EnemeyHarmHpValue(attack);

    public void AddHP(bool isPlayer, float value, BuffAttributes attributes)
    {
        HubBuffs.ShowEffect(HubBuffs.Record(attributes.id), Car(isPlayer));
        Screen()?.AddHP(isPlayer, value);
    }

    public void AttackUp(bool isPlayer, float value, BuffAttributes attributes) =>
        HubBuffs.Timed(attributes, isPlayer, value, Car(isPlayer), () => Screen()?.AttackUp(isPlayer, value), AttackUpCasttoTime);

    public void DefenseUp(bool isPlayer, float value, BuffAttributes attributes) =>
        HubBuffs.Timed(attributes, isPlayer, value, Car(isPlayer), () => Screen()?.DefenseUp(isPlayer, value), DefenseUpCasttoTime);

    public void DamageReduction(bool isPlayer, float value) => Screen()?.DamageReduction(isPlayer, value);

    public void MeleeThrons(bool isPlayer, float value, int buffid) => HubBuffs.Perpetual(Screen()?.MeleeThrons(isPlayer, value), buffid);

    public void RemoteThrons(bool isPlayer, float value, int buffid) => HubBuffs.Perpetual(Screen()?.RemoteThrons(isPlayer, value), buffid);

    public void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId)
    {
        if (buffid == SevereWoundBuff) SevereWound(SevereWoundBuff, value, isPlayer, duration, weaponId);
    }

    public void SevereWound(int id, int value, bool isPlayer, float duration, int weaponId) =>
        HubBuffs.Tracked(Tracked(isPlayer), id, value, isPlayer, duration, weaponId, () => Screen()?.SevereWound(isPlayer, value), CancelSevereWound);

    public void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId) =>
        HubBuffs.Tracked(Tracked(isPlayer), id, -value, isPlayer, duration, weaponId, () => Screen()?.AttackUp(isPlayer, -value), AttackDownCasttoTime);

    public void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId) =>
        HubBuffs.Tracked(Tracked(isPlayer), id, -value, isPlayer, duration, weaponId, () => Screen()?.DefenseUp(isPlayer, -value), DefenseDownCasttoTime);

    public void AttackUpCasttoTime(bool isPlayer, float value) => Screen()?.AttackUpCasttoTime(isPlayer, value);
    public void DefenseUpCasttoTime(bool isPlayer, float value) => Screen()?.DefenseUpCasttoTime(isPlayer, value);
    public void AttackDownCasttoTime(bool isPlayer, float value) => Screen()?.AttackUpCasttoTime(isPlayer, value);
    public void DefenseDownCasttoTime(bool isPlayer, float value) => Screen()?.DefenseUpCasttoTime(isPlayer, value);
    public void CancelSevereWound(bool isPlayer, float value) => Screen()?.CancelSevereWound(isPlayer, value);

    public void DeleBuffItem(BuffItem item, bool isPlayer) => Tracked(isPlayer).Remove(item);

    /// <summary>The screen decided the player lost: the car goes up in smoke.</summary>
    public void DestroyPlayer() => EndCar(player, MessageEnum.PlayerDie);

    /// <summary>The screen decided the opponent lost.</summary>
    public void DestroyEnemy() => EndCar(enemy, MessageEnum.EnemyDie);

    void EndCar(SceneObject? car, MessageEnum die)
    {
        UIManager.Initial().UIFreezePanel(UIPanel.UIEtch);
        var shake = ViewCamera.Main?.GetComponent<ShakeCamera>();
        if (shake != null) shake.Enabled = true;
        var audio = AudioManager.Initial();
        audio.ClearSound();
        MessageManage.Initial().Send(die);
        audio.PlayExplode();
        Destroy(car);
    }

    SceneObject? Car(bool isPlayer) => isPlayer ? player : enemy;

    List<BuffItem> Tracked(bool isPlayer) => isPlayer ? playerBuff : enemyBuff;

    UICombatView? Screen()
    {
        if (combat != null && Objects.Alive(combat)) return combat;
        Log.Warning("combat call with no battle screen shown; ignored");
        return null;
    }

    T? Opponent<T>() where T : class => enemy != null && Objects.Alive(enemy) ? enemy.GetComponent<T>() : null;
}
