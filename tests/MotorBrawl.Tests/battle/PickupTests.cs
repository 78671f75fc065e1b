/*
 * Builds pickups by hand in a booted scene and drops them on a floor whose tag decides what they
 * have touched. Floor and Pickup set up the contact, and the tests then step the host until the
 * pickup is collected or times out. Collection is checked through the award count, the effect
 * object and the recorded sound.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The activity's pickups: thrown up and back, collected by the player's car with their effect, gone after 5 s otherwise.</summary>
public sealed class PickupTests : IDisposable
{
    readonly GameHarness run = new();

    public PickupTests()
    {
        // The clips are written before the scene boots, so they are already there when its audio
        // is set up.
        TestClips.WriteAll(run);
        run.BootScene();
    }

    public void Dispose() => run.Dispose();

    ActtivityItem Pickup(Vector3 at)
    {
        run.Host.MakeCurrent();
        // The pickup sits two levels down because its effect is expected under the spawn point's
        // parent, here "Target".
        var holder = new SceneObject("Target").AddChild("Spawn");
        var o = holder.AddChild("Pickup");
        o.Transform.Position = at;
        var body = o.AddComponent<RigidBody>();
        body.Mass = 0.1f;
        o.AddComponent<CircleCollider>().Radius = 0.3f;
        var item = o.AddComponent<ActtivityItem>();
        item.rig = body;
        return item;
    }

    static SceneObject Floor(string tag, float y)
    {
        var floor = new SceneObject("Floor") { Tag = tag };
        floor.Transform.Position = new Vector3(0, y, 0);
        // The box is 1 high, so its top lies at y + 0.5. A pickup of radius 0.3 dropped from 1.5
        // onto a floor at 0 falls 0.7 before it touches.
        floor.AddComponent<BoxCollider>().Size = new Vector2(40, 1);
        return floor;
    }

    [Fact]
    public void AThrowGoesUpAndBackWithARandomSize()
    {
        // The size is random, so twenty throws are checked against the range; X and Y must share
        // one value, and Z stays 1.
        for (int i = 0; i < 20; i++)
        {
            var item = Pickup(new Vector3(0, 10, 0));
            item.AddForce();
            var s = item.Transform.LocalScale;
            Assert.InRange(s.X, 0.5f, 1.5f);
            Assert.Equal(s.X, s.Y);
            Assert.Equal(1f, s.Z);
            run.Host.StepFrame();
            var v = item.rig!.Velocity;
            Assert.True(v.X < 0 && v.Y > 0, $"thrown {v}");
            Objects.Destroy(item.SceneObject);
        }
    }

    [Theory]
    [InlineData(false, ActtivityItem.CoinEffect)]
    [InlineData(true, ActtivityItem.MaterialEffect)]
    public void ThePlayersCarCollectsAPickupWithItsEffect(bool material, string shown)
    {
        if (material) run.Player.ChangeActivityInterest();
        Floor(CombatTags.Player, 0);
        CombatManager.Initial().StageEnemy(CombatManager.Initial().GetEnemy(), BattleKind.Activity);
        var item = Pickup(new Vector3(0, 1.5f, 0));
        // The parent is taken now, because the pickup is destroyed when it is collected.
        var spawn = item.Transform.Parent!;
        run.StepUntil(() => !Objects.Alive(item), "the pickup to be collected", 120);
        Assert.Equal(1, CombatManager.Initial().GetPickAward());
        var effect = Objects.FindByName(shown + "(Clone)");
        Assert.NotNull(effect);
        Assert.Same(spawn.Parent, effect!.Transform.Parent);
        var eat = AudioManager.Initial().activityEat.SceneObject.Path;
        Assert.Contains(run.Host.Scene.System<AudioSystem>().Recording!.Events, e => e.Kind == AudioEventKind.Play && e.Source == eat);
        run.Host.StepSeconds(1.1f);
        Assert.False(Objects.Alive(effect));
    }

    [Fact]
    public void AnyOtherContactLeavesItAndItGoesAfterFiveSeconds()
    {
        Floor(CombatTags.Wall, 0);
        var item = Pickup(new Vector3(0, 1.5f, 0));
        // The fall to the wall-tagged floor ends long before 4.9 seconds, so the pickup has been
        // touched and is still there; at 5.1 seconds it has gone without adding to the award.
        run.Host.StepSeconds(4.9f);
        Assert.True(Objects.Alive(item));
        run.Host.StepSeconds(0.2f);
        Assert.False(Objects.Alive(item));
        Assert.Equal(0, CombatManager.Initial().GetPickAward());
    }
}
