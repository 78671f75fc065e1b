namespace MotorBrawl.Engine;

/// <summary>
/// An ad network without ads: each kind of ad has a scripted outcome, answered with the notices a
/// real network sends, one notice per frame. Every call is recorded. <see cref="Desktop"/> is the
/// desktop's form: rewarded videos complete, nothing else shows or answers.
/// </summary>
public sealed class StandInAdWrapper : IAdWrapper
{
    NativeCallbacks? callbacks;

    public AdOutcome Rewarded { get; set; } = AdOutcome.Shown;
    public AdOutcome FullScreen { get; set; } = AdOutcome.Silent;
    public AdOutcome InterstitialFeed { get; set; } = AdOutcome.Silent;
    public AdOutcome BannerFeed { get; set; } = AdOutcome.Silent;
    public AdOutcome LargeFeed { get; set; } = AdOutcome.Silent;
    public AdOutcome Banner { get; set; } = AdOutcome.Silent;

    /// <summary>Writes one log line per call, saying that there is no ad network.</summary>
    public bool LogsCalls { get; set; }

    /// <summary>Keeps every call in <see cref="Calls"/> (tests); a long desktop run keeps none.</summary>
    public bool RecordsCalls { get; set; } = true;

    public string? CallbackObject { get; private set; }
    public List<(string Method, object[] Args)> Calls { get; } = new();
    public int PrivacyRequests { get; private set; }

    /// <summary>The desktop's ad network: a rewarded video pays, everything else is a log line.</summary>
    public static StandInAdWrapper Desktop() => new() { LogsCalls = true, RecordsCalls = false };

    public void Connect(NativeCallbacks callbacks) => this.callbacks = callbacks;

    public void Attach(string callbackObjectName) => CallbackObject = callbackObjectName;

    public void ShowPrivacyContent()
    {
        PrivacyRequests++;
        Log.Info("privacy page: none on this platform");
    }

    public void Call(string method, params object[] args)
    {
        if (RecordsCalls) Calls.Add((method, args.ToArray()));
        var (outcome, notices) = Answer(method);
        if (LogsCalls) Log.Info(DesktopLine(method, outcome));
        if (notices.Length == 0) return;
        if (callbacks == null || CallbackObject == null)
        {
            Log.Warning($"ad {method}: no callback object attached; its notices are dropped");
            return;
        }
        for (int i = 0; i < notices.Length; i++) callbacks.Post(CallbackObject, notices[i], null, i);
    }

    static string DesktopLine(string method, AdOutcome outcome) =>
        method == "showRewardVideo" && outcome == AdOutcome.Shown
            ? "rewarded video: granted, no ad network on the desktop"
            : $"ad {method}: no ad network on the desktop, nothing shown";

    (AdOutcome, string[]) Answer(string method) => method switch
    {
        "showRewardVideo" => (Rewarded, Rewarded switch
        {
            AdOutcome.Shown => ["onRewardVideoShow", "onRewardVideoComplete", "onRewardVideoClose"],
            AdOutcome.Failed => ["onRewardVideoFail"],
            AdOutcome.Cancelled => ["onRewardVideoShow", "onRewardVideoClose"],
            _ => [],
        }),
        "showFullScreen" => (FullScreen, FullScreen switch
        {
            AdOutcome.Shown => ["onInterstitialShow", "onInterstitialClose"],
            AdOutcome.Failed => ["onInterstitialShowFail"],
            _ => [],
        }),
        "showInterstitialFeed" => (InterstitialFeed, InterstitialFeed switch
        {
            AdOutcome.Shown => ["onInterstitialFeedShow", "onUserCloseInterstitialFeed", "onInterstitialFeedRemove"],
            AdOutcome.Failed => ["onInterstitialFeedShowFailed"],
            _ => [],
        }),
        "showBannerFeed" => Shows(BannerFeed, "onBannerFeedShow", "onFeedShowFail"),
        "removeBannerFeed" => Shows(BannerFeed, "onBannerFeedRemove", null),
        "showLargeFeed" => Shows(LargeFeed, "onLargeFeedShow", "onFeedShowFail"),
        "removeLargePicFeed" => Shows(LargeFeed, "onLargeFeedRemove", null),
        "removeInterstitialFeed" => Shows(InterstitialFeed, "onInterstitialFeedRemove", null),
        "showBanner" => Shows(Banner, "onBannerShow", null),
        "removeBanner" => Shows(Banner, "onBannerRemove", null),
        _ => (AdOutcome.Silent, []),
    };

    static (AdOutcome, string[]) Shows(AdOutcome outcome, string shown, string? failed) => outcome switch
    {
        AdOutcome.Shown => (outcome, [shown]),
        AdOutcome.Failed when failed != null => (outcome, [failed]),
        _ => (outcome, []),
    };
}
