using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>The pictures of the arena lobby, after the match pictures: the countdown window, the lobby the lost match goes back to, a refused Begin, its garage in both modes, the roulette, and the match it starts.</summary>
public static class LobbyShots
{
    public const string Lobby = PanelShots.Canvas + "Normal/UIArena(Clone)/";
    public const string CountDown = PanelShots.Canvas + "Popup/UIArenaCountDown(Clone)/";
    static readonly string Garage = Lobby + UIArenaView.ArenaRefit.Path + "/";

    public static readonly IReadOnlyList<PanelShot> All =
    [
        new("arena-countdown", h => UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCountDown), 1f,
            CountDown + UIArenaCountDownView.CoolDown.Path, CountDown + UIArenaCountDownView.CloseBtn.Path),
        new("arena-lobby", OpenLobby, 1.5f,
            Lobby + UIArenaView.BeginBtn.Path, Lobby + UIArenaView.OneCarBtn.Path, Lobby + UIArenaView.TwoHint.Path,
            Lobby + UIArenaView.HPValue.Path, Lobby + UIArenaView.DanImage.Path, Lobby + UIArenaView.CloseBtn.Path),
        new("arena-tip", h => Lobby_().BeginArena(), 0.5f, Lobby + UIArenaView.TipsText.Path),
        new("arena-garage", h => Press(Lobby + UIArenaView.TwoCarBtn.Path), 1f, Garage + GarageDesk.CarShowPanel.Path, Garage + GarageDesk.BtnClose.Path),
        new("arena-garage-picked", PickCar, 1f, Garage + GarageDesk.CarShowPanel.Path),
        new("arena-garage-armed", ArmCar, 1f, Garage + GarageDesk.WeaponContentFront.Path),
        new("arena-garage-strengthen", h => Press(Garage + GarageDesk.BtnStrengthen.Path), 1f,
            Garage + GarageDesk.StrengthenContent.Path, Garage + GarageDesk.BtnRefit.Path),
        new("arena-roulette", StartRoulette, 1f, Lobby + UIArenaView.CancelBtn.Path, Lobby + "BG/RivalDetailsPanel/RivalDetails/Mask"),
        new("arena-match", h => { }, 14f, PanelShots.Canvas + "Normal/UIArenaCombat(Clone)/" + UIArenaCombatView.CountDown.Path),
    ];

    static UIArenaView Lobby_() => Objects.FindByPath(Lobby.TrimEnd('/'))!.GetComponent<UIArenaView>()!;

    static void OpenLobby(Host host)
    {
        UIManager.Initial().UIClosePanel(UIPanel.UIArenaCountDown);
        var arena = ArenaDate.Initial();
        arena.SelectAddCar(1);
        arena.AddCar(10001);
        arena.AddWeapon(50001, MountType.Front);
        arena.AddWeapon(60001, MountType.Roof);
        arena.SelectAddCar(2);
        arena.AddCar(0);
        arena.SetStar(3);
        PlayerDataManager.Initial().AddCar(10003);
        // The lost match of the pictures before goes back to the lobby, which takes its star.
        var next = Objects.FindByPath(ArenaShots.Fail + UIArenaFailView.NextBtn.Path)?.GetComponent<Button>();
        next?.OnClick.Invoke(next);
        // Then the way a player comes in: the home screen's arena button.
        PlayerDataManager.Initial().GetGate().stage = UIHomeView.ArenaStage;
        UIManager.Initial().UIOpenPanel(UIPanel.UIHome);
        MessageManage.Initial().Send(MessageEnum.ShowArena);
    }

    // The player puts the green car into the second slot.
    static void PickCar(Host host)
    {
        var card = Objects.FindByPath(Garage + GarageDesk.CarShowPanel.Path)!.GetComponentsInChildren<ArenaCarItem>().First(c => c.CarId == 10003);
        card.SelectCar();
    }

    // The green car takes the front weapon the first slot does not carry.
    static void ArmCar(Host host)
    {
        var card = Objects.FindByPath(Garage + GarageDesk.WeaponContentFront.Path)!.GetComponentsInChildren<WeaponItem>().First(w => w.WeaponId == 50002);
        // The rows share their names, so the button is taken from the row itself.
        var button = card.Transform.Find(WeaponItem.BtnSelect.Path)!.SceneObject.GetComponent<Button>()!;
        button.OnClick.Invoke(button);
    }

    static void StartRoulette(Host host)
    {
        Press(Garage + GarageDesk.BtnClose.Path);
        ArenaDate.Initial().AddWeapon(ArenaDate.Initial().GetTwoCar(), 50002, MountType.Front);
        Lobby_().CarShow();
        Lobby_().BeginArena();
    }

    static void Press(string path)
    {
        var button = Objects.FindByPath(path)?.GetComponent<Button>();
        button?.OnClick.Invoke(button);
    }
}
