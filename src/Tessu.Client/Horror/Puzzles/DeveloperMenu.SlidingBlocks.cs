namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The editor of the classroom's sliding-block boards.</summary>
    [DeveloperEntry(SlidingEditorTexts.Title)]
    private static void OpenSlidingBlockEditor() => UIMainManager.Instance.SlidingBlockPuzzleEditorCreate();
}
