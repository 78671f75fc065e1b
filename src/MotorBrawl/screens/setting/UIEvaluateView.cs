/*
 * Runs the rating window. OnCreate finds the parts that UIEvaluateTemplate built, the first tick
 * writes the texts and wires the buttons, and Show blanks the stars and pops the window up. A tap
 * on a star repaints the row; confirm and close both lead to Close, so the rating goes nowhere
 * beyond the sprites.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The rate-us window: five stars to choose from; the choice is not kept.</summary>
public sealed class UIEvaluateView : UIBase
{
    public const int Stars = 5;

    public static readonly ViewChild<GroupFade> Reality = new("Reality");
    public static readonly ViewChild<Button> BtnClose = new("Reality/Dynamic/Skip/Btn_Close");
    public static readonly ViewChild<Button> BtnAccomplish = new("Reality/Dynamic/Accomplish/Btn_Accomplish");
    public static readonly ViewChild<Label> AccomplishText = new("Reality/Dynamic/Accomplish/Btn_Accomplish/Text");
    public static readonly ViewChild<Label> Rate = new("Reality/Static/Frame/FrameName");
    public static readonly ViewChild<Label> Introduce = new("Reality/Static/Introduce");

    /// <summary>The stars, the first at 0.</summary>
    public static readonly IReadOnlyList<ViewChild<Button>> Scores =
        [.. Enumerable.Range(1, Stars).Select(n => new ViewChild<Button>($"Reality/Dynamic/AllScore/Score{n}"))];

    GroupFade? reality;
    Button? btn_Close, btn_Accomplish;
    Label? accomplish_text, rate, introduce;
    readonly List<Button?> scores = new();

    public UIEvaluateView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        reality = this.Find(Reality);
        btn_Close = this.Find(BtnClose);
        btn_Accomplish = this.Find(BtnAccomplish);
        accomplish_text = this.Find(AccomplishText);
        rate = this.Find(Rate);
        introduce = this.Find(Introduce);
        // A null is added too, so index i goes on meaning star i + 1, which ShowStar counts on.
        foreach (var score in Scores) scores.Add(this.Find(score));
    }

    protected override void OnFirstTick()
    {
        rate.SetText("评价");
        introduce.SetText("如果喜欢，请支持我们！");
        accomplish_text.SetText("确认");
        btn_Close?.OnClick.AddListener(Close);
        btn_Accomplish?.OnClick.AddListener(Close);
        for (int i = 0; i < scores.Count; i++)
        {
            // A fresh copy in each pass for the lambda to capture; capturing i itself would hand
            // every star the loop's final value, 5.
            int n = i + 1;
            scores[i]?.OnClick.AddListener(() => ShowStar(n));
        }
    }

    public override void Show()
    {
        base.Show();
        // Runs before the window pops up, so the choice of an earlier showing is not seen again.
        ClaerStar();
        PopupWindow.Open(reality?.SceneObject);
    }

    void ClaerStar()
    {
        foreach (var star in scores) star?.GetComponent<Image>().SetSprite(UISettingView.IconFolder, "btn_star_1");
    }

    void ShowStar(int n)
    {
        // Blanking the row first lets a lower choice take effect: after a tap on 4, a tap on 2
        // leaves stars 3 and 4 blank.
        ClaerStar();
        for (int i = 0; i < n && i < scores.Count; i++) scores[i]?.GetComponent<Image>().SetSprite(UISettingView.IconFolder, "btn_star");
    }

    /// <summary>
    /// The panel is closed when the shrink completes, not at the press; a call during the shrink
    /// starts no second close.
    /// </summary>
    void Close() => PopupWindow.Close(reality?.SceneObject, () => UIManager.Initial().UIClosePanel(UIPanel.UIEvaluate));
}
