using nkast.Aether.Physics2D.Dynamics;

namespace MotorBrawl.Engine;

/// <summary>
/// Which pairs of object layers meet: a symmetric 32 × 32 table, all pairs on by default. It is
/// handed to Aether as each fixture's category (its layer bit) and mask (its layer's row).
/// </summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    readonly uint[] rows = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(rows, uint.MaxValue);

    public static bool IsLayer(int layer) => layer >= 0 && layer < LayerCount;

    public bool Get(int a, int b) => (rows[a] & (1u << b)) != 0;

    /// <summary>Sets the pair both ways; false when it was already so.</summary>
    public bool Set(int a, int b, bool collide)
    {
        if (Get(a, b) == collide) return false;
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
        return true;
    }

    public static Category CategoryOf(int layer) => (Category)unchecked((int)(1u << layer));

    public Category MaskOf(int layer) => (Category)unchecked((int)rows[layer]);
}
