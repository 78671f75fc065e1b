using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>
/// The hidden gesture along the top edge that asks for the copyright notice: press the centre
/// square, slide out to the left strip and back twice, then to the right strip and back twice.
/// Five presses in the centre without a slide start it over. The areas are in reference pixels
/// (1080 × 1920), so they keep their proportion in any window.
/// </summary>
public sealed class VantorGesture : Component
{
    public const string ObjectName = "VantorGesture";

    /// <summary>Side of the centre square and height of the band, in reference pixels.</summary>
    public const int AreaSize = 300;

    /// <summary>Slides needed to each side.</summary>
    public const int SlidesNeeded = 2;

    /// <summary>Presses in the centre without a slide that start the gesture over.</summary>
    public const int PressesToReset = 5;

    // The game's own name for the gesture's steps, lower case as it stands.
#pragma warning disable CS8981
    public enum state { leftSlide = 0, click = 1, rightSlide = 2, wait = 3 }
#pragma warning restore CS8981

    public Rect rect, leftRect, rightRect;
    public state curState = state.wait;
    public bool isInRedArea;
    public bool isClick;
    public int conuterLeft;
    public int counterRight;
    public int clickTimes;

    public VantorGesture()
    {
        int w = (int)Canvas.ReferenceWidth, h = (int)Canvas.ReferenceHeight;
        int strip = (w - AreaSize) / 2;
        rect = new Rect(w / 2 - AreaSize / 2, h - AreaSize, AreaSize, AreaSize);
        leftRect = new Rect(0, h - AreaSize, strip, AreaSize);
        rightRect = new Rect(w / 2 + AreaSize / 2, h - AreaSize, strip, AreaSize);
    }

    protected override void OnFrame()
    {
        if (!Input.PointerHeld)
        {
            isClick = false;
            return;
        }
        switch (curState)
        {
            case state.leftSlide:
                if (SlideLeft())
                {
                    conuterLeft++;
                    clickTimes = 0;
                }
                break;
            case state.rightSlide:
                if (SlideRight())
                {
                    counterRight++;
                    clickTimes = 0;
                }
                break;
            case state.wait:
                if (IsPointInRedArea())
                {
                    isInRedArea = true;
                    curState = state.leftSlide;
                }
                break;
        }

        bool inside = IsPointInRedArea();
        bool wasClick = isClick;
        isClick = inside;
        if (wasClick || !inside) return;

        clickTimes++;
        if (clickTimes >= PressesToReset)
        {
            Reset();
            return;
        }
        if (curState == state.leftSlide && conuterLeft == SlidesNeeded) curState = state.rightSlide;
        else if (curState == state.rightSlide && counterRight == SlidesNeeded)
        {
            Reset();
            MessageManage.Initial().Send(MessageEnum.ShowCopyRight);
        }
    }

    public bool IsPointInRedArea() => Contains(rect, GetInputPos());

    public bool IsPointInLeftRedArea() => Contains(leftRect, GetInputPos());

    public bool isPointInRightRedArea() => Contains(rightRect, GetInputPos());

    public bool SlideLeft() => Slide(IsPointInLeftRedArea());

    public bool SlideRight() => Slide(isPointInRightRedArea());

    /// <summary>A slide starts in the centre square and ends in the strip.</summary>
    bool Slide(bool inStrip)
    {
        if (!isInRedArea)
        {
            isInRedArea = IsPointInRedArea();
            return false;
        }
        if (!inStrip) return false;
        isInRedArea = false;
        return true;
    }

    public void Reset()
    {
        curState = state.wait;
        conuterLeft = 0;
        counterRight = 0;
        clickTimes = 0;
        isInRedArea = false;
    }

    /// <summary>The first touch in reference pixels from the bottom-left corner.</summary>
    public Vector2 GetInputPos()
    {
        var p = Input.PointerPosition;
        var input = Input.System;
        return new Vector2(input.PixelsToReference(p.X), input.PixelsToReference(p.Y));
    }

    static bool Contains(Rect r, Vector2 p) => r.X <= p.X && p.X < r.X + r.Width && r.Y <= p.Y && p.Y < r.Y + r.Height;
}
