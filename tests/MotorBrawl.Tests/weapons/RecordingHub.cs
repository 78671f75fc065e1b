/*
 * Stands in for the combat managers in weapon tests: it applies no damage or buff and turns each
 * call into a line of text. The interface methods pass their formatted arguments to Note, which
 * stores the line with the current game time. Calls and Times are parallel lists, so one index
 * refers to the same call in both. Tests set Player and Enemy, then compare whole lines or filter
 * them by prefix.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>A combat hub that writes down every call, for weapons tried on a hand-made field.</summary>
public sealed class RecordingHub : ICombatHub
{
    /// <summary>
    /// A line is the method's name followed by the recorded arguments, separated by single spaces,
    /// such as "EnemyReduceHP 7 Infighting False 0". Changing a format below breaks the tests that
    /// compare whole lines.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>The game time of each call, in the order of <see cref="Calls"/>.</summary>
    public readonly List<float> Times = new();
    /// <summary>
    /// Handed back unchanged by GetPlayer and GetEnemy, and null until a test sets them.
    /// </summary>
    public SceneObject? Player, Enemy;

    public SceneObject? GetPlayer() => Player;
    public SceneObject? GetEnemy() => Enemy;

    /// <summary>
    /// Lists grow here together, which is what lets TimesOf look up a time by the index of its
    /// call.
    /// </summary>
    void Note(string call)
    {
        Calls.Add(call);
        Times.Add(Time.GameTime);
    }

    public void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) => Note($"PlayerReduceHP {attack} {theInjury} {isBloodsucking} {bloodsuckingValue}");
    public void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) => Note($"EnemyReduceHP {attack} {theInjury} {isBloodsucking} {bloodsuckingValue}");
    public void PlayerBreakDef(int attack, int value, TheInjuryType theInjury) => Note($"PlayerBreakDef {attack} {value} {theInjury}");
    public void EnemyBreakDef(int attack, int value, TheInjuryType theInjury) => Note($"EnemyBreakDef {attack} {value} {theInjury}");
    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) => Note($"PlayerTrueDamage {attack} {theInjury}");
    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) => Note($"EnemyTrueDamage {attack} {theInjury}");
    public void PlayerHarmHpValue(int attack) => Note($"PlayerHarmHpValue {attack}");
    /// <summary>
    /// The line repeats the method's spelling, so a prefix search has to use "EnemeyHarmHpValue";
    /// "Enemy" does not find it.
    /// </summary>
    public void EnemeyHarmHpValue(int attack) => Note($"EnemeyHarmHpValue {attack}");
    /// <summary>
    /// For the calls that carry BuffAttributes only the id is written, so the attributes must not
    /// be null.
    /// </summary>
    public void AddHP(bool isPlayer, float value, BuffAttributes attributes) => Note($"AddHP {isPlayer} {value} {attributes.id}");
    public void AttackUp(bool isPlayer, float value, BuffAttributes attributes) => Note($"AttackUp {isPlayer} {value} {attributes.id}");
    public void DefenseUp(bool isPlayer, float value, BuffAttributes attributes) => Note($"DefenseUp {isPlayer} {value} {attributes.id}");
    public void DamageReduction(bool isPlayer, float value) => Note($"DamageReduction {isPlayer} {value}");
    public void MeleeThrons(bool isPlayer, float value, int buffid) => Note($"MeleeThrons {isPlayer} {value} {buffid}");
    public void RemoteThrons(bool isPlayer, float value, int buffid) => Note($"RemoteThrons {isPlayer} {value} {buffid}");
    public void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId) => Note($"BuffSelect {buffid} {value} {isPlayer} {duration} {weaponId}");
    /// <summary>
    /// Duration comes before the side here, while BuffSelect writes the side first: "AgainstFalling
    /// 12 25 4 True 60005" against "BuffSelect id value False duration 50010".
    /// </summary>
    public void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId) => Note($"AgainstFalling {id} {value} {duration} {isPlayer} {weaponId}");
    public void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId) => Note($"LessArmor {id} {value} {duration} {isPlayer} {weaponId}");
    /// <summary>
    /// Just the side is recorded; the item is not looked at and may be null.
    /// </summary>
    public void DeleBuffItem(BuffItem item, bool isPlayer) => Note($"DeleBuffItem {isPlayer}");

    /// <summary>The calls whose name starts with <paramref name="prefix"/>.</summary>
    public List<string> Of(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>The game times of the calls whose name starts with <paramref name="prefix"/>.</summary>
    public List<float> TimesOf(string prefix) => Calls.Select((c, i) => (c, i)).Where(x => x.c.StartsWith(prefix, StringComparison.Ordinal)).Select(x => Times[x.i]).ToList();

    /// <summary>
    /// Both lists are emptied together, so that later calls and their times keep matching indexes.
    /// </summary>
    public void Clear()
    {
        Calls.Clear();
        Times.Clear();
    }
}
