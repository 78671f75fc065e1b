using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The stage screen's own part of a hit: the activity target's pickups, and no bar below 0 after the decision.</summary>
public sealed partial class UICombatView
{
    // Damage per pickup the activity target throws, by the activity's reward kind.
    const int MaterialDropEvery = 40, CoinDropEvery = 20;

    // Damage dealt to the activity target comes out as pickups; the remainder carries to the next hit.
    protected override void OnLanded(bool onPlayer, HitOutcome hit)
    {
        if (decided) NoneBelowZero();
        if (onPlayer) return;
        var hub = CombatManager.Initial();
        if (!hub.GetIsActivity()) return;
        int per = PlayerDataManager.Initial().GetInterestEnum() switch
        {
            InterestEnum.Strengthen => MaterialDropEvery,
            InterestEnum.Money => CoinDropEvery,
            _ => 0,
        };
        if (per == 0) return;
        int q = BattleArithmetic.Drops(hit.Dealt, ref surplus, per);
        if (q > 0) hub.EnemyActivity(q);
    }
}
