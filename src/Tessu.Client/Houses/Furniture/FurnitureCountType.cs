namespace Tessu.Houses;

/// <summary>The kinds of piece that a house limits.</summary>
public enum FurnitureCountType
{
    FURNITURE = 0,
    HOUSING = 1,
    MACHINE = 2,
    FARM = 3,
}
