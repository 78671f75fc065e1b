using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The top bar's transition: half way through it opens the battle screen of the activity or world-boss battle.</summary>
public sealed class UIDisPlayAnim : Component
{
    AnimPlayer? player;

    protected override void OnFirstTick() => player = GetComponent<AnimPlayer>();

    public void Event_0(string unused)
    {
        AudioManager.Initial().GradienSswitch();
        AudioManager.Initial().Transition();
        BattleStart.OpenCombatAndCamera();
        (player ?? GetComponent<AnimPlayer>())?.Play(TransitionGraph.End);
    }

    public void Event_1(string unused) { }
}
