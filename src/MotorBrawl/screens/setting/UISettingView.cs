/*
 * Runs the settings window over state kept elsewhere: AudioManager holds the music and sound
 * switches, PlayerDataManager the name and the vibration switch. OnCreate finds the parts and
 * prepares the name field, the first tick writes texts and wires buttons, and Show repaints
 * everything from the managers. A switch press changes the manager first and then repaints its
 * icon from what the manager reports. Show and Hide also swap the banner feed for the large feed
 * and back, with Close removing the large one.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The settings window: the player's name with its masking, music, sound and vibration switches, rating and privacy.</summary>
public sealed class UISettingView : UIBase
{
    public const string Title = "设置";
    public const string SaveText = "保存";
    public const string NameText = "修改名字";
    public const string NameHint = "名字";
    /// <summary>
    /// The rating window takes its star sprites from here too, so a change of folder moves both
    /// windows.
    /// </summary>
    public const string IconFolder = "UI/icon/Setting";

    public static readonly ViewChild<GroupFade> Reality = new("Reality");
    public static readonly ViewChild<TextInput> FieldName = new("Reality/Dynamic/Account/Field_Name");
    public static readonly ViewChild<Label> FieldHint = new("Reality/Dynamic/Account/Field_Name/Placeholder");
    public static readonly ViewChild<Button> BtnSave = new("Reality/Dynamic/Account/Btn_Save");
    public static readonly ViewChild<Label> BtnSaveText = new("Reality/Dynamic/Account/Btn_Save/Text");
    public static readonly ViewChild<Button> BtnMusic = new("Reality/Dynamic/Vocality/Btn_Music");
    public static readonly ViewChild<Button> BtnVoice = new("Reality/Dynamic/Vocality/Btn_Voice");
    public static readonly ViewChild<Button> BtnShake = new("Reality/Dynamic/Vocality/Btn_Shake");
    public static readonly ViewChild<Button> BtnRateUs = new("Reality/Dynamic/Skip/Btn_RateUs");
    public static readonly ViewChild<Button> BtnClose = new("Reality/Dynamic/Skip/Btn_Close");
    public static readonly ViewChild<Button> TermsOfUseButton = new("Reality/Dynamic/Skip/TermsOfUse");
    public static readonly ViewChild<Button> RestoreButton = new("Reality/Dynamic/Restore");
    public static readonly ViewChild<Button> PrivacyPolicy = new("Reality/PrivacyPolicy");
    public static readonly ViewChild<Label> FrameName = new("Reality/Static/Frame/FrameName");
    public static readonly ViewChild<Label> NameIntroduce = new("Reality/Static/PlayerName/NameIntroduce");

    GroupFade? reality;
    TextInput? field_Name;
    Label? hint, saveText, frameName, nameIntroduce;
    Button? btn_Save, btn_Music, btn_Voice, btn_Shake, btn_RateUs, btn_Close, termsOfUse, restore, privacyPolicy;
    /// <summary>
    /// The word list handed to NameMasking.Mask; it stays empty, not null, when the configuration
    /// has none.
    /// </summary>
    List<string> sensitives = new();

    public UISettingView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        reality = this.Find(Reality);
        field_Name = this.Find(FieldName);
        hint = this.Find(FieldHint);
        btn_Save = this.Find(BtnSave);
        saveText = this.Find(BtnSaveText);
        btn_Music = this.Find(BtnMusic);
        btn_Voice = this.Find(BtnVoice);
        btn_Shake = this.Find(BtnShake);
        btn_RateUs = this.Find(BtnRateUs);
        btn_Close = this.Find(BtnClose);
        termsOfUse = this.Find(TermsOfUseButton);
        restore = this.Find(RestoreButton);
        privacyPolicy = this.Find(PrivacyPolicy);
        frameName = this.Find(FrameName);
        nameIntroduce = this.Find(NameIntroduce);
        sensitives = ConfigManager.Initial().ConfigSensitive ?? new();
        if (field_Name != null)
        {
            field_Name.CharacterLimit = NameMasking.MaxLength;
            // Masking waits until editing ends, so the text is not rewritten under the player
            // while typing.
            field_Name.OnEndEdit.AddListener(InputDetection);
            // A name is shown as typed, never read as markup.
            if (field_Name.TextLabel != null) field_Name.TextLabel.RichText = false;
        }
    }

    protected override void OnFirstTick()
    {
        frameName.SetText(Title);
        saveText.SetText(SaveText);
        nameIntroduce.SetText(NameText);
        hint.SetText(NameHint);
        btn_Save?.OnClick.AddListener(SaveName);
        btn_Music?.OnClick.AddListener(Music);
        btn_Voice?.OnClick.AddListener(Voice);
        btn_Shake?.OnClick.AddListener(BtnShakeClick);
        btn_RateUs?.OnClick.AddListener(RateUs);
        btn_Close?.OnClick.AddListener(Close);
        termsOfUse?.OnClick.AddListener(TermsOfUse);
        restore?.OnClick.AddListener(Restore);
        privacyPolicy?.OnClick.AddListener(Policy);
    }

    public override void Show()
    {
        base.Show();
        // The large feed takes the banner's place while the window is open; Hide brings the banner
        // back and Close removes the large feed.
        SDKManager.Initial().HideBannerFeed();
        SDKManager.Initial().ShowLargeFeed();
        MusicIcon(AudioManager.Initial().IsMusic);
        SoundIcon(AudioManager.Initial().IsSound);
        PopupWindow.Open(reality?.SceneObject);
        // More than a repaint: ShakeIcon also copies the stored setting into
        // PlatformTools.isVibrate, so opening the window brings the two into step.
        ShakeIcon(PlayerDataManager.Initial().GetIsShake());
        // Refills the field from the stored name, so text typed but not saved in an earlier
        // showing is dropped.
        if (field_Name != null) field_Name.Text = NameMasking.Clean(PlayerDataManager.Initial().GetName());
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().ShowBannerFeed();
    }

    void InputDetection(string text)
    {
        // Puts the masked text back into the field. SaveName only cleans what the field holds, so
        // the masking reaches the stored name through this replacement.
        if (field_Name != null) field_Name.Text = NameMasking.Mask(text, sensitives);
    }

    void Press(Button? button)
    {
        // Hands the press to the shared ButtonEvent; a button that was not found is passed over,
        // while the caller's own work still goes on.
        if (button != null) ButtonEvent.Initial().ClickButton(button.SceneObject);
    }

    void SaveName()
    {
        Press(btn_Save);
        // Stores the name only on this press; ending the edit alone changes the field, not the
        // player's data. A missing field passes null to Clean.
        PlayerDataManager.Initial().SetName(NameMasking.Clean(field_Name?.Text));
    }

    void Music()
    {
        // Switches before reading IsMusic below, so the icon shows the new state and not the one
        // being left.
        AudioManager.Initial().SwitchMusic();
        Press(btn_Music);
        MusicIcon(AudioManager.Initial().IsMusic);
    }

    void Voice()
    {
        AudioManager.Initial().SwitchSound();
        Press(btn_Voice);
        SoundIcon(AudioManager.Initial().IsSound);
    }

    void BtnShakeClick()
    {
        var player = PlayerDataManager.Initial();
        // Inverts the stored value, then reads it back for the icon: from on, false is stored and
        // btn_shock_1 is shown.
        player.SetIsShake(!player.GetIsShake());
        Press(btn_Shake);
        ShakeIcon(player.GetIsShake());
    }

    /// <summary>
    /// In all three icon methods the off sprite is the on sprite's name with "_1" added.
    /// </summary>
    public void MusicIcon(bool on) => btn_Music?.GetComponent<Image>().SetSprite(IconFolder, on ? "btn_music" : "btn_music_1");

    public void SoundIcon(bool on) => btn_Voice?.GetComponent<Image>().SetSprite(IconFolder, on ? "btn_voice" : "btn_voice_1");

    public void ShakeIcon(bool on)
    {
        // The vibration flag is set here and not in the click handler, so any call that paints the
        // icon also changes whether the game vibrates.
        PlatformTools.isVibrate = on;
        btn_Shake?.GetComponent<Image>().SetSprite(IconFolder, on ? "btn_shock" : "btn_shock_1");
    }

    /// <summary>
    /// Settings is not closed first: the rating panel opens while this one is still open.
    /// </summary>
    void RateUs() => UIManager.Initial().UIOpenPanel(UIPanel.UIEvaluate);

    void Policy() => SDKManager.Initial().PrivacyPolicy();

    void TermsOfUse() { }

    void Restore() { }

    void Close()
    {
        // The panel closes in the callback, after the 0.2 s shrink, while the large feed below is
        // removed at once. If the window object is gone, PopupWindow.Close returns without running
        // the callback.
        PopupWindow.Close(reality?.SceneObject, () => UIManager.Initial().UIClosePanel(UIPanel.UISetting));
        SDKManager.Initial().RemoveLargePicFeed();
    }
}
