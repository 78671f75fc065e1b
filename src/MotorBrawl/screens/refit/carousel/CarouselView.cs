using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The car carousel: curves give every card its place and size from its position along them; a drag
/// moves the row with the pointer and a release glides the nearest card to the middle, a tap glides
/// the tapped card there; both say which card is now centred. Positions are fractions: card i sits at t = scroll value + its offset, and
/// a card at t = 0.5 is centred.
/// </summary>
public sealed class CarouselView : Component, IDragBegin, IDragMove, IDragEnd
{
    const float OffsetPrecision = 10000f;

    public KeyCurve? positionCurve;
    public KeyCurve? scaleCurve;
    public KeyCurve depthCurve = KeyCurve.Linear((0f, 0f), (0.5f, 1f), (1f, 0f));
    public int startCenterIndex;
    public float cellWidth = 10f;
    public float yFixedPositionValue = 46f;
    public float lerpDuration = 0.2f;

    /// <summary>Scroll value change per reference pixel of drag.</summary>
    public float factor = 0.000001f;
    public List<CarouselCard> cards = new();
    public Action<int>? onCenterItemChanged;

    float curHorizontalValue;
    float originHorizontalValue;
    bool moving;
    float mCurrentDuration;
    bool canChangeItem = true;
    float dFactor;
    int mCenterIndex;
    float totalHorizontalWidth = 500f;
    CarouselCard? curCenterItem, preCenterItem;
    readonly List<CarouselCard> sorted = new();
    int mCacheCenterIndex = -1;
    bool mIsStarted;
    readonly int depthFactor = 5;

    public CarouselCard? CurCenterItem => curCenterItem;
    public float ScrollValue => curHorizontalValue;
    public float DFactor => dFactor;
    public bool CanChangeItem => canChangeItem;
    public bool IsStarted => mIsStarted;
    public bool IsMoving => moving;

    protected override void OnFirstTick() => Setup();

    void Setup()
    {
        if (cards.Count == 0) return;
        canChangeItem = true;
        int n = cards.Count;
        dFactor = MathF.Round(OffsetPrecision / n, MidpointRounding.ToEven) / OffsetPrecision;
        mCenterIndex = n / 2 + n % 2 - 1;
        for (int i = n - 1; i >= 0; i--)
        {
            var card = cards[i];
            card.CurveOffSetIndex = i;
            card.CenterOffSet = dFactor * (mCenterIndex - (n - 1 - i));
            card.SetSelectState(false);
            card.GetComponent<CarouselDragArea>()?.SetScrollView(this);
            card.SetScrollView(this);
        }
        int start = mCacheCenterIndex >= 0 ? mCacheCenterIndex
            : startCenterIndex >= 0 && startCenterIndex < n ? startCenterIndex
            : mCenterIndex;
        startCenterIndex = start;
        sorted.Clear();
        sorted.AddRange(cards);
        totalHorizontalWidth = cellWidth * n;
        curCenterItem = cards[start];
        curHorizontalValue = 0.5f - curCenterItem.CenterOffSet;
        MoveTo(0f, curHorizontalValue, false);
        mIsStarted = true;
    }

    /// <summary>Centres the card at <paramref name="index"/>; before the first tick the carousel only remembers it.</summary>
    public void SetHorizontalTargetItemIndex(int index, bool callBack)
    {
        if (index < 0 || index >= cards.Count) return;
        if (!mIsStarted)
        {
            mCacheCenterIndex = index;
            return;
        }
        SelectCard(cards[index], callBack);
    }

    public void OnBtnRightClick() => Step(1);

    public void OnBtnLeftClick() => Step(-1);

    void Step(int by)
    {
        if (!canChangeItem || curCenterItem == null || cards.Count == 0) return;
        int i = cards.IndexOf(curCenterItem);
        int next = ((i + by) % cards.Count + cards.Count) % cards.Count;
        SelectCard(cards[next], true);
    }

    /// <summary>Glides <paramref name="card"/> to the middle, unless a glide runs or it is centred already.</summary>
    public void SelectCard(CarouselCard card, bool callBack)
    {
        if (!canChangeItem || card == curCenterItem || curCenterItem == null) return;
        canChangeItem = false;
        preCenterItem = curCenterItem;
        curCenterItem = card;
        if (callBack) onCenterItemChanged?.Invoke(card.CurveOffSetIndex);
        SortCards();
        int steps = Math.Abs(card.RealIndex - preCenterItem.RealIndex);
        float direction = card.Transform.LocalPosition.X > 0f ? -dFactor : dFactor;
        MoveTo(curHorizontalValue, curHorizontalValue + direction * steps, true);
        // The statistics follow the card now gliding to the middle, as they do after a drag.
        MessageManage.Initial().Send(MessageEnum.RefreshProperty);
    }

