/*
 * Carries a tap on an upgrade button through to a raised level and a repainted row. Promote
 * handles the tap and calls Upgrade, which looks up the next level's row and either takes coins at
 * once or asks for a video. UpgradeView finishes the video case, using the fields vid and prop to
 * know what was asked for. Both ways celebrate, raise the level through PropertyManager and
 * repaint with RefreshAddTechweb.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// The four property upgrades: coin rows are paid at once, video rows after a rewarded video.
public sealed partial class UIHomeView
{
    public const string EffectFolder = "Effect";
    public const string LevelUpEffect = "Level_up";

    /// <summary>
    /// The message goes out after Upgrade so that listeners read a level already paid for in coins.
    /// It is sent for Life and Weight whatever Upgrade did, even if nothing was bought.
    /// </summary>
    void Promote(PropertyType type)
    {
        FirstClick();
        if (!rows.TryGetValue(type, out var painter)) return;
        if (painter.Button != null) ButtonEvent.Initial().ClickButton(painter.Button.SceneObject);
        Upgrade((int)type);
        if (painter.Row.SendsChange) MessageManage.Initial().Send(MessageEnum.PropertyChange);
    }

    static int LevelOf(int propertyType) => PropertyManager.Initial().GetPropertyLevel(propertyType);

    void Upgrade(int propertyType)
    {
        var row = UpgradeRow.Of(propertyType);
        // Looks one level ahead: at level 4 it takes the row of level 5. No such row means the
        // maximum is reached, and the tap buys nothing.
        var next = model?.GetProperty(propertyType, LevelOf(propertyType) + 1);
        if (row == null || next == null) return;
        switch (next.upgradeType)
        {
            case 1:
                // UpgradeView takes no arguments, so the pending row and property are stored here,
                // before the video is asked for.
                vid = next;
                prop = (PropertyType)propertyType;
                RewardVideo.Ask(UpgradeView, false);
                break;
            case 0:
                // The coins are taken by the condition itself. On false the shop opens and the
                // level stays, so nothing that grants the upgrade may move above this check.
                if (!PlayerDataManager.Initial().SubtractMoney(next.expenditure, CurrencyType.Money))
                {
                    UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);
                    return;
                }
                Celebrate();
                string level = Formats.Int(next.level);
                GAManager.Initial().GADesignEvent(row.Analytics + "_Level_" + level);
                YMManager.Initial().YMDesignEvent(row.Analytics + "_" + level);
                KvxBehavior.Initial().CompileMsg(row.Analytics, UpgradeReport, level, "", true);
                // The level must rise before the repaint, because RefreshAddTechweb reads it
                // afresh from PropertyManager.
                PropertyManager.Initial().ElevateProperty(propertyType);
                RefreshAddTechweb(propertyType);
                break;
        }
    }

    /// <summary>The video for an upgrade was watched: the level rises.</summary>
    void UpgradeView()
    {
        var row = UpgradeRow.Of((int)prop);
        if (row == null) return;
        GAManager.Initial().GADesignEvent("all_video");
        SDKManager.Initial().SDKTime();
        Celebrate();
        PropertyManager.Initial().ElevateProperty((int)prop);
        // The screen may be gone by the time the video ends; the level has still risen, and only
        // the repaint is skipped.
        if (Alive(this)) RefreshAddTechweb((int)prop);
        // The standing car takes the new level now, not at the next build.
        if (row.SendsChange) MessageManage.Initial().Send(MessageEnum.PropertyChange);
        string level = Formats.Int(vid.level);
        GAManager.Initial().GADesignEvent(row.Analytics + "_video");
        YMManager.Initial().YMDesignEvent(row.Analytics + "_video_" + level);
        KvxBehavior.Initial().CompileMsg(row.Analytics + "_video", UpgradeReport, "", "", true);
        KvxBehavior.Initial().CompileMsg(row.Analytics, UpgradeReport, level, "", true);
    }

    void Celebrate()
    {
        if (upgradeSounrce != null) AudioManager.Initial().PlaySound(upgradeSounrce);
        var effect = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, LevelUpEffect);
        if (effect == null) return;
        var copy = Objects.Instantiate(effect);
        // The arrow rises over the car that stands behind the home screen.
        if (CombatManager.Initial().GetPlayer() is { } car && Alive(car)) copy.Transform.Position = car.Transform.Position;
        // Only the copy is removed, after two seconds; the loaded effect stays usable for the next
        // upgrade.
        Destroy(copy, EffectSeconds);
    }

    /// <summary>Repaints one property's upgrade row at its current level ("Techweb": the upgrade row).</summary>
    void RefreshAddTechweb(int propertyType)
    {
        var row = UpgradeRow.Of(propertyType);
        if (row == null || model == null || !rows.TryGetValue(row.Type, out var painter)) return;
        int level = LevelOf(propertyType);
        // A null next row makes the painter show the maximum. With a current value of 110 and a
        // next one of 120, the row reads 110% with a step of 10%.
        painter.Paint(model.GetProperty(propertyType, level), model.GetProperty(propertyType, level + 1));
        painter.ShowValue(model.GetLevelProperty(propertyType, level));
    }
}
