/*
 * Checks the battle's backdrop and the on-screen joystick. One test moves the camera and reads
 * where the parallax layers land, another walks through the background templates, and the last
 * plays pointer events on the joystick panel. ScreenOf turns the joystick's place on the canvas
 * into the screen point where the press begins.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public sealed class SceneryAndJoystickTests
{
    [Fact]
    public void ParallaxLayersSlideATenthOfTheCameraPerLayer()
    {
        using var run = BattleStand.Boot();
        var bg = new SceneObject("bg");
        var layers = bg.AddChild(BackgroundTemplates.LayersChild);
        // Each layer gets its own height, so the later check can tell that only X was moved and no
        // layer took another's place.
        for (int i = 0; i < 4; i++) layers.AddChild("layer" + i).Transform.LocalPosition = new Vector3(5f, i, 1f);
        bg.AddComponent<BGMove>();
        run.Host.StepFrame();
        // The starting X of 5 is replaced, not added to: layer i goes to -0.1 * i * camera X. With
        // the camera at 10, layer 3 lands at -3 and layer 0 stays at 0.
        Assert.Equal(3 * -0.1f * 2.188565f, layers.Transform.GetChild(3).LocalPosition.X);

        BattleStand.Camera.Transform.Position = new Vector3(10f, 0f, -10f);
        run.Bus.Send(MessageEnum.BGMove);
        run.Host.StepFrame();

        for (int i = 0; i < 4; i++)
        {
            var at = layers.Transform.GetChild(i).LocalPosition;
            Assert.Equal(-i, at.X, 4);
            Assert.Equal(new Vector2(i, 1f), new Vector2(at.Y, at.Z));
        }
    }

    [Fact]
    public void EveryBackgroundHasItsWallsGroundAndLayers()
    {
        using var run = BattleStand.Boot();
        // The names count from BG_1, so the loop runs from 1 up to and including Count.
        for (int i = 1; i <= BackgroundTemplates.Count; i++)
        {
            var bg = Resources.Load<SceneObject>(BackgroundTemplates.Folder, "BG_" + i)!;
            foreach (var wall in new[] { "Wall1", "Wall2", "Wall3" })
            {
                var w = bg.Transform.Find(BackgroundTemplates.WallsChild + "/" + wall)!;
                Assert.Equal(CombatTags.Wall, w.SceneObject.Tag);
                Assert.NotNull(w.SceneObject.GetComponent<BoxCollider>());
            }
            Assert.Equal(BattleStage.GroundY, bg.Transform.Find(Create.GroundPath)!.LocalPosition.Y);
            Assert.Equal(BackgroundTemplates.Layers.Length, bg.Transform.Find(BackgroundTemplates.LayersChild)!.ChildCount);
        }
    }

    /// <summary>
    /// Columns are the drag, the expected knob position and the angle. A drag of 250 is cut to the
    /// radius of 100, while (30, 30) is about 42 long and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(250f, 0f, 100f, 0f, 0f)]
    [InlineData(0f, -40f, 0f, -40f, -90f)]
    [InlineData(-60f, 0f, -60f, 0f, -180f)]
    [InlineData(30f, 30f, 30f, 30f, 45f)]
    public void TheKnobFollowsTheDragWithinItsRadius(float dx, float dy, float kx, float ky, float angle)
    {
        using var run = BattleStand.Boot();
        UIManager.Initial().UIOpenPanel(UIPanel.UIEtch);
        var view = run.PanelOn(UILayer.Etch, UIPanel.UIEtch)!.GetComponent<UIEtchView>()!;
        run.Host.StepFrame();
        var press = ScreenOf(view.joystick!);
        // Drags are given in units of a 1920-high canvas; on a screen 960 high, a drag of 250
        // would be 125 pixels.
        var scale = Screen.Height / 1920f;

        run.Host.PointerDown(press);
        run.Host.StepFrame();
        Assert.True(view.isDrag);
        run.Host.PointerMove(press + new Vector2(dx, dy) * scale);
        run.Host.StepFrame();
        // This keeps the pointer moving for a second frame, by too little to change the rounded
        // positions expected below.
        run.Host.PointerMove(press + new Vector2(dx, dy) * scale * 1.0001f);
        run.Host.StepFrame();

        Assert.Equal(kx, view.handle!.LocalPosition.X, 0);
        Assert.Equal(ky, view.handle.LocalPosition.Y, 0);
        Assert.True(view.direction!.SceneObject.ActiveSelf);
        // Euler angles read back within 0..360: compare the turn itself.
        Assert.Equal(0f, ((view.direction.LocalEulerAngles.Z - angle) % 360f + 360f) % 360f, 0);
        // Angle itself is compared without wrapping, so a drag to the left must give -180 and not
        // 180.
        Assert.Equal(angle, UIEtchView.Angle(new Vector2(dx, dy)), 3);

        // Letting go puts back the joystick's own position, the knob's centre and the hidden
        // arrow, whatever the drag was.
        run.Host.PointerUp(press);
        run.Host.StepFrame();
        Assert.False(view.isDrag);
        Assert.Equal(view.oriPos, view.joystick!.LocalPosition);
        Assert.Equal(Vector3.Zero, view.handle.LocalPosition);
        Assert.False(view.direction.SceneObject.ActiveSelf);
    }

    static Vector2 ScreenOf(Transform element)
    {
        var canvas = Objects.FindByPath(SceneBoot.Canvas)!.GetComponent<Canvas>()!;
        return canvas.WorldToScreen(element.Position);
    }
}
