namespace Brickfire.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise. Symmetric.</summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] _masks = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_masks, uint.MaxValue);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
        else
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
    }

    public bool Collides(int a, int b) => (_masks[a] & (1u << b)) != 0;

    /// <summary>The layers that collide with a layer, as a query mask.</summary>
    public int MaskFor(int layer) => (int)_masks[layer];

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
