namespace MotorBrawl.Screens;

/// <summary>The copyright notice as the cipher wrote it.</summary>
public static class CopyRightNotice
{
    public const string Enciphered = "Z2JEvL9DerK9Sy8g9Zz78KcY/UzKBXXy6vtobn+RelFCgoTptneOQEG5+nNlvBi3";
}
