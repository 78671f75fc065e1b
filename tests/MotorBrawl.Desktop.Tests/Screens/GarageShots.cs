using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>The garage's pictures: each tab, a held and a locked car centred, strengthen mode, and the guide over the garage.</summary>
public static class GarageShots
{
    public const string Refit = PanelShots.Canvas + "Permanent/UIRefit(Clone)/";
    const float Glide = 0.6f;

    public static readonly IReadOnlyList<PanelShot> All =
    [
        new("garage-front", OpenGarage, 1f, Refit + GarageDesk.CarShowPanel.Path, Refit + GarageDesk.LifeValue.Path, Refit + GarageDesk.WeaponContentFront.Path),
        new("garage-roof", h => Press(Refit + GarageDesk.RoofDown.Path), Glide, Refit + GarageDesk.WeaponContentRoof.Path),
        new("garage-rear", h => Press(Refit + GarageDesk.RearDown.Path), Glide, Refit + GarageDesk.WeaponContentRear.Path),
        new("garage-strengthen", h => Press(Refit + GarageDesk.BtnStrengthen.Path), Glide, Refit + GarageDesk.StrengthenContent.Path),
        new("garage-locked-car", h => Press(Refit + GarageDesk.ArrowRight.Path), Glide, Refit + GarageDesk.CarShowPanel.Path),
        new("garage-closed", h => Press(Refit + GarageDesk.BtnClose.Path), 1f, PanelShots.Home + UIHomeView.StartGameButton.Path),
        new("garage-guide", OpenGuide, 1.5f, PanelShots.Canvas + "Guide/UIGuide(Clone)/Mask/Hand", Refit + GarageDesk.RoofDown.Path),
        new("garage-left", LeaveGarage, 1f, PanelShots.Home + UIHomeView.StartGameButton.Path),
    ];

    /// <summary>The guide and the garage are put away, so the pictures after these find the home screen as they left it.</summary>
    static void LeaveGarage(Host host)
    {
        UIManager.Initial().UIClosePanel(UIPanel.UIGuide);
        Press(Refit + GarageDesk.BtnClose.Path);
    }

    /// <summary>A player well on the road: a few weapons held, material to spend, the garage opened from the home screen.</summary>
    static void OpenGarage(Host host)
    {
        var player = PlayerDataManager.Initial();
        player.AddMoney(2000, CurrencyType.strongFossil);
        player.AddWeapon(50002, 0);
        player.AddWeapon(70001, 2);
        player.SetWeaponShow(60001);
        MessageManage.Initial().Send(MessageEnum.StrongChange);
        Press(PanelShots.Home + UIHomeView.BtnRefit.Path);
    }

    /// <summary>The first run of the guide: its first target is the home screen's garage button; pressed, the guide moves on into the garage.</summary>
    static void OpenGuide(Host host)
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UIGuide);
        var mask = Objects.FindByPath(PanelShots.Canvas + "Guide/UIGuide(Clone)/Mask")?.GetComponent<GuideMask>()
            ?? throw new InvalidOperationException("the guide did not open");
        mask.Invoke(() => Press(PanelShots.Home + UIHomeView.BtnRefit.Path), 0.2f);
    }

    static void Press(string path)
    {
        var button = Objects.FindByPath(path)?.GetComponent<Button>();
        if (button == null) throw new InvalidOperationException($"no button at {path}");
        button.OnClick.Invoke(button);
    }
}
