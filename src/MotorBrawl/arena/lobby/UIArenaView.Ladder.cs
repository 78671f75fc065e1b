/*
 * Shows the player's ladder standing and plays out the star change of the last match. StarChange
 * first draws the stored standing, then ApplyPending waits a moment and calls AddStar or
 * SubtractStar. Those play the sound and effects, ask ArenaDate to apply the change, and save when
 * it accepts. A completed series also starts FlyStar, which animates the stars and repaints the
 * badges afterwards, with RankPromote changing the rank's glow on the way. The routines share
 * starnum, the star lists and the animation flags.
 */
using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

// The ladder's display: badges, stars, and the star the last match won or lost, with its animations.
public sealed partial class UIArenaView
{
    public const string ArenaIconFolder = "UI/icon/Arena";
    public const string SeriesSprite = "UIBattle_";
    public const string RankSprite = "Rank_";
    public const string UpgradeBool = "isUpgrade";
    public const string Upgrade1Bool = "isUpgrade1";
    public const string Upgrade2Bool = "isUpgrade2";
    public const string EffectFolder = "Effect";
    public const string TrailEffect = "Trail";
    public const string ExplosionEffect = "Explosion_1";
    public const string StarBrokenEffect = "StarBorken";
    const float ApplyDelay = 0.3f;
    const float EffectSeconds = 1f;
    const float FlyDelay = 0.3f;
    const float FlySeconds = 2f;
    const float BadgeDelay = 0.2f;
    const float RankBgDelay = 0.7f;
    const float PromotionSeconds = 3f;
    const int SilverRank = 2, GoldRank = 3;

    public int starnum;

    /// <summary>
    /// StarShow must run before the pending change is applied, because it sets starnum, the count
    /// from which AddStar and SubtractStar work.
    /// </summary>
    void StarChange()
    {
        StarShow();
        SeriesShow();
        RankShow();
        RankBgShow();
        StartRoutine(ApplyPending());
    }

    /// <summary>
    /// The short wait lets the old standing be seen first. A change that is neither of the two
    /// cases does nothing.
    /// </summary>
    IEnumerator ApplyPending()
    {
        yield return new WaitSeconds(ApplyDelay);
        switch (ArenaDate.Initial().GetStarChange())
        {
            case DanStarEnum.jiang: SubtractStar(); break;
            case DanStarEnum.sheng: AddStar(); break;
        }
    }

    /// <summary>
    /// Lights the first starnum places and puts none out, so places that should be dark must
    /// already be dark.
    /// </summary>
    void StarShow()
    {
        starnum = ArenaDate.Initial().GetStar();
        for (int i = 0; i < starnum && i < starShowList.Count; i++) starShowList[i].SetActive(true);
    }

    void SeriesShow()
    {
        var sprite = Badge(SeriesSprite + Formats.Int(ArenaDate.Initial().GetSeries()));
        Paint(series, sprite);
        Paint(seriesGlow, sprite);
    }

    void RankShow()
    {
        var sprite = Badge(RankSprite + Formats.Int(ArenaDate.Initial().GetDan()));
        Paint(dan, sprite);
        Paint(danGlow, sprite);
    }

    /// <summary>
    /// A rank other than 2 or 3 matches no case and leaves both glows as they are.
    /// </summary>
    void RankBgShow()
    {
        switch (ArenaDate.Initial().GetDan())
        {
            case GoldRank:
                bg1.SetActive(false);
                bg2.SetActive(true);
                break;
            case SilverRank:
                bg1.SetActive(true);
                bg2.SetActive(false);
                break;
        }
    }

    static Sprite? Badge(string name) => ResourcesManager.Initial().LoadRes<Sprite>(ArenaIconFolder, name);