    void LayoutCards(float value)
    {
        int n = cards.Count;
        foreach (var card in cards)
        {
            float t = value + card.CenterOffSet;
            float x = ((positionCurve?.Evaluate(t) ?? t) - 0.5f) * totalHorizontalWidth;
            float scale = scaleCurve?.Evaluate(t) ?? 1f;
            card.UpdateScrollViewItems(x, depthCurve.Evaluate(t), depthFactor, n, yFixedPositionValue, scale);
        }
    }

    void MoveTo(float origin, float target, bool animate)
    {
        if (animate)
        {
            originHorizontalValue = origin;
            curHorizontalValue = target;
            mCurrentDuration = 0f;
            moving = true;
            return;
        }
        SortCards();
        originHorizontalValue = target;
        LayoutCards(target);
        OnMoveOver();
        moving = false;
    }

    protected override void OnFrame()
    {
        if (!moving) return;
        mCurrentDuration = MathF.Min(mCurrentDuration + Time.DeltaTime, lerpDuration);
        float p = lerpDuration > 0f ? mCurrentDuration / lerpDuration : 1f;
        LayoutCards(originHorizontalValue + (curHorizontalValue - originHorizontalValue) * p);
        if (mCurrentDuration < lerpDuration) return;
        moving = false;
        canChangeItem = true;
        OnMoveOver();
    }

    void OnMoveOver()
    {
        if (preCenterItem != null && Alive(preCenterItem)) preCenterItem.SetSelectState(false);
        if (curCenterItem != null && Alive(curCenterItem)) curCenterItem.SetSelectState(true);
    }

    void SortCards()
    {
        var order = sorted.Where(Alive).OrderBy(c => c.Transform.LocalPosition.X).ToList();
        sorted.Clear();
        sorted.AddRange(order);
        for (int i = 0; i < sorted.Count; i++) sorted[i].RealIndex = i;
    }

    public void OnDragBegin(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (cards.Count > 0) DragMove(e.Delta);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (cards.Count > 0) DragEnd();
    }

    /// <summary>Moves the row with a pointer movement in screen pixels, counted in reference pixels so any window size feels the same.</summary>
    public void DragMove(Vector2 delta)
    {
        if (delta.X == 0f) return;
        var canvas = Canvas.Of(SceneObject);
        float x = canvas != null ? delta.X * canvas.ReferencePerScreenPixel : delta.X;
        curHorizontalValue += factor * x;
        MoveTo(0f, curHorizontalValue, false);
    }

    /// <summary>Snaps to the card nearest the middle within the scroll value's whole-number interval, and says so.</summary>
    public void DragEnd()
    {
        if (cards.Count == 0) return;
        float v = curHorizontalValue;
        float w = MathF.Truncate(v);
        float f = MathF.Abs(v - w);
        float h = v < 0f ? -0.5f : 0.5f;
        var best = cards[0];
        float bestDistance = float.MaxValue;
        foreach (var card in cards)
        {
            float d = MathF.Abs(f - MathF.Abs(h - card.CenterOffSet));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = card;
            }
        }
        originHorizontalValue = v;
        float target = w + (h - best.CenterOffSet);
        preCenterItem = curCenterItem;
        curCenterItem = best;
        onCenterItemChanged?.Invoke(best.CurveOffSetIndex);
        mCurrentDuration = 0f;
        curHorizontalValue = target;
        moving = true;
        canChangeItem = false;
        MessageManage.Initial().Send(MessageEnum.RefreshProperty);
    }

    // Cards and their places are set at run time; a copy takes only the template's settings.
    protected override void CopyFrom(Component source, CloneMap map)
    {
        var s = (CarouselView)source;
        positionCurve = s.positionCurve?.Clone();
        scaleCurve = s.scaleCurve?.Clone();
        depthCurve = s.depthCurve.Clone();
        startCenterIndex = s.startCenterIndex;
        cellWidth = s.cellWidth;
        yFixedPositionValue = s.yFixedPositionValue;
        lerpDuration = s.lerpDuration;
        factor = s.factor;
    }
}
