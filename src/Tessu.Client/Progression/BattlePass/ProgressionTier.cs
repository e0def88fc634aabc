namespace Tessu.Progression;

/// <summary>A reward track of the battle pass.</summary>
public enum ProgressionTier
{
    ALL = -1,
    FREE = 0,
    PAID = 1,
}
