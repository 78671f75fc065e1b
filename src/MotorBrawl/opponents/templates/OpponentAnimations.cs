using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Opponents;

/// <summary>The animation graphs of the opponents that move by animation: the scorpion, the crusher, the fortress and the activity target.</summary>
public static class OpponentAnimations
{
    public const string Idle = "Idle";
    public const string Attack = "Attack";
    public const string Chomp = "Chomp";
    public const string TailPath = "Tail";
    public const string JawPath = "JawTop";
    public const string TurretPath = "Turret";
    public const string TargetBody = CarTemplates.BodyChild;

    static Vector3 Z(float degrees) => new(0f, 0f, degrees);

    /// <summary>The scorpion's tail sways, and on "atk" winds back, stings between 1.7 s and 2.9 s, and settles by 3.5 s.</summary>
    public static readonly AnimGraph Scorpion = Build("30001", graph =>
    {
        graph.AddState(Idle, new AnimClip(Idle, true).AddRotation(TailPath, (0f, Z(0f)), (1f, Z(-4f)), (2f, Z(0f))));
        graph.AddState(Attack, new AnimClip(Attack).AddRotation(TailPath,
            (0f, Z(0f)), (1.2f, Z(-22f)), (1.7f, Z(34f)), (2.3f, Z(26f)), (2.9f, Z(36f)), (3.5f, Z(0f))));
        graph.AddBool(EnemyBoos_30001.AttackBool);
        graph.AddTransition(Idle, Attack).When(EnemyBoos_30001.AttackBool, true);
        graph.AddTransition(Attack, Idle).When(EnemyBoos_30001.AttackBool, false);
    });

    /// <summary>The crusher's upper jaw keeps chomping.</summary>
    public static readonly AnimGraph Crusher = Build("30003", graph =>
        graph.AddState(Chomp, new AnimClip(Chomp, true).AddRotation(JawPath, (0f, Z(0f)), (0.6f, Z(14f)), (0.9f, Z(0f)), (1.4f, Z(0f)))));

    /// <summary>The fortress's turret sweeps slowly.</summary>
    public static readonly AnimGraph Fortress = Build("30006", graph =>
        graph.AddState(Idle, new AnimClip(Idle, true).AddRotation(TurretPath, (0f, Z(0f)), (1.5f, Z(6f)), (3f, Z(0f)), (4.5f, Z(-6f)), (6f, Z(0f)))));

    /// <summary>The target rests, wobbles ("Hit1") or squashes ("Hit2") while something touches it.</summary>
    public static readonly AnimGraph Target = Build("20003", graph =>
    {
        graph.AddState(EnemyActivity.Wait, new AnimClip(EnemyActivity.Wait, true).AddScale(TargetBody, (0f, Vector3.One), (1f, Vector3.One)));
        graph.AddState(EnemyActivity.Hit1, new AnimClip(EnemyActivity.Hit1, true).AddRotation(TargetBody,
            (0f, Z(0f)), (0.08f, Z(5f)), (0.16f, Z(-5f)), (0.24f, Z(0f))));
        graph.AddState(EnemyActivity.Hit2, new AnimClip(EnemyActivity.Hit2, true).AddScale(TargetBody,
            (0f, Vector3.One), (0.1f, new Vector3(1.08f, 0.9f, 1f)), (0.2f, Vector3.One)));
        foreach (var b in new[] { EnemyActivity.Hit1, EnemyActivity.Hit2, EnemyActivity.Wait }) graph.AddBool(b);
        graph.AddTransition(null, EnemyActivity.Hit1).When(EnemyActivity.Hit1, true);
        graph.AddTransition(null, EnemyActivity.Hit2).When(EnemyActivity.Hit2, true);
        graph.AddTransition(null, EnemyActivity.Wait).When(EnemyActivity.Wait, true);
    });

    static AnimGraph Build(string name, Action<AnimGraph> fill)
    {
        var graph = new AnimGraph(name);
        fill(graph);
        return graph;
    }
}
