using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// A car that comes with a weapon, on the shipped content: in an arena match it mounts what a stage
/// battle of the same car and loadout mounts, the weapon it comes with only where nothing was picked.
/// </summary>
public sealed class ArenaBuiltInWeaponTests
{
    const int SupplyCar = 10008;

    public static TheoryData<int, int> RearPicks => new()
    {
        { 0, 0 },
        { 70001, MountType.Rear },
        { 70004, MountType.RearSpecial },
        { SupplyCar, MountType.Rear },
    };

    [Theory]
    [MemberData(nameof(RearPicks))]
    public void TheSupplyCarsRearCarriesOneWeaponInTheArena_AsOnTheRoad(int pick, int pickType)
    {
        using var run = BattleSupport.BootBattle();
        HoldSupplyCar(run, pick);

        // On the road: the car comes with its crate, and a rear weapon picked in the garage takes its place.
        if (pick != 0) run.Player.CarEquipWeapon(SupplyCar, ArenaDate.MountOf(pickType), pick);
        run.Player.SetSelectCar(SupplyCar);
        run.Bus.Send(MessageEnum.CreatePlayer);
        run.Host.StepFrame();
        var onTheRoad = Rear(CombatManager.Initial().GetPlayer()!);
        Assert.Equal([pick == 0 ? SupplyCar : pick], onTheRoad);

        // In the arena, with the same pick in the slot.
        run.FillSlots(SupplyCar, 10001);
        if (pick != 0) ArenaDate.Initial().AddWeapon(ArenaDate.Initial().GetOneCar(), pick, pickType);
        run.StartArenaMatch();
        run.StepUntil(MessageEnum.ChangeGame);
        Assert.Equal(onTheRoad, Rear(ArenaCombatManager.Initial().GetPlayer()!));
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    static void HoldSupplyCar(GameHarness run, int pick)
    {
        run.Player.AddWeapon(SupplyCar, MountType.Rear);
        run.Player.AddCar(SupplyCar, MountType.Rear, SupplyCar);
        if (pick != 0) run.Player.AddWeapon(pick, MountType.Rear);
    }

    /// <summary>The weapons made on the car's rear mount, by id.</summary>
    static List<int> Rear(SceneObject car) =>
        car.Transform.Find("MountPoint/Three")!.SceneObject.GetComponentsInChildren<RearWeapon>()
            .Select(w => int.Parse(w.GetType().Name["Weapon_".Length..])).ToList();
}
