/*
 * Pins down the two singleton bases: one for plain classes, one for components that live on a
 * scene object. Reflection over the game's assembly compares the managers found on either base
 * with two lists of names, then calls Initial twice on the plain ones. Two private classes,
 * Counter and Keeper, try the bases without any game logic. Tests that make instances open a
 * GameHarness first, and StaticReset.ResetAll is what drops instances between runs.
 */
using System.Reflection;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    sealed class Keeper : SingletonAutioMono<Keeper>
    {
        /// <summary>
        /// Static, so it outlives a single test: a test that reads the count has to set it to zero
        /// first.
        /// </summary>
        public static int Created;
        public bool CreatedInside;

        protected override void OnCreate()
        {
            Created++;
            CreatedInside = true;
        }
    }

    static readonly string[] PlainManagers =
    [
        "ArenaDate", "ArenaItemManager", "ButtonEvent", "CheckArenaManager", "CheckPointManager", "ConfigManager",
        "EffectsManager", "GAManager", "ItemManager", "KvxBehavior", "MapManager", "MessageManage", "ModelManager",
        "PlayerDataManager", "PropertyManager", "ResolveManager", "SDKManager", "UILayerManager", "UIManager",
        "VideoManager", "XMSDKManager", "YMManager",
    ];

    static readonly string[] ComponentManagers =
    [
        "AudioManager", "ResourcesManager", "CombatManager", "ArenaCombatManager", "KVXManager", "KVXProtogenesis",
        "KVXUrl", "ArenaAnimTips", "UIArenaAnimCtrl",
    ];

    /// <summary>The game's classes that derive from the given base made over themselves.</summary>
    static List<string> DerivedFromItself(Type generic) =>
        typeof(Main).Assembly.GetTypes().Where(t => !t.IsAbstract && BaseOverItself(t, generic)).Select(t => t.Name).Order().ToList();

    /// <summary>
    /// Walks up the base types and accepts only a base closed over the type itself. A class
    /// deriving from UIManager would reach Singleton&lt;UIManager&gt;, whose argument is not that
    /// class, so it would not be listed as a manager of its own.
    /// </summary>
    static bool BaseOverItself(Type type, Type generic)
    {
        for (var b = type.BaseType; b != null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == generic && b.GetGenericArguments()[0] == type) return true;
        return false;
    }

    [Fact]
    public void TheGameHasExactlyItsNamedManagersOnEachBase()
    {
        // Both sides are sorted, so only the names count; a manager added, removed or moved to the
        // other base must be changed in the lists too.
        Assert.Equal(PlainManagers.Order(), DerivedFromItself(typeof(Singleton<>)));
        Assert.Equal(ComponentManagers.Order(), DerivedFromItself(typeof(SingletonAutioMono<>)));
    }

    [Fact]
    public void EveryPlainManagerIsOneInstanceForTheRun()
    {
        using var run = new GameHarness();
        run.BootScene();
        foreach (var name in PlainManagers)
        {
            var type = typeof(Main).Assembly.GetTypes().Single(t => t.Name == name);
            // Initial is a static method inherited from the base, and reflection returns inherited
            // statics only with FlattenHierarchy.
            var initial = type.GetMethod("Initial", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;
            var first = initial.Invoke(null, null);
            Assert.IsType(type, first);
            Assert.Same(first, initial.Invoke(null, null));
        }
    }

    [Fact]
    public void APlainSingletonIsMadeOnceAndForgottenOnlyByTheTestReset()
    {
        using var run = new GameHarness();
        var first = Counter.Initial();
        first.Value = 7;
        Assert.Same(first, Counter.Initial());

        StaticReset.ResetAll();
        Assert.NotSame(first, Counter.Initial());
        // The 7 written above belonged to the dropped instance, so a zero shows that state went
        // with it.
        Assert.Equal(0, Counter.Initial().Value);
    }

    [Fact]
    public void AComponentSingletonLivesOnAKeptObjectNamedAfterItsClass()
    {
        using var run = new GameHarness();
        Keeper.Created = 0;
        var keeper = Keeper.Initial();

        Assert.True(keeper.CreatedInside);
        Assert.Equal("Keeper", keeper.SceneObject.Name);
        Assert.True(keeper.SceneObject.Kept);
        Assert.Same(keeper, Keeper.Initial());
        Assert.Equal(1, Keeper.Created);
    }

    [Fact]
    public void AComponentSingletonIsMadeAfreshAfterItsObjectWasDestroyed()
    {
        using var run = new GameHarness();
        var old = Keeper.Initial();
        // Destroying the object leaves the old reference non-null, so Initial has to notice a dead
        // component rather than test for null alone.
        Objects.Destroy(old.SceneObject);

        var fresh = Keeper.Initial();
        Assert.NotSame(old, fresh);
        Assert.True(Objects.Alive(fresh));
        Assert.False(Objects.Alive(old));

        // The reset between boots forgets the component of the previous host's scene.
        StaticReset.ResetAll();
        Assert.NotSame(fresh, Keeper.Initial());
    }
}
