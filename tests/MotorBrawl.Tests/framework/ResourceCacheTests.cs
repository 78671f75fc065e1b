/*
 * Checks that ResourcesManager builds a resource once, forgets misses, and keeps folder, name and
 * type apart. Tests register templates on a fresh host and then ask the cache for them, with a
 * build counter where the number of loads matters.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ResourceCacheTests
{
    static ResourcesManager Cache => ResourcesManager.Initial();

    /// <summary>
    /// Returns a function and not a number, because the template is built later and the count must
    /// be read after the requests.
    /// </summary>
    static Func<int> RegisterCounting(GameHarness run, string folder, string name)
    {
        int builds = 0;
        run.Host.Resources.Templates.Register(folder, name, () =>
        {
            builds++;
            return new SceneObject(name);
        });
        return () => builds;
    }

    [Fact]
    public void ASecondRequestGetsTheSameResource()
    {
        using var run = new GameHarness();
        var builds = RegisterCounting(run, "Model/Car", "10001");
        var first = Cache.LoadRes<SceneObject>("Model/Car", "10001");
        Assert.NotNull(first);
        Assert.Same(first, Cache.LoadRes<SceneObject>("Model/Car", "10001"));
        Assert.Equal(1, builds());
    }

    [Fact]
    public void AMissIsNotRememberedSoAnAddedResourceIsFound()
    {
        using var run = new GameHarness();
        // This miss has to come before the registration, or there would be nothing to remember
        // wrongly.
        Assert.Null(Cache.LoadRes<SceneObject>("Model/Car", "10002"));
        RegisterCounting(run, "Model/Car", "10002");
        Assert.NotNull(Cache.LoadRes<SceneObject>("Model/Car", "10002"));
    }

    /// <summary>
    /// Joined without a separator, both pairs would give "abc", and the second request would return
    /// the first resource.
    /// </summary>
    [Fact]
    public void FolderAndNameAreKeptApartInTheKey()
    {
        using var run = new GameHarness();
        RegisterCounting(run, "ab", "c");
        RegisterCounting(run, "a", "bc");
        var one = Cache.LoadRes<SceneObject>("ab", "c");
        var other = Cache.LoadRes<SceneObject>("a", "bc");
        Assert.Equal("c", one!.Name);
        Assert.Equal("bc", other!.Name);
    }

    [Fact]
    public void ACachedResourceAnswersOnlyItsOwnType()
    {
        using var run = new GameHarness();
        Assert.NotNull(Cache.LoadRes<TextAsset>("Config", "CarConfig"));
        Assert.Null(Cache.LoadRes<SceneObject>("Config", "CarConfig"));
        // The request for the wrong type returned null and must not have dropped the cached text.
        Assert.NotNull(Cache.LoadRes<TextAsset>("Config", "CarConfig"));
    }

    [Fact]
    public void TheCacheLivesOnItsOwnKeptObject()
    {
        using var run = new GameHarness();
        var cache = Cache;
        Assert.Equal("ResourcesManager", cache.Name);
        Assert.True(cache.SceneObject.Kept);
    }
}
