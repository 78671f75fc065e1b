using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// The weapon templates of "Model/Weapon", one per weapon id, built from the shared rig table: the
/// root at the mount point, each child at its place in the drawing box, the contact weapons' trigger
/// and the animation players their code drives.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>The triggers of the contact weapons; a spinning weapon's is a circle on its axis.</summary>
    static readonly Dictionary<int, Action<SceneObject>> Triggers = new()
    {
        [10004] = o => Circle(o, 0.45f), [30004] = o => Circle(o, 0.5f),
        [50004] = o => Circle(o, 0.5f), [50007] = o => Circle(o, 0.5f), [50010] = o => Circle(o, 0.5f),
        [30002] = o => Circle(o, 0.55f), [30005] = o => Circle(o, 0.55f),
        [50001] = Drill, [50002] = Drill, [50005] = Drill, [50006] = Drill,
        [50003] = Ram, [50008] = Ram, [50009] = Ram,
    };

    /// <summary>Further set-up of a template by id, for the parts whose behaviour sits on the template.</summary>
    public static readonly Dictionary<int, Action<SceneObject>> Extras = new();

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        foreach (var rig in WeaponRigs.All)
            if (!WeaponRigs.InBoss(rig.Id)) registry.Register(WeaponKit.TemplateFolder, rig.Id.ToString(), () => Build(rig));
    }

    /// <summary>The saw object "Weapon_30002" or "Weapon_30005" that a boss template carries.</summary>
    public static SceneObject BossSaw(int id)
    {
        var saw = Build(WeaponRigs.All.First(r => r.Id == id));
        saw.Name = "Weapon_" + id;
        return saw;
    }

    public static SceneObject Build(WeaponRig rig)
    {
        var root = new SceneObject(rig.Id.ToString());
        Picture(root, rig.Id, rig.Root, WeaponSprites.WeaponOrder);
        var placed = new Dictionary<string, (SceneObject Obj, float X, float Y, int Order)> { [""] = (root, rig.X, rig.Y, WeaponSprites.WeaponOrder) };
        foreach (var part in rig.Parts)
        {
            int slash = part.Path.LastIndexOf('/');
            var parent = placed[slash < 0 ? "" : part.Path[..slash]];
            var child = parent.Obj.AddChild(slash < 0 ? part.Path : part.Path[(slash + 1)..]);
            child.Transform.LocalPosition = Local(part.X - parent.X, part.Y - parent.Y, WeaponRigs.UnitsOf(rig.Id));
            child.Transform.LocalEulerAngles = new Vector3(0f, 0f, part.Angle);
            int order = parent.Order + 1;
            Picture(child, rig.Id, part.Piece, order);
            placed[part.Path] = (child, part.X, part.Y, order);
        }
        if (Triggers.TryGetValue(rig.Id, out var trigger)) trigger(root);
        WeaponAnimations.Add(rig, root);
        if (Extras.TryGetValue(rig.Id, out var extra)) extra(root);
        return root;
    }

    /// <summary>A point of the drawing box (y down) as a local offset in world units.</summary>
    public static Vector3 Local(float dx, float dy, float units = WeaponRigs.FrontUnits) =>
        new(dx / 100f * units, -dy / 100f * units, 0f);

    static void Picture(SceneObject obj, int id, RigPiece piece, int order)
    {
        if (piece != RigPiece.None) WeaponSprites.Picture(obj, WeaponRigs.SpriteFolder, WeaponRigs.SpriteName(id, piece), order);
    }

    static void Circle(SceneObject weapon, float radius)
    {
        var c = weapon.AddComponent<CircleCollider>();
        c.IsTrigger = true;
        c.Radius = radius;
    }

    static void Box(SceneObject weapon, Vector3 centre, Vector2 size)
    {
        var c = weapon.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Size = size;
        c.Offset = new Vector2(centre.X, centre.Y);
    }

    // Around the bit, from its base to its tip.
    static void Drill(SceneObject weapon) => Box(weapon, Local(61, 0), new Vector2(0.75f, 0.72f));

    // Around the crash plate.
    static void Ram(SceneObject weapon) => Box(weapon, Local(70, 0), new Vector2(0.5f, 1.14f));
}
