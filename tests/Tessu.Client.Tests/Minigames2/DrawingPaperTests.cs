/*
 * Tests the drawing surface, from the points a stroke stamps to the pixels, tools, palette and
 * undo history. StrokePoints and the palette conversions are static, while the other tests use one
 * DrawingPaper set on a 512 by 512 image in a headless host. A stroke starts from lastMousePos and
 * paints into CurrentPicture with the current tool. Undo relies on PushSnapshot being called
 * before the change it should take back.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.Minigames;
using Tessu.UI;
using static Tessu.Minigames.DrawingPaper;

namespace Tessu.Client.Tests.Minigames2;

public sealed class DrawingPaperTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DrawingPaper paper;

    public DrawingPaperTests()
    {
        // The resources come first, then the manager whose uiReborn carries the image. drawPaper
        // must be set before the first step, in which the component starts.
        SceneObject.Create<UIResource>();
        var hud = SceneObject.Create<UIMainManager>().uiReborn;
        var display = Widget.Create<RawImage>(hud).Size(512, 512).Anchor(Anchor.LowerLeft, 0, 0);
        paper = display.Rect.AddComponent<DrawingPaper>();
        paper.drawPaper = display;
        host.Step();
    }

    public void Dispose()
    {
        // The errors are read while the host still exists and checked only after it is disposed,
        // so a failing check cannot leave the host alive.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void A_horizontal_stroke_stamps_blocks_half_a_block_apart_and_both_ends()
    {
        var points = StrokePoints(new(100, 50), new(200, 50), 14, 14);
        // The line is cut into 14 pieces of about 7.14, half of the block's 14. The 13 inner
        // points come first, rounded down (107 for the first), and the two ends are added last.
        Assert.Equal([.. Enumerable.Range(1, 13).Select(i => ((int)MathF.Floor(100 + (i * 100f / 14)), 50)), (100, 50), (200, 50)], points);
    }

    /// <summary>
    /// Three pixels are less than half of a block of 22, so no point falls between the ends,
    /// whatever the direction.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 103, 100)]
    [InlineData(103, 100, 100, 100)]
    [InlineData(100, 103, 100, 100)]
    public void A_short_stroke_stamps_only_its_ends(float x1, float y1, float x2, float y2) =>
        Assert.Equal([((int)x1, (int)y1), ((int)x2, (int)y2)], StrokePoints(new(x1, y1), new(x2, y2), 22, 22));

    [Fact]
    public void A_steep_stroke_is_led_by_y_and_a_vertical_one_keeps_its_column()
    {
        var steep = StrokePoints(new(10, 10), new(20, 110), 6, 6);
        // The longer side sets the number of pieces: 100 / (6 / 2) gives 33, so there are 32 inner
        // points and the two ends.
        Assert.Equal(33 - 1 + 2, steep.Count);
        Assert.All(steep[..^2], point => Assert.InRange(point.X, 10, 20));
        // 40.5 is rounded down in every point, so the column does not waver between 40 and 41.
        Assert.All(StrokePoints(new(40.5f, 10), new(40.5f, 60), 6, 6), point => Assert.Equal(40, point.X));
    }

    [Fact]
    public void Each_tool_paints_its_own_colour_and_only_the_brush_takes_the_chosen_one()
    {
        var orange = new Color(1, 0.5f, 0, 1);
        paper.SetCurrentTool(DrawingTool.PENCIL, new ToolData(DrawingTool.PENCIL, orange, DrawingToolSize.SMALL));
        Assert.Equal(Black, paper.GetCurrentBrushColor());
        paper.SetCurrentTool(DrawingTool.ERASER, new ToolData(DrawingTool.ERASER, orange, DrawingToolSize.MEDIUM));
        Assert.Equal(White, paper.GetCurrentBrushColor());
        Assert.Equal((14, 14), paper.GetBrushBlockSize());
        // Channels outside 0 to 1 are clamped before conversion: 1.5 becomes 255 and -1 becomes 0,
        // while 0.5 rounds up to 128.
        paper.SetCurrentTool(DrawingTool.PAINT_BRUSH, new ToolData(DrawingTool.PAINT_BRUSH, new Color(1.5f, 0.5f, -1, 1), DrawingToolSize.LARGE));
        Assert.Equal(new Color32(255, 128, 0, 255), paper.GetCurrentBrushColor());
        Assert.Equal((22, 22), paper.GetBrushBlockSize());

        // While the flag is set a tool change is dropped, so the paint brush stays.
        paper.IgnoreSetTool = true;
        paper.SetCurrentTool(DrawingTool.PENCIL, new ToolData(DrawingTool.PENCIL, orange, DrawingToolSize.SMALL));
        Assert.Equal(DrawingTool.PAINT_BRUSH, paper.GetCurrentTool());

        paper.IgnoreSetTool = false;
        paper.SetCurrentTool(DrawingTool.BUCKET, new ToolData(DrawingTool.BUCKET, orange, DrawingToolSize.SMALL));
        // The bucket can be selected but has no brush colour, so asking for one throws.
        Assert.Throws<NotImplementedException>(() => paper.GetCurrentBrushColor());
        Assert.Throws<NotImplementedException>(() => BlockSide((DrawingToolSize)3));
    }

    [Fact]
    public void The_palette_knows_exactly_its_own_colours()
    {
        Assert.Equal(ColorPallet.BLUE, ColorToPallet(new Color32(0, 128, 255, 255)));
        Assert.Equal(new Color32(255, 128, 0, 255), ColorPallet.ORANGE.ToColor32());
        // Pure blue is not the palette's blue, and no nearest match is made.
        Assert.Throws<NotImplementedException>(() => ColorToPallet(new Color32(0, 0, 255, 255)));
        Assert.Throws<NotImplementedException>(() => ConvertColor32((ColorPallet)8));
        // The round trip also proves that no two entries share a colour, since one of them would
        // then come back as the other.
        Assert.All(Enum.GetValues<ColorPallet>(), pallet => Assert.Equal(pallet, ColorToPallet(ConvertColor32(pallet))));
    }

    [Fact]
    public void A_drag_draws_a_line_from_where_it_began_and_a_tap_draws_nothing()
    {
        paper.SetCurrentTool(DrawingTool.PENCIL, new ToolData(DrawingTool.PENCIL, Color.Black, DrawingToolSize.SMALL));
        var picture = paper.CurrentPicture!;
        Assert.Equal((512, 512), (picture.Width, picture.Height));
        // The pointer is moved by 3 both ways, half of the small block, because a block is painted
        // up and to the right from its point and would otherwise sit beside the cursor.
        Assert.Equal(new Vector2(97, 197), paper.MapPointer(new Vector2(100, 200)));

        // Stroke takes points already on the paper, without that shift.
        paper.lastMousePos = new Vector2(100, 200);
        paper.Stroke(new Vector2(100, 200));
        paper.Stroke(new Vector2(160, 200));
        // The block at the end point 160 reaches 165 but not 167, and it starts at row 200, so 202
        // is painted and 199 is not.
        Assert.All(new[] { 100, 120, 140, 165 }, x => Assert.Equal(Black, picture.GetPixel(x, 202)));
        Assert.Equal(White, picture.GetPixel(100, 199));
        Assert.Equal(White, picture.GetPixel(167, 202));

        // Off the paper nothing is drawn and the last point stays; the line goes on from there once back.
        paper.Stroke(new Vector2(600, 200));
        Assert.Equal(new Vector2(160, 200), paper.lastMousePos);
        paper.Stroke(new Vector2(160, 300));
        Assert.Equal(Black, picture.GetPixel(162, 250));

        // A block at the corner is cut to the paper.
        paper.lastMousePos = new Vector2(508, 510);
        paper.Stroke(new Vector2(509, 511));
        Assert.Equal(Black, picture.GetPixel(511, 511));

        // A last point of zero means that no stroke has begun. The first call only records where
        // the drag starts, which is why a tap leaves no mark.
        paper.lastMousePos = Vector2.Zero;
        paper.Stroke(new Vector2(300, 300));
        Assert.Equal(White, picture.GetPixel(301, 301));
        Assert.Equal(new Vector2(300, 300), paper.lastMousePos);
    }

    [Fact]
    public void Ten_strokes_can_be_undone_and_a_clear_keeps_them()
    {
        int kept = paper.SnapshotCount;
        for (int stroke = 0; stroke < 11; stroke++)
        {
            // Each snapshot is taken before its pixel is set, so snapshot n holds pixels 0 to n -
            // 1. The eleventh push drops the oldest one, the blank paper before pixel 0.
            paper.PushSnapshot();
            paper.CurrentPicture!.SetPixel(stroke, 0, Black);
        }

        Assert.Equal(UndoDepth, paper.SnapshotCount);
        paper.ResetDrawTexture();
        Assert.Equal(White, paper.CurrentPicture!.GetPixel(10, 0));
        // The newest snapshot was taken before stroke 10, so this brings back pixels 0 to 9, lost
        // in the clear, but not pixel 10.
        paper.ReverseDrawing();
        Assert.Equal(Black, paper.CurrentPicture!.GetPixel(9, 0));
        Assert.Equal(White, paper.CurrentPicture.GetPixel(10, 0));
        // The first undo is already spent, so the loop starts at 1. It ends on the oldest snapshot
        // kept, which holds pixel 0 alone.
        for (int undo = 1; undo < UndoDepth; undo++)
        {
            paper.ReverseDrawing();
        }

        Assert.Equal(Black, paper.CurrentPicture.GetPixel(0, 0));
        Assert.Equal(White, paper.CurrentPicture.GetPixel(1, 0));
        // With no snapshot left, a further undo leaves the picture as it is.
        paper.ReverseDrawing();
        Assert.Equal(Black, paper.CurrentPicture.GetPixel(0, 0));
        Assert.Equal(0, paper.SnapshotCount);
        Assert.True(kept >= 1);
        // The image on screen must show the very object that is drawn on, also after undo has
        // restored a picture.
        Assert.Same(paper.CurrentPicture, paper.drawPaper.Texture);
    }

    [Fact]
    public void The_paper_keeps_the_pictures_shape_and_refuses_no_size()
    {
        paper.InitTexture(256, 128);
        Assert.Equal((256, 128), (paper.texture_width, paper.texture_height));
        // The width stays 512 and the height follows the picture: 512 * 128 / 256 = 256.
        Assert.Equal(new Vector2(512, 256), paper.drawPaper.Rect.Size);
        Assert.Equal(White, paper.CurrentPicture!.GetPixel(255, 127));
        Assert.Throws<NotSupportedException>(() => paper.InitTexture(0, 512));
    }
}
