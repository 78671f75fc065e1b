/*
 * Writes the curve's value at the clip's time into the GroupFade that Bind found.
 */
namespace MotorBrawl.Engine;

/// <summary>The alpha of a group fade.</summary>
internal sealed class AlphaTrack : AnimTrack
{
    readonly KeyCurve alpha;

    public AlphaTrack(string path, KeyCurve alpha) : base(path) => this.alpha = alpha;

    public override float EndTime => alpha.EndTime;

    /// <summary>
    /// Null makes the player warn once and skip this track.
    /// </summary>
    internal override object? Bind(SceneObject obj) => obj.GetComponent<GroupFade>();

    internal override void Apply(object bound, float time) => ((GroupFade)bound).Alpha = alpha.Evaluate(time);
}
