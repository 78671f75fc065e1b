using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The war truck: a boss that drives on two wheels like an enemy car, authored facing the player
/// so it is never turned, from the first frame of the fight and at 800 either way. Its front blade
/// is its own, built into the truck facing the player, and strikes with the blade 10004's upgrade rows.
/// </summary>
public sealed class EnemyBoos_30004 : EnemyCarComponent, IGateOpponent
{
    public const int FrontBladeRow = 10004;

    public static readonly EnemyCarRules Rules = new()
    {
        RightSpeed = 800f,
        TurnsRound = false,
        StartDelay = null,
        Bonuses = false,
        AlwaysStageSprings = true,
        Weapons = new MountRules { FrontAttackRow = FrontBladeRow, FrontBuiltIn = true, Turn = WeaponTurn.TemplateCopiesOnly },
    };

    public EnemyBoos_30004() : base(Rules) { }

    public void Init(CheckPoin poin, Transform shadow) => Car.Init(poin, shadow);
}
