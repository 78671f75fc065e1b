using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The copyright notice: deciphered at each showing, gone by itself after 3 s.</summary>
public sealed class UICopyRightView : UIBase
{
    public const float ShowSeconds = 3f;

    /// <summary>The notice, enciphered with the game's string cipher and written as Base64.</summary>
    public const string Notice = CopyRightNotice.Enciphered;

    public static readonly ViewChild<Label> CopyRightText = new("CopyRightPanel/Text");

    Label? copyRight_Text;

    public UICopyRightView() => LayerType = UILayer.Topbar;

    protected override void OnCreate() => copyRight_Text = this.Find(CopyRightText);

    public override void Show()
    {
        base.Show();
        // A notice that does not decipher leaves the label empty.
        copyRight_Text.SetText(SEncryption.DecryptString(Notice) ?? "");
        StartRoutine(CloseLater());
    }

    System.Collections.IEnumerator CloseLater()
    {
        yield return new WaitSeconds(ShowSeconds);
        UIManager.Initial().UIClosePanel(UIPanel.UICopyRight);
    }
}
