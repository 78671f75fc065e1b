/*
 * Ties the home view to its template: each entry pairs a path below the panel's root with the
 * component type expected there. OnCreate and OnFirstTick resolve them through Find. The paths
 * must match the names UIHomeTemplate gives, odd spellings such as "Modlfy" included.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the home screen looks up in its template.
public sealed partial class UIHomeView
{
    public static readonly ViewChild<RectTransform> Dynamic = new("Dynamic");
    public static readonly ViewChild<GroupFade> Refit = new("Refit");
    public static readonly ViewChild<Button> StartGameButton = new("Dynamic/StartGame");
    public static readonly ViewChild<Label> StartGameText = new("Dynamic/StartGame/Text");
    public static readonly ViewChild<Button> BtnRefit = new("Refit/Btn_Refit");
    public static readonly ViewChild<Label> RefitLabel = new("Refit/Btn_Refit/Modlfy");
    public static readonly ViewChild<Button> ArenaBtn = new("Dynamic/Arena_Btn");
    /// <summary>
    /// One object has two entries: this one is for placing and showing it, while NotArenaButton
    /// reaches its Button for the click.
    /// </summary>
    public static readonly ViewChild<RectTransform> NotArenaBtn = new("Dynamic/NotArena_Btn");
    public static readonly ViewChild<Button> NotArenaButton = new("Dynamic/NotArena_Btn");
    public static readonly ViewChild<Button> ArenaBadge = new("Dynamic/Arena_Btn/Appropriate");
    public static readonly ViewChild<Button> LockedBadge = new("Dynamic/NotArena_Btn/Appropriate");
    public static readonly ViewChild<RectTransform> AppropriatePanel = new("AppropriatePanel");
    public static readonly ViewChild<Button> AppropriateOk = new("AppropriatePanel/GetNormalTips_Big/Btn_OK");

    /// <summary>Every upgrade row's children.</summary>
    static readonly IReadOnlyList<ViewChild> UpgradeRows = [.. UpgradeRow.Rows.SelectMany(r => r.All)];
}
