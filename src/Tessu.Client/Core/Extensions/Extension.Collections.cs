namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>Each element of <paramref name="a"/>, in order, once for every equal element of <paramref name="b"/>.</summary>
    public static List<int> MyIntersect(this IEnumerable<int>? a, IEnumerable<int>? b) =>
        a is null ? throw new ArgumentException("List A == null")
        : b is null ? throw new ArgumentException("List B == null")
        : [.. a.Join(b, left => left, right => right, (left, _) => left)];

    /// <summary>
    /// Every order equally likely: each place takes one of the elements not yet placed. Drawing from the whole list at every step
    /// would favour some orders over others.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int other = Rng.Range(0, i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static List<T> Clone<T>(this IEnumerable<T> list)
        where T : ICloneable => [.. list.Select(element => (T)element.Clone())];
}
