/*
 * Checks how WeaponManager.Init turns an id and an attack value into a weapon component. The int
 * overload serves front and roof ids through WeaponTable.Whole, the float overload serves rear ids
 * through WeaponTable.Fractional, and an id given to the other form adds nothing. The two data
 * sets here state the expected class for each id; the table tests compare WeaponTable with them
 * and with NamedIds. Tests that make components boot a WeaponField first, so templates and cars
 * exist.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public sealed class WeaponFactoryTests
{
    /// <summary>
    /// Expected classes are given by typeof, not built from the id, which also covers weapon_50010
    /// with its lower-case name.
    /// </summary>
    public static readonly TheoryData<int, Type> Whole = new()
    {
        { 10004, typeof(Weapon_10004) }, { 30004, typeof(Weapon_30004) },
        { 50001, typeof(Weapon_50001) }, { 50002, typeof(Weapon_50002) }, { 50005, typeof(Weapon_50005) }, { 50006, typeof(Weapon_50006) },
        { 50004, typeof(Weapon_50004) }, { 50007, typeof(Weapon_50007) }, { 50010, typeof(weapon_50010) },
        { 50003, typeof(Weapon_50003) }, { 50008, typeof(Weapon_50008) }, { 50009, typeof(Weapon_50009) },
        { 10009, typeof(Weapon_10009) }, { 11001, typeof(Weapon_11001) }, { 30006, typeof(Weapon_30006) },
        { 60001, typeof(Weapon_60001) }, { 60002, typeof(Weapon_60002) }, { 60003, typeof(Weapon_60003) }, { 60004, typeof(Weapon_60004) },
        { 60005, typeof(Weapon_60005) }, { 60006, typeof(Weapon_60006) }, { 60007, typeof(Weapon_60007) }, { 60008, typeof(Weapon_60008) },
    };

    public static readonly TheoryData<int, Type> Fractional = new()
    {
        { 10008, typeof(Weapon_10008) }, { 70001, typeof(Weapon_70001) }, { 70002, typeof(Weapon_70002) }, { 70003, typeof(Weapon_70003) },
        { 70004, typeof(Weapon_70004) }, { 70005, typeof(Weapon_70005) }, { 70006, typeof(Weapon_70006) },
    };

    [Theory]
    [MemberData(nameof(Fractional))]
    public void ARearIdBecomesItsOwnComponentOnlyThroughTheFractionalForm(int id, Type component)
    {
        using var field = new WeaponField();
        var weapon = field.Weapon(field.Player, id);
        var manager = weapon.AddComponent<WeaponManager>();
        // The whole form has to come first: both calls use the same object, and after the
        // fractional one the component would be there already.
        manager.Init(true, id, 7);
        Assert.DoesNotContain(weapon.Components, c => c.GetType() == component);
        manager.Init(true, id, 7.5f);
        Assert.Single(weapon.Components, c => c.GetType() == component);
    }

    [Fact]
    public void TheTableHoldsExactlyTheThirtyIdsTheTablesName()
    {
        // Keys are sorted on both sides because only membership matters, not the order in which
        // the table lists them.
        Assert.Equal(NamedIds.FrontAndRoofWeapons.Order(), WeaponTable.Whole.Keys.Order());
        Assert.Equal(NamedIds.RearWeapons.Order(), WeaponTable.Fractional.Keys.Order());
        // 23 whole and 7 fractional rows make the 30; an id added to WeaponTable without a row
        // here breaks this sum.
        Assert.Equal(Whole.Count + Fractional.Count, WeaponTable.Whole.Count + WeaponTable.Fractional.Count);
    }

    [Theory]
    [MemberData(nameof(Whole))]
    public void AnIdBecomesItsOwnComponentOnlyThroughItsOwnForm(int id, Type component)
    {
        using var field = new WeaponField();
        var weapon = field.Mount(field.Player, id, 7);
        var made = weapon.Components.Where(c => c.GetType() == component).ToList();
        Assert.Single(made);
        // Read by reflection since the class differs per row. This needs a public field named
        // attack that is exactly an int, as unboxing another type throws.
        Assert.Equal(7, (int)component.GetField("attack")!.GetValue(made[0])!);
        Assert.True((bool)component.GetField("isPlayer")!.GetValue(made[0])!);

        // The fractional form knows no front or roof id.
        var other = field.Weapon(field.Enemy, id);
        // Counted before the manager is added, because the template may bring components of its
        // own; one more afterwards is the manager alone.
        var before = other.Components.Count;
        other.AddComponent<WeaponManager>().Init(false, id, 7f);
        Assert.Equal(before + 1, other.Components.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99999)]
    [InlineData(30002)]
    public void AnUnknownIdAddsNothing(int id)
    {
        using var field = new WeaponField();
        // A bare object instead of a template copy, so whatever Init might add would stand out
        // beside the manager.
        var weapon = new SceneObject("Mounted");
        var manager = weapon.AddComponent<WeaponManager>();
        manager.Init(true, id, 5);
        // The fractional call is skipped for an id the rear table knows, where adding a component
        // would be right.
        if (!WeaponTable.Fractional.ContainsKey(id)) manager.Init(true, id, 5f);
        Assert.All(weapon.Components, c => Assert.IsType<WeaponManager>(c));
    }

    [Fact]
    public void TheTableKnowsEveryFrontWeaponOnceAndNoRearIdThroughTheWholeForm()
    {
        // Together the two loops keep the tables disjoint, so an id can never give a weapon
        // through both forms.
        foreach (var id in NamedIds.RearWeapons) Assert.False(WeaponTable.Whole.ContainsKey(id));
        foreach (var id in WeaponTable.Whole.Keys) Assert.False(WeaponTable.Fractional.ContainsKey(id));
        Assert.All(Whole, row => Assert.True(WeaponTable.Whole.ContainsKey((int)row[0])));
    }
}
