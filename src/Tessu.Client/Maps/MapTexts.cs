/*
 * Names the numeric ids of the texts about saving minimaps.
 */
namespace Tessu.Maps;

public static class MapTexts
{
    public const int MinimapSaved = 4901;
    public const int MinimapNotSaved = 4902;
    public const int MinimapSavedTo = 4903;
}