    static void Paint(Image? image, Sprite? sprite)
    {
        // A missing sprite keeps the picture already shown. Otherwise the image takes the sprite's
        // own size, which replaces the size set in the template.
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>The star a victory won: lit with its effects, and a completed series flies off.</summary>
    public void AddStar()
    {
        if (starnum >= ArenaDate.StarsPerSeries) return;
        var arena = ArenaDate.Initial();
        AudioManager.Initial().PlayStarPlus();
        // starnum is still the count before the win, so it is also the index of the star to light:
        // with 3 stars, index 3 is the fourth.
        if (starnum < starShowList.Count)
        {
            var place = starShowList[starnum];
            place.SetActive(true);
            Effect(TrailEffect, place.Transform, EffectSeconds);
            Effect(ExplosionEffect, place.Transform, EffectSeconds);
        }
        // Worked out before ApplyStarChange, so that it judges the ladder as it stood before this
        // win. With five stars per series it is true at a count of 4, unless the player is at the
        // top.
        bool completes = starnum == ArenaDate.StarsPerSeries - 1 && !arena.AtTop;
        if (!arena.ApplyStarChange(starnum)) return;
        if (completes) StartRoutine(FlyStar());
        PlayerDataManager.Initial().Storage();
    }

    /// <summary>The star a defeat took: it breaks and goes out.</summary>
    public void SubtractStar()
    {
        if (starnum <= 0) return;
        AudioManager.Initial().PlayStarReduce();
        if (starnum - 1 < starShowList.Count)
        {
            // The last lit star is one below the count: with 3 stars, index 2 breaks.
            var place = starShowList[starnum - 1];
            var broken = Effect(StarBrokenEffect, place.Transform, 0f);
            // The effect moves up to the star's parent, keeping its world position, because
            // switching the star off would hide its children too. Its 0 seconds mean that Effect
            // schedules no removal.
            broken?.Transform.SetParent(place.Transform.Parent, true);
            place.SetActive(false);
        }
        if (ArenaDate.Initial().ApplyStarChange(starnum)) PlayerDataManager.Initial().Storage();
    }

    // A copy of an effect under a place; gone after its seconds when they are above 0.
    static SceneObject? Effect(string name, Transform parent, float seconds)
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, name);
        if (template == null)
        {
            Log.Warning($"{UIPanel.UIArena}: no effect {EffectFolder}/{name}");
            return null;
        }
        var copy = Instantiate(template, parent);
        if (seconds > 0f) Destroy(copy, seconds);
        return copy;
    }

    /// <summary>
    /// The ladder has already moved on when this runs, yet the badges are repainted at the end, so
    /// the old ones stay up during the flight. The stars leave after 0.3 s, fly for 2 s, and the
    /// new badges appear 0.2 s later, about 2.5 s in all.
    /// </summary>
    IEnumerator FlyStar()
    {
        yield return new WaitSeconds(FlyDelay);
        foreach (var place in starShowList) place.SetActive(false);
        foreach (var star in starList) star.SetActive(true);
        starPanelAnim?.SetBool(UpgradeBool, true);
        danShowAnim?.SetBool(UpgradeBool, true);
        RankPromote();
        yield return new WaitSeconds(FlySeconds);
        starPanelAnim?.SetBool(UpgradeBool, false);
        danShowAnim?.SetBool(UpgradeBool, false);
        foreach (var star in starList) star.SetActive(false);
        yield return new WaitSeconds(BadgeDelay);
        SeriesShow();
        RankShow();
    }

    /// <summary>
    /// Does nothing unless ArenaDate reports one of the two promotions that have a flag. StarRank
    /// runs as its own routine because it outlasts the flight.
    /// </summary>
    void RankPromote()
    {
        string? flag = PromotionFlag(ArenaDate.Initial().GetRankEnum());
        if (flag == null) return;
        danBgAnim?.SetBool(flag, true);
        StartRoutine(StarRank(flag));
    }

    static string? PromotionFlag(RankEnum rank) => rank switch
    {
        RankEnum.baiyyy => Upgrade1Bool,
        RankEnum.huangjin => Upgrade2Bool,
        _ => null,
    };

    /// <summary>
    /// Changes the glow 0.7 s into the background animation and clears the flag 3 s later.
    /// Resetting the rank value to none keeps the next completed series from playing this promotion
    /// again.
    /// </summary>
    IEnumerator StarRank(string flag)
    {
        yield return new WaitSeconds(RankBgDelay);
        RankBgShow();
        yield return new WaitSeconds(PromotionSeconds);
        danBgAnim?.SetBool(flag, false);
        ArenaDate.Initial().SetRankEnum(RankEnum.none);
    }
}
