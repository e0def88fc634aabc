namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>Fetches the picture behind the title's pages.</summary>
    public static void LoadGameBackground(Action<Sprite?>? callback) =>
        ResourceManager.LoadBundleLambda("resource/background/login", package => callback?.Invoke(package.GetBundle<Sprite>("login")));
}
