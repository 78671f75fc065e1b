using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The player is told when progress cannot be saved: once while saving keeps failing, again when it fails after having worked.</summary>
public sealed class SaveFailureNoticeTests
{
    /// <summary>A store whose writes fail while <see cref="Broken"/> is set, as a full disk's do.</summary>
    sealed class BreakableStore : MemorySettingsStore
    {
        public bool Broken;
        protected override void Write()
        {
            if (Broken) throw new IOException("No space left on device");
        }
    }

    static bool Shown(GameHarness run) => run.PanelOn(UILayer.Popup, UIPanel.UISaveError) is { ActiveInHierarchy: true };

    [Fact]
    public void TheSaveFailedPopupOpensOnceWhileSavingFailsAndAgainWhenItFailsAfterWorking()
    {
        var store = new BreakableStore { Broken = true };
        using var run = new GameHarness(outside: o => o.Settings = store);
        run.BootScene();
        run.Host.StepFrames(3);
        Assert.True(Shown(run));
        var text = run.PanelOn(UILayer.Popup, UIPanel.UISaveError)!.Transform.Find(SystemErrorView.ErrorText.Path)!.SceneObject.GetComponent<Label>()!;
        Assert.Equal(UISaveErrorView.Text, text.Text);

        // Closed by the player, it stays closed while the store goes on failing.
        UIManager.Initial().UIFreezePanel(UIPanel.UISaveError);
        run.Host.StepSeconds(5 * (float)Host.SettingsRetrySeconds);
        Assert.False(Shown(run));
        run.Player.Storage();
        run.Host.StepFrames(2);
        Assert.False(Shown(run));

        store.Broken = false;
        run.Host.StepSeconds((float)Host.SettingsRetrySeconds + 0.1f);
        Assert.False(run.Host.SettingsFailing);

        store.Broken = true;
        run.Player.AddMoney(10, CurrencyType.Money);
        run.Player.Storage();
        run.Host.StepFrames(2);
        Assert.True(Shown(run));
        // One line for each time saving started to fail, not one a frame.
        Assert.Equal(2, run.Log.Errors.Count(e => e.Contains("settings could not be written") && e.Contains("No space")));
    }
}
