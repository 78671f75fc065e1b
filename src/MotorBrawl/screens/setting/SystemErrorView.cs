using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>A one-line error popup with its close button; it is frozen, not closed, so the next opening shows it again.</summary>
public abstract class SystemErrorView : UIBase
{
    public static readonly ViewChild<GroupFade> Reality = new("Reality");
    public static readonly ViewChild<Button> BtnClose = new("Reality/Btn_Close");
    public static readonly ViewChild<Label> ErrorText = new("Reality/ErrorBG/ErrorText");

    GroupFade? reality;
    Button? btn_Close;
    Label? errorText;

    protected SystemErrorView() => LayerType = UILayer.Popup;

    /// <summary>The error the popup states.</summary>
    protected abstract string Message { get; }

    /// <summary>The panel the popup is.</summary>
    protected abstract UIPanel Panel { get; }

    protected override void OnCreate()
    {
        reality = this.Find(Reality);
        btn_Close = this.Find(BtnClose);
        errorText = this.Find(ErrorText);
    }

    protected override void OnFirstTick()
    {
        errorText.SetText(Message);
        btn_Close?.OnClick.AddListener(Close);
    }

    public override void Show()
    {
        base.Show();
        PopupWindow.Open(reality?.SceneObject);
    }

    void Close() => PopupWindow.Close(reality?.SceneObject, () => UIManager.Initial().UIFreezePanel(Panel));
}
