namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The stream resolver's test form.</summary>
    [DeveloperEntry(VideoTexts.StreamTest)]
    private static void OpenStreamTest() => UIMainManager.Instance.YoutubeStreamDemoCreate();
}
