/*
 * Checks how an AnimPlayer steps through the states of an AnimGraph, writes clip tracks into scene
 * objects and calls cue methods by name on the components beside it. Each test builds a graph and
 * a player under a TestHost, then advances time with Frames, where 60 frames make one second at
 * time scale 1. Graphs and their clips are shared between players, while state, time, speed and
 * bool parameters belong to each player. Expected values are therefore frame counts turned into
 * clip times, and frames must be counted from the moment a state starts.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Animation;

public class AnimPlayerTests
{
    const float Tolerance = 1e-4f;

    /// <summary>Counts the cue calls it receives, as the transition object's component does.</summary>
    sealed class CueListener : Component
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Private, and still reached by a cue's method name. The argument is recorded after the
        /// colon, so a cue made without one leaves "Event_0:".
        /// </summary>
        void Event_0(string argument) => Heard.Add("Event_0:" + argument);
        public void Event_1() => Heard.Add("Event_1");
        public void Boom() => throw new InvalidOperationException("cue failed");
    }

    /// <summary>A second component on the same object: cues reach every component.</summary>
    sealed class OtherListener : Component
    {
        public int Calls;
        /// <summary>
        /// Takes no argument, unlike the method of the same name in CueListener: one cue must reach
        /// both forms.
        /// </summary>
        void Event_0() => Calls++;
    }

    /// <summary>
    /// Builds a new graph on each call, so a cue added in one test does not leak into another. Idle
    /// is added first and is the state a player runs when nothing calls Play. The two transition
    /// clips last 1.5 s, the time of their last key.
    /// </summary>
    static AnimGraph TransitionGraph()
    {
        var start = new AnimClip("Transition_start").AddScale("", (0f, Vector3.Zero), (1.5f, Vector3.One));
        var end = new AnimClip("Transition_end").AddScale("", (0f, Vector3.One), (1.5f, Vector3.Zero));
        var graph = new AnimGraph("Transition");
        graph.AddState("Idle", new AnimClip("Idle", looping: true) { Length = 1f });
        graph.AddState("Transition_start", start);
        graph.AddState("Transition_end", end);
        return graph;
    }

    static (SceneObject Obj, AnimPlayer Player, CueListener Listener) MakePlayer(AnimGraph graph, string name = "Transition")
    {
        var o = new SceneObject(name);
        var player = o.AddComponent<AnimPlayer>();
        player.Graph = graph;
        // The listener joins after the player has its graph, so cue targets have to be found later
        // than that.
        return (o, player, o.AddComponent<CueListener>());
    }

    [Fact]
    public void CueAtOneSecondCallsItsMethodOncePerPlay_ACueAddedAtRunTimeBelongsToTheClip()
    {
        using var t = new TestHost();
        var graph = TransitionGraph();
        var (first, player, listener) = MakePlayer(graph);
        var other = first.AddComponent<OtherListener>();
        // Both players use the same graph, so the cue added below through the first player's clips
        // must also be heard by the second one's listener.
        var (_, secondPlayer, secondListener) = MakePlayer(graph, "TopBarTransition");
        first.SetActive(false); // the transition object is hidden until a transition shows it
        t.Frames(2);

        // Added after both players exist, as the stage bar does in its creation hook.
        foreach (var clip in player.Clips)
            if (clip.Name == "Transition_start") clip.AddCue(1f, "Event_0");

        first.SetActive(true);
        player.Play("Transition_start");
        // 59 frames are about 0.983 s, just short of the cue at 1 s; the next frame reaches it.
        t.Frames(59);
        Assert.Empty(listener.Heard);
        t.Frames(1);
        Assert.Equal(["Event_0:"], listener.Heard);
        Assert.Equal(1, other.Calls);
        // These frames run past the clip's end at 1.5 s. The clip does not loop, so its cue is not
        // called again.
        t.Frames(120);
        Assert.Single(listener.Heard);

        // Playing the state that is already current starts it again from 0, which makes its cue
        // due once more.
        player.Play("Transition_start");
        t.Frames(60);
        Assert.Equal(2, listener.Heard.Count);

        secondPlayer.Play("Transition_start");
        t.Frames(60);
        Assert.Equal(["Event_0:"], secondListener.Heard);
        Assert.Empty(t.Log.Warnings);
    }

    [Fact]
    public void ACopyPlaysTheSameClipsAndHearsTheirCues()
    {
        using var t = new TestHost();
        var graph = TransitionGraph();
        var (original, _, _) = MakePlayer(graph);
        // The cue goes into the shared clip, and the copy refers to the same graph, so nothing has
        // to be added to the copy itself.
        graph.FindClip("Transition_end")!.AddCue(1f, "Event_1");
        var copy = Objects.Instantiate(original);
        var player = copy.GetComponent<AnimPlayer>()!;
        Assert.Same(graph, player.Graph);
        player.Play("Transition_end");
        t.Frames(60);
        Assert.Equal(["Event_1"], copy.GetComponent<CueListener>()!.Heard);
    }

    [Fact]
    public void ACueWithoutAMethodLogsOnce_AThrowingCueIsLoggedAndPlayGoesOn()
    {
        using var t = new TestHost();
        var graph = TransitionGraph();
        var clip = graph.FindClip("Transition_start")!;
        // The three cues come in this order on purpose: the last is heard only if neither the
        // missing method nor the exception stops the ones after it.
        clip.AddCue(0.5f, "Missing");
        clip.AddCue(0.6f, "Boom");
        clip.AddCue(0.7f, "Event_0", "arena");
        var (_, player, listener) = MakePlayer(graph);
        player.Play("Transition_start");
        t.Frames(60);
        player.Play("Transition_start");
        t.Frames(60);

        // Two plays give one warning for the missing method but one error for each throw, so only
        // the warning is limited to once.
        Assert.Single(t.Log.Warnings, w => w.Contains("Missing"));
        Assert.Equal(2, t.Log.Errors.Count(e => e.Contains("cue failed")));
        Assert.Equal(["Event_0:arena", "Event_0:arena"], listener.Heard);
    }

    [Fact]
    public void TracksWriteTheirValuesAtTheStateTime()
    {
        using var t = new TestHost();
        var red = new Sprite("red", 10, 10);
        var blue = new Sprite("blue", 10, 10);
        // Paths name children relative to the player's object, with a slash for each level down. A
        // null curve leaves its channel alone: Body turns only about Z, and Banner/Text changes
        // only its alpha.
        var clip = new AnimClip("Show")
            .AddPosition("Body", (0f, Vector3.Zero), (1f, new Vector3(4f, 2f, 0f)))
            .AddRotation("Body", null, null, KeyCurve.Linear((0f, 0f), (1f, 90f)))
            .AddActive("Flag", (0f, false), (0.5f, true))
            .AddSprite("Body", (0f, red), (0.75f, blue))
            .AddColor("Body", (0f, Color.White), (1f, new Color(1f, 1f, 1f, 0f)))
            .AddGroupAlpha("Banner", (0f, 1f), (1f, 0f))
            .AddSprite("Banner/Icon", (0f, red), (0.5f, blue))
            .AddColor("Banner/Text", null, null, null, KeyCurve.Linear((0f, 0f), (1f, 1f)));
        var graph = new AnimGraph("Show");
        graph.AddState("Show", clip);
        var root = new SceneObject("Boss");
        var body = root.AddChild("Body");
        var sprite = body.AddComponent<WorldSprite>();
        var flag = root.AddChild("Flag");
        var banner = root.AddChild("Banner");
        var fade = banner.AddComponent<GroupFade>();
        var icon = banner.AddChild("Icon").AddComponent<Image>();
        var text = banner.AddChild("Text").AddComponent<Label>();
        text.Color = Color.Red;
        root.AddComponent<AnimPlayer>().Graph = graph;

        // Half a second in, linear tracks are halfway: position (2, 1), rotation 45 and alpha 0.5.
        // Sprite and active tracks hold a key until the next is reached, so Flag and the icon have
        // just switched at 0.5 s while Body stays red until 0.75 s.
        t.Frames(30);
        Assert.Equal(2f, body.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(1f, body.Transform.LocalPosition.Y, Tolerance);
        Assert.Equal(45f, body.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.True(flag.ActiveSelf);
        Assert.Same(red, sprite.Sprite);
        Assert.Equal(0.5f, sprite.Color.A, Tolerance);
        Assert.Equal(0.5f, fade.Alpha, Tolerance);
        Assert.Same(blue, icon.Sprite);
        // Red comes from the label's own colour and only the 0.5 from the track.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), text.Color);
        t.Frames(30);
        Assert.Same(blue, sprite.Sprite);
        Assert.Equal(4f, body.Transform.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void ACopyRewoundAndShownAgainPlaysFrameForFrameAsANewCopy()
    {
        using var t = new TestHost();
        var pulse = new AnimClip("pulse", looping: true).AddPosition("Ring", (0f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)));
        var flare = new AnimClip("flare").AddPosition("Ring", (0f, Vector3.Zero), (1f, new Vector3(0f, 10f, 0f)));
        var graph = new AnimGraph("Glow").AddBool("hot");
        graph.AddState("pulse", pulse);
        graph.AddState("flare", flare);
        graph.AddTransition("pulse", "flare").When("hot", true);
        var template = new SceneObject("Glow");
        template.AddChild("Ring");
        var made = template.AddComponent<AnimPlayer>();
        made.Graph = graph;
        // A speed other than 1 shows whether Rewind returns to the player's own starting speed or
        // merely to a default.
        made.Speed = 2f;
        template.SetActive(false);

        var kept = Objects.Instantiate(template);
        kept.SetActive(true);
        var player = kept.GetComponent<AnimPlayer>()!;
        // These steps move everything Rewind has to restore: the clip time, the current state, the
        // bool and the speed.
        t.Frames(20);
        player.SetBool("hot", true);
        player.Speed = 0.5f;
        t.Frames(10);
        kept.SetActive(false);
        t.Frames(7);

        // Rewind is called while the object is still hidden, so the first frame after it is shown
        // already starts from the beginning, together with the fresh copy.
        player.Rewind();
        kept.SetActive(true);
        var fresh = Objects.Instantiate(template);
        fresh.SetActive(true);
        var ring = kept.Transform.Find("Ring")!;
        var freshRing = fresh.Transform.Find("Ring")!;
        // 45 frames at speed 2 are 1.5 s of clip time, enough to take the looping clip past its 1
        // s end once.
        for (int i = 0; i < 45; i++)
        {
            t.Frames(1);
            Assert.Equal(freshRing.LocalPosition, ring.LocalPosition);
            Assert.Equal(fresh.GetComponent<AnimPlayer>()!.CurrentState, player.CurrentState);
        }
        Assert.Equal("pulse", player.CurrentState);
        Assert.Equal(2f, player.Speed);
        Assert.False(player.GetBool("hot"));
    }

    [Fact]
    public void BoolParametersDriveTransitions_SpeedZeroFreezes()
    {
        using var t = new TestHost();
        var idle = new AnimClip("idle", looping: true).AddPosition("", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var attack = new AnimClip("attack").AddPosition("", (0f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)));
        var graph = new AnimGraph("Boss").AddBool("atk");
        graph.AddState("idle", idle);
        graph.AddState("attack", attack);
        graph.AddTransition("idle", "attack").When("atk", true);
        // Both conditions must hold: the bool is false and the clip has reached its end.
        graph.AddTransition("attack", "idle").When("atk", false).AfterEnd();
        var (boss, player, _) = MakePlayer(graph, "Boss");
        t.Frames(3);
        Assert.Equal("idle", player.CurrentState);

        player.SetBool("atk", true);
        // The frame that takes the transition adds no time to the new clip, so the 30 frames after
        // it give exactly 0.5 s and X = 5.
        t.Frames(1);
        Assert.Equal("attack", player.CurrentState);
        t.Frames(30);
        Assert.Equal(5f, boss.Transform.LocalPosition.X, Tolerance);

        player.Speed = 0f;
        t.Frames(60);
        Assert.Equal(5f, boss.Transform.LocalPosition.X, Tolerance);
        player.Speed = 1f;
        player.SetBool("atk", false);
        // The attack stands at 0.5 s after the freeze; 29 frames bring it to 59/60 s and the next
        // one ends it.
        t.Frames(29);
        Assert.Equal("attack", player.CurrentState); // waits for the end of the attack
        t.Frames(1);
        Assert.Equal("idle", player.CurrentState);
        Assert.Equal(["idle", "attack"], player.Clips.Select(c => c.Name));
    }

    [Fact]
    public void TimeScaleZeroHoldsPlayers_LoopingClipsCallTheirCuesEveryCycle()
    {
        using var t = new TestHost();
        var graph = TransitionGraph();
        graph.FindClip("Idle")!.AddCue(0.5f, "Event_1");
        var (_, player, listener) = MakePlayer(graph);
        // The cue is met at 0.5, 1.5 and 2.5 s.
        t.Frames(150); // 2.5 s: three cycles reached their middle
        Assert.Equal(3, listener.Heard.Count);
        t.Host.Time.TimeScale = 0f;
        t.Frames(120);
        Assert.Equal(3, listener.Heard.Count);
        // State time counts within the cycle: 2.5 s in a clip of 1 s reads as 0.5.
        Assert.Equal(0.5f, player.StateTime, Tolerance);
    }

    /// <summary>Starts the next state from a cue, as a transition's last cue does.</summary>
    sealed class Chainer : Component
    {
        void GoNext() => GetComponent<AnimPlayer>()!.Play("Next");
    }

    [Fact]
    public void AStatePlayedByACueAtTheEndOfTheLastOneRunsItsOwnClip()
    {
        using var t = new TestHost();
        var first = new AnimClip("First").AddScale("", (0f, Vector3.Zero), (1f, Vector3.One));
        // The cue sits exactly on the clip's end, so the state changes from within the same update
        // that finishes First.
        first.AddCue(1f, "GoNext");
        var graph = new AnimGraph("Chain");
        graph.AddState("First", first);
        graph.AddState("Next", new AnimClip("Next").AddScale("", (0f, Vector3.One), (1f, Vector3.Zero)));
        graph.AddState("Done", new AnimClip("Done") { Length = 1f });
        graph.AddTransition("Next", "Done").AfterEnd();
        var o = new SceneObject("Chain");
        var player = o.AddComponent<AnimPlayer>();
        o.AddComponent<Chainer>();
        player.Graph = graph;

        t.Frames(60);
        Assert.Equal("Next", player.CurrentState);
        // Next must count its own second from 0. If it kept First's finished time, AfterEnd would
        // let it go to Done at once.
        t.Frames(30);
        Assert.Equal("Next", player.CurrentState);
        // This makes 61 frames since the cue, one past the full second of Next.
        t.Frames(31);
        Assert.Equal("Done", player.CurrentState);
    }
}
