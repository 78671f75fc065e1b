using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The popup of progress that cannot be saved: a full disk, or a data folder the game may not write.</summary>
public sealed class UISaveErrorView : SystemErrorView
{
    public const string Text = "糟糕，无法保存进度，请检查存储空间";

    protected override string Message => Text;

    protected override UIPanel Panel => UIPanel.UISaveError;
}
