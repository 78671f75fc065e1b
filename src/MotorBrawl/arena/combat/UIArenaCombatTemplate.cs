using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena HUD: the battle screens' bars, clock and buff bars, two round stars a side under the
/// clock, the round banner across the middle and the beginner's hint at the bottom.
/// </summary>
public static class UIArenaCombatTemplate
{
    const string Kit = "UI/Kit";

    static readonly Vector2 StarSize = new(48, 48);
    const float StarY = 762f, StarInner = 40f, StarGap = 56f;

    static readonly Vector2 BannerSize = new(640, 224);
    const float BannerY = 260f;

    // The banner swells in, holds, and shrinks away; its end tells the screen to take it down.
    const float PopIn = 0.25f, Hold = 1.2f, PopOut = 1.5f;
    const float Swell = 1.15f;

    static readonly Vector2 TipsSize = new(920, 150);
    const float TipsY = -560f;
    const int TipsFont = 38;
    const string TipsText = "双方汽车自动战斗，三局两胜！";

    // Shown until the player has given a name.
    const string PlayerName = "玩家";

    /// <summary>The round banner's animation, ending with the cue that hides it.</summary>
    public static readonly AnimGraph PkGraph = BuildPkGraph();

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArenaCombat))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIArenaCombatView>(UIPanel.UIArenaCombat);
        UICombatTemplate.Hud(root);
        foreach (var label in new[] { UIArenaCombatView.PlayerNameShow.Path, UIArenaCombatView.EnemyNameShow.Path, UIArenaCombatView.PlayerHPShow.Path, UIArenaCombatView.EnemyHPShow.Path })
            root.Transform.Find(label)!.SceneObject.GetComponent<Label>()!.Color = Color.White;
        root.Transform.Find(UIArenaCombatView.PlayerNameShow.Path)!.SceneObject.GetComponent<Label>()!.Text = PlayerName;

        var record = UIBuild.Element(root, "RoundRecord", new Vector2(2 * (StarInner + 2 * StarGap), StarSize.Y), new Vector2(0, StarY)).SceneObject;
        Stars(record, "Left", -1f);
        Stars(record, "Right", 1f);

        var pk = UIBuild.Element(root, "pk", BannerSize, new Vector2(0, BannerY)).SceneObject;
        var frame = UIBuild.Image(pk, "frame_pk", BannerSize, Resources.Load<Sprite>(ArenaArt.Folder, "frame_pkone"));
        frame.RaycastTarget = false;
        frame.SceneObject.AddComponent<AnimPlayer>().Graph = PkGraph;
        frame.SceneObject.AddComponent<ArenaAnimTips>();
        pk.SetActive(false);

        var tips = UIBuild.Image(root, "Tips", TipsSize, Sprite("panel_tooltip"), new Vector2(0, TipsY)).SceneObject;
        UIBuild.Label(tips, "Text", TipsText, TipsSize - new Vector2(40, 20), TipsFont).Color = Color.Black;
        tips.SetActive(false);
        return root;
    }

    // Two places a side, growing outward from the clock; each place's star lights when a round is won.
    static void Stars(SceneObject record, string side, float toward)
    {
        var group = UIBuild.Element(record, side, new Vector2(StarInner + 2 * StarGap, StarSize.Y), new Vector2(toward * (StarInner + StarGap), 0)).SceneObject;
        for (int i = 1; i <= 2; i++)
        {
            var place = UIBuild.Image(group, i.ToString(), StarSize, Sprite("star_empty_small"), new Vector2(toward * (i - 1.5f) * StarGap, 0)).SceneObject;
            var win = UIBuild.Image(place, "win", StarSize, Sprite("star_gold_small"));
            win.RaycastTarget = false;
            win.SceneObject.SetActive(false);
        }
    }

    static AnimGraph BuildPkGraph()
    {
        var clip = new AnimClip(UIArenaCombatView.PkState)
            .AddScale("", (0f, new Vector3(0.2f, 0.2f, 1f)), (PopIn, new Vector3(Swell, Swell, 1f)), (PopIn * 1.6f, Vector3.One), (Hold, Vector3.One), (PopOut, new Vector3(0.2f, 0.2f, 1f)));
        clip.AddCue(PopOut, nameof(ArenaAnimTips.CombatStart));
        var graph = new AnimGraph("pk");
        graph.AddState(UIArenaCombatView.PkState, clip);
        return graph;
    }

    static Sprite? Sprite(string name) => Resources.Load<Sprite>(Kit, name);
}
