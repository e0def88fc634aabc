namespace Tessu.WorldMaps;

/// <summary>The world whose map shows a place.</summary>
public enum WorldType
{
    NONE = 0,
    UNKNOW = 1,
    HOME_TOWN = 2,
    TROPICAL_ISLAND = 3,
}
