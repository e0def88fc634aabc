namespace Tessu.UI;

/// <summary>Whether a name plate is drawn over everything or at its unit's depth.</summary>
public enum SortType : byte
{
    ALWAYS_FRONT,
    WITH_UNIT,
}
