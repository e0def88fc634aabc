namespace Tessu.Engine.Physics;

/// <summary>Which layers' colliders touch and stop each other. Queries take no notice of it.</summary>
public sealed class LayerMatrix
{
    private const int LayerCount = 32;

    private readonly int[] masks = new int[LayerCount];

    /// <summary>Only the given pairs meet, either way round.</summary>
    public LayerMatrix(params IEnumerable<(int, int)> pairs)
    {
        foreach (var (a, b) in pairs)
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    /// <summary>Every layer meets every layer.</summary>
    public static LayerMatrix All { get; } =
        new(from a in Enumerable.Range(0, LayerCount) from b in Enumerable.Range(0, a + 1) select (a, b));

    public bool Meets(int layer, int other) => (masks[layer] & (1 << other)) != 0;

    public bool MeetsAny(int layer) => masks[layer] != 0;

    /// <summary>The layers that meet a layer, a bit for each.</summary>
    public int MaskOf(int layer) => masks[layer];
}
