using MotorBrawl.Engine;
using MotorBrawl.Screens;

namespace MotorBrawl.Platform;

/// <summary>
/// A configuration reply brought within the values the ad policy reads: switches on or off, counts
/// and seconds not below 0, a percentage within 0 to 100, placement ids that are neither null nor
/// empty. Each value mended is logged once, here, rather than at every use.
/// </summary>
public static class AddownBounds
{
    const int Off = 0, On = 1;
    const int NoBanner = 0, LastBannerKind = 2;
    const int LastFullScreenKind = 2;
    const int MaxPercent = 100;

    /// <summary>Mends <paramref name="addown"/> in place; false when it must be refused: its native ids were all null or empty.</summary>
    public static bool Mend(Addown addown)
    {
        if (addown.natId is { Count: > 0 } natIds && Ids(natIds, nameof(Addown.natId)) == 0)
        {
            Log.Error("ad configuration: every native id of the reply is null or empty; the start-up policy stays");
            return false;
        }
        if (addown.fullScreenID != null) Ids(addown.fullScreenID, nameof(Addown.fullScreenID));
        Switch(ref addown.switchAD, nameof(Addown.switchAD));
        Switch(ref addown.equipmentAD, nameof(Addown.equipmentAD));
        Switch(ref addown.switchendAD, nameof(Addown.switchendAD));
        Switch(ref addown.bannerCD, nameof(Addown.bannerCD));
        if (addown.bannerAD is < NoBanner or > LastBannerKind)
            Mended(nameof(Addown.bannerAD), ref addown.bannerAD, NoBanner, "no banner");
        // The policy shows no interstitial for a kind it does not know, which is what the reply gets.
        if (addown.fullScreen is < 0 or > LastFullScreenKind)
            Log.Warning($"ad configuration: {nameof(Addown.fullScreen)} {addown.fullScreen} is no interstitial kind; result screens show none");
        Clamp(ref addown.adCoolTime, 0, int.MaxValue, nameof(Addown.adCoolTime));
        Clamp(ref addown.switchendCD, 0, int.MaxValue, nameof(Addown.switchendCD));
        Clamp(ref addown.fullScreenGL, 0, MaxPercent, nameof(Addown.fullScreenGL));
        return true;
    }

    // Null and empty ids go; what is left is used in turn.
    static int Ids(List<string> ids, string name)
    {
        int removed = ids.RemoveAll(string.IsNullOrEmpty);
        if (removed > 0) Log.Warning($"ad configuration: {removed} {name} null or empty; left out");
        return ids.Count;
    }

    static void Switch(ref int value, string name)
    {
        if (value is Off or On) return;
        Mended(name, ref value, Off, "off");
    }

    static void Clamp(ref int value, int min, int max, string name)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value) Mended(name, ref value, clamped, Formats.Int(clamped));
    }

    static void Mended(string name, ref int value, int now, string meaning)
    {
        Log.Warning($"ad configuration: {name} {Formats.Int(value)} is out of range; {meaning} instead");
        value = now;
    }
}
