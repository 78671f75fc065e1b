/*
 * Drives the booted game through its settings window and the small popups around it, and checks
 * the name rules by calling NameMasking directly. The screen tests share one path: boot a harness,
 * tap or send a message, step the host clock so that animations and timers run, then read labels,
 * sprites, player data or open panels. Starting values of the switches are read from the game, not
 * assumed, so the checks compare against them. Time moves only when a test steps the host, which
 * makes the waits part of each check.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class SettingsTests
{
    /// <summary>
    /// Ends in a slash, so a view child's Path can be appended as it is.
    /// </summary>
    const string Setting = SceneBoot.Canvas + "/Topbar/UISetting(Clone)/";

    /// <summary>
    /// The first row masks both places where the one word stands, with a star for each letter. "AB
    /// C" comes out as three stars for four characters: case is ignored and the space is gone from
    /// the result. With "def" listed before "abc", the list order decides and not the place in the
    /// text, so "abc" stays. An empty list or an empty word leaves the text alone.
    /// </summary>
    [Theory]
    [InlineData("xabcyabc", new[] { "abc" }, "x***y***")]
    [InlineData("AB C", new[] { "abc" }, "***")]
    [InlineData("a bc", new[] { "ABC" }, "***")]
    [InlineData("abc def", new[] { "def", "abc" }, "abc ***")]
    [InlineData("abcdef", new string[0], "abcdef")]
    [InlineData("abcdef", new[] { "" }, "abcdef")]
    public void OnlyTheFirstListedWordIsMaskedInTheFirstPassThatFindsOne(string typed, string[] words, string shown) =>
        Assert.Equal(shown, NameMasking.Mask(typed, words));

    /// <summary>
    /// The limit is twelve UTF-16 units, but the cut falls between whole visible characters. Eleven
    /// letters and a two-unit emoji make thirteen, so the emoji goes entirely; ten letters and the
    /// emoji make twelve and stay. The thumb with its skin tone is four units and one character:
    /// after nine letters both parts go, after eight both fit. Null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Racer\u0007X", "RacerX")]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKL")]
    [InlineData(null, "")]
    [InlineData("ABCDEFGHIJK\U0001F600", "ABCDEFGHIJK")]
    [InlineData("ABCDEFGHIJ\U0001F600", "ABCDEFGHIJ\U0001F600")]
    [InlineData("ABCDEFGHI\U0001F44D\U0001F3FD", "ABCDEFGHI")]
    [InlineData("ABCDEFGH\U0001F44D\U0001F3FD", "ABCDEFGH\U0001F44D\U0001F3FD")]
    public void ANameIsKeptShortInWholeCharactersAndWithoutControlCharacters(string? name, string kept) => Assert.Equal(kept, NameMasking.Clean(name));

    // Made at run time: an attribute cannot hold half a surrogate pair.
    [Fact]
    public void HalvesOfSurrogatePairsAreDroppedFromAName() => Assert.Equal("ABCD", NameMasking.Clean("AB" + '\ud800' + "C" + '\udc00' + "D"));

    /// <summary>A name the game did not write, read from the save, is stored as a typed one would be, and the battle shows it as it is.</summary>
    [Fact]
    public void ASavedNameIsCleanedAsATypedOneAndShownAsPlainText()
    {
        // The first run only writes the save; the restarted one reads it back, and that is where
        // the name is put right.
        using var first = new GameHarness().Boot();
        first.Player.SetName("<b>bad</b>\u0007badword and more");
        first.Player.Storage();
        using var run = first.Restart();
        run.BootScene();
        // The tags and their text take ten of the twelve characters, so two stars of the masked
        // word fit. Masking has to come before the cut: cut first, only "ba" would be left of the
        // word, and it would not match.
        const string cleaned = "<b>bad</b>**";
        Assert.Equal(cleaned, run.Player.GetName());
        Assert.Contains(run.Log.Entries, e => e.Message.Contains("\"PlayerData\"") && e.Message.Contains("name set right"));
        var label = run.StartGateBattle().playerNameShow!;
        // One run holding the whole text shows that the label did not read the tags as markup.
        Assert.Equal([cleaned], label.Runs.Select(r => r.Text));
    }

    /// <summary>
    /// Opens the window with the top bar's plus button and steps half a second before handing over
    /// the run. The caller owns the harness and must dispose it.
    /// </summary>
    static GameHarness OpenSettings()
    {
        var run = ScreenRun.Shipped();
        run.Tap(ScreenRun.Display + UIDisPlayView.PlusButton.Path);
        run.Host.StepSeconds(0.5f);
        return run;
    }

    /// <summary>
    /// Typing and pressing save without Enter: the edit ends first, so a listed word is masked in the
    /// saved name; typed up to the field's limit, an emoji that does not fit goes whole, not as half a pair.
    /// </summary>
    [Theory]
    [InlineData("my admin", "my *****")]
    [InlineData("ABCDEFGHIJK\U0001F600", "ABCDEFGHIJK")]
    public void TheSavedNameIsMaskedAndCutEvenWithoutEnter(string typed, string saved)
    {
        using var run = OpenSettings();
        Assert.Equal("设置", run.Label(Setting + UISettingView.FrameName.Path));
        run.Tap(Setting + UISettingView.FieldName.Path);
        run.Host.Type(typed);
        // No Enter is sent before this tap, so the typed text reaches the player only if the press
        // on save also ends the edit.
        run.Tap(Setting + UISettingView.BtnSave.Path);
        Assert.Equal(saved, run.Player.GetName());
    }

    [Fact]
    public void TheSwitchesAndTheirIconsFollowEachPress()
    {
        using var run = OpenSettings();
        bool shake = run.Player.GetIsShake();
        // Looks the sprite up anew on each call, so it shows the state after the latest press.
        string Icon(ViewChild<Button> b) => run.At<Image>(Setting + b.Path).Sprite!.Name;
        Assert.Equal(shake ? "btn_shock" : "btn_shock_1", Icon(UISettingView.BtnShake));

        run.Tap(Setting + UISettingView.BtnShake.Path);
        Assert.Equal(!shake, run.Player.GetIsShake());
        // The static vibration flag must follow the player's setting, or the icon and the device
        // would disagree.
        Assert.Equal(!shake, PlatformTools.isVibrate);
        Assert.Equal(!shake ? "btn_shock" : "btn_shock_1", Icon(UISettingView.BtnShake));
        // The second press has to bring back both the setting and the icon it started with.
        run.Tap(Setting + UISettingView.BtnShake.Path);
        Assert.Equal(shake, run.Player.GetIsShake());
        Assert.Equal(shake ? "btn_shock" : "btn_shock_1", Icon(UISettingView.BtnShake));

        bool music = AudioManager.Initial().IsMusic;
        run.Tap(Setting + UISettingView.BtnMusic.Path);
        Assert.Equal(!music, AudioManager.Initial().IsMusic);
        Assert.Equal(!music ? "btn_music" : "btn_music_1", Icon(UISettingView.BtnMusic));
        run.Tap(Setting + UISettingView.BtnVoice.Path);
        Assert.Equal(AudioManager.Initial().IsSound ? "btn_voice" : "btn_voice_1", Icon(UISettingView.BtnVoice));

        run.Tap(Setting + UISettingView.BtnClose.Path);
        // The second press comes before any time is stepped, while the window is still closing,
        // and must not disturb the close.
        run.Tap(Setting + UISettingView.BtnClose.Path);
        run.Host.StepSeconds(0.3f);
        Assert.False(run.IsOpen(UIPanel.UISetting));
    }

    [Fact]
    public void TheRatingStarsStartEmptyAndLightUpToTheChosenOne()
    {
        using var run = OpenSettings();
        run.Tap(Setting + UISettingView.BtnRateUs.Path);
        run.Host.StepSeconds(0.5f);
        const string Evaluate = SceneBoot.Canvas + "/Topbar/UIEvaluate(Clone)/";
        // Stars are counted from 1 here, while Scores is indexed from 0.
        string Star(int n) => run.At<Image>(Evaluate + UIEvaluateView.Scores[n - 1].Path).Sprite!.Name;
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal("btn_star_1", Star(n)));
        run.Tap(Evaluate + UIEvaluateView.Scores[2].Path);
        // Choosing the second star after the third must also put the third out, so a lower choice
        // leaves exactly two lit.
        run.Tap(Evaluate + UIEvaluateView.Scores[1].Path);
        Assert.Equal(["btn_star", "btn_star", "btn_star_1", "btn_star_1", "btn_star_1"], Enumerable.Range(1, 5).Select(Star));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheVideoQuestionPlaysTheVideoOnlyOnYes(bool yes, int paid)
    {
        // Boots its own harness because the ad wrapper has to be in place before the game starts.
        using var run = GameHarness.OnContent(ShippedContent.Root, outside: o => o.AdWrapper = new StandInAdWrapper());
        run.BootScene();
        run.Host.StepFrame();
        int granted = 0;
        SDKManager.Initial().ShowRewardAd(() => granted++, true);
        run.Host.StepSeconds(0.5f);
        const string Verify = SceneBoot.Canvas + "/Popup/UIVerify(Clone)/";
        run.Tap(Verify + (yes ? UIVerifyView.YesBtn : UIVerifyView.NoBtn).Path);
        // The answer is pressed twice on purpose: two presses on yes must still pay only once.
        run.Tap(Verify + (yes ? UIVerifyView.YesBtn : UIVerifyView.NoBtn).Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(paid, granted);
        Assert.False(run.IsOpen(UIPanel.UIVerify));
    }

    [Fact]
    public void TheVideoErrorIsOnePopupShownAgain()
    {
        using var run = ScreenRun.Shipped();
        run.Reopen(UIPanel.UIError);
        const string Error = SceneBoot.Canvas + "/Popup/UIError(Clone)/";
        Assert.Equal(UIErrorView.Text, run.Label(Error + SystemErrorView.ErrorText.Path));
        // Kept to compare by reference later: closing hides the popup, and opening it again must
        // show this same object and not a second copy.
        var first = run.At(SceneBoot.Canvas + "/Popup/UIError(Clone)");
        run.Host.StepSeconds(0.5f);
        run.Tap(Error + SystemErrorView.BtnClose.Path);
        run.Host.StepSeconds(0.3f);
        Assert.False(run.IsOpen(UIPanel.UIError));
        run.Reopen(UIPanel.UIError);
        Assert.Same(first, run.At(SceneBoot.Canvas + "/Popup/UIError(Clone)"));
        Assert.True(run.IsOpen(UIPanel.UIError));
    }

    [Fact]
    public void TheCopyrightNoticeIsDecipheredAndGoesAfterThreeSeconds()
    {
        using var run = ScreenRun.Shipped();
        run.Bus.Send(MessageEnum.ShowCopyRight);
        run.Host.StepFrame();
        Assert.Contains("版权所有", run.Label(SceneBoot.Canvas + "/Topbar/UICopyRight(Clone)/" + UICopyRightView.CopyRightText.Path));
        // With the frame already run this stays just under three seconds; the next 0.2 carries it
        // past, so the two checks enclose the moment of closing.
        run.Host.StepSeconds(2.9f);
        Assert.True(run.IsOpen(UIPanel.UICopyRight));
        run.Host.StepSeconds(0.2f);
        Assert.False(run.IsOpen(UIPanel.UICopyRight));
    }
}
