/*
 * Names the spacing steps that the kit's layouts pass as gaps and padding.
 */
namespace Tessu.UI;

/// <summary>The distances between things.</summary>
public static class Gap
{
    public const float None = 0;
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 12;
    public const float Large = 16;
    public const float Huge = 32;
}
