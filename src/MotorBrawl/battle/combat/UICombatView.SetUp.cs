using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The set-up of both sides, the map's effects and the reward hint, on every showing.</summary>
public sealed partial class UICombatView
{
    public const string ActivityName = "BOSS - Drill";
    public const string ActivityIntroduce = "Collect bonus as much as possible!";
    public const string NoClock = "--";
    public const string PoisonIcon = "icon_buff_Poison";
    public const string WeaponIconFolder = "UI/icon/Weapon";
    public const string CarIconFolder = "UI/icon/Car";
    public const string CarIconPrefix = "icon_car_";
    public const string WorldBossPrize = "60007";
    const string RandomName = "null";

    // The activity target grows with the stage; its defence stops growing at stage 7.
    const int ActivityLifePerStage = 5000, ActivityLifeBase = 5000;
    const int ActivityDefenceStages = 7, ActivityDefencePerStage = 5, ActivityDefenceBase = 5;

    // The percent that a missing upgrade row counts as.
    const int PlainPercent = 100;

    // The introduction stays, then fades on the real clock.
    const float IntroduceHold = 3f, IntroduceFade = 2f;

    int clockShown = int.MinValue;
    Routine? introduceRoutine;
    Tween? introduceFade;

    /// <summary>The opponent's side, by the kind of battle the hub reports.</summary>
    public void EnemyValua()
    {
        var hub = CombatManager.Initial();
        if (hub.GetIsActivity()) ActivityValua();
        else if (hub.GetIsWorldBoss()) WorldBossValua();
        else StageValua();
    }

    void ActivityValua()
    {
        var player = PlayerDataManager.Initial();
        gameTime = player.GetInterestNumber();
        ShowClock();
        int stage = player.GetGate().stage;
        float life = stage * ActivityLifePerStage + ActivityLifeBase;
        enemySide.SetUp(life, life, Math.Min(stage, ActivityDefenceStages) * ActivityDefencePerStage - ActivityDefenceBase);
        FullBar(false);
        SetEnemyName(ActivityName);
        surplus = 0;
        isExplode = false;
        if (introduceText == null) return;
        introduceText.SceneObject.SetActive(true);
        introduceText.Text = ActivityIntroduce;
        StartIntroduce(Color.Black);
    }

