using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The eight "Background" templates: the walls ("AirWall/Wall1" left, "Wall2" right, "Wall3" the
/// ground, all tagged "Wall"), the ground strip, the parallax layers under "BGMove", and the
/// scenery some maps carry (the monster of BG_6, the gear of BG_8).
/// </summary>
public static class BackgroundTemplates
{
    public const string Folder = "Background";
    public const string WallsChild = "AirWall";
    public const string LayersChild = "BGMove";
    public const string GroundChild = "Ground";
    public const int Count = 8;

    /// <summary>The parallax layers, back to front, each a picture named map + "_" + layer.</summary>
    public static readonly string[] Layers = ["sky", "far", "near"];
    public const string GroundLayer = "ground";

    const float WallThickness = 1f;
    const float WallHeight = 60f;
    const float GroundWidth = 80f;
    const float GroundDepth = 4f;
    public const string BarrierSprite = "barrier";
    /// <summary>Half the striped post's width: it stands just outside the wall's inner face, so a car stops against it.</summary>
    const float BarrierHalfWidth = 0.36f;
    /// <summary>Where each layer's picture stands: its bottom edge's height, from the back.</summary>
    static readonly float[] LayerBottoms = [BattleStage.GroundY - 12f, BattleStage.GroundY - 0.4f, BattleStage.GroundY - 0.6f];

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        for (int i = 1; i <= Count; i++)
        {
            var name = "BG_" + i;
            registry.Register(Folder, name, () => Build(name));
        }
    }

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        Walls(root);
        var ground = WorldArt.Child(root, GroundChild, new Vector3(0f, BattleStage.GroundY, 0f));
        WorldArt.Sprite(ground, WorldArt.BackgroundFolder, name + "_" + GroundLayer, WorldArt.GroundOrder);
        var layers = root.AddChild(LayersChild);
        for (int i = 0; i < Layers.Length; i++)
        {
            var layer = WorldArt.Child(layers, Layers[i], new Vector3(0f, LayerBottoms[i], 0f));
            WorldArt.Sprite(layer, WorldArt.BackgroundFolder, name + "_" + Layers[i], WorldArt.SkyOrder + i);
        }
        root.AddComponent<BGMove>();
        BackgroundScenery.Add(name, root);
        return root;
    }

    static void Walls(SceneObject root)
    {
        var walls = root.AddChild(WallsChild);
        var left = Wall(walls, "Wall1", new Vector3(-BattleStage.WallX - WallThickness / 2, 0f, 0f), new Vector2(WallThickness, WallHeight), Vector2.Zero);
        var right = Wall(walls, "Wall2", new Vector3(BattleStage.WallX + WallThickness / 2, 0f, 0f), new Vector2(WallThickness, WallHeight), Vector2.Zero);
        Barrier(left, -1f);
        Barrier(right, 1f);
        // The ground's origin is its surface, where the shadows are made; its body lies below.
        Wall(walls, "Wall3", new Vector3(0f, BattleStage.GroundY, 0f), new Vector2(GroundWidth, GroundDepth), new Vector2(0f, -GroundDepth / 2));
    }

    static SceneObject Wall(SceneObject walls, string name, Vector3 at, Vector2 size, Vector2 offset)
    {
        var wall = WorldArt.Child(walls, name, at);
        wall.Tag = CombatTags.Wall;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        return wall;
    }

    /// <summary>The end of the field made visible: a striped post on the ground at the wall's inner face (<paramref name="side"/> -1 left, 1 right).</summary>
    static void Barrier(SceneObject wall, float side)
    {
        float x = side * (BarrierHalfWidth - WallThickness / 2);
        var post = WorldArt.Child(wall, BarrierSprite, new Vector3(x, BattleStage.GroundY - wall.Transform.LocalPosition.Y, 0f));
        WorldArt.Sprite(post, WorldArt.BackgroundFolder, BarrierSprite, WorldArt.GroundOrder + 1);
    }
}
