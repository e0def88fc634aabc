namespace Tessu.Engine.Animation;

/// <summary>
/// The curves read from one stored skeleton, by their keys, so that keys stored twice give one curve. A rig holds most of its
/// bones still in most clips and keys the same waves on many bones, so a skeleton's clips hold the same keys many times over.
/// </summary>
internal sealed class CurveTable
{
    private readonly Dictionary<CurveKey[], Curve> curves = new(SameKeys.Instance);

    public Curve Share(CurveKey[] keys)
    {
        if (!curves.TryGetValue(keys, out var curve))
        {
            curves.Add(keys, curve = new Curve(keys));
        }

        return curve;
    }

    private sealed class SameKeys : IEqualityComparer<CurveKey[]>
    {
        public static readonly SameKeys Instance = new();

        public bool Equals(CurveKey[]? x, CurveKey[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(CurveKey[] keys)
        {
            var hash = new HashCode();
            foreach (var key in keys)
            {
                hash.Add(key);
            }

            return hash.ToHashCode();
        }
    }
}
