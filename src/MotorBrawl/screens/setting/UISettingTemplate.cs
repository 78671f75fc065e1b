/*
 * Builds the settings window: a dim backdrop and "Reality", whose "Static" group holds the title
 * and name heading and whose "Dynamic" group holds the name field, the switches and most buttons.
 * UISettingView finds the parts by path, so a renamed or moved object must be changed there too.
 * Texts given as "" are filled on the view's first tick; the other captions are final here.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The settings window: the name field and its save button, three round switches, and the rating, terms, restore and privacy buttons.</summary>
public static class UISettingTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UISetting))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UISettingView>(UIPanel.UISetting);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        var reality = UIBuild.Window(root, "Reality", V(900, 1000), Kit("panel_window")).SceneObject;
        var stat = Group(reality, "Static", V(900, 1000));
        var frame = Decor(stat, "Frame", V(520, 110), V(0, 500), Kit("panel_header")).SceneObject;
        Text(frame, "FrameName", "", V(480, 100), V(0, 4), 56, Color.White);
        var name = Group(stat, "PlayerName", V(800, 70), V(0, 360));
        Text(name, "NameIntroduce", "", V(800, 70), V(0, 0), 40, Ink, Alignment.MiddleLeft);

        var dynamic = Group(reality, "Dynamic", V(900, 1000));
        var account = Group(dynamic, "Account", V(800, 120), V(0, 260));
        var field = UIBuild.TextInput(account, "Field_Name", V(500, 100), "", Kit("panel_inner"), V(-140, 0), 40);
        // UISettingView.OnCreate sets the same limit from the same constant, so the field and the
        // masking code share one length.
        field.CharacterLimit = NameMasking.MaxLength;
        Button(account, "Btn_Save", "", V(240, 100), V(270, 0), "btn_green", 40);

        var vocality = Group(dynamic, "Vocality", V(800, 260), V(0, 40));
        (string Name, string Sprite, string Caption)[] switches =
            [("Btn_Music", "btn_music", "音乐"), ("Btn_Voice", "btn_voice", "音效"), ("Btn_Shake", "btn_shock", "震动")];
        // The middle switch sits at the centre: indexes 0, 1 and 2 give x = -250, 0 and 250. A
        // fourth switch would land at 500 and leave the row lopsided.
        for (int i = 0; i < switches.Length; i++)
        {
            float x = (i - 1) * 250f;
            // These are the sprites of the "on" state; UISettingView.Show repaints them from the
            // current settings.
            Picture(vocality, switches[i].Name, V(160, 160), V(x, 30), Sprite(UISettingView.IconFolder, switches[i].Sprite));
            Text(vocality, switches[i].Name + "_Caption", switches[i].Caption, V(200, 60), V(x, -90), 40, Ink);
        }

        var skip = Group(dynamic, "Skip", V(900, 1000));
        Button(skip, "Btn_RateUs", "评价我们", V(320, 104), V(-175, -190), "btn_blue", 40);
        Button(skip, "TermsOfUse", "使用条款", V(320, 104), V(175, -190), "btn_blue", 40);
        Picture(skip, "Btn_Close", V(96, 96), V(400, 460), Kit("icon_close"));
        // This button hangs directly from "Dynamic" and the privacy button from "Reality", not
        // from "Skip" like their neighbours, because the view's paths to them say so.
        Button(dynamic, "Restore", "恢复购买", V(320, 104), V(-175, -320), "btn_grey", 40);
        Button(reality, "PrivacyPolicy", "隐私政策", V(320, 104), V(175, -320), "btn_grey", 40);
        return root;
    }
}
