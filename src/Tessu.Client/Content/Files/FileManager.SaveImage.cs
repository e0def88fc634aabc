/*
 * Encodes each texture as PNG, passes it to the gallery, and reports the outcomes together once
 * the last has been tried. The single-picture overload wraps its source in a list and unpacks the
 * one result.
 */
namespace Tessu.Content;

public static partial class FileManager
{
    /// <summary>Saves pictures to the gallery as PNG, one after another. One that fails does not stop the rest.</summary>
    public static class SaveImage
    {
        private const string Root = "Gallery";

        public static void CreateImagePNG(IReadOnlyList<Data> sources, Action<int, int, string, string, Result[]>? complete)
        {
            // ToArray runs each save once, here; a lazy sequence would save again for the count
            // and for each reader of the results.
            var results = sources.Select(source => new Result(Save(source), source)).ToArray();
            complete?.Invoke(results.Count(result => result.success), sources.Count, Root, ResourceManager.IMAGE_EXTENSION, results);
        }

        public static void CreateImagePNG(Data source, Action<bool, string, string, Result>? complete) =>
            CreateImagePNG(
                [source], (saved, total, root, extension, results) => complete?.Invoke(saved == total, root, extension, results[0]));

        private static bool Save(Data source) =>
            Gallery.Save(source.texture.EncodePng(), source.album, source.name + ResourceManager.IMAGE_EXTENSION) is not null;

        public readonly record struct Data(string album, string name, Texture texture);

        public readonly record struct Result(bool success, Data source);
    }
}
