/*
 * Counts ad views by kind in one record and hands each new total to KvxBehavior. Init comes first,
 * because it replaces the record and would discard counts not yet stored. The Get methods return
 * nothing: they add one through Count, and only StorageVideo writes the result.
 */
using System.Globalization;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>The ad-view counters; saved with every save of the player data.</summary>
public sealed class VideoManager : Singleton<VideoManager>
{
    public const string VideoDataKey = "VideoData";

    public VideoData data = new();

    /// <summary>Loads the counters, or writes a record of zeros when there is none.</summary>
    public void Init()
    {
        var stored = SavedText.Read<VideoData>(VideoDataKey);
        if (stored != null)
        {
            data = stored;
            return;
        }
        data = new VideoData();
        StorageVideo();
    }

    public void StorageVideo() => SavedText.Write(VideoDataKey, data);

    public void GetWinVideo() => Count(ref data.winVideo, "level_win_video", "胜利看视频");

    public void GetFailVideo() => Count(ref data.failVideo, "level_fail_video", "失败看视频");

    public void GetMysticalVideo() => Count(ref data.mysticalVideo, "weapom_shop_video", "神秘武器商店购买视频");

    public void GetActivityVideo() => Count(ref data.activityVideo, "pu_video", "活动出视频");

    /// <summary>
    /// No other counter raises this total, so a caller has to count it separately.
    /// </summary>
    public void GetAllVideo() => Count(ref data.allVideo, "all_video", "所有激励");

    public void GetAllTable() => Count(ref data.allTable, "user_table_plaque", "所有插屏");

    /// <summary>
    /// Raises the field in place, then sends the new total: 4 becomes 5 and "5" is sent.
    /// </summary>
    static void Count(ref int counter, string act, string wds)
    {
        counter++;
        KvxBehavior.Initial().CompileMsg(act, wds, counter.ToString(CultureInfo.InvariantCulture), "", true);
    }
}
