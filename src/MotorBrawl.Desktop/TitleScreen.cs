/*
 * Builds a still scene under one canvas layer: a backdrop, a coloured bar and a text label. The
 * new root object is given no host, so Build makes the host current before creating anything, and
 * it keeps no reference to what it made.
 */
using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Desktop;

/// <summary>The scene shown until the game boots its own: "UIRoot/UICanvas" with the game's name on a plain backdrop.</summary>
public static class TitleScreen
{
    const int TitleSize = 120;
    static readonly Color Backdrop = new(0.11f, 0.13f, 0.18f);
    static readonly Color Stripe = new(0.85f, 0.33f, 0.12f);
    static readonly Vector2 StripeSize = new(900f, 24f);
    static readonly Vector2 TitleBox = new(1000f, 200f);
    const float StripeOffset = -130f;

    public static void Build(Host host)
    {
        host.MakeCurrent();
        var canvas = new SceneObject("UIRoot").AddChild("UICanvas").AddComponent<Canvas>();
        var layer = canvas.AddLayer("Normal");

        // The backdrop goes on the layer object itself; the stripe and title are its children,
        // each with a size of its own.
        layer.AddComponent<Image>().Color = Backdrop;

        var stripe = layer.AddChild("Stripe");
        var stripeRect = RectTransform.Of(stripe);
        stripeRect.Size = StripeSize;
        stripeRect.AnchoredPosition = new Vector2(0f, StripeOffset);
        stripe.AddComponent<Image>().Color = Stripe;

        var title = layer.AddChild("Title");
        RectTransform.Of(title).Size = TitleBox;
        var label = title.AddComponent<Label>();
        label.Text = "MotorBrawl";
        label.FontSize = TitleSize;
    }
}
