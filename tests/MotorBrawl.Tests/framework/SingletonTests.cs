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
        public static int Created;
        public bool CreatedInside;

        protected override void OnCreate()
        {
            Created++;
            CreatedInside = true;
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
