/*
 * Checks the carousel's arithmetic and its choice of centre card through direct calls on the view,
 * without pointer input. Build makes a row and steps one frame so that the view lays itself out;
 * the tests then drag, select or press arrows. The rule behind the numbers is that a card is
 * centred when the scroll value plus its offset is 0.5. Glides need about 0.3 seconds of stepped
 * time before positions can be read.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class CarouselTests
{
    /// <summary>A carousel of n bare cards under the canvas, before its first tick.</summary>
    static CarouselView Build(GameHarness run, int n, int request = -1)
    {
        run.Host.MakeCurrent();
        var layer = Objects.FindByPath(SceneBoot.Canvas + "/Normal")!;
        var panel = UIBuild.Element(layer, "Carousel", new Vector2(1000, 400)).SceneObject;
        var view = panel.AddComponent<CarouselView>();
        view.positionCurve = KeyCurve.Linear((0f, 0f), (1f, 1f));
        // Scroll plus offset can leave the range 0 to 1: with four cards at scroll 1.0, card 3
        // gives 1.25. Looping reads that as 0.25, which keeps the row endless.
        view.positionCurve.PreWrap = view.positionCurve.PostWrap = CurveWrap.Loop;
        view.cellWidth = 500f;
        // No start card of its own: the middle one starts centred.
        view.startCenterIndex = -1;
        for (int i = 0; i < n; i++)
        {
            var card = UIBuild.Image(panel, "Card" + i, new Vector2(300, 300)).SceneObject;
            view.cards.Add(card.AddComponent<CarouselCard>());
        }
        // The request must come before the first frame, since it is meant to replace the default
        // centre card and not to start a glide.
        if (request >= 0) view.SetHorizontalTargetItemIndex(request, true);
        run.Host.StepFrame();
        return view;
    }

    /// <summary>
    /// An offset is the card's distance from index n/2 (whole division) times the factor: card 0 of
    /// four gives (0 - 2) * 0.25 = -0.5. For seven cards the factor is rounded to 0.1429 before it
    /// is multiplied; an exact 3/7 would miss 0.4287 by more than the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, new[] { 0f })]
    [InlineData(4, 0.25f, new[] { -0.5f, -0.25f, 0f, 0.25f })]
    [InlineData(5, 0.2f, new[] { -0.4f, -0.2f, 0f, 0.2f, 0.4f })]
    [InlineData(7, 0.1429f, new[] { -0.4287f, -0.2858f, -0.1429f, 0f, 0.1429f, 0.2858f, 0.4287f })]
    public void OffsetsSpreadTheCardsAroundTheMiddleOne(int n, float dFactor, float[] offsets)
    {
        using var run = new GameHarness();
        run.BootScene();
        var view = Build(run, n);
        Assert.Equal(dFactor, view.DFactor, 4);
        Assert.Equal(offsets, view.cards.Select(c => c.CenterOffSet).ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        // The middle card is centred by default, standing at x = 0.
        var centred = view.CurCenterItem!;
        Assert.Equal(0.5f, view.ScrollValue + centred.CenterOffSet, 4);
        Assert.Equal(0f, centred.Transform.LocalPosition.X, 2);
    }

    /// <summary>
    /// Four cards rest at scroll 1.0, 0.75, 0.5 and 0.25, which is 0.5 minus each offset. 0.625
    /// lies midway between cards 1 and 2 and goes to card 1, and 0.1 goes to card 3 at 0.25. With
    /// five cards, -0.3 is one whole turn below card 1's 0.7, so the target stays at -0.3 and the
    /// row does not spin back.
    /// </summary>
    [Theory]
    [InlineData(4, 0.625f, 1, 0.75f)]
    [InlineData(4, 0.95f, 0, 1.0f)]
    [InlineData(4, 0.1f, 3, 0.25f)]
    [InlineData(5, -0.3f, 1, -0.3f)]
    public void ADragEndSnapsToTheNearestCardAndSaysSo(int n, float v, int card, float target)
    {
        using var run = new GameHarness();
        run.BootScene();
        var view = Build(run, n);
        var told = run.Count(MessageEnum.RefreshProperty);
        view.factor = 1f;
        // With a factor of 1 the scroll moves by pixels times reference units per pixel, so
        // dividing by that ratio lands exactly on v.
        view.DragMove(new Vector2((v - view.ScrollValue) / ReferencePerPixel(view), 0f));
        Assert.Equal(v, view.ScrollValue, 4);
        view.DragEnd();
        Assert.Equal(1, told());
        Assert.Same(view.cards[card], view.CurCenterItem);
        // Centre card and scroll value are already final when DragEnd returns; only the view's
        // readiness for another change needs the time stepped below.
        Assert.Equal(target, view.ScrollValue, 4);
        run.Host.StepSeconds(0.3f);
        Assert.True(view.CanChangeItem);
    }

    static float ReferencePerPixel(CarouselView view) => Canvas.Of(view.SceneObject)!.ReferencePerScreenPixel;

    /// <summary>
    /// A lone card has offset 0, so 0.5 is its only rest. The message is sent even though the
    /// centre card stays the same.
    /// </summary>
    [Fact]
    public void OneCardSnapsBackAndStillTells()
    {
        using var run = new GameHarness();
        run.BootScene();
        var view = Build(run, 1);
        var told = run.Count(MessageEnum.RefreshProperty);
        view.DragMove(new Vector2(40f, 0f));
        view.DragEnd();
        Assert.Equal(1, told());
        Assert.Equal(0.5f, view.ScrollValue, 4);
    }

    [Fact]
    public void ATapGlidesAndTellsOnceAndTapsDuringAGlideAreIgnored()
    {
        using var run = new GameHarness();
        run.BootScene();
        var view = Build(run, 5);
        var told = run.Count(MessageEnum.RefreshProperty);
        Assert.Equal(0.5f, view.ScrollValue, 4);
        view.SelectCard(view.cards[4], true);
        // Card 4 has offset 0.4, so the scroll goes to 0.5 - 0.4 = 0.1 at once, while the card
        // itself takes time to arrive.
        Assert.Equal(0.1f, view.ScrollValue, 4);
        view.SelectCard(view.cards[0], true);
        Assert.Same(view.cards[4], view.CurCenterItem);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(0f, view.cards[4].Transform.LocalPosition.X, 2);
        Assert.Equal(1, told());
        // The centred card, or an index out of range, does nothing.
        view.SelectCard(view.cards[4], true);
        view.SetHorizontalTargetItemIndex(-1, true);
        view.SetHorizontalTargetItemIndex(5, true);
        // Being ready for a change right away, with no time stepped, shows that none of the three
        // calls began a glide.
        Assert.True(view.CanChangeItem);
    }

    [Fact]
    public void AnIndexAskedBeforeTheStartCentresThatCardWithoutAGlide()
    {
        using var run = new GameHarness();
        run.BootScene();
        var view = Build(run, 5, request: 3);
        Assert.Same(view.cards[3], view.CurCenterItem);
        Assert.False(view.IsMoving);
        Assert.Equal(0f, view.ScrollValue + view.cards[3].CenterOffSet - 0.5f, 4);
        Assert.Equal(0f, view.cards[3].Transform.LocalPosition.X, 2);
    }

    /// <summary>
    /// With four cards the start is index 1, not 2: the middle is rounded down. Left lowers the
    /// index and wraps from 0 to 3, and right wraps back. Time is stepped after each press so that
    /// the glide has ended before the next one.
    /// </summary>
    [Fact]
    public void TheArrowsTurnTheRowAndWrapAtTheEnds()
    {
        using var run = new GameHarness();
        run.BootScene();
        var view = Build(run, 4);
        Assert.Same(view.cards[1], view.CurCenterItem);
        view.OnBtnLeftClick();
        run.Host.StepSeconds(0.3f);
        Assert.Same(view.cards[0], view.CurCenterItem);
        view.OnBtnLeftClick();
        run.Host.StepSeconds(0.3f);
        Assert.Same(view.cards[3], view.CurCenterItem);
        view.OnBtnRightClick();
        run.Host.StepSeconds(0.3f);
        Assert.Same(view.cards[0], view.CurCenterItem);
    }
}
