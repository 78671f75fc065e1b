using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>An opponent's behaviour as the opponent table adds it to a stage gate's opponent.</summary>
public interface IGateOpponent
{
    void Init(CheckPoin poin, Transform shadow);
}
