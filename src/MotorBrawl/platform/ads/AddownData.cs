namespace MotorBrawl.Platform;

/// <summary>The ad-configuration server's reply: only <see cref="data"/> is read.</summary>
public sealed class AddownData
{
    public int code;
    public string? msg;
    public Addown? data;
}
