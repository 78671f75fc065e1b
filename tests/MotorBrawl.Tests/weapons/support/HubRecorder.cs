/*
 * Implements the combat hub without any combat: no health, defence or buff changes, and each
 * combat method only passes its name and arguments to Note. Note stamps them with the game time
 * and appends them to one list, which Of and TimesOf search by name. The two cars are whatever a
 * test has put in the fields.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>A combat hub that notes every call with the game time it came at, and names the two cars.</summary>
public sealed class HubRecorder : ICombatHub
{
    /// <summary>
    /// Args holds the arguments as one text, such as "7 Remote True 25" for an EnemyReduceHP call.
    /// </summary>
    public readonly record struct Call(string Name, float At, string Args);

    /// <summary>
    /// Null until a test sets them, and GetPlayer and GetEnemy then return null too.
    /// </summary>
    public SceneObject? Player, Enemy;
    public readonly List<Call> Calls = new();

    /// <summary>
    /// Lazy: the list is searched anew at each enumeration, so finish reading before stepping the
    /// game, as a call added midway breaks the loop. TimesOf returns a finished list instead.
    /// </summary>
    public IEnumerable<Call> Of(string name) => Calls.Where(c => c.Name == name);
    public List<float> TimesOf(string name) => Of(name).Select(c => c.At).ToList();

    /// <summary>
    /// Enums are written by name and whole floats without decimals, so 25f reads 25.
    /// </summary>
    void Note(string name, params object[] args) => Calls.Add(new Call(name, Time.GameTime, string.Join(" ", args)));

    public SceneObject? GetPlayer() => Player;
    public SceneObject? GetEnemy() => Enemy;

    public void PlayerReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) => Note(nameof(PlayerReduceHP), attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void EnemyReduceHP(int attack, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) => Note(nameof(EnemyReduceHP), attack, theInjury, isBloodsucking, bloodsuckingValue);
    public void PlayerBreakDef(int attack, int value, TheInjuryType theInjury) => Note(nameof(PlayerBreakDef), attack, value, theInjury);
    public void EnemyBreakDef(int attack, int value, TheInjuryType theInjury) => Note(nameof(EnemyBreakDef), attack, value, theInjury);
    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) => Note(nameof(PlayerTrueDamage), attack, theInjury);
    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) => Note(nameof(EnemyTrueDamage), attack, theInjury);
    public void PlayerHarmHpValue(int attack) => Note(nameof(PlayerHarmHpValue), attack);
    /// <summary>
    /// The name is recorded exactly as spelled here, so look it up through nameof.
    /// </summary>
    public void EnemeyHarmHpValue(int attack) => Note(nameof(EnemeyHarmHpValue), attack);
    /// <summary>
    /// Only the id of the attributes is kept; their other values cannot be checked from the record.
    /// </summary>
    public void AddHP(bool isPlayer, float value, BuffAttributes attributes) => Note(nameof(AddHP), isPlayer, value, attributes.id);
    public void AttackUp(bool isPlayer, float value, BuffAttributes attributes) => Note(nameof(AttackUp), isPlayer, value, attributes.id);
    public void DefenseUp(bool isPlayer, float value, BuffAttributes attributes) => Note(nameof(DefenseUp), isPlayer, value, attributes.id);
    public void DamageReduction(bool isPlayer, float value) => Note(nameof(DamageReduction), isPlayer, value);
    public void MeleeThrons(bool isPlayer, float value, int buffid) => Note(nameof(MeleeThrons), isPlayer, value, buffid);
    public void RemoteThrons(bool isPlayer, float value, int buffid) => Note(nameof(RemoteThrons), isPlayer, value, buffid);
    public void BuffSelect(int buffid, int value, bool isPlayer, float duration, int weaponId) => Note(nameof(BuffSelect), buffid, value, isPlayer, duration, weaponId);
    /// <summary>
    /// Arguments follow each method's own order: here duration comes before isPlayer, giving "3 4 5
    /// True 6", where BuffSelect gives "3 4 True 5 6".
    /// </summary>
    public void AgainstFalling(int id, int value, float duration, bool isPlayer, int weaponId) => Note(nameof(AgainstFalling), id, value, duration, isPlayer, weaponId);
    public void LessArmor(int id, int value, float duration, bool isPlayer, int weaponId) => Note(nameof(LessArmor), id, value, duration, isPlayer, weaponId);
}
