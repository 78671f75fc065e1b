using MotorBrawl.Engine;

namespace MotorBrawl;

// The children the garage looks up in its template: its window and the body it shares with the arena garage.
public sealed partial class UIRefitView
{
    public static readonly ViewChild<GroupFade> RealityPath = new("Reality");

    public override IReadOnlyList<ViewChild> Children => [RealityPath, .. GarageDesk.Children];
}
