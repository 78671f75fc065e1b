using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// Which subsystem of the game may use which, read from the compiled game (<see cref="GameUses"/>:
/// a type's code belongs to the folders of its source files, so the arena's sub-folders are told apart).
/// </summary>
public class LayeringTests
{
    static readonly Lazy<GameUses> Uses = GameUses.Game;

    static readonly string[] OutsideTheFight = { "screens", "arena/lobby", "arena/garage", "arena/results", "arena/fade" };

    /// <summary>The framework types that may reach into the other subsystems, each with its reason.</summary>
    static readonly Dictionary<Type, string> FrameworkDoors = new()
    {
        [typeof(GameBoot)] = "start-up: builds the scene with every subsystem's managers",
        [typeof(Main)] = "start-up: opens the first panels and starts the battle builder",
        [typeof(ModelManager)] = "panel registry: registers each panel's model",
        [typeof(PlayerDataManager)] = "saved-data writer: saves the records the arena and the guide own",
    };

    /// <summary>The framework's reaches of today outside those doors, kept in sight until they move.</summary>
    static readonly HashSet<(Type User, Type Used)> FrameworkBreaches = new()
    {
        (typeof(ItemManager), typeof(CarCard)), // the garage's cards are kept by the lookup manager
        (typeof(ItemManager), typeof(CarItem)),
        (typeof(ItemManager), typeof(WeaponItem)),
        (typeof(EarningsPercent), typeof(RewardMath)), // the earnings bonus scales through the screens' reward rounding
    };

    [Theory]
    [InlineData(typeof(SawWeapon), "weapons")]
    [InlineData(typeof(UIArenaView), "arena/lobby")]
    [InlineData(typeof(ArenaCombatManager), "arena/combat")]
    [InlineData(typeof(TheInjuryType), "battle")]
    [InlineData(typeof(WinnerStatus), "arena/combat")]
    [InlineData(typeof(CarBodyParts), "battle, opponents")]
    public void EachTypeIsPlacedByTheFoldersOfItsSource(Type type, string areas) =>
        Assert.Equal(areas, string.Join(", ", Uses.Value.AreasOf(type).Order()));

    [Fact]
    public void WeaponsAndOpponentsUseNoPanelOutsideTheFight()
    {
        var wrong = Uses.Value.Find(user => user.Area is "weapons" or "opponents", used => OutsideTheFight.Contains(used));
        Assert.True(wrong.Count == 0, "weapons and opponents reach panels outside the fight:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheFrameworkReachesTheOtherSubsystemsOnlyThroughItsStartUpPanelRegistryAndSavedDataWriter()
    {
        var wrong = Uses.Value.Find(user => user.Area == "framework" && !FrameworkDoors.ContainsKey(user.Type), used => used != "framework",
            FrameworkBreaches);
        Assert.True(wrong.Count == 0, "the framework reaches other subsystems from elsewhere:\n" + string.Join("\n", wrong));
    }

    /// <summary>The excused reaches are still found when not excused: the walk sees uses, and no excuse outlives its reach.</summary>
    [Fact]
    public void EveryExcusedReachOfTheFrameworkIsStillFound()
    {
        var found = Uses.Value.Find(user => user.Area == "framework" && !FrameworkDoors.ContainsKey(user.Type), used => used != "framework");
        Assert.All(FrameworkBreaches, b => Assert.Contains(found, f => f.StartsWith(b.User.FullName + " (") && f.Contains(" uses " + b.Used.FullName + " (")));
    }
}
