namespace Tessu.Maps;

/// <summary>
/// A box in isometric space. <c>min</c> is the near bottom corner and <c>max</c> the far top one, so in x and y <c>min</c> is the larger.
/// </summary>
public readonly record struct SortingBounds(Vector3 min, Vector3 max);
