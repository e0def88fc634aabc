using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

// The marks of the seasonal gathering events.
public sealed partial class UIResource
{
    /// <summary>The hand-in slot before an item is chosen.</summary>
    public Sprite gatheringEmptySlot => art.Mark("plus-circle", Soft);
}
