/*
 * Gives each publicly settable property of a component a new value by reflection, clones the
 * owning object with Objects.Instantiate and compares the two components property by property. A
 * property added to a listed type is therefore covered without a change here, as long as Different
 * has a value for its type; a new component type must be added to the list on the test.
 */
using System.Numerics;
using System.Reflection;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Drawing;

/// <summary>A copy of a live object carries every setting of the engine's drawing, audio and animation components.</summary>
public class CopyTests
{
    [Theory]
    [InlineData(typeof(WorldSprite))]
    [InlineData(typeof(LineStrip))]
    [InlineData(typeof(ParticleEmitter))]
    [InlineData(typeof(SpriteFlipbook))]
    [InlineData(typeof(ViewCamera))]
    [InlineData(typeof(AudioSource))]
    [InlineData(typeof(AnimPlayer))]
    public void EverySettingReachesTheCopy(Type type)
    {
        using var t = new TestHost();
        var original = new SceneObject("Effect");
        // Switched off before the component is added, so it does not start running while its
        // settings are still being changed.
        original.SetActive(false);
        var component = original.AddComponent(type);
        var settings = Settable(type).ToArray();
        // With no properties found, the loops below would pass without checking anything.
        Assert.NotEmpty(settings);
        foreach (var p in settings) p.SetValue(component, Different(p.PropertyType, p.GetValue(component)));

        var copy = Objects.Instantiate(original).GetComponent(type)!;
        // The expected value is read back from the original, so a setter that adjusts its input is
        // judged by what it kept. Equals compares arrays by reference, so a Sprite[] passes only
        // if the copy returns the same array.
        foreach (var p in settings) Assert.True(Equals(p.GetValue(component), p.GetValue(copy)), $"{type.Name}.{p.Name} was not copied");
    }

    /// <summary>
    /// Properties declared on Component itself are left out, and so are those without a public
    /// setter.
    /// </summary>
    static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.CanWrite && p.SetMethod!.IsPublic && p.DeclaringType != typeof(Component));

    static readonly Sprite SomeSprite = new("spark", 8, 8);

    /// <summary>
    /// Numbers are derived from the current value so that they move off the default: a float of 1
    /// becomes 0.8 and 0 becomes 0.3. A type without an entry throws, which fails the test instead
    /// of skipping the property.
    /// </summary>
    static object Different(Type type, object? current) => type switch
    {
        _ when type == typeof(bool) => !(bool)current!,
        _ when type == typeof(int) => (int)current! + 3,
        _ when type == typeof(float) => (float)current! * 0.5f + 0.3f,
        _ when type == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
        _ when type == typeof(Vector3) => new Vector3(1f, 2f, 3f),
        _ when type == typeof(Sprite) => SomeSprite,
        _ when type == typeof(Sprite[]) => new[] { SomeSprite },
        _ when type == typeof(AudioClip) => new AudioClip("boom", 1, 100, new short[10]),
        _ when type == typeof(AnimGraph) => new AnimGraph("graph"),
        _ => throw new InvalidOperationException($"no test value for {type.Name}"),
    };
}