    void WorldBossValua()
    {
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss);
        SetText(countDown, NoClock);
        clockShown = int.MinValue;
        if (boss == null)
        {
            Log.Warning($"no world boss {GameIds.WorldBoss}; the opponent's side is not set up");
            return;
        }
        enemySide.SetUp(boss.life, WorldBossLife.Current(boss), boss.defense);
        ShowBar(false);
        SetEnemyName(boss.name);
    }

    void StageValua()
    {
        var row = model?.GetCheckPoin();
        if (row == null)
        {
            Log.Warning($"no gate {PlayerDataManager.Initial().GetGate().gateNumber}; the opponent's side is not set up");
            return;
        }
        gameTime = row.time;
        ShowClock();
        enemySide.SetUp(row.life, row.life, row.defense);
        FullBar(false);
        SetEnemyName(row.name);
        isExplode = row.pointType is GateKind.CoinCar or GateKind.MaterialCar;
    }

    /// <summary>The player's side, from the selected car and its Life and Defend levels.</summary>
    public void PlayerValua()
    {
        var player = PlayerDataManager.Initial();
        var car = model?.GetCarAll(player.GetSelectCar());
        if (car == null)
        {
            Log.Warning($"no car {player.GetSelectCar()}; the player's side is not set up");
            return;
        }
        int life = car.life * UpgradePercent(PropertyType.Life) / 100;
        int defence = car.defense * UpgradePercent(PropertyType.Defend) / 100;
        playerSide.SetUp(life, life, defence);
        FullBar(true);
        var name = player.GetName();
        if (name != null) SetText(playerNameShow, name);
    }

    // A level without a row counts as the plain car: 0 % would give a car of no hit points.
    int UpgradePercent(PropertyType type)
    {
        int level = PropertyManager.Initial().GetPropertyLevel((int)type);
        var row = model?.GetPropertyRow((int)type, level);
        if (row != null) return row.upgradeValue;
        Log.Warning($"no upgrade row for property {type} at level {level}; it counts as {PlainPercent} %");
        return PlainPercent;
    }

    /// <summary>The map's effects: the poison icons on both sides, and the colour of the texts.</summary>
    public void HarmBuff()
    {
        var map = MapManager.Initial();
        switch (map.GetMapType())
        {
            case MapType.toxicosis:
                SetColor(Color.White);
                AddPoison(true, map.GetAttack());
                AddPoison(false, map.GetAttack());
                break;
            case MapType.weightlessness:
                SetColor(Color.White);
                break;
            default:
                SetColor(Color.Black);
                break;
        }
    }

    void AddPoison(bool onPlayer, int attack) => NewIcon(onPlayer)?.AddComponent<HarmBuffItem>().Init(PoisonIcon, attack, onPlayer);

    /// <summary>The map's introduction, and the colour of every text over the battlefield.</summary>
    public void SetColor(Color color)
    {
        var text = MapManager.Initial().GetIntroduce() ?? "";
        if (introduceText != null)
        {
            introduceText.Text = text;
            if (text.Length > 0) StartIntroduce(color);
            else introduceText.Color = color;
        }
        foreach (var label in new[] { playerNameShow, enemyNameShow, playerHPShow, enemyHPShow })
            if (label != null) label.Color = color;
    }

    // A fade left over from the last battle would keep the new text invisible: stop it and start afresh.
    void StartIntroduce(Color color)
    {
        if (introduceText == null) return;
        StopRoutine(introduceRoutine);
        introduceFade?.Kill();
        introduceText.Color = color;
        introduceRoutine = StartRoutine(ChangeIntroduceText());
    }

    IEnumerator ChangeIntroduceText()
    {
        yield return new WaitSeconds(IntroduceHold);
        if (introduceText == null) yield break;
        var c = introduceText.Color;
        introduceFade = introduceText.ColorTo(new Color(c.R, c.G, c.B, 0f), IntroduceFade).SetRealTime();
        yield return new WaitSeconds(IntroduceFade);
    }

    /// <summary>What the gate can award, when the player has not got it yet.</summary>
    public void RewardShowInit()
    {
        var hub = CombatManager.Initial();
        if (hub.GetIsActivity()) ShowReward(null, null);
        else if (hub.GetIsWorldBoss()) ShowReward(WeaponIconFolder, WorldBossPrize);
        else StageReward();
    }

    void StageReward()
    {
        var row = model?.GetCheckPoin();
        var award = row == null || row.debris == 0 ? null : model!.GetAwardList(row.debris);
        var player = PlayerDataManager.Initial();
        if (award?.awardType == AwardKind.WeaponUnlock && !player.GetWeaponExist(award.awardID))
            ShowReward(WeaponIconFolder, award.awardID.ToString());
        else if (award?.awardType == AwardKind.CarUnlock && !player.GetCarExist(award.awardID))
            ShowReward(CarIconFolder, CarIconPrefix + award.awardID);
        else ShowReward(null, null);
    }

    void ShowReward(string? folder, string? sprite)
    {
        if (rewardHint == null) return;
        rewardHint.SetActive(sprite != null);
        if (sprite == null || reward_Icon == null) return;
        reward_Icon.Sprite = ResourcesManager.Initial().LoadRes<Sprite>(folder!, sprite);
        if (reward_Icon.Sprite == null) Log.Warning($"no reward picture {folder}/{sprite}");
    }

    void SetEnemyName(string? name)
    {
        var shown = name == RandomName ? model?.GetName() ?? "" : name ?? "";
        SetText(enemyNameShow, shown);
        CombatManager.Initial().SetName(enemyNameShow?.Text ?? shown);
    }

    // The clock rounds to whole seconds in at least two digits; a rounded −0 still reads "00".
    // The figure changes only when the shown second does, so a running clock costs nothing per frame.
    void ShowClock()
    {
        int shown = (int)MathF.Round(gameTime);
        if (countDown == null || shown == clockShown) return;
        clockShown = shown;
        ClockFace.Show(countDown, shown);
    }

    /// <summary>Slider, trailing fill and label at the side's hit points, with no trailing to do.</summary>
    void ShowBar(bool player) => Bars(player).ShowFull(Side(player));

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
