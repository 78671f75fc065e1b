using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>Each side's car for the round valued from its car record and its life and defence levels.</summary>
public sealed partial class UIArenaCombatView
{
    // A level without an upgrade row counts as the plain car: 0 % would field a car of no hit points.
    const int PlainPercent = 100;

    /// <summary>The opponent's car: its first at the match's start (with the opponent's name), its second after losing a round.</summary>
    public void EnemyValua()
    {
        poin = model?._checkPoinArena ?? poin;
        EnemyArena? car;
        switch (winner)
        {
            case WinnerStatus.Undefine:
                car = poin.oneCar;
                var name = model?.GetName() ?? "";
                if (enemyNameShow != null) enemyNameShow.Text = name;
                ArenaCombatManager.Initial().SetName(name);
                break;
            case WinnerStatus.Player:
                car = poin.twoCar;
                break;
            default:
                return;
        }
        Value(false, car?.carId ?? 0, poin.hpLevel, poin.defLevel);
    }

    /// <summary>The player's car: the first slot at the match's start, the second after losing a round.</summary>
    public void PlayerValua()
    {
        ArenaCar slot;
        switch (winner)
        {
            case WinnerStatus.Undefine:
                slot = ArenaDate.Initial().GetOneCar();
                var name = PlayerDataManager.Initial().GetName();
                if (name != null && playerNameShow != null) playerNameShow.Text = name;
                break;
            case WinnerStatus.Enemy:
                slot = ArenaDate.Initial().GetTwoCar();
                break;
            default:
                return;
        }
        var levels = PropertyManager.Initial();
        Value(true, slot.carID, levels.GetPropertyLevel((int)PropertyType.Life), levels.GetPropertyLevel((int)PropertyType.Defend));
    }

    void Value(bool player, int carId, int lifeLevel, int defenceLevel)
    {
        var car = model?.GetCarAll(carId);
        if (car == null)
        {
            Log.Warning($"{(player ? "player" : "opponent")} arena car {carId} has no car record; its side is not valued");
            return;
        }
        int life = car.life * Percent(PropertyType.Life, lifeLevel) / 100;
        int defence = car.defense * Percent(PropertyType.Defend, defenceLevel) / 100;
        var side = Side(player);
        side.SetUp(life, life, defence);
        FullBar(player);
    }

    int Percent(PropertyType type, int level)
    {
        var row = model?.Row((int)type, level);
        if (row != null) return row.upgradeValue;
        Log.Warning($"no upgrade row for property {type} at level {level}; it counts as {PlainPercent} %");
        return PlainPercent;
    }
}
