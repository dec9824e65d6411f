namespace Skyline.Engine.Physics;

/// <summary>Which of the 32 collision layers meet each other; every pair collides until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] collidesWith = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(collidesWith, uint.MaxValue);

    /// <summary>Raised after a pair stops colliding, so contacts already made between them can be dropped.</summary>
    internal event Action? PairIgnored;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            collidesWith[a] &= ~(1u << b);
            collidesWith[b] &= ~(1u << a);
            PairIgnored?.Invoke();
        }
        else
        {
            collidesWith[a] |= 1u << b;
            collidesWith[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        Check(a);
        Check(b);
        return !Collides(a, b);
    }

    internal bool Collides(int a, int b) => (collidesWith[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }
}
