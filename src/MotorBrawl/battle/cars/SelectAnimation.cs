/*
 * Builds two animation graphs once, when the type initialises; CarTemplates puts them on the car
 * root and its mount, and PlayerCar.Init sets the bool on both players so they hop together.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>The garage pick's bounce: "Idle" until "IsSelect", then one "Select" hop of the body and its mounts.</summary>
public static class SelectAnimation
{
    public const string Parameter = "IsSelect";
    public const string Idle = "Idle";
    public const string Select = "Select";
    const float HopSeconds = 0.4f;
    /// <summary>
    /// Keep this above Car and Mount: static initialisers run in textual order, and Graph reads it
    /// while building them.
    /// </summary>
    static readonly Vector3 Hop = new(1.06f, 1.1f, 1f);

    public static readonly AnimGraph Car = Graph("car", CarTemplates.BodyChild);
    public static readonly AnimGraph Mount = Graph("mount", "");

    static AnimGraph Graph(string name, string path)
    {
        var graph = new AnimGraph(name);
        graph.AddState(Idle, new AnimClip(Idle));
        // Scale peaks at 0.2 s and returns to one at 0.4 s.
        graph.AddState(Select, new AnimClip(Select).AddScale(path, (0f, Vector3.One), (HopSeconds / 2, Hop), (HopSeconds, Vector3.One)));
        graph.AddBool(Parameter);
        graph.AddTransition(Idle, Select).When(Parameter, true);
        return graph;
    }
}
