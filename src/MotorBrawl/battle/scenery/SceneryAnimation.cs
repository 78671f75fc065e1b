/*
 * Builds each animation graph once, in a static field that the scenery's AnimPlayers share. The
 * clips address the child named by ArtName, so the object's own transform and collider are
 * untouched by them. State and parameter names come from the scripts that drive them, which keeps
 * both sides matching.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>The scenery's animation graphs: the monster's float, the thrower's wind-up glow, the gear's two pulses.</summary>
public static class SceneryAnimation
{
    public const string Idle = "Idle";
    public const string Attack = "Attack";
    const string Art = BackgroundScenery.ArtName;

    public static readonly AnimGraph Monster = MonsterGraph();
    public static readonly AnimGraph Thrower = ThrowerGraph();
    public static readonly AnimGraph Gear = GearGraph();

    static AnimGraph MonsterGraph()
    {
        var graph = new AnimGraph("monster 40001");
        // The first and last keys are equal, so the 2 s loop closes without a jump.
        graph.AddState(Idle, new AnimClip(Idle, looping: true).AddPosition(Art,
            (0f, Vector3.Zero), (1f, new Vector3(0f, 0.25f, 0f)), (2f, Vector3.Zero)));
        return graph;
    }

    static AnimGraph ThrowerGraph()
    {
        var graph = new AnimGraph("thrower 40001");
        graph.AddState(Idle, new AnimClip(Idle).AddActive(Art, (0f, false)));
        // The swelling ends at WindUpSeconds, so the glow reaches its full size just as
        // Attack_40001 throws and clears the flag; Idle then switches it off.
        graph.AddState(Attack, new AnimClip(Attack).AddActive(Art, (0f, true))
            .AddScale(Art, (0f, Vector3.One * 0.6f), (Attack_40001.WindUpSeconds, Vector3.One * 1.2f)));
        graph.AddBool(Attack_40001.AttackParameter);
        graph.AddTransition(null, Attack).When(Attack_40001.AttackParameter, true);
        graph.AddTransition(Attack, Idle).When(Attack_40001.AttackParameter, false);
        return graph;
    }

    static AnimGraph GearGraph()
    {
        var graph = new AnimGraph("gear");
        // No transition links the two gear states, so the one BGGear picks on its first tick keeps
        // playing.
        graph.AddState(BGGear.SpinState, new AnimClip(BGGear.SpinState, looping: true).AddScale(Art,
            (0f, Vector3.One), (0.3f, Vector3.One * 1.05f), (0.6f, Vector3.One)));
        graph.AddState(BGGear.OtherSpinState, new AnimClip(BGGear.OtherSpinState, looping: true).AddColor(Art,
            (0f, Color.White), (0.4f, new Color(1f, 0.75f, 0.7f, 1f)), (0.8f, Color.White)));
        return graph;
    }
}
