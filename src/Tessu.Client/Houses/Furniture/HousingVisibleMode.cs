namespace Tessu.Houses;

/// <summary>How much of a house shows while its owner edits it.</summary>
public enum HousingVisibleMode
{
    /// <summary>The roof cover hides what stands under it while the own player is outside.</summary>
    NORMAL = 0,

    /// <summary>The cover is off.</summary>
    SEMI_OPEN = 1,

    /// <summary>The cover is off and the front walls turn away.</summary>
    FULL_OPEN = 2,
}
