namespace Tessu.Engine.Text;

/// <summary>Tells an emoji from a plain symbol by the code points of its cluster.</summary>
internal static class Emoji
{
    /// <summary>The most code units of one emoji that are shaped: a family joined from four people with skin tones, or a flag of tags.</summary>
    public const int MaxLength = 32;

    private const char TextSelector = '\uFE0E';
    private const char PictureSelector = '\uFE0F';
    private const char Joiner = '\u200D';
    private const char Keycap = '\u20E3';

    // From here on, what an emoji font holds shows as a picture by default: faces, food, animals, flags and the rest.
    private const int FirstPictureBlock = 0x1F000;

    /// <summary>Whether a cluster is written to be shown as a picture, by its first code point or the selectors that follow it.</summary>
    public static bool AsksForPicture(ReadOnlySpan<char> cluster, int first) =>
        !AsksForText(cluster) && (first >= FirstPictureBlock || cluster.IndexOfAny(PictureSelector, Joiner, Keycap) > 0);

    /// <summary>Whether a cluster asks for the plain symbol rather than the picture.</summary>
    public static bool AsksForText(ReadOnlySpan<char> cluster) => cluster.Contains(TextSelector);
}
