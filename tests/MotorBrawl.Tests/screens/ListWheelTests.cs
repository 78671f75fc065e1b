/*
 * Turns the mouse wheel over each of four lists and checks where the content comes to rest.
 * OpenWith opens a run that shows the list named by the theory's path, and the test then sends one
 * notch down, a long turn down and a long turn up. The three steps share one scroll view, so each
 * expected position is reckoned from the top read before the first notch.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The mouse wheel over the game's lists: a notch moves a list by about one of its rows, and no further than its ends.</summary>
public class ListWheelTests
{
    static readonly string Shop = EventRun.Topbar + "UIShopping(Clone)/" + UIShoppingView.ScrollArea.Path;
    static readonly string Missions = EventRun.Topbar + "UINoobMission(Clone)/" + UINoobMissionView.ScrollList.Path;
    static readonly string Depot = GarageDesk.WeaponDepot.Path;
    static readonly string Garage = GarageRun.Refit + Depot;
    static readonly string ArenaGarage = ArenaLobbySupport.Lobby + UIArenaView.ArenaRefit.Path + "/" + Depot;
    // Notches enough to reach either end of any list.
    const float ToTheEnd = 50f;

    public static TheoryData<string> Lists => [Shop, Missions, Garage, ArenaGarage];

    /// <summary>
    /// The path itself picks how the list is opened. A path added to Lists without a branch here
    /// falls through to the mission panel.
    /// </summary>
    static GameHarness OpenWith(string list)
    {
        GameHarness run;
        if (list == Garage) run = GarageRun.Open();
        else if (list == ArenaGarage)
        {
            run = ScreenRun.Shipped();
            run.FillSlots(10001, 10002);
            run.OpenLobby();
            run.Tap(ArenaLobbySupport.Lobby + UIArenaView.OneCarBtn.Path);
        }
        else
        {
            run = EventRun.Boot();
            run.Open(list == Shop ? UIPanel.UIShopping : UIPanel.UINoobMission);
        }
        run.Host.StepSeconds(1f);
        return run;
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void ANotchDownMovesTheListARowAndItStopsAtItsEnds(string list)
    {
        using var run = OpenWith(list);
        var scroll = run.At<ScrollView>(list);
        var content = scroll.Content!;
        var over = run.Host.ScreenPointOf(list);
        float top = content.AnchoredPosition.Y;
        // Content 900 high in a view 600 high can travel 300; at zero or less there would be no
        // movement to check.
        float travel = content.Size.Y - scroll.Viewport.Size.Y;
        float row = content.SceneObject.GetComponent<LayoutGroup>()!.Pitch;
        Assert.True(travel > 0f, $"{list} fits its view; nothing to scroll");

        run.Host.Scroll(over, -1f);
        // With rows of 120 and 300 to travel, one notch expects top + 120; with only 80 to travel
        // it expects top + 80.
        Assert.Equal(top + MathF.Min(row, travel), content.AnchoredPosition.Y, 2);

        run.Host.Scroll(over, -ToTheEnd);
        Assert.Equal(top + travel, content.AnchoredPosition.Y, 2);
        // The last row stands whole at the bottom of the view.
        var last = RectTransform.Of(content.Transform.GetChild(content.Transform.ChildCount - 1).SceneObject).GetWorldCorners();
        Assert.True(last.BottomLeft.Y >= scroll.Viewport.GetWorldCorners().BottomLeft.Y - 0.001f, $"{list}'s last row is cut");

        run.Host.Scroll(over, ToTheEnd);
        Assert.Equal(top, content.AnchoredPosition.Y, 2);
    }
}
