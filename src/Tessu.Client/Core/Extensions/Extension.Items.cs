namespace Tessu.Core;

public static partial class Extension
{
    private const int FirstGemId = 371000;
    private const int LastGemId = 379999;
    private const int VariantsPerGem = 100;

    /// <summary>The id of the base gem, whose picture all its variants share. Any other id comes back as it is.</summary>
    public static int FilterGemId(int itemId) => itemId is >= FirstGemId and <= LastGemId ? itemId - (itemId % VariantsPerGem) : itemId;
}
