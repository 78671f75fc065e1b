using System.Text.Json;
using System.Text.Json.Serialization;
using MotorBrawl.Desktop.Tests.Screens;
using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop.Tests.PlayThrough;

/// <summary>
/// The child program of the play-through: the real game in the window on the data folder it is given,
/// as a player starts it, taking input only from the X server. Every few frames it writes a report of
/// what is open and where the buttons a player presses are drawn; when the test leaves a shot request,
/// the next drawn frame is written as a picture. Closing the window saves as the game does. Told
/// <see cref="FurtherOn"/>, the player has every car and weapon of the road revealed and held before the
/// window opens, as one far along it would.
/// </summary>
public static class PlayThroughProgram
{
    public const string Verb = "playthrough";
    public const string FurtherOn = "further-on";
    public const string StateFile = "state.json";
    public const string ShotRequest = "shot.request";
    public const string LogFile = "playthrough.log";
    const int ReportEvery = 5;

    const string Canvas = "UIRoot/UICanvas/";
    public static readonly string StartButton = Canvas + "Permanent/UIHome(Clone)/" + UIHomeView.StartGameButton.Path;
    public static readonly string VictoryContinue = Canvas + "Topbar/UIVictory(Clone)/" + UIVictoryView.ContinueButton.Path;
    public static readonly string FailNext = Canvas + "Topbar/UIFail(Clone)/" + UIFailView.NextBtn.Path;
    public static readonly string FragmentOk = Canvas + "Popup/UIMessageTips(Clone)/" + UIMessageTipsView.FragmentOk.Path;
    public static readonly string CoinOk = Canvas + "Popup/UIMessageTips(Clone)/" + UIMessageTipsView.CoinOrMatOk.Path;
    public const string CombatClock = Canvas + "Normal/UICombat(Clone)";
    const string Display = Canvas + "Permanent/UIDisPlay(Clone)/";
    public static readonly string ShopButton = Display + UIDisPlayView.ShopButton.Path;
    public static readonly string SettingButton = Display + UIDisPlayView.PlusButton.Path;
    public static readonly string ShopClose = Canvas + "Topbar/UIShopping(Clone)/" + UIShoppingView.CloseButton.Path;
    public static readonly string ShopCoins = Canvas + "Topbar/UIShopping(Clone)/" + UIShoppingView.CoinsButton.Path;
    const string Home = Canvas + "Permanent/UIHome(Clone)/";
    public static readonly string GarageButton = Home + UIHomeView.BtnRefit.Path;
    const string Garage = Canvas + "Permanent/UIRefit(Clone)/";
    public static readonly string GarageRear = Garage + GarageDesk.RearDown.Path;
    public static readonly string GarageRoof = Garage + GarageDesk.RoofDown.Path;
    public static readonly string GarageClose = Garage + GarageDesk.BtnClose.Path;
    public static readonly string GarageLists = Garage + GarageDesk.WeaponDepot.Path;
    public static readonly string Carousel = Garage + GarageDesk.CarShowPanel.Path;
    public const string FrontList = "WeaponContentFront";
    public const string RoofList = "WeaponContentRoof";
    public const string RearList = "WeaponContentRear";
    const string Setting = Canvas + "Topbar/UISetting(Clone)/";
    public static readonly string SettingShake = Setting + UISettingView.BtnShake.Path;
    public static readonly string SettingClose = Setting + UISettingView.BtnClose.Path;
    public static readonly string SettingName = Setting + UISettingView.FieldName.Path;
    public static readonly string SettingSave = Setting + UISettingView.BtnSave.Path;

    /// <summary>How the report is written and read: an unknown position is NaN.</summary>
    public static readonly JsonSerializerOptions ReportJson = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static readonly string[] Panels = ["UIHome", "UICombat", "UIVictory", "UIFail", "UIMessageTips", "UIGuide", "UIShopping", "UISetting", "UIRefit"];
    static readonly string[] Buttons = [StartButton, VictoryContinue, FailNext, FragmentOk, CoinOk, ShopButton, SettingButton, ShopClose, ShopCoins, SettingShake, SettingClose, SettingName, SettingSave,
        GarageButton, GarageRear, GarageRoof, GarageClose, GarageLists, Carousel];

    public static readonly ChildEntry.Child Child = new(Verb, $"REPORT-FOLDER DATA-FOLDER [{FurtherOn}]",
        args => args.Length == 3 || (args.Length == 4 && args[3] == FurtherOn), args => Run(args[1], args[2], furtherOn: args.Length == 4));

