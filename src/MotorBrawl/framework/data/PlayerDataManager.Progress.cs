namespace MotorBrawl.Framework;

// Stage progress: the gate record. Moving through gates and stages is the screens' rule.
public sealed partial class PlayerDataManager
{
    /// <summary>The live gate record (later changes show in it).</summary>
    public Gate GetGate() => Progress;

    public int GetNumber() => Progress.gateNumber;

    public void NextGate(int gateNumber) => Progress.gateNumber = gateNumber;

    public void NextStage(int stage, int gateNumber)
    {
        var gate = Progress;
        gate.seeBoos = false;
        gate.stage = stage;
        gate.gateNumber = gateNumber;
        gate.getDebris = false;
        gate.failBack = false;
    }

    public void SeeBoos() => Progress.seeBoos = true;

    public void HasGetDebris() => Progress.getDebris = true;

    /// <summary>Gates 1 to 5 of each group of five write slots 0 to 4.</summary>
    public void SetGateShow(int num, GateType type)
    {
        int slot = num % GateShowCount - 1;
        if (slot < 0) slot = GateShowCount - 1;
        Progress.show[slot].gate = type;
    }

    public void Clear()
    {
        foreach (var mark in Progress.show) mark.gate = GateType.Done;
    }

    public void SaveBeyondGateNum()
    {
        var gate = Progress;
        gate.beyondStage = gate.stage;
        gate.beyondGateNumber = gate.gateNumber;
    }

    public void GetBeyondInfo(out int beGateNum, out int beStage)
    {
        beGateNum = Progress.beyondGateNumber;
        beStage = Progress.beyondStage;
    }

    public void SetFailBackTrue(bool failBack) => Progress.failBack = failBack;

    public void PlayerGameClear(bool playerClearGame) => Progress.gameClear = playerClearGame;

    // The load always leaves a gate record with its five marks; the blank record before the load
    // gets a new player's, so no caller ever meets a missing one.
    Gate Progress => data.gate ??= NewGate();
}
