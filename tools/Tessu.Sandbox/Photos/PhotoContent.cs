/*
 * Writes the settings file of photo mode and, for each picture, a package of its layers and a
 * package with its icon. Build lists the ids in the settings and then calls Picture for each of
 * them, which renders the SVG shapes of PhotoArt. The same id stands in the settings and in both
 * package names, so a new picture needs an entry in the settings as well as a call to Picture.
 */
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Media;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Photos;

/// <summary>
/// The pictures of photo mode: backgrounds, some with a depth image for 3D photos, foregrounds that frame the middle, group
/// pictures with the places of their players, and a thumbnail of each.
/// </summary>
public sealed class PhotoContent : ContentModule
{
    /// <summary>
    /// Ids from 10001 are foregrounds, from 20001 single backgrounds and from 30001 group pictures.
    /// </summary>
    public const int FlowerFrame = 10001;
    public const int Bunting = 10002;
    public const int Snapshot = 10003;
    public const int TownSquare = 20001;
    public const int Beach = 20002;
    public const int StarryNight = 20003;
    public const int Blossom = 20004;
    public const int Picnic = 30001;
    public const int Pier = 30002;

    private const float DepthGrey = 0.55f;
    private const int ThumbnailSide = 120;
    /// <summary>
    /// These sizes are the coordinate space that the shapes in PhotoArt are drawn in.
    /// </summary>
    private const int SingleWidth = 1080;
    private const int SingleHeight = 1333;
    private const int GroupWidth = 820;
    private const int GroupHeight = 360;

    /// <summary>The action that a place of the picnic starts in: a wave.</summary>
    private const int Wave = 90001;

    /// <summary>
    /// Names the same four backgrounds as the settings in Build; keep both lists in step.
    /// </summary>
    public static IReadOnlyList<int> SingleBackgrounds { get; } = [TownSquare, Beach, StarryNight, Blossom];

    public override void Build(ContentBuilder content)
    {
        // The flag is true just for the two backgrounds that also get a "grayscale" layer below;
        // the others pass false and 0.
        TakePhoto.TakePhotoSetting.Data[] backgrounds =
            [new(TownSquare, true, DepthGrey), new(Beach, true, DepthGrey), new(StarryNight, false, 0), new(Blossom, false, 0)];
        int[] foregrounds = [FlowerFrame, Bunting, Snapshot];
        // Both lists are written twice, at the top level and under single, from the same arrays,
        // so the two cannot differ.
        content.Json(TakePhoto.TakePhotoSetting.FILE_PATH, new
        {
            foreground = foregrounds,
            background = backgrounds,
            single = new { foreground = foregrounds, background = backgrounds },
            group = new
            {
                background = new object[]
                {
                    new { id = Picnic, positions = new[] { Place(-230, -150, 45, 0), Place(0, -165, 45, 1, Wave), Place(230, -150, 135, 0) } },
                    new { id = Pier, positions = new[] { Place(-120, -150, 45, 0), Place(120, -150, 135, 0) } },
                },
            },
        });

        // The first layer also makes the thumbnail, so the order of the layers matters. A group
        // picture puts its background first, and its icon therefore lacks the foreground.
        Picture(content, TownSquare, SingleWidth, SingleHeight, ("background", PhotoArt.TownSquare), ("grayscale", PhotoArt.Depth(SingleWidth, SingleHeight)));
        Picture(content, Beach, SingleWidth, SingleHeight, ("background", PhotoArt.Beach), ("grayscale", PhotoArt.Depth(SingleWidth, SingleHeight)));
        Picture(content, StarryNight, SingleWidth, SingleHeight, ("background", PhotoArt.StarryNight));
        Picture(content, Blossom, SingleWidth, SingleHeight, ("background", PhotoArt.Blossom));
        Picture(content, FlowerFrame, SingleWidth, SingleHeight, ("foreground", PhotoArt.FlowerFrame));
        Picture(content, Bunting, SingleWidth, SingleHeight, ("foreground", PhotoArt.Bunting));
        Picture(content, Snapshot, SingleWidth, SingleHeight, ("foreground", PhotoArt.Snapshot));
        Picture(content, Picnic, GroupWidth, GroupHeight, ("background", PhotoArt.Meadow), ("foreground", PhotoArt.Blanket));
        Picture(content, Pier, GroupWidth, GroupHeight, ("background", PhotoArt.Lake), ("foreground", PhotoArt.Railing));
    }

    /// <summary>
    /// Without an action a place gets -1; only the middle place of the picnic passes one. Every
    /// place is shown at half scale.
    /// </summary>
    private static object Place(float x, float y, float rotation, byte order, int action = -1) => new
    {
        position_x = x,
        position_y = y,
        rotation,
        scale_x = 0.5f,
        scale_y = 0.5f,
        angle = 0,
        order,
        action_id = action,
        action_time = 0.5f,
    };

    /// <summary>A picture's package, each layer both as a texture and as a sprite, and its thumbnail from the first layer.</summary>
    private static void Picture(ContentBuilder content, int id, int width, int height, params (string Name, string Shapes)[] layers)
    {
        content.Package($"{Extension.PhotoFolder}/{id}", package =>
        {
            foreach (var (name, shapes) in layers)
            {
                // Texture and sprite go in under the same name, and the sprite wraps that very
                // texture, so the shapes are rendered once per layer.
                var texture = SvgArt.Outlined(width, height, shapes);
                package.Add(name, texture).Add(name, new Sprite(texture));
            }
        });
        content.Package($"{Extension.PhotoIconFolder}/{id}", package =>
        {
            // A foreground is mostly clear, so its thumbnail shows it against the sky.
            var shapes = layers[0].Name == "foreground" ? Sky(width, height) + layers[0].Shapes : layers[0].Shapes;
            // Scales the longer side to 120: a single picture shrinks by 120 / 1333 to about 97 by
            // 120, a group picture by 120 / 820 to about 120 by 53. Without the cast to float, the
            // integer division would give 0.
            var icon = SvgArt.Outlined(width, height, shapes, (float)ThumbnailSide / Math.Max(width, height));
            package.Add("icon", new Sprite(icon));
        });
    }

    /// <summary>
    /// Has to stand before the foreground's shapes, as it would cover them otherwise.
    /// </summary>
    private static string Sky(int width, int height) => $"""<rect width="{width}" height="{height}" fill="#BFE6F5" stroke="none"/>""";
}
