/*
 * Shows one held weapon's attack and sells its next level. Init stores the weapon and calls
 * Upgrades, which reads the saved level, asks GarageStep for the figures and leaves the payment
 * kind in isBuy and the price in strenMoney. A press of the button acts on those two fields:
 * material is taken at once, while a video raises the level only in its callback. Both ways end in
 * Raise, which saves the level and repaints, so the next press meets the new step's terms.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>One card of strengthen mode: the attack now, the gain of the next level, and the step bought with material or a video.</summary>
public sealed partial class StrengthenItem : Component
{
    public const string UpgradeEffect = "upgrade_ equipment";
    const float EffectSeconds = 2f;
    const float SoundVolume = 0.2f;
    const string Report = "升级武器";
    const string VideoReport = "视频升级武器";

    int weaponId;
    bool isBuff, isSpecial, isBuy;
    /// <summary>
    /// Price in material of the step on show; it is only written for a material step and only read
    /// while isBuy is true, so an old value does no harm during a video step.
    /// </summary>
    int strenMoney;
    AudioSource? strengAudio;
    Image? attack, weaponIcon, strengIcon;
    Label? attackText, upVaule, strengPrice;
    RectTransform? attackUp, strengMax;
    Button? btnStreng, infoObj;
    bool looked;

    static PlayerDataManager Player => PlayerDataManager.Initial();

    public int WeaponId => weaponId;

    protected override void OnCreate()
    {
        LookUp();
        strengAudio = AudioManager.Initial().AddWaitSound(AudioSourcePanel.StrengthenSound, AudioPanel.Strengthen, SoundVolume);
    }

    void LookUp()
    {
        // Both Init and OnCreate call this, so whichever runs first does the lookup and the other
        // returns here.
        if (looked) return;
        looked = true;
        attack = this.Find(Attack);
        attackText = this.Find(AttackText);
        weaponIcon = this.Find(WeaponIcon);
        attackUp = this.Find(AttackUp);
        upVaule = this.Find(UpVaule);
        this.Find(UpText);
        this.Find(WeaponInfoHint);
        strengMax = this.Find(StrengMax);
        btnStreng = this.Find(BtnStreng);
        strengIcon = this.Find(StrengIcon);
        strengPrice = this.Find(StrengPrice);
        infoObj = this.Find(InfoObj);
    }

    protected override void OnFirstTick()
    {
        // The handlers are added here and not in Init, so setting the card up again does not stack
        // a second purchase on one press.
        btnStreng?.OnClick.AddListener(StrengWeapon);
        infoObj?.OnClick.AddListener(CheckInfo);
    }

    /// <summary>Sets the card up for a held weapon; <paramref name="index"/> is its place among the held weapons.</summary>
    public void Init(int id, bool buff, int index, bool special)
    {
        LookUp();
        weaponId = id;
        isBuff = buff;
        isSpecial = special;
        GarageCards.Paint(weaponIcon, GarageCards.WeaponIconFolder, Formats.Int(id));
        GarageCards.Paint(attack, GarageCards.AttackIconFolder, isBuff && !isSpecial ? GarageCards.BuffIcon : GarageCards.AttackIcon);
        if (ItemManager.Initial().GetWeapon(id) is { } row) infoObj.SetActive(row.introduce != GarageCards.NoIntroduce);
        Upgrades();
    }

    /// <summary>Paints the level figures: the attack now and, when there is a next level, its gain and price.</summary>
    void Upgrades()
    {
        // A weapon with no saved record counts as level 0. At level 3, for example, the step
        // compares rows 3 and 4; without a row 4 the card shows the maximum mark and hides the
        // button.
        int level = Player.GetSpecificHoldWeapon(weaponId)?.weaponLevel ?? 0;
        var step = GarageStep.Of(weaponId, level, isBuff, isSpecial);
        GarageCards.Say(attackText, step.Current);
        if (!step.HasNext)
        {
            attackUp.SetActive(false);
            btnStreng.SetActive(false);
            strengMax.SetActive(true);
            return;
        }
        attackUp.SetActive(true);
        btnStreng.SetActive(true);
        strengMax.SetActive(false);
        GarageCards.Say(upVaule, step.Gain);
        // Type 1 is paid with a video and type 0 with material; another type would leave the icon,
        // price text and isBuy from the step before.
        switch (step.NextType)
        {
            case 1:
                GarageCards.Paint(strengIcon, PricePainter.IconFolder, PricePainter.VideoIcon);
                GarageCards.Say(strengPrice, PricePainter.FreeText);
                isBuy = false;
                break;
            case 0:
                GarageCards.Paint(strengIcon, PricePainter.IconFolder, GarageCards.MaterialIcon);
                GarageCards.Say(strengPrice, Formats.Int(step.Price));
                isBuy = true;
                strenMoney = step.Price;
                if (isBuff) Log.Info("nextUpgrade.buffExpenditure:" + Formats.Int(step.Price));
                break;
        }
    }

    void StrengWeapon()
    {
        if (!isBuy)
        {
            SDKManager.Initial().ShowRewardAd(StrengWeaponView, false);
            return;
        }
        // The payment comes before the raise: when it is refused the shop opens and the level
        // stays as it was.
        if (!Player.SubtractMoney(strenMoney, CurrencyType.strongFossil))
        {
            UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);
            return;
        }
        int level = Raise();
        YMManager.Initial().YMDesignEvent("upgrade_weapon_material_" + Formats.Int(weaponId) + "_" + Formats.Int(level));
    }

    /// <summary>The video for a level was watched: the level rises without material.</summary>
    void StrengWeaponView()
    {
        GAManager.Initial().GADesignEvent("all_video");
        int level = Raise();
        YMManager.Initial().YMDesignEvent("upgrade_weapon_video_" + Formats.Int(weaponId) + "_" + Formats.Int(level));
        KvxBehavior.Initial().CompileMsg("upgrade_weapon_video", VideoReport, Formats.Int(weaponId), "", true);
    }

    int Raise()
    {
        // The level is saved first and then read back, so the figures and reports below use the
        // stored value.
        Player.SetWeaponReinforce(weaponId);
        int level = Player.GetWeaponReinforce(weaponId);
        // The card may be gone by the time a video ends. The level is already saved by then, so
        // only the repaint, sound, effect and shared reports are skipped, and the caller still
        // gets the level for its own report.
        if (!Alive(this)) return level;
        Upgrades();
        GAManager.Initial().GADesignEvent("upgrade_weapon_" + Formats.Int(weaponId) + "_" + Formats.Int(level));
        if (strengAudio != null) AudioManager.Initial().PlaySound(strengAudio);
        var effect = GarageCards.Effect(UpgradeEffect, Transform);
        // The effect is a copy placed under the card, so each raise must clear its own after two
        // seconds; a missing template gives null.
        if (effect != null) Destroy(effect, EffectSeconds);
        KvxBehavior.Initial().CompileMsg("upgrade_weapon", Report, Formats.Int(weaponId), Formats.Int(level), true);
        return level;
    }

    void CheckInfo() => GarageCards.CheckInfo(weaponId, infoObj, GarageCards.WeaponInfo);
}
