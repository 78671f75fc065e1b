using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>"Model/Car"/"shadow": a dark ellipse on the ground under a car, no collider.</summary>
public static class ShadowTemplate
{
    public static SceneObject Build()
    {
        var shadow = new SceneObject(CarTemplates.ShadowName);
        WorldArt.Sprite(shadow, WorldArt.CarFolder, CarTemplates.ShadowName, WorldArt.ShadowOrder);
        return shadow;
    }
}
