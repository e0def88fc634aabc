/*
 * Composes the finished photo from up to three layers and then saves or shares the encoded
 * pictures. CreatePhotoData asks for the colour picture and, in 3D, the depth image; the
 * CreatePhotoTexture overloads then pass the work along, turning first the foreground id and then
 * the background id into pixels before the last one merges them. Results travel through callbacks,
 * because the layers come from bundles that are loaded on the way, and a null texture means that
 * no picture was made. A negative id stands for a missing layer, and a negative grey for a picture
 * in its own colours.
 */
using PixelData = Tessu.Media.TakePhotoCanvas.PixelData;

namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>
    /// Counts down to the second on a 24-hour clock, so a photo taken at 14:05:09 has a stamp
    /// ending in 140509, and two photos within the same second get the same stamp.
    /// </summary>
    private const string TimeStamp = "yyyyMMddHHmmss";
    private const string BackgroundAsset = "background";
    private const string ForegroundAsset = "foreground";
    private const string DepthAsset = "grayscale";
    private const float White = 1;

    /// <summary>A photo: its colour picture and, in 3D, its depth image, each from a snapshot of its own.</summary>
    public static void CreatePhotoData(bool isTakePhoto3D, string saveColorTextureName, string saveGrayScaleName, (int Width, int Height) size,
        int foreground, int background, TakePhotoCanvas? avatar, float grayscale, Action<Texture?, Texture?> callback)
    {
        // Read once, so that the colour picture and the depth image carry the same stamp even when
        // the second is made in a later second.
        var stamp = Clock.Now.ToString(TimeStamp);
        // The -1 keeps the characters' own colours. The depth image starts from this callback, so
        // the two snapshots are taken one after the other.
        CreatePhotoTexture(string.Format(saveColorTextureName, stamp), size, foreground, background, avatar, -1, color =>
        {
            if (!isTakePhoto3D)
            {
                callback(color, null);
                return;
            }

            // The depth image is tried even when the colour picture came back null, so the
            // receiver has to check both textures.
            CreatePhotoTexture(string.Format(saveGrayScaleName, stamp), size, foreground, background, avatar, grayscale,
                depth => callback(color, depth));
        });
    }

    /// <summary>One picture from a fresh snapshot; with a grey of 0 or more, the depth image, whose characters are that grey.</summary>
    public static void CreatePhotoTexture(string name, (int Width, int Height) size, int foreground, int background,
        TakePhotoCanvas? avatar, float grayscale, Action<Texture?> callback)
    {
        // Without characters there is no photo at all: the callback gets null before a bundle is
        // loaded.
        if (avatar is null || !avatar.TrySnapShot(out var snapshot, out _))
        {
            callback(null);
            return;
        }

        // The pixels have to be read before the snapshot is destroyed on the next line; from there
        // on the chain works with the pixel data.
        var characters = CreatePixelData(snapshot, grayscale);
        snapshot.Destroy();
        // The sign of the grey picks the kind of picture: -1 makes the colour photo, while 0
        // already makes a depth image with black characters.
        CreatePhotoTexture(grayscale >= 0, name, size, foreground, background, characters, callback);
    }

    public static void CreatePhotoTexture(bool isGrayScale, string name, (int Width, int Height) size, int foreground, int background,
        PixelData? avatar, Action<Texture?> callback)
    {
        // A negative id skips the bundle and hands on null; since null cannot be an int, the call
        // goes to the overload that takes finished foreground pixels.
        if (foreground < 0)
        {
            CreatePhotoTexture(isGrayScale, name, size, null, background, avatar, callback);
            return;
        }

        // In a depth image the foreground becomes a flat white shape that keeps its alpha; in the
        // colour photo the -1 leaves it as it is.
        ResourceManager.LoadBundleLambda($"{Extension.PhotoFolder}/{foreground}", package => CreatePhotoTexture(isGrayScale, name, size,
            CreatePixelData(package.GetBundle<Texture>(ForegroundAsset), isGrayScale ? White : -1), background, avatar, callback));
    }

    public static void CreatePhotoTexture(bool isGrayScale, string name, (int Width, int Height) size, PixelData? foreground,
        int background, PixelData? avatar, Action<Texture?> callback)
    {
        if (background < 0)
        {
            CreatePhotoTexture(isGrayScale, name, size, foreground, (PixelData?)null, avatar, callback);
            return;
        }

        // Unlike the foreground, the background has a depth picture of its own in the bundle, so
        // it is swapped for that asset and not painted over; hence -1 in both cases.
        ResourceManager.LoadBundleLambda($"{Extension.PhotoFolder}/{background}", package => CreatePhotoTexture(isGrayScale, name, size,
            foreground, CreatePixelData(package.GetBundle<Texture>(isGrayScale ? DepthAsset : BackgroundAsset), -1), avatar, callback));
    }

    /// <summary>Lays the background, the characters and the foreground over each other, each centred, into a new texture.</summary>
    public static void CreatePhotoTexture(bool isGrayScale, string name, (int Width, int Height) size, PixelData? foreground,
        PixelData? background, PixelData? avatar, Action<Texture?> callback)
    {
        if (CreatePixelData(size) is not { } photo)
        {
            callback(null);
            return;
        }

        // The array order is the stacking order, from the bottom up, and OfType drops the layers
        // that are null.
        foreach (var layer in new[] { background, avatar, foreground }.OfType<PixelData>())
        {
            // The offset centres the layer. For a photo 1000 wide, a layer 600 wide starts at 500
            // - 300 = 200, and one 1200 wide at 500 - 600 = -100, so Merge also receives negative
            // offsets for layers larger than the photo.
            photo.Merge(layer, ((size.Width / 2) - (layer.size.Width / 2), (size.Height / 2) - (layer.size.Height / 2)));
        }

        var texture = new Texture(size.Width, size.Height, Array.ConvertAll(photo.pixels, pixel => (Color32)pixel)) { Name = name };
        // The new texture passes to the receiver; nothing here keeps it or destroys it later.
        callback(texture);
    }

    /// <summary>A clear picture of that size; none for an empty size.</summary>
    public static PixelData? CreatePixelData((int Width, int Height) size) =>
        size.Width < 1 || size.Height < 1 || (long)size.Width * size.Height < 1 ? null : new PixelData(size);

    /// <summary>The texture's pixels; with a grey of 0 or more, every pixel in that grey, its alpha kept.</summary>
    public static PixelData? CreatePixelData(Texture? texture, float grayscale)
    {
        if (texture is null)
        {
            return null;
        }

        var data = new PixelData(texture);
        if (grayscale >= 0)
        {
            data.PixelChannel(grayscale, grayscale, grayscale);
        }

        return data;
    }

    /// <summary>Saves the pictures into the album one after another; it succeeds only when every one of them is saved.</summary>
    public static void SaveImageToGallery(string album, string[] names, string extension, byte[]?[] images, Action<bool, string> callback)
    {
        // Checked before the first save, so a missing image or lists of unequal length leave the
        // album untouched.
        if (names.Length == 0 || names.Length != images.Length || images.Any(image => image is null))
        {
            callback(false, "");
            return;
        }

        SaveNext(0, true, "");

        void SaveNext(int index, bool allSaved, string lastPath)
        {
            // The folder reported is that of the last picture. If the first of two fails and the
            // second is saved, the callback gets false with the second one's folder; if the last
            // fails, its path is empty and so is the folder.
            if (index == names.Length)
            {
                callback(allSaved, Path.GetDirectoryName(lastPath) ?? "");
                return;
            }

            // The next save starts from the callback of this one. A failure does not stop the row,
            // but it keeps allSaved false to the end.
            SaveImageToGallery(album, names[index], extension, images[index]!,
                (success, path) => SaveNext(index + 1, allSaved && success, path));
        }
    }

    public static void SaveImageToGallery(string album, string name, string extension, byte[] bytes, Action<bool, string> callback)
    {
        var path = Gallery.Save(bytes, album, name + extension);
        callback(path is not null, path ?? "");
    }

    /// <summary>Writes one file into a folder, replacing an older one of that name.</summary>
    public static void SaveImageToGallery(byte[] bytes, string directory, string file, Action<bool, string> callback)
    {
        SaveImageUtility.SaveImageToGallery(bytes, directory, file, (success, path) => callback(success, path));
    }

    /// <summary>Offers the pictures to other apps at once, from files that are deleted again when the sharing ends.</summary>
    public static void ShareImageFromGallery(string album, string[] names, string extension, byte[]?[] images, Action<bool> callback)
    {
        // Sharing also fails here when the platform offers no ShareFiles.
        if (names.Length == 0 || names.Length != images.Length || images.Any(image => image is null)
            || PhoneServices.ShareFiles is not { } share)
        {
            callback(false);
            return;
        }

        var folder = Path.Join(DirectoryConstant.DATA_PATH, ShareFolder, album);
        List<string> written = [];
        for (var i = 0; i < names.Length; i++)
        {
            // One file that cannot be named or written ends the whole sharing, and the files
            // written before it are deleted, so a partial set is not offered.
            if (!SafeFile.TryJoin(folder, names[i] + extension, out var path) || !FileManager.TryWrite(path, images[i]!))
            {
                Forget(written);
                callback(false);
                return;
            }

            written.Add(path);
        }

        // The deletion waits for this callback, because the files have to exist while the other
        // app reads them.
        share(written, shared =>
        {
            Forget(written);
            callback(shared);
        });
    }

    private const string ShareFolder = "share";

    /// <summary>
    /// Each deletion has its own guard, so the files are handled one by one.
    /// </summary>
    private static void Forget(List<string> files) => files.ForEach(file => Log.Guard(() => File.Delete(file)));
}
