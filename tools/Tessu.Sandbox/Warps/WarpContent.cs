/*
 * Builds one warp marker package for each strip length from 1 to Warp.LongestPicture, named by its
 * number of tiles. Marker joins two pieces: the strip and its glow, drawn by DrawStrip, and the
 * animated arrow rig from Pointer. Both are given the same tile count, which keeps the arrow over
 * the middle of the strip.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Units;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Sandbox.Warps;

/// <summary>The warp marker in every length: a row of shining tiles under a bobbing arrow.</summary>
public sealed class WarpContent : ContentModule
{
    private const string Middle = "middle";
    private const string Arrow = "arrow";
    private const string Idle = "basic_idle";
    private const string ArrowPath = "M 0 0 L 19 21 H 9 V 39 H -9 V 21 H -19 Z";
    private const float IdleSeconds = 1.4f;
    private const float ArrowHeight = 24;

    private static readonly Color Shine = Color.Hex(0x6FE3F2);

    public override void Build(ContentBuilder content)
    {
        foreach (int tiles in Enumerable.Range(1, Warp.LongestPicture))
        {
            content.Package($"{Constant.PackageFolder.Resource.UNIT_WARP}/{tiles}", package => package.AddWrapped(Marker(tiles)));
        }
    }

    private static RigObject Marker(int tiles)
    {
        var length = new Vector3Int(tiles, 1, 1);
        // The glow is taken as present because lengths start at 1 and DrawStrip adds a glow for
        // each tile.
        var (strip, glow) = Sketch.Render(length, sketch => DrawStrip(sketch, tiles));
        return new RigObject($"[warp][{tiles}]", Constant.TAG_NAME_WARP, length)
            .Picture("Sprite 0", strip, SortingPosition.BEHIND).Picture("Light", glow!, SortingPosition.LIGHT)
            .Show(Pointer(tiles), RigMachines.Prop).Area(UnitEvent.TriggerType.WARP_SPOT);
    }

    private static void DrawStrip(Sketch sketch, int tiles)
    {
        // A negative inset widens the outline, here by a fifth of a tile on each side, so the blur
        // shows around the tiles painted after it.
        sketch.Paint.Polygon(Outline(-0.2f, 0, tiles), new Brush(Shine) { Blur = 7 });
        sketch.Top(Palette.Teal, 0, 0, 0, tiles, 1);
        for (int x = 0; x < tiles; x++)
        {
            sketch.Paint.Polygon(Outline(0.12f, x, x + 1), Shine).Polygon(Outline(0.32f, x, x + 1), Color.White);
            sketch.Glow(Shine.WithAlpha(0.5f), sketch.At(x + 0.5f, 0.5f, 0), 90, squash: 0.6f);
        }

        // A positive inset shrinks the shape: 0.12 on the first tile spans 0.12 to 0.88. The
        // corners run round the edge in order, or the polygon would cross itself.
        Vector2[] Outline(float inset, float from, float to) =>
        [
            sketch.At(from + inset, inset, 0), sketch.At(to - inset, inset, 0),
            sketch.At(to - inset, 1 - inset, 0), sketch.At(from + inset, 1 - inset, 0),
        ];
    }

    private static Rig Pointer(int tiles)
    {
        // Five tiles give (1 - 5) / 2 = -2, two tiles back from the end on which the marker
        // stands, and one tile gives 0.
        var middle = Sketch.Project(new Vector3((1 - tiles) / 2f, 0, 0));
        // Arrow hangs under Middle, so the bob and the sideways shift don't disturb each other.
        // From behind, x - 2x = -x, which mirroring turns back into x.
        var rig = new Rig($"warp_{tiles}").Bone(Middle, x: middle.X, y: middle.Y).Bone(Arrow, Middle, y: ArrowHeight);
        // The rectangle leaves 4 units around the arrow's path on every side, room for the
        // outline's stroke.
        rig.Part(Arrow, Arrow, new Rect(-23, -4, 46, 47), paint => paint
            .Path(ArrowPath, Palette.Gold).Path("M -5 35 V 17 H -10 L -1 7 V 35 Z", Palette.Cream)
            .Path(ArrowPath, Brush.Stroke(Sketch.Ink, 2.4f)));
        rig.Loop(Idle, IdleSeconds).Move(Arrow, y: Keys.Wave(6));

        // From behind a rig is mirrored and the strip is not.
        rig.Loop(RigMotions.FromBehind(Idle), IdleSeconds).Move(Arrow, y: Keys.Wave(6))
            .Move(Middle, x: Keys.Through(-2 * middle.X, -2 * middle.X));
        rig.Clip("basic_trigger_enter", 0.4f).Scale(Arrow, Keys.Through(1, 1.5f, 1), Keys.Through(1, 1.5f, 1));
        rig.Clip("basic_trigger_exit", 0.3f).Scale(Arrow, Keys.Through(1, 0.7f, 1), Keys.Through(1, 0.7f, 1));
        return rig;
    }
}
