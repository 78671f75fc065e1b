/*
 * Checks that an exception in user code is logged with the object's path and does not stop the
 * frame or other components. Thrower fails in the one hook it is told to, while a healthy Thrower
 * beside it counts frames. Routines and delayed calls are tested the same way through two public
 * wrappers.
 */
using System.Collections;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class ExceptionIsolationTests
{
    sealed class Thrower : Component
    {
        public string Hook = "";
        public int Frames;
        void Maybe(string h) { if (h == Hook) throw new InvalidOperationException("boom in " + h); }
        protected internal override void OnCreate() => Maybe("OnCreate");
        protected internal override void OnEnable() => Maybe("OnEnable");
        protected internal override void OnFirstTick() => Maybe("OnFirstTick");
        /// <summary>
        /// Counts before it may throw, so a failing frame is counted too.
        /// </summary>
        protected internal override void OnFrame() { Frames++; Maybe("OnFrame"); }
        protected internal override void OnLateFrame() => Maybe("OnLateFrame");
        protected internal override void OnPhysicsStep() => Maybe("OnPhysicsStep");
        protected internal override void OnTeardown() => Maybe("OnTeardown");
        public void Run(IEnumerator e) => StartRoutine(e);
        public void Later(Action a) => Invoke(a, 0f);
    }

    [Theory]
    [InlineData("OnCreate")]
    [InlineData("OnEnable")]
    [InlineData("OnFirstTick")]
    [InlineData("OnFrame")]
    [InlineData("OnLateFrame")]
    [InlineData("OnPhysicsStep")]
    [InlineData("OnTeardown")]
    public void AThrowingHookIsLoggedWithPathAndHook_AndOthersGoOn(string hook)
    {
        using var t = new TestHost();
        var parent = new SceneObject("Root");
        var child = parent.AddChild("Bad Child");
        // Hook is set in the initializer because OnCreate and OnEnable already run inside
        // AddComponent.
        child.AddComponent(new Thrower { Hook = hook });
        var healthy = new SceneObject("Healthy").AddComponent<Thrower>();
        t.Frames(3);
        // Gives the OnTeardown case its chance to throw, during the fourth frame.
        Objects.Destroy(child);
        t.Frames(1);

        Assert.Equal(4, healthy.Frames);
        var errors = t.Log.Errors.ToList();
        // Hooks that run each frame fail in all three frames before the destroy; the others run
        // once and are not tried again after failing.
        int expected = hook is "OnFrame" or "OnLateFrame" or "OnPhysicsStep" ? 3 : 1;
        Assert.Equal(expected, errors.Count);
        Assert.All(errors, e => Assert.Contains("Root/Bad Child", e));
        Assert.All(errors, e => Assert.Contains(hook, e));
    }

    [Fact]
    public void AThrowingRoutineStepOrDelayedCallEndsOnlyItself()
    {
        using var t = new TestHost();
        var c = new SceneObject("Obj").AddComponent<Thrower>();
        int survivor = 0;
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("routine boom"); }
        IEnumerator Good() { while (true) { survivor++; yield return null; } }
        c.Run(Bad());
        c.Run(Good());
        c.Later(() => throw new InvalidOperationException("call boom"));
        t.Frames(5);
        // One step when the routine starts plus one in each of five frames.
        Assert.Equal(6, survivor);
        // One error each: the failed routine is not resumed and the failed call is not repeated.
        Assert.Equal(2, t.Log.Errors.Count());
        Assert.All(t.Log.Errors, e => Assert.Contains("Obj", e));
        Assert.Contains(t.Log.Errors, e => e.Contains("routine boom"));
        Assert.Contains(t.Log.Errors, e => e.Contains("call boom"));
    }
}
