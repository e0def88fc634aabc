namespace Tessu.Horror;

/// <summary>
/// The pictures of a station whose window is made only once they are in: one load at a time, a start meanwhile does nothing,
/// and a package that cannot be had opens nothing, so that the station can be tried again.
/// </summary>
public sealed class StationPictures(string path, string what)
{
    public bool isLoadingResource { get; private set; }

    /// <summary>Loads the package and hands it to <paramref name="open"/>, unless a load is under way already.</summary>
    public void Load(Action<AssetPackage> open)
    {
        if (isLoadingResource)
        {
            return;
        }

        isLoadingResource = true;
        ResourceManager.LoadBundleLambda(path, loaded =>
        {
            isLoadingResource = false;
            if (loaded.bundle is null)
            {
                GameManager.DebugLogWarning($"There are no pictures for {what} at {path}.");
                return;
            }

            open(loaded.bundle);
        });
    }
}
