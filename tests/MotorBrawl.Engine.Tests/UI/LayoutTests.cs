/*
 * Checks that rows and columns size themselves, place their children and notice changes at the
 * right time. Lists are built with UIBuild, a frame is stepped to let the layout run, and
 * rectangles are compared in the parent's space, where y grows upwards from the middle. Layout
 * runs only when something it depends on has changed, and then before the frame's game code.
 * LayoutWatch proves that timing by recording, from its frame hook, where the children stand.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class LayoutTests
{
    static RectTransform Item(SceneObject parent, string name, float w, float h) =>
        UIBuild.Element(parent, name, new Vector2(w, h));

    [Fact]
    public void AColumnStacksActiveChildrenFromTheTopAndFitsItsHeight()
    {
        using var ui = new UIFixture();
        // The height of 0 is only a start: the column fits its length to its children, while the
        // width of 300 stays.
        var list = (VerticalLayout)UIBuild.List(ui.Layer, "List", vertical: true, spacing: 10, size: new Vector2(300, 0));
        list.PaddingTop = 5;
        list.PaddingBottom = 5;
        list.ChildAlignment = Alignment.UpperCenter;
        var a = Item(list.SceneObject, "A", 100, 50);
        // Counted by mistake, this child would add 500 and a further gap of 10, making the height
        // 620 and not 110.
        Item(list.SceneObject, "Hidden", 100, 500).SceneObject.SetActive(false);
        var b = Item(list.SceneObject, "B", 200, 40);
        ui.Test.Frames(1);

        Assert.Equal(new Vector2(300, 5 + 50 + 10 + 40 + 5), list.RectTransform.Size);
        // The column is 110 high, so its top is at 55. Less padding 5 and height 50, A's lower
        // edge is at 0; a gap of 10 and B's height of 40 then put B's at -50.
        Assert.Equal(new Rect(-50, 55 - 5 - 50, 100, 50), UIAssert.InParent(a));
        Assert.Equal(new Rect(-100, 55 - 5 - 50 - 10 - 40, 200, 40), UIAssert.InParent(b));
    }

    [Fact]
    public void ALayoutDestroyedWithItsPanelIsForgottenWithoutAnError()
    {
        using var ui = new UIFixture();
        var panel = UIBuild.Element(ui.Layer, "Panel", new Vector2(400, 400)).SceneObject;
        var list = UIBuild.List(panel, "Bar", vertical: false, spacing: 4, size: new Vector2(300, 60));
        Item(list.SceneObject, "Icon", 60, 60);
        ui.Test.Frames(1);
        Objects.Destroy(panel);
        // Several frames pass so that a layout still remembered after its panel is gone would be
        // reached and leave an error in the log.
        ui.Test.Frames(3);
        Assert.Empty(ui.Test.Log.Errors);
    }

    [Fact]
    public void AFittedRowInsideAColumnIsSizedBeforeTheColumnPlacesIt()
    {
        using var ui = new UIFixture();
        var column = UIBuild.List(ui.Layer, "Column", vertical: true, spacing: 0, size: new Vector2(600, 0));
        var row = UIBuild.List(column.SceneObject, "Row", vertical: false, spacing: 20, size: new Vector2(0, 80));
        Item(row.SceneObject, "Icon", 80, 80);
        Item(row.SceneObject, "Name", 200, 60);
        Item(column.SceneObject, "Footer", 100, 30);
        ui.Test.Frames(1);

        // The row's width is 80 + 20 + 200 = 300 and the column's height 80 + 30 = 110.
        Assert.Equal(new Vector2(300, 80), row.RectTransform.Size);
        Assert.Equal(new Vector2(600, 110), column.RectTransform.Size);
        // The row starts at the column's left edge, -300, and sits above the footer at -55 + 30 =
        // -25. Its position depends on its own width, so the row must be measured first.
        Assert.Equal(new Rect(-300, -55 + 30, 300, 80), UIAssert.InParent(row.RectTransform));
    }

    [Fact]
    public void AChildMovedByCodeStaysUntilTheLayoutChanges()
    {
        using var ui = new UIFixture();
        var row = UIBuild.List(ui.Layer, "Row", vertical: false, spacing: 0, size: new Vector2(0, 100));
        var a = Item(row.SceneObject, "A", 100, 100);
        ui.Test.Frames(1);
        var placed = a.AnchoredPosition;

        // Moving a child is not a change the layout reacts to, so the offset survives the next two
        // frames.
        a.Transform.LocalPosition += new Vector3(0, 30, 0);
        ui.Test.Frames(2);
        Assert.Equal(placed + new Vector2(0, 30), a.AnchoredPosition);

        // A new child does make the row lay itself out again: it grows to 200 wide, and A goes
        // back to its slot, losing the offset.
        Item(row.SceneObject, "B", 100, 100);
        ui.Test.Frames(1);
        Assert.Equal(new Vector2(200, 100), row.RectTransform.Size);
        Assert.Equal(new Rect(-100, -50, 100, 100), UIAssert.InParent(a));
    }

    /// <summary>Notes, during each frame's game code, where a row's children stand.</summary>
    sealed class LayoutWatch : Component
    {
        /// <summary>
        /// Has to be set before the first frame, since the frame hook uses it without a null check.
        /// </summary>
        public LayoutGroup? Row;
        public string Seen = "";

        protected internal override void OnFrame() => Seen = Where(Row!);

        /// <summary>
        /// Turns sizes and positions into text, so that two states can be compared as a whole.
        /// Children without a rectangle are left out, which the case that destroys B's rectangle
        /// needs.
        /// </summary>
        public static string Where(LayoutGroup row)
        {
            var text = $"row {row.RectTransform.Size}";
            for (int i = 0; i < row.Transform.ChildCount; i++)
            {
                var child = row.Transform.GetChild(i).SceneObject;
                var rect = child.GetComponent<RectTransform>();
                if (rect != null) text += $" | {child.Name} {UIAssert.InParent(rect)}";
            }
            return text;
        }
    }

    /// <summary>
    /// Each key becomes one test case, so a new entry in the table below is picked up by itself.
    /// The list is built when read, by which time the static table is filled.
    /// </summary>
    public static TheoryData<string> ChangesBetweenFrames => new(LayoutChanges.Keys);

    /// <summary>
    /// Each entry makes a single change, given the row and its child B. The change must alter the
    /// row's described state, or the test rejects the case.
    /// </summary>
    static readonly Dictionary<string, Action<LayoutGroup, RectTransform>> LayoutChanges = new()
    {
        ["spacing"] = (row, _) => row.Spacing = 30,
        ["padding"] = (row, _) => row.PaddingLeft = 15,
        ["alignment"] = (row, _) => row.ChildAlignment = Alignment.LowerRight,
        ["fit switched on"] = (row, _) => row.SceneObject.GetComponent<ContentFit>()!.FitHeight = true,
        ["fit switched off"] = (row, _) => row.SceneObject.GetComponent<ContentFit>()!.Enabled = false,
        ["fit destroyed"] = (row, _) => Objects.Destroy(row.SceneObject.GetComponent<ContentFit>()),
        // On a row without one (the setup takes the first away): a fit switched on by nothing but its arrival.
        ["fit added"] = (row, _) => row.SceneObject.AddComponent<ContentFit>(),
        ["row resized"] = (row, _) => row.RectTransform.SizeDelta = new Vector2(500, 200),
        ["row pivot"] = (row, _) => row.RectTransform.Pivot = Vector2.Zero,
        ["child resized"] = (_, b) => b.SizeDelta = new Vector2(150, 30),
        ["child pivot"] = (_, b) => b.Pivot = Vector2.One,
        ["child anchors"] = (_, b) => b.AnchorTo(Alignment.LowerLeft),
        ["child hidden"] = (_, b) => b.SceneObject.SetActive(false),
        ["child reordered"] = (_, b) => b.Transform.SetAsFirstSibling(),
        ["child destroyed"] = (_, b) => Objects.Destroy(b.SceneObject),
        ["child's rectangle destroyed"] = (_, b) => Objects.Destroy(b),
        ["child added"] = (row, _) => Item(row.SceneObject, "D", 50, 50),
        ["child moved in"] = (row, b) => Item(b.Transform.Parent!.Parent!.SceneObject, "E", 70, 20).Transform.SetParent(row.Transform, false),
        ["child moved out"] = (row, b) => b.Transform.SetParent(row.Transform.Parent, false),
    };

    /// <summary>
    /// Whatever changes between two frames is laid out before the next frame's pointer events and game
    /// code, not only before its drawing: a child moved by code snaps back into its place at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesBetweenFrames))]
    public void AChangeMadeBetweenFramesIsLaidOutBeforeTheNextFramesGameCode(string change)
    {
        using var ui = new UIFixture();
        var row = UIBuild.List(ui.Layer, "Row", vertical: false, spacing: 10, size: new Vector2(0, 120));
        row.ChildAlignment = Alignment.MiddleCenter;
        var a = Item(row.SceneObject, "A", 100, 40);
        var b = Item(row.SceneObject, "B", 60, 80);
        Item(row.SceneObject, "C", 80, 100);
        var watch = new SceneObject("Watch").AddComponent<LayoutWatch>();
        watch.Row = row;
        if (change == "fit added") Objects.Destroy(row.SceneObject.GetComponent<ContentFit>());
        ui.Test.Frames(2);
        // A is pushed out of its slot and, with no layout change, stays there. Any later layout
        // puts it back, so even a change with little effect of its own leaves a visible
        // difference.
        a.Transform.LocalPosition += new Vector3(0, 30, 0);
        ui.Test.Frames(2);
        // Taken after the frames have settled, this state still holds A's offset.
        var before = LayoutWatch.Where(row);

        LayoutChanges[change](row, b);
        ui.Test.Frames(1);
        // Laid out anew by hand, the row stands where the frame's game code already saw it.
        row.Rebuild();
        var laidOut = LayoutWatch.Where(row);
        // Guards the next check: if the change had no effect on the layout, equal texts would
        // prove nothing.
        Assert.NotEqual(before, laidOut);
        // The watcher wrote its text during the frame, so a match means that the layout was done
        // before game code ran and not just before drawing.
        Assert.Equal(laidOut, watch.Seen);
        Assert.Empty(ui.Test.Log.Errors);
    }

    [Fact]
    public void ARowChangedWhileItsPlainParentWasHiddenIsLaidOutAsItComesBack()
    {
        using var ui = new UIFixture();
        // A plain object with no list of its own, so the row is hidden through a parent that takes
        // no part in layout.
        var plain = ui.Layer.AddChild("Plain");
        var row = UIBuild.List(plain, "Row", vertical: false, spacing: 10, size: new Vector2(0, 120));
        var a = Item(row.SceneObject, "A", 100, 40);
        // The watcher stands outside the hidden branch, so its frame hook keeps running while the
        // row is away.
        var watch = new SceneObject("Watch").AddComponent<LayoutWatch>();
        watch.Row = row;
        ui.Test.Frames(2);
        plain.SetActive(false);
        ui.Test.Frames(1);
        // The width goes from 100 to 300 while the row is inactive, so the change has to be
        // remembered or found again when the parent returns.
        a.SizeDelta = new Vector2(300, 40);
        ui.Test.Frames(1);

        plain.SetActive(true);
        ui.Test.Frames(1);
        Assert.Equal(new Vector2(300, 120), row.RectTransform.Size);
        // The row must already have its new width when game code runs in the very frame it comes
        // back.
        Assert.Equal(LayoutWatch.Where(row), watch.Seen);
    }
}
