namespace MotorBrawl.Framework;

/// <summary>Stage progress inside the player record.</summary>
public sealed class Gate
{
    public const int GatesPerStage = 15;

    /// <summary>Stage number from 1.</summary>
    public int stage;

    /// <summary>Current gate, counted from 1 over all stages (15 a stage).</summary>
    public int gateNumber;
    /// <summary>The stage's boss has been met ("Boos": boss); a new stage clears it.</summary>
    public bool seeBoos;
    public bool getDebris;

    /// <summary>Result marks of the current group of five gates; always five.</summary>
    public List<GateShow> show = new();
    public int beyondStage;
    public int beyondGateNumber;
    public bool failBack;
    public bool gameClear;
}

public sealed class GateShow
{
    public GateType gate;
}

public enum GateType
{
    Done = 0,
    Victory = 1,
    Fall = 2,
    Draw = 3,
}
