/*
 * Declares where UINoobMissionView finds its children: each entry pairs a component type with a
 * path from the panel root. The fixed parts of the window are static fields, while paths inside a
 * row are put together from the row's name. They mirror the tree made by UINoobMissionTemplate, so
 * a renamed or moved object there needs the same change here.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the missions window looks up in its template.
public sealed partial class UINoobMissionView
{
    const string C = UINoobMissionTemplate.Content + "/";

    public static readonly ViewChild<RectTransform> DynamicGroup = new("Dynamic");
    public static readonly ViewChild<Image> Backdrop = new("Dynamic/Image");
    public static readonly ViewChild<RectTransform> NoviceTask = new("Dynamic/NoviceTask");
    public static readonly ViewChild<Label> TitleLabel = new("Dynamic/NoviceTask/Task_image/Text");
    public static readonly ViewChild<ScrollView> ScrollList = new("Dynamic/NoviceTask/Scroll View");
    public static readonly ViewChild<Button> CloseButton = new("Dynamic/Close_btn");
    public static readonly ViewChild<RectTransform> MsgTips = new("Dynamic/Msg_Tips");
    public static readonly ViewChild<Button> MsgTipsButton = new("Dynamic/Msg_Tips/Msg_Tips_Btn");
    public static readonly ViewChild<Button> ConfirmButton = new("Dynamic/Msg_Tips/Msg_Tips_Btn/border_image/confirm_btn");
    public static readonly ViewChild<Label> ObtainDetail = new("Dynamic/Msg_Tips/Msg_Tips_Btn/border_image/ObtainDetail_text");

    /// <summary>
    /// The button's parent is the row itself, which is how OnCreate gets from this child to the
    /// row's transform.
    /// </summary>
    public static ViewChild<Button> ClaimButton(string row) => new(C + row + "/GetMat_Button");

    public static ViewChild<Label> RowLabel(string row, string label) => new(C + row + "/" + label);

    /// <summary>
    /// The row's own path comes twice, once for each component expected on it. Of the texts, only
    /// the button caption and the names in Labels are listed; the prize and the goal are written by
    /// the template and not looked up.
    /// </summary>
    static IEnumerable<ViewChild> RowChildren(NoviceRow row)
    {
        yield return new ViewChild<RectTransform>(C + row.Name);
        yield return new ViewChild<AnimPlayer>(C + row.Name);
        yield return ClaimButton(row.Name);
        yield return new ViewChild<Label>(C + row.Name + "/GetMat_Button/Text");
        yield return new ViewChild<RectTransform>(C + row.Name + "/DepositEffect");
        yield return new ViewChild<RectTransform>(C + row.Name + "/GetEffect");
        foreach (var label in row.Labels) yield return RowLabel(row.Name, label);
    }

    static readonly IReadOnlyList<ViewChild> Rows = [.. NoviceRows.All.SelectMany(RowChildren)];
}
