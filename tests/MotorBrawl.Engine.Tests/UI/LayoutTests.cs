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
        var list = (VerticalLayout)UIBuild.List(ui.Layer, "List", vertical: true, spacing: 10, size: new Vector2(300, 0));
        list.PaddingTop = 5;
        list.PaddingBottom = 5;
        list.ChildAlignment = Alignment.UpperCenter;
        var a = Item(list.SceneObject, "A", 100, 50);
        Item(list.SceneObject, "Hidden", 100, 500).SceneObject.SetActive(false);
        var b = Item(list.SceneObject, "B", 200, 40);
        ui.Test.Frames(1);

        Assert.Equal(new Vector2(300, 5 + 50 + 10 + 40 + 5), list.RectTransform.Size);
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

        Assert.Equal(new Vector2(300, 80), row.RectTransform.Size);
        Assert.Equal(new Vector2(600, 110), column.RectTransform.Size);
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

        a.Transform.LocalPosition += new Vector3(0, 30, 0);
        ui.Test.Frames(2);
        Assert.Equal(placed + new Vector2(0, 30), a.AnchoredPosition);

        Item(row.SceneObject, "B", 100, 100);
        ui.Test.Frames(1);
        Assert.Equal(new Vector2(200, 100), row.RectTransform.Size);
        Assert.Equal(new Rect(-100, -50, 100, 100), UIAssert.InParent(a));
    }
}
