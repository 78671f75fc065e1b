namespace MotorBrawl.Framework;

/// <summary>"DataPack": the daily gift pack.</summary>
public sealed class PackData
{
    /// <summary>Gift-pack days counted: 1 at creation, one more per step.</summary>
    public int performNumber;

    /// <summary>Midnight stamp of the last step.</summary>
    public long logonTime;

    /// <summary>Number of the next gift.</summary>
    public int packShowNuber;

    /// <summary>The pack has taken its first step.</summary>
    public bool isOpen;

    /// <summary>No gift is on offer now.</summary>
    public bool isClose;
    public Gift? gift;
}
