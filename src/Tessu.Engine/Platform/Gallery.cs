namespace Tessu.Engine.Platform;

/// <summary>The player's pictures: a folder per album under the device's gallery folder.</summary>
public static class Gallery
{
    /// <summary>Saves without replacing an older picture of the same name; null when it could not be saved.</summary>
    public static string? Save(byte[] picture, string album, string fileName)
    {
        try
        {
            // The gallery is the player's, shared by every game on the machine: a name is taken in the same step as the picture is
            // given it, so that two games saving a picture of one name at once each keep their own.
            var wanted = SafeFile.Join(Host.Device.GalleryFolder, $"{album}/{fileName}");
            var path = wanted;
            for (var copy = 2; !SafeFile.WriteNew(path, picture); copy++)
            {
                path = $"{Path.ChangeExtension(wanted, null)} ({copy}){Path.GetExtension(wanted)}";
            }

            return path;
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Log.Warning($"The picture was not saved: {failure.Message}");
            return null;
        }
    }
}
