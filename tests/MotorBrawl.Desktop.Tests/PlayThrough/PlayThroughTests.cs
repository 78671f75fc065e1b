using System.Diagnostics;
using System.Text.Json;
using MotorBrawl.Desktop.Tests.Smoke;
using MotorBrawl.Engine.Desktop;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.PlayThrough;

/// <summary>A fact that reports itself skipped where no virtual display or xdotool is at hand.</summary>
public sealed class PlayThroughFactAttribute : FactAttribute
{
    public PlayThroughFactAttribute()
    {
        if (XSession.Missing is { } why) Skip = why;
    }
}

/// <summary>
/// Sessions played in the real window through the X server, the pointer moved as tools and warps move
/// it. A new player's first: the pointer away from the window as it opens, the start button pressed,
/// the car driven by a drag (out of the window and back) and with a held key, gate 1 won or lost, the
/// result left with a quick click on its button, home again, a name typed and mended with quick taps of
/// Backspace, and the window closed as its close button closes it. A player further on, the window
/// opening under the pointer: the carousel turned by drags, the garage's lists scrolled by the wheel and
/// by a drag to their lowest rows, and what they show mounted. Each step's picture is checked, and so is
/// the save the close left. Every point pressed comes from the child's report of its own layout.
/// </summary>
public sealed class PlayThroughTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(90);
    const string Title = "MotorBrawl";
    // The car must have gone this far (world units) the way it was driven.
    const float DrivenDistance = 0.5f;
    // Where a fight's drag goes down, in window pixels, and how far each of its moves goes.
    const int DragX = 200, DragY = 700, DragStep = 30, DragSteps = 5;
    // Beyond the window's right edge, where a held drag goes on.
    const int OutsideX = XSession.Width + 60;
    // How far the pointer may be from where the game has it (window pixels).
    const float PointerSlack = 1.5f;
    // The name typed in the settings, the keys that mend it (quick taps of Backspace between), and the name they leave.
    const string TypedName = "abc", MendedName = "ad";
    // Set to a folder, the step pictures are kept there (the README's pictures come from this).
    const string KeepVariable = "MOTORBRAWL_PLAY_PICTURES";
    // How long a press of the free coins may take to pay.
    static readonly TimeSpan CoinWait = TimeSpan.FromSeconds(5);
    // A weapon bought with coins.
    const int CoinPurchase = 1;
    // Wheel notches or drags a garage list may take to show its lowest row.
    const int MostScrollMoves = 20;

    readonly string folder = Path.Combine(Path.GetTempPath(), "mb-play-" + Guid.NewGuid().ToString("N"));
    string Data => Path.Combine(folder, "data");

    [PlayThroughFact]
    public void A_new_player_fights_gate_one_comes_home_and_closes_the_window_with_the_progress_saved()
    {
        using var x = XSession.Start();
        // The pointer rests off the window's place on the screen.
        x.MoveOnScreen(1, 1);
        using var child = StartChild(x.Display);
        try
        {
            var home = WaitFor(s => s.Open.Contains("UIHome") && Box(s, PlayThroughProgram.StartButton).Width > 0, "the home screen");
            var window = WaitForWindow(x);
            x.Focus(window);
            WaitFor(s => float.IsNaN(s.PointerX), "the pointer to be away from the window");
            var start = Box(home, PlayThroughProgram.StartButton);
            Assert.True(Shot("home").Share(Inset(start), IsOrange) > 0.5, "the home screen's start button did not draw");
            Assert.Equal(1, home.Gate);

            // F11 without a window manager: full screen is not granted, and the window stays as it was, drawn whole.
            var windowed = x.Geometry(window);
            x.Tool("key", "F11");
            WaitFor(_ => ChildLog().Contains(DesktopGame.FullScreenRefused), "the full-screen request's answer");
            WaitFor(s => s.DrawnWidth == XSession.Width && s.DrawnHeight == XSession.Height, "the window's own frame");
            Assert.Equal(windowed, x.Geometry(window));

            // The pointer comes into the window and the game has it.
            MoveAndSee(x, window, start.X + start.Width / 2, start.Y + start.Height / 2);
            x.Press(window, start.X + start.Width / 2, start.Y + start.Height / 2);
            var fighting = WaitFor(s => s.Fighting && !float.IsNaN(s.PlayerX), "the fight to start");
            var battle = Shot("battle");
            Assert.True(battle.Share(Inset(start), IsOrange) < 0.2, "the home screen still stands over the battle");

            // A drag to the right drives the car on and is let go out of the window; Left held backs the car
            // away, and so does a drag to the left; then Right held drives it into the opponent until the
            // gate is decided.
            var outside = DragOnAndOut(x, window, fighting);
            x.Tool("keydown", "Left");
            try { WaitFor(s => s.Fighting && s.PlayerX < outside.PlayerX - DrivenDistance, "the car to back away on the held key"); }
            finally { x.Tool("keyup", "Left"); }
            DragBack(x, window);
            x.Tool("keydown", "Right");
            try
            {
                var result = WaitFor(s => s.Open.Contains("UIVictory") || s.Open.Contains("UIFail"), "the gate's result");
                bool won = result.Open.Contains("UIVictory");
                output.WriteLine(won ? "gate 1 won" : "gate 1 lost");
                x.Tool("keyup", "Right");
                var button = won ? PlayThroughProgram.VictoryContinue : PlayThroughProgram.FailNext;
                result = WaitFor(s => Box(s, button).Width > 0, "the result's button");
                var resultShot = Shot(won ? "victory" : "fail");
                Assert.True(resultShot.Colours(Inset(Box(result, button))) > 8, "the result's button did not draw");

                // A fragment popup over the result is closed with its OK first.
                var now = WaitFor(_ => true, "a report");
                if (Box(now, PlayThroughProgram.FragmentOk) is { Width: > 0 } ok) x.Press(window, ok.X + ok.Width / 2, ok.Y + ok.Height / 2);
                // The result is left with a quick click, quicker than a frame.
                var b = Box(WaitFor(s => Box(s, button).Width > 0, "the result's button"), button);
                x.Click(window, b.X + b.Width / 2, b.Y + b.Height / 2);

                var back = WaitFor(s => s.Open.Contains("UIHome") && !s.Open.Contains("UIVictory") && !s.Open.Contains("UIFail") && Box(s, PlayThroughProgram.StartButton).Width > 0, "home again");
                Assert.Equal(won ? 2 : 1, back.Gate);
                Assert.True(Shot("home-again").Share(Inset(Box(back, PlayThroughProgram.StartButton)), IsOrange) > 0.5, "the home screen did not draw again");

                // The garage: the rear list's cheapest weapon for coins is bought (the shop's free coins paying
                // where the purse is short) and mounted on the car.
                Open(x, window, PlayThroughProgram.GarageButton, "UIRefit", PlayThroughProgram.GarageClose, "garage");
                var (weapon, price) = CheapestRear(x, window);
                Close(x, window, PlayThroughProgram.GarageClose, "UIRefit");

                // The shop, from the top bar: its coins video drew; its free coins come in a later frame here.
                Open(x, window, PlayThroughProgram.ShopButton, "UIShopping", PlayThroughProgram.ShopCoins, "shop");
                // Every press pays, as often as the purse is still short of the price.
                for (int presses = 0; WaitFor(_ => true, "a report").Money < price; presses++)
                {
                    Assert.True(presses < UIShoppingView.DailyFreeRewards, "the shop's free coins did not pay for the weapon");
                    var coins = Steady("UIShopping", PlayThroughProgram.ShopCoins);
                    var had = WaitFor(_ => true, "a report").Money;
                    x.Press(window, coins.X + coins.Width / 2, coins.Y + coins.Height / 2);
                    WaitFor(s => s.Money > had, "the free coins", CoinWait, orNull: false);
                    // Their notice, once it pops in, stands over the shop until its OK.
                    WaitFor(s => Box(s, PlayThroughProgram.CoinOk).Width > 0, "the coins' notice", CoinWait, orNull: false);
                    var notice = Steady("UIMessageTips", PlayThroughProgram.CoinOk);
                    x.Press(window, notice.X + notice.Width / 2, notice.Y + notice.Height / 2);
                    WaitFor(s => Box(s, PlayThroughProgram.CoinOk).Width == 0, "the coins' notice to close");
                }
                Close(x, window, PlayThroughProgram.ShopClose, "UIShopping");

                Open(x, window, PlayThroughProgram.GarageButton, "UIRefit", PlayThroughProgram.GarageClose, "garage-again");
                CheapestRear(x, window);
                var buy = WaitFor(s => s.Cards.TryGetValue(weapon, out var c) && c.Buy.Width > 0, "the weapon's buy button").Cards[weapon].Buy;
                x.Press(window, buy.X + buy.Width / 2, buy.Y + buy.Height / 2);
                var select = WaitFor(s => s.Cards[weapon].Select.Width > 0, "the weapon's select button").Cards[weapon].Select;
                Assert.True(Shot("garage-bought").Colours(Inset(select)) > 8, "the bought weapon's select button did not draw");
                x.Press(window, select.X + select.Width / 2, select.Y + select.Height / 2);
                WaitFor(s => s.Cards[weapon].Select.Width == 0, "the weapon to be mounted");
                Shot("garage-mounted");
                Close(x, window, PlayThroughProgram.GarageClose, "UIRefit");
                WaitFor(s => Box(s, PlayThroughProgram.StartButton).Width > 0, "home after the garage");

                // The settings: the vibration switch turned off redraws its icon and is kept.
                var shake = Open(x, window, PlayThroughProgram.SettingButton, "UISetting", PlayThroughProgram.SettingShake, "settings");
                var on = Shot("settings-shake-on");
                x.Press(window, shake.X + shake.Width / 2, shake.Y + shake.Height / 2);
                WaitFor(_ => true, "a report");
                Assert.True(Shot("settings-shake-off").Differs(on, Inset(shake)), "the vibration switch did not redraw");
                TypeName(x, window);
                Close(x, window, PlayThroughProgram.SettingClose, "UISetting");

                x.Close(window);
                Assert.True(child.WaitForExit(StepTimeout), "the window did not close");
                Assert.Equal(0, child.ExitCode);
                var saved = SavedPlayer();
                Assert.Equal(won ? 2 : 1, saved.GetProperty("gate").GetProperty("gateNumber").GetInt32());
                Assert.False(saved.GetProperty("isShake").GetBoolean(), "the vibration switch was not saved");
                Assert.Equal(MendedName, saved.GetProperty("name").GetString());
                var car = saved.GetProperty("selectCar").GetInt32();
                Assert.Contains(saved.GetProperty("holdCar").EnumerateArray(), c => c.GetProperty("id").GetInt32() == car
                    && c.GetProperty("weapons").EnumerateArray().Any(w => w.GetProperty("weaponId").GetInt32() == weapon));
            }
            finally { x.Tool("keyup", "Right"); }
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            output.WriteLine("child log:\n" + ChildLog());
        }
    }

    [PlayThroughFact]
    public void A_player_further_on_goes_full_screen_turns_the_carousel_and_mounts_the_lowest_weapons_of_lists_scrolled_by_wheel_and_drag()
    {
        using var x = XSession.Start(windowManager: true);
        // The pointer rests where the window will open.
        x.MoveOnScreen(XSession.ScreenWidth / 2, XSession.ScreenHeight / 2);
        using var child = StartChild(x.Display, PlayThroughProgram.FurtherOn);
        try
        {
            WaitFor(s => s.Open.Contains("UIHome") && Box(s, PlayThroughProgram.GarageButton).Width > 0, "the home screen");
            var window = WaitForWindow(x);
            x.Focus(window);
            // Before any move, the game has the pointer where it rests.
            var (restX, restY) = x.PointerIn(window);
            WaitFor(s => Near(s, restX, restY), "the pointer the window opened under");

            // F11 with a window manager: the window fills the screen, drawn whole, and its buttons answer where
            // they are drawn; F11 again puts it back as it was.
            var windowed = x.Geometry(window);
            x.Tool("key", "F11");
            WaitFor(s => s.DrawnWidth == XSession.ScreenWidth && s.DrawnHeight == XSession.ScreenHeight, "the full-screen frame");
            Assert.Equal((0, 0, XSession.ScreenWidth, XSession.ScreenHeight), x.Geometry(window));
            Open(x, window, PlayThroughProgram.GarageButton, "UIRefit", PlayThroughProgram.GarageClose, "garage-full-screen");
            x.Tool("key", "F11");
            WaitFor(s => s.DrawnWidth == XSession.Width && s.DrawnHeight == XSession.Height, "the windowed frame again");
            Assert.Equal((windowed.Width, windowed.Height), (x.Geometry(window).Width, x.Geometry(window).Height));
            Assert.True(Shot("garage-further-on").Colours(Inset(Steady("UIRefit", PlayThroughProgram.GarageClose))) > 8, "the garage did not draw again");
            var first = WaitFor(s => s.CentredCar != 0, "the carousel's car").CentredCar;
            // A drag to the left brings the next car to the middle; one to the right the one before.
            int next = TurnCarousel(x, window, -1);
            Assert.NotEqual(first, next);
            Assert.Equal(first, TurnCarousel(x, window, +1));

            var front = ScrollToLowest(x, window, PlayThroughProgram.FrontList, byWheel: true);
            Shot("garage-front-lowest");
            Mount(x, window, front);

            var roofTab = Steady("UIRefit", PlayThroughProgram.GarageRoof);
            x.Press(window, roofTab.X + roofTab.Width / 2, roofTab.Y + roofTab.Height / 2);
            var roof = ScrollToLowest(x, window, PlayThroughProgram.RoofList, byWheel: false);
            Shot("garage-roof-lowest");
            Mount(x, window, roof);
            Close(x, window, PlayThroughProgram.GarageClose, "UIRefit");

            x.Close(window);
            Assert.True(child.WaitForExit(StepTimeout), "the window did not close");
            Assert.Equal(0, child.ExitCode);
            var saved = SavedPlayer();
            var car = saved.GetProperty("selectCar").GetInt32();
            var mounted = saved.GetProperty("holdCar").EnumerateArray().Single(c => c.GetProperty("id").GetInt32() == car)
                .GetProperty("weapons").EnumerateArray().Select(w => w.GetProperty("weaponId").GetInt32()).ToList();
            Assert.Contains(front, mounted);
            Assert.Contains(roof, mounted);
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            output.WriteLine("child log:\n" + ChildLog());
        }
    }

    /// <summary>
    /// A drag below the road moved right of where it went down: the car drives on (the road before it
    /// still clear). Moved on out of the window, the press stays held; let go there, it is let go and the
    /// pointer is away. The report after.
    /// </summary>
    PlayState DragOnAndOut(XSession x, string window, PlayState fighting)
    {
        x.Down(window, DragX, DragY);
        try
        {
            WaitFor(s => s.Held, "the drag's press");
            for (int i = 1; i <= DragSteps; i++) MoveAndSee(x, window, DragX + i * DragStep, DragY);
            var on = WaitFor(s => s.Fighting && s.PlayerX > fighting.PlayerX + DrivenDistance, "the car to drive on with the drag to the right");
            output.WriteLine($"dragged right: the car from {fighting.PlayerX:0.00} to {on.PlayerX:0.00}");
            MoveAndSee(x, window, OutsideX, DragY);
            Assert.True(WaitFor(_ => true, "a report").Held, "the press let go out of the window");
        }
        finally { x.Up(); }
        return WaitFor(s => !s.Held && float.IsNaN(s.PointerX), "the release out of the window");
    }

    /// <summary>A drag below the road moved left of where it went down: the car backs away. Let go at the end.</summary>
    void DragBack(XSession x, string window)
    {
        x.Down(window, DragX, DragY);
        try
        {
            var pressed = WaitFor(s => s.Held, "the drag's press");
            for (int i = 1; i <= DragSteps; i++) MoveAndSee(x, window, DragX - i * DragStep, DragY);
            var back = WaitFor(s => s.Fighting && s.PlayerX < pressed.PlayerX - DrivenDistance, "the car to back away with the drag to the left");
            output.WriteLine($"dragged left: the car from {pressed.PlayerX:0.00} to {back.PlayerX:0.00}");
        }
        finally { x.Up(); }
        WaitFor(s => !s.Held, "the drag's release");
    }

    /// <summary>Moves the pointer and waits until the game has it there.</summary>
    void MoveAndSee(XSession x, string window, int px, int py)
    {
        x.MoveTo(window, px, py);
        WaitFor(s => Near(s, px, py), $"the pointer at {px},{py}");
    }

    static bool Near(PlayState s, int px, int py) => MathF.Abs(s.PointerX - px) <= PointerSlack && MathF.Abs(s.PointerY - py) <= PointerSlack;

    /// <summary>Types a name in the settings' field, Backspace tapped quicker than a frame among the letters, and saves it.</summary>
    void TypeName(XSession x, string window)
    {
        var field = Steady("UISetting", PlayThroughProgram.SettingName);
        x.Press(window, field.X + field.Width / 2, field.Y + field.Height / 2);
        // The name standing there goes first.
        x.Tool(["key", "--delay", "1", .. Enumerable.Repeat("BackSpace", NameMasking.MaxLength)]);
        x.Tool("type", TypedName);
        x.Tool("key", "--delay", "1", "BackSpace", "BackSpace");
        x.Tool("type", MendedName[^1..]);
        var save = Steady("UISetting", PlayThroughProgram.SettingSave);
        x.Press(window, save.X + save.Width / 2, save.Y + save.Height / 2);
        WaitFor(_ => true, "a report");
    }

    /// <summary>Drags the carousel by one card's width (<paramref name="way"/> -1 to the left, +1 to the right); the car in the middle once it settles.</summary>
    int TurnCarousel(XSession x, string window, int way)
    {
        var band = Steady("UIRefit", PlayThroughProgram.Carousel);
        int cell = (int)(UIRefitTemplate.CellWidth * XSession.Width / MotorBrawl.Engine.Canvas.ReferenceWidth);
        int from = band.X + band.Width / 2 - way * cell / 2, y = band.Y + band.Height / 2;
        x.Down(window, from, y);
        try
        {
            for (int i = 1; i <= DragSteps; i++) MoveAndSee(x, window, from + way * cell * i / DragSteps, y);
        }
        finally { x.Up(); }
        var last = WaitFor(s => !s.Held, "the carousel's release");
        while (true)
        {
            var now = WaitFor(_ => true, "the carousel to settle");
            if (now.CentredCar == last.CentredCar) return now.CentredCar;
            last = now;
        }
    }

    /// <summary>
    /// Scrolls a garage list until its lowest card stands whole in the list's view, by notches of the
    /// wheel (each moving the list about a row) or by drags up; the lowest card's weapon.
    /// </summary>
    int ScrollToLowest(XSession x, string window, string list, bool byWheel)
    {
        var view = Steady("UIRefit", PlayThroughProgram.GarageLists);
        int cx = view.X + view.Width / 2, cy = view.Y + view.Height / 2, reach = view.Height / 3;
        var cards = Settled(list);
        for (int moves = 0; ; moves++)
        {
            var (lowest, card) = cards.MaxBy(c => c.Value.Box.Y);
            if (card.Box.Y >= view.Y && card.Box.Y + card.Box.Height <= view.Y + view.Height)
            {
                output.WriteLine($"{list}: lowest weapon {lowest} shown after {moves} {(byWheel ? "notches" : "drags")}");
                return lowest;
            }
            Assert.True(moves < MostScrollMoves, $"the {list} list never showed its lowest row");
            var rows = cards.Values.Select(c => c.Box.Y).Order().ToList();
            int row = rows[1] - rows[0];
            if (byWheel)
            {
                MoveAndSee(x, window, cx, cy);
                x.Wheel(down: true);
            }
            else
            {
                x.Down(window, cx, cy + reach);
                try
                {
                    for (int i = 1; i <= DragSteps; i++) MoveAndSee(x, window, cx, cy + reach - 2 * reach * i / DragSteps);
                }
                finally { x.Up(); }
            }
            var before = card.Box.Y;
            cards = Settled(list, moved: c => c[lowest].Box.Y != before);
            int went = before - cards[lowest].Box.Y;
            output.WriteLine($"{list}: moved {went} px (a row is {row})");
            if (byWheel) Assert.InRange(went, 1, row * 3 / 2);
        }
    }

    /// <summary>The cards of a list once two reports in a row agree on them (and, when told, they have moved).</summary>
    Dictionary<int, WeaponCard> Settled(string list, Func<Dictionary<int, WeaponCard>, bool>? moved = null)
    {
        Dictionary<int, WeaponCard> Of(PlayState s) => s.Cards.Where(c => c.Value.List == list).ToDictionary(c => c.Key, c => c.Value);
        var last = Of(WaitFor(s => Of(s).Count > 1 && (moved == null || moved(Of(s))), $"the {list} cards"));
        while (true)
        {
            var now = Of(WaitFor(_ => true, $"the {list} cards to settle"));
            if (now.Count == last.Count && now.All(c => last.TryGetValue(c.Key, out var b) && b == c.Value)) return now;
            last = now;
        }
    }

    /// <summary>Presses a shown card's equip button and waits until the weapon is mounted.</summary>
    void Mount(XSession x, string window, int weapon)
    {
        var select = WaitFor(s => s.Cards.TryGetValue(weapon, out var c) && c.Select.Width > 0, "the weapon's equip button").Cards[weapon].Select;
        x.Press(window, select.X + select.Width / 2, select.Y + select.Height / 2);
        WaitFor(s => s.Cards[weapon].Select.Width == 0, $"weapon {weapon} to be mounted");
    }

    string ChildLog()
    {
        var log = Path.Combine(folder, PlayThroughProgram.LogFile);
        try { return File.Exists(log) ? File.ReadAllText(log) : ""; }
        catch (IOException) { return ""; }
    }

    Process StartChild(string display, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { typeof(PlayThroughProgram).Assembly.Location, PlayThroughProgram.Verb, folder, Data }.Concat(extra)) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["ALSOFT_CONF"] = WriteSilentAudio();
        var child = Process.Start(start)!;
        _ = child.StandardOutput.ReadToEndAsync();
        _ = child.StandardError.ReadToEndAsync();
        return child;
    }

    string WriteSilentAudio()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(path, "[general]\ndrivers=no-such-device\n");
        return path;
    }

    /// <summary>The player record the close saved.</summary>
    JsonElement SavedPlayer()
    {
        var file = Path.Combine(Data, "settings.json");
        Assert.True(File.Exists(file), "the close saved nothing");
        using var settings = JsonDocument.Parse(File.ReadAllText(file));
        var record = settings.RootElement.GetProperty("strings").GetProperty("PlayerData").GetString()!;
        using var player = JsonDocument.Parse(record);
        return player.RootElement.Clone();
    }

    /// <summary>Shows the garage's rear list; its cheapest weapon bought with coins and the price.</summary>
    (int Weapon, int Price) CheapestRear(XSession x, string window)
    {
        Steady("UIRefit", PlayThroughProgram.GarageClose);
        // Its tab button stands only while another list is shown.
        if (Box(WaitFor(_ => true, "a report"), PlayThroughProgram.GarageRear) is { Width: > 0 } rear)
            x.Press(window, rear.X + rear.Width / 2, rear.Y + rear.Height / 2);
        // The lists slide: the rear one has come when its cards stand still inside the window.
        PlayState shown;
        var before = new Dictionary<int, WeaponCard>();
        while (true)
        {
            shown = WaitFor(s => OnScreen(s).Any(), "the rear weapons");
            if (OnScreen(shown).All(c => before.TryGetValue(c.Key, out var b) && b == c.Value)) break;
            before = OnScreen(shown).ToDictionary(c => c.Key, c => c.Value);
        }
        var (id, card) = OnScreen(shown).MinBy(c => c.Value.Price);
        output.WriteLine($"weapon {id} for {card.Price} coins, {shown.Money} held");
        return (id, card.Price);
    }

    static IEnumerable<KeyValuePair<int, WeaponCard>> OnScreen(PlayState s) =>
        s.Cards.Where(c => c.Value.List == PlayThroughProgram.RearList && c.Value.Purchase == CoinPurchase && c.Value.Buy.Width > 0 && c.Value.Buy.X >= 0 && c.Value.Buy.X + c.Value.Buy.Width <= XSession.Width);

    /// <summary>Presses a button and waits until the panel it opens stands still (its pop-in done); the picture shows <paramref name="inside"/> drawn. The box of <paramref name="inside"/>.</summary>
    PixelBox Open(XSession x, string window, string button, string panel, string inside, string picture)
    {
        var b = Box(WaitFor(s => Box(s, button).Width > 0, button), button);
        x.Press(window, b.X + b.Width / 2, b.Y + b.Height / 2);
        var box = Steady(panel, inside);
        Assert.True(Shot(picture).Colours(Inset(box)) > 8, $"{panel} did not draw");
        return box;
    }

    void Close(XSession x, string window, string button, string panel)
    {
        var b = Steady(panel, button);
        x.Press(window, b.X + b.Width / 2, b.Y + b.Height / 2);
        WaitFor(s => !s.Open.Contains(panel), panel + " to close");
    }

    /// <summary>The box of an element of an open panel once two reports in a row agree on it.</summary>
    PixelBox Steady(string panel, string path)
    {
        var last = new PixelBox(0, 0, 0, 0);
        while (true)
        {
            var box = Box(WaitFor(s => s.Open.Contains(panel) && Box(s, path).Width > 0, path), path);
            if (box == last) return box;
            last = box;
        }
    }

    string WaitForWindow(XSession x)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StepTimeout)
        {
            if (x.FindWindow(Title) is { } id) return id;
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException("the window never appeared");
    }

    /// <summary>Waits for a report (newer than any read before) that satisfies <paramref name="done"/>.</summary>
    PlayState WaitFor(Func<PlayState, bool> done, string what) => WaitFor(done, what, StepTimeout, orNull: false)!;

    /// <summary>As above within <paramref name="timeout"/>; null then when <paramref name="orNull"/>.</summary>
    PlayState? WaitFor(Func<PlayState, bool> done, string what, TimeSpan timeout, bool orNull)
    {
        var clock = Stopwatch.StartNew();
        var path = Path.Combine(folder, PlayThroughProgram.StateFile);
        while (clock.Elapsed < timeout)
        {
            if (File.Exists(path))
            {
                PlayState? state = null;
                try { state = JsonSerializer.Deserialize<PlayState>(File.ReadAllText(path), PlayThroughProgram.ReportJson); }
                catch (IOException) { }
                catch (JsonException) { }
                if (state != null && state.Frame > lastFrame && done(state))
                {
                    lastFrame = state.Frame;
                    return state;
                }
            }
            Thread.Sleep(50);
        }
        if (orNull) return null;
        throw new Xunit.Sdk.XunitException($"{what} did not come within {timeout.TotalSeconds} s");
    }

    long lastFrame = -1;

    /// <summary>Asks the child for the next drawn frame and reads it back.</summary>
    Picture Shot(string name)
    {
        var request = Path.Combine(folder, PlayThroughProgram.ShotRequest);
        // Written aside and moved in, so the child never reads a request still empty.
        File.WriteAllText(request + ".tmp", name);
        File.Move(request + ".tmp", request);
        var clock = Stopwatch.StartNew();
        while (File.Exists(request))
        {
            if (clock.Elapsed > StepTimeout) throw new Xunit.Sdk.XunitException($"the picture {name} was not taken");
            Thread.Sleep(50);
        }
        var bytes = File.ReadAllBytes(Path.Combine(folder, name + ".rgba"));
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(Path.Combine(folder, name + ".png"), Path.Combine(keep, name + ".png"), overwrite: true);
        }
        return new Picture(BitConverter.ToInt32(bytes, 0), BitConverter.ToInt32(bytes, 4), bytes[8..]);
    }

    static PixelBox Box(PlayState s, string path) => s.Boxes.TryGetValue(path, out var b) ? b : new PixelBox(0, 0, 0, 0);

    static PixelBox Inset(PixelBox b) => new(b.X + b.Width / 5, b.Y + b.Height / 4, b.Width * 3 / 5, b.Height / 2);

    // The start button's face: a warm orange.
    static bool IsOrange(byte r, byte g, byte b) => r > 200 && g > 80 && g < 200 && b < 110;

    sealed record Picture(int Width, int Height, byte[] Rgba)
    {
        public double Share(PixelBox box, Func<byte, byte, byte, bool> colour)
        {
            long near = 0, all = 0;
            Each(box, (r, g, b) => { all++; if (colour(r, g, b)) near++; });
            return all == 0 ? 0 : near / (double)all;
        }

        /// <summary>How many distinct colours (to 4 bits a channel) the box holds: a drawn button has many, an empty area few.</summary>
        public int Colours(PixelBox box)
        {
            var seen = new HashSet<int>();
            Each(box, (r, g, b) => seen.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4));
            return seen.Count;
        }

        /// <summary>Whether the box differs from the same box of another picture in a tenth of its pixels.</summary>
        public bool Differs(Picture other, PixelBox box)
        {
            long changed = 0, all = 0;
            int x0 = Math.Max(0, box.X), y0 = Math.Max(0, box.Y);
            int x1 = Math.Min(Width, box.X + box.Width), y1 = Math.Min(Height, box.Y + box.Height);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * Width + x) * 4;
                    all++;
                    if (Math.Abs(Rgba[i] - other.Rgba[i]) + Math.Abs(Rgba[i + 1] - other.Rgba[i + 1]) + Math.Abs(Rgba[i + 2] - other.Rgba[i + 2]) > 48) changed++;
                }
            return all > 0 && changed * 10 > all;
        }

        void Each(PixelBox box, Action<byte, byte, byte> visit)
        {
            int x0 = Math.Max(0, box.X), y0 = Math.Max(0, box.Y);
            int x1 = Math.Min(Width, box.X + box.Width), y1 = Math.Min(Height, box.Y + box.Height);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * Width + x) * 4;
                    visit(Rgba[i], Rgba[i + 1], Rgba[i + 2]);
                }
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
