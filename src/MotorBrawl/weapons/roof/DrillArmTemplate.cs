using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The drill arm's template carries the swing of its arm part.</summary>
public static class DrillArmTemplate
{
    public const string SwingPart = "DrillArm";

    // Run with the templates' registration, before any template is built.
    [TemplateRegistrar]
    static void Register(TemplateRegistry registry) => WeaponTemplates.Extras[11001] = AddSwing;

    static void AddSwing(SceneObject weapon)
    {
        var part = weapon.Transform.Find(SwingPart);
        if (part == null) WeaponKit.Once($"weapon 11001: no \"{SwingPart}\" to swing");
        else part.SceneObject.AddComponent<Weapon_Drill_11001>();
    }
}
