using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>A drag relay on a card: its drags move the carousel, and its own entries still run.</summary>
public sealed class CarouselDragArea : PointerTrigger
{
    CarouselView? view;

    public void SetScrollView(CarouselView carousel) => view = carousel;

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        if (view != null && Alive(view)) view.DragMove(e.Delta);
    }

    public override void OnDragEnd(PointerEvent e)
    {
        base.OnDragEnd(e);
        if (view != null && Alive(view)) view.DragEnd();
    }
}
