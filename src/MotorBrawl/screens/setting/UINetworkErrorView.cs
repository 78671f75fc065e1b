using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The popup of a lost network connection.</summary>
public sealed class UINetworkErrorView : SystemErrorView
{
    public const string Text = "网络失去连接";

    protected override string Message => Text;

    protected override UIPanel Panel => UIPanel.UINetWorkError;
}
