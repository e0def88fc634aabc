namespace Tessu.Story;

/// <summary>Loads the page tutorials' pictures, each a package of its own, and frees them all when the viewer is put away.</summary>
public static class TutorialPanel
{
    public const string Folder = "resource/tutorial";

    /// <summary>The picture arrives later, from the package of its name.</summary>
    public static void LoadSprite(string name, Action<Sprite?> callback)
    {
        if (ResourceManager.IsContentPath(name))
        {
            ResourceManager.LoadBundleLambda($"{Folder}/{name}", package => callback(package.GetBundle<Sprite>(name)));
        }
    }

    public static void UnloadSprite() => ResourceManager.FreeMemoryByDirectoryPath(isUnloadUnusedAssets: true, Folder);

    /// <summary>How many viewers are shown. While one is, a change of map keeps the pictures, which the viewer frees itself.</summary>
    public static int Shown { get; private set; }

    internal static void SetShown(bool isShown) => Shown = Math.Max(0, Shown + (isShown ? 1 : -1));
}
