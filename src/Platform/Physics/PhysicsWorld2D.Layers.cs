namespace Tarnik.Platform;

// Which layers meet in the trigger pass: one symmetric table, filled by the game when it builds its scene.
public sealed partial class PhysicsWorld2D
{
    private readonly uint[] layerMasks = new uint[32];

    /// <summary>Lets colliders on layers <paramref name="a"/> and <paramref name="b"/> report contacts (or not).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
        else
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
    }

    public void SetLayerCollision(string a, string b, bool collide) =>
        SetLayerCollision(LayerByName(a), LayerByName(b), collide);

    public bool GetLayerCollision(int a, int b) =>
        a is >= 0 and < 32 && b is >= 0 and < 32 && (layerMasks[a] & (1u << b)) != 0;

    /// <summary>No two layers meet until the game says which do.</summary>
    public void ClearLayerCollisions() => Array.Clear(layerMasks);

    private int LayerByName(string name)
    {
        int layer = Scene.Layers.NameToLayer(name);
        if (layer < 0)
            throw new ArgumentException($"Unknown layer \"{name}\".", nameof(name));
        return layer;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
