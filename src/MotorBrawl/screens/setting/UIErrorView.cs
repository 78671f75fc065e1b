using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The popup of a rewarded video that could not be shown.</summary>
public sealed class UIErrorView : SystemErrorView
{
    public const string Text = "糟糕，无法观看广告，请稍后再试";

    protected override string Message => Text;

    protected override UIPanel Panel => UIPanel.UIError;
}
