using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Media;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Media;

/// <summary>The face of each video screen: a mesh over the screen of the decoration, on which the client shows the video.</summary>
public sealed class VideoScreenArt : ContentModule
{
    public const string Name = "video_screen";
    public const string Tag = "front";

    /// <summary>The screen's corners from its lower left, the end of its bottom edge and the top of its left edge, on the map.</summary>
    private static (Vector2 Corner, Vector2 Across, Vector2 Up) Face(SampleMap.Placement placed, int height)
    {
        var length = placed.Decoration.Length;
        var far = new Vector3(placed.Tile.X + 0.5f - length.X, placed.Tile.Y + 0.5f - length.Y, height);
        Vector2 At(float x, float z) => Sketch.Project(far + new Vector3(x, SampleDecorations.ScreenFront, z));

        // Along the front, x grows to the left of the picture; the picture reads from the larger x.
        var corner = At(SampleDecorations.ScreenX1, SampleDecorations.ScreenZ0);
        return (corner, At(SampleDecorations.ScreenX0, SampleDecorations.ScreenZ0) - corner, At(SampleDecorations.ScreenX1, SampleDecorations.ScreenZ1) - corner);
    }

    /// <summary>The art layer of a map's screens, in front of everything else.</summary>
    public static object Layer(SampleMap map) => new
    {
        name = "[FG]screens",
        groups = new[]
        {
            new
            {
                name = "all",
                textures = map.Decorations.Where(placed => placed.Decoration == SampleDecorations.VideoScreen).Select(placed =>
                {
                    var corner = Face(placed, map.HeightAt(placed.Tile.X, placed.Tile.Y)).Corner;
                    return new { name = Name, tag = Tag, position_x = corner.X, position_y = corner.Y, scale_x = 1, scale_y = 1 };
                }).ToArray(),
            },
        },
    };

    /// <summary>The violet room light of the stages while a video plays; the pub's blue one is the cutscenes' dark room.</summary>
    private static readonly (string Name, Color Color)[] RoomLights = [(YoutubeManager.FILTER_PURPLE_NAME, Color.Hex(0x7A5AA6, 0.85f))];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, color) in RoomLights)
        {
            content.Package($"{Resource.FILE_FILTER}/{name}", package => package.Add(name, new ColorLightData { ambientColor = color }));
        }

        content.Package($"{Resource.UNIT_TEXTURE}/{Name}", ScreenFace);
    }

    private static void ScreenFace(PackageWriter package)
    {
        var (_, across, up) = Face(new SampleMap.Placement(SampleDecorations.VideoScreen, default, SampleMap.Right, null), 0);
        var asset = $"[texture][{Name}][{Tag}]";
        package.Add(asset, new ObjectTemplate(asset).Add(new ObjectTemplate("Screen").With<MeshRenderer>(new { })
            .With<VideoScreenMesh>(new { cornerX = 0f, cornerY = 0f, acrossX = across.X, acrossY = across.Y, upX = up.X, upY = up.Y })));
    }
}
