using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// The statistics, the info popup of the cards' info buttons and the material video of the "+" button.
public sealed partial class GarageDesk
{
    public const string RefitIconFolder = "UI/icon/Refit";
    public const string TomorrowText = "明天再来";
    const int DailyVideos = 5;
    const int MaterialStep = 100;
    static readonly Vector3 vec_Left_Text = new(182f, 164f, 0f);
    static readonly Vector3 vec_Middle_Text = new(-73f, 164f, 0f);
    static readonly Vector3 vec_Right_Text = new(-333f, 164f, 0f);
    static readonly Vector3 vec_Car = new(324f, 369f, 0f);
    static readonly Vector3 vec_Car_Text = new(-75f, 164f, 0f);

    /// <summary>The statistics of the card in the middle of the carousel.</summary>
    public void GetChangePropertyShow()
    {
        if (carousel?.CurCenterItem?.GetComponent<CarCard>() is { } card) CarPropertyShow(card.GetCarId());
    }

    /// <summary>The car's statistics scaled by the player's property levels; a level without a row leaves its label.</summary>
    public void CarPropertyShow(int carId)
    {
        var car = kind.CarRow(carId);
        if (car == null || model == null) return;
        foreach (var p in PlayerDataManager.Initial().GetProperty())
        {
            int percent = model.GetProperty(p.propertyType, p.propertylevel);
            if (percent == -1) continue;
            switch (p.propertyType)
            {
                case 1: GarageCards.Say(lifeValue, Formats.Int(car.life * percent / 100)); break;
                case 2: GarageCards.Say(defenseValue, Formats.Int(car.defense * percent / 100)); break;
                case 3: GarageCards.Say(weightValue, Formats.Int(car.weight * percent / 100)); break;
            }
        }
        GarageCards.Say(speedValue, Formats.Int(car.speed));
    }

    void RefreshStrongFossil() => GarageCards.Say(fossilNumber, PlayerDataManager.Initial().GetMoney(CurrencyType.strongFossil));

    void ShowInfo()
    {
        if (model == null || descript == null) return;
        descript.SceneObject.SetActive(true);
        var info = model.GetIndex();
        if (info.carOrWeapon == GarageCards.WeaponInfo)
        {
            string? text = null;
            if (model.GetWeapon(info.infoID) is { } w) text = w.introduce;
            if (model.GetBuffWeapon(info.infoID) is { } b) text = b.introduce;
            if (text != null) GarageCards.Say(discriptText, text);
            float x = info.pos.X;
            if (x <= 0f) PlaceInfo("tips_weapon_L", info.pos, vec_Left_Text);
            else if (x < 1f) PlaceInfo("tips_weapon_Z", info.pos, vec_Middle_Text);
            else if (x > 1f) PlaceInfo("tips_weapon_R", info.pos, vec_Right_Text);
        }
        else if (info.carOrWeapon == GarageCards.CarInfo)
        {
            if (model.cars.carAll.FindLast(c => c.id == info.infoID) is { } car) GarageCards.Say(discriptText, car.introduce ?? "");
            PaintFrame("tips_weapon_Z");
            if (discriptBg != null) discriptBg.Transform.LocalPosition = vec_Car;
            if (discriptText != null) discriptText.Transform.LocalPosition = vec_Car_Text;
            KeepFrameInside();
        }
    }

    void PlaceInfo(string sprite, Vector3 world, Vector3 textAt)
    {
        PaintFrame(sprite);
        if (discriptBg != null) discriptBg.Transform.Position = world;
        if (discriptText != null) discriptText.Transform.LocalPosition = textAt;
        KeepFrameInside();
    }

    // The bubble turns about its tail's tip, so the tail points at the place the bubble is put.
    void PaintFrame(string sprite)
    {
        GarageCards.Paint(discriptBg, RefitIconFolder, sprite);
        if (discriptBg?.Sprite is { } picture) RectTransform.Of(discriptBg.SceneObject).Pivot = picture.Pivot;
    }

    // A bubble put near the garage's side moves in whole, so none of it is cut off.
    void KeepFrameInside()
    {
        if (discriptBg == null || descript == null) return;
        var frame = RectTransform.Of(discriptBg.SceneObject).GetWorldCorners().Bounds;
        var area = descript.GetWorldCorners().Bounds;
        float shift = frame.Min.X < area.Min.X ? area.Min.X - frame.Min.X
            : frame.Max.X > area.Max.X ? area.Max.X - frame.Max.X : 0f;
        if (shift != 0f) discriptBg.Transform.Position += new Vector3(shift, 0f, 0f);
    }

    /// <summary>The "+" button: a rewarded video for material, five a day counted with the shop's and the top bar's.</summary>
    public void AddStrong()
    {
        var player = PlayerDataManager.Initial();
        if (player.GetRollTimes().rollMat >= DailyVideos)
        {
            player.MessageSendText(TomorrowText);
            MessageManage.Initial().Send(MessageEnum.NormalTipMessage);
            return;
        }
        SDKManager.Initial().ShowRewardAd(RandomGetMat, false);
    }

    /// <summary>The material video was watched: 100 to 500 material, one of today's five.</summary>
    void RandomGetMat()
    {
        if (kind.VideoReports)
        {
            GAManager.Initial().GADesignEvent("equipment_plus_material");
            GAManager.Initial().GADesignEvent("all_video");
            YMManager.Initial().YMDesignEvent("shop_plus_material_video");
        }
        int amount = Rand.Range(1, DailyVideos + 1) * MaterialStep;
        var player = PlayerDataManager.Initial();
        player.AddMoney(amount, CurrencyType.strongFossil);
        player.ChangeMatRollTime();
        UIManager.Initial().UIOpenPanel(UIPanel.UIMessageTips);
        player.MessageSendDataGoldMat(amount, 2);
        MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
    }
}
