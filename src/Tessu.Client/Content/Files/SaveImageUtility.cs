namespace Tessu.Content;

/// <summary>Saves pictures under a name in which {0} stands for the local time. Callbacks get (success, path).</summary>
public static class SaveImageUtility
{
    public enum Format
    {
        JPG,
        PNG,
    }

    public static void SaveImageToGallery(Texture texture, string album, string name, Format format, Action<bool, string>? callback)
    {
        var (bytes, extension) = format == Format.PNG ? (texture.EncodePng(), ".png") : (texture.EncodeJpeg(), ".jpg");
        SaveImageToGallery(bytes, album, name, extension, callback);
    }

    public static void SaveImageToGallery(byte[] bytes, string album, string name, string extension, Action<bool, string>? callback)
    {
        var path = Gallery.Save(bytes, album, string.Format(name, Clock.Now.ToString("yyyyMMddHHmmss")) + extension);
        callback?.Invoke(path is not null, path ?? "");
    }

    /// <summary>Writes to a local folder instead of an album.</summary>
    public static void SaveImageToGallery(byte[] bytes, string root, string file, Action<bool, string>? callback)
    {
        var saved = SafeFile.TryJoin(root, file, out var path) && FileManager.TryWrite(path, bytes);
        callback?.Invoke(saved, saved ? path! : "");
    }
}