    static int Run(string folder, string data, bool furtherOn)
    {
        Directory.CreateDirectory(data);
        // A real host, saving in the data folder as the game does.
        using var window = new ChildWindow(folder, ChildWindow.Options(), LogFile, options =>
        {
            options.Settings = new FileSettingsStore(Path.Combine(data, DataFolder.SettingsFileName), options.Log!);
            return new Host(options);
        });
        var (host, game) = window;
        GameBoot.BuildScene(host);
        if (furtherOn) HoldEverything(host);
        game.FrameDrawn += g =>
        {
            var request = Path.Combine(folder, ShotRequest);
            if (File.Exists(request) && File.ReadAllText(request).Trim() is { Length: > 0 } name)
            {
                var picture = g.CaptureScreen();
                PngFile.Write(Path.Combine(folder, name + ".png"), picture.Width, picture.Height, picture.Rgba);
                File.WriteAllBytes(Path.Combine(folder, name + ".rgba"),
                    [.. BitConverter.GetBytes(picture.Width), .. BitConverter.GetBytes(picture.Height), .. picture.Rgba]);
                File.Delete(request);
            }
            if (g.FramesDrawn % ReportEvery == 0) WriteState(host, folder, g.FramesDrawn, g.DrawnSize);
        };
        game.Run();
        host.Shutdown();
        return 0;
    }

    /// <summary>Every car and weapon of the reveal table revealed and held.</summary>
    static void HoldEverything(Host host)
    {
        host.MakeCurrent();
        var player = PlayerDataManager.Initial();
        foreach (var car in player.GetShow().carShow)
        {
            car.reveal = true;
            player.AddCar(car.id);
        }
        foreach (var weapon in player.GetShow().weaponShow)
        {
            weapon.reveal = true;
            player.AddWeapon(weapon.id, weapon.weaponType);
        }
    }

    static void WriteState(Host host, string folder, long frame, (int Width, int Height) drawn)
    {
        host.MakeCurrent();
        var input = host.Scene.System<InputSystem>();
        var pointer = input.PointerPresent ? input.Screen.ScreenToWindow(input.PointerPosition) : new System.Numerics.Vector2(float.NaN);
        var open = Panels.Where(p => Objects.FindByName(p + "(Clone)") is { ActiveInHierarchy: true }).ToList();
        var boxes = Buttons.ToDictionary(b => b, b => PanelShotProgram.BoxOf(host, b));
        var player = CombatManager.Initial().GetPlayer();
        var combat = CombatManager.Initial().combat;
        var data = PlayerDataManager.Initial();
        var state = new PlayState(frame, open, boxes, data.GetNumber(),
            Objects.Alive(player) ? player!.Transform.Position.X : float.NaN, combat is { isGame: true },
            data.GetRealMoney(CurrencyType.Money), Cards(host), pointer.X, pointer.Y, input.PointerHeld, CentredCar(),
            drawn.Width, drawn.Height);
        var temp = Path.Combine(folder, StateFile + ".tmp");
        File.WriteAllText(temp, JsonSerializer.Serialize(state, ReportJson));
        File.Move(temp, Path.Combine(folder, StateFile), overwrite: true);
    }

    /// <summary>The garage's weapon cards by weapon id: how each is had, its price and its buy and select buttons.</summary>
    static Dictionary<int, WeaponCard> Cards(Host host)
    {
        var cards = new Dictionary<int, WeaponCard>();
        var garage = Objects.FindByName("UIRefit(Clone)");
        var model = ModelManager.Initial().GetT<UIRefitModel>();
        if (garage is not { ActiveInHierarchy: true } || model == null) return cards;
        foreach (var item in garage.GetComponentsInChildren<WeaponItem>())
        {
            if (model.GetBuyWeapon(item.WeaponId) is not { } buy) continue;
            cards[item.WeaponId] = new WeaponCard(item.Transform.Parent?.SceneObject.Name ?? "", buy.purchase, buy.price, PanelShotProgram.BoxOf(host, item.SceneObject),
                PanelShotProgram.BoxOf(host, item.Transform.Find(WeaponItem.BtnBuy.Path)?.SceneObject),
                PanelShotProgram.BoxOf(host, item.Transform.Find(WeaponItem.BtnSelect.Path)?.SceneObject));
        }
        return cards;
    }

    /// <summary>The car in the middle of the garage's carousel; 0 with the garage closed.</summary>
    static int CentredCar() =>
        Objects.FindByName("UIRefit(Clone)") is { ActiveInHierarchy: true } garage
            && garage.GetComponentInChildren<CarouselView>()?.CurCenterItem?.GetComponent<CarItem>() is { } car ? car.GetCarId() : 0;
}

/// <summary>A garage weapon card: the list it stands in, how the weapon is had (1: coins), its price, and its own, its buy and its select buttons' boxes.</summary>
public sealed record WeaponCard(string List, int Purchase, int Price, PixelBox Box, PixelBox Buy, PixelBox Select);

/// <summary>
/// What the play-through child reports: the frame, the panels open, the buttons' boxes in window pixels, the gate, the player car's x,
/// whether a fight runs, the coins, the garage's weapon cards, the pointer as the game has it (window pixels; NaN when away) and
/// whether it is held, the carousel's middle car, and the size of the frame drawn.
/// </summary>
public sealed record PlayState(long Frame, List<string> Open, Dictionary<string, PixelBox> Boxes, int Gate, float PlayerX, bool Fighting,
    int Money, Dictionary<int, WeaponCard> Cards, float PointerX, float PointerY, bool Held, int CentredCar,
    int DrawnWidth, int DrawnHeight);
