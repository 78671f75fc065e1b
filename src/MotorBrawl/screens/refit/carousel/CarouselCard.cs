using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>One card of a carousel: where the carousel puts it, and a tap that asks to centre it.</summary>
public class CarouselCard : Component
{
    int curveOffSetIndex;
    int curRealIndex;
    float dCurveCenterOffset;
    Transform? mTrs;
    CarouselView? view;

    /// <summary>The card's index in the carousel's card list.</summary>
    public int CurveOffSetIndex { get => curveOffSetIndex; set => curveOffSetIndex = value; }

    /// <summary>The card's place from the left among the sorted cards.</summary>
    public int RealIndex { get => curRealIndex; set => curRealIndex = value; }

    /// <summary>The card's offset along the curves from the scroll value.</summary>
    public float CenterOffSet { get => dCurveCenterOffset; set => dCurveCenterOffset = value; }

    public CarouselView? View => view;

    public void SetScrollView(CarouselView carousel) => view = carousel;

    protected override void OnCreate()
    {
        mTrs = Transform;
        OnAwake();
    }

    protected override void OnFirstTick() => OnStart();

    public virtual void OnAwake() => EventTriggerListener.Get(SceneObject).onClick += OnClickCard;

    public virtual void OnStart() { }

    public virtual void OnClickCard(SceneObject obj)
    {
        if (view != null && Alive(view)) view.SelectCard(this, true);
    }

    public virtual void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) { }

    public virtual void SetSelectState(bool isCenter) { }

    public void UpdateScrollViewItems(float x, float depthCurveValue, int depthFactor, float itemCount, float y, float scale)
    {
        var t = mTrs ?? Transform;
        t.LocalPosition = new Vector3(x, y, 1f);
        SetItemDepth(depthCurveValue, depthFactor, itemCount);
        t.LocalScale = new Vector3(scale, scale, 1f);
    }

    // Its carousel and place are set at run time by the carousel that holds it.
    protected override void CopyFrom(Component source, CloneMap map) { }
}
