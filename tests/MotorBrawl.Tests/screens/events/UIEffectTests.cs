/*
 * Loads each named effect from the resources, places a copy under the canvas's top bar and checks
 * that it has a sprite and that its clip is already playing, with no call here to start it.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class UIEffectTests
{
    /// <summary>Each reward and gift effect is a picture the canvas can draw, and it moves on its own once made.</summary>
    [Theory]
    [InlineData(UIEffects.GetReward1)]
    [InlineData(UIEffects.GetReward2)]
    [InlineData(UIEffects.GiftTop)]
    [InlineData(UIEffects.GiftBottom)]
    public void EachEffectIsAnAnimatedImage(string name)
    {
        using var run = EventRun.Boot();
        var canvas = Objects.FindByPath(SceneBoot.Canvas + "/Topbar")!;
        var effect = Objects.Instantiate(run.Host.Resources.Load<SceneObject>(UIEffects.Folder, name)!, canvas.Transform);
        Assert.NotNull(effect.GetComponent<Image>()?.Sprite);
        Assert.True(effect.GetComponent<AnimPlayer>()!.IsPlaying(UIEffects.ClipName));
        // Scale, rotation and colour are compared as one tuple, so a change in any one of them
        // counts as movement.
        var before = (effect.Transform.LocalScale, effect.Transform.LocalRotation, effect.GetComponent<Image>()!.Color);
        run.Host.StepSeconds(0.4f);
        Assert.NotEqual(before, (effect.Transform.LocalScale, effect.Transform.LocalRotation, effect.GetComponent<Image>()!.Color));
    }
}
