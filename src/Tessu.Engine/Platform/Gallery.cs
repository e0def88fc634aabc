namespace Tessu.Engine.Platform;

/// <summary>The player's pictures: a folder per album under the device's gallery folder.</summary>
public static class Gallery
{
    /// <summary>Saves without replacing an older picture of the same name; null when it could not be saved.</summary>
    public static string? Save(byte[] picture, string album, string fileName)
    {
        try
        {
            var wanted = SafeFile.Join(Host.Device.GalleryFolder, $"{album}/{fileName}");
            var path = wanted;
            for (var copy = 2; File.Exists(path); copy++)
            {
                path = $"{Path.ChangeExtension(wanted, null)} ({copy}){Path.GetExtension(wanted)}";
            }

            SafeFile.Write(path, picture);
            return path;
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Log.Warning($"The picture was not saved: {failure.Message}");
            return null;
        }
    }
}
