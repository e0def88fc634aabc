/*
 * Grades water by rising value, from none through shallow to deep.
 */
namespace Tessu.Maps;

public enum WaterTile
{
    NONE = 0,
    SHALLOW = 1,
    DEEP = 2,
}
