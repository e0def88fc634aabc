/*
 * Checks where widgets end up and how much work the layout does to put them there. The tests build
 * small trees on the canvas from WidgetTest, let a frame or RebuildLayout arrange them, and
 * compare the result with sizes worked out by hand. Where drawing matters, they also capture the
 * screen and look at pixels, in part against what PointerRouter hits at the same point. Paragraph
 * gives the layouts content whose height depends on its width, and counts how often it is asked.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.UI;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void Anchors_follow_the_parent_and_corners_run_clockwise_from_the_bottom_left()
    {
        var parent = At<Widget>(100, 200, 400, 200);
        // Edges run left, top, right, bottom. Once the parent spans 100 to 700 by 200 to 400, the
        // child spans 100 + 10 to 700 - 30 and 200 + 40 to 400 - 20.
        var child = Widget.Create<Widget>(parent.Rect).Fill(new Edges(10, 20, 30, 40));
        parent.Rect.Width = 600;
        Assert.Equal([new(110, 240, 0), new(110, 380, 0), new(670, 380, 0), new Vector3(670, 240, 0)], child.Rect.GetWorldCorners());

        // This mirrors the parent about its left edge at x = 100, so the corner at 110 moves to 90
        // and stays first in the array. The child covers the tested point as well but has no
        // Image, so the parent is hit.
        parent.Rect.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(new Vector3(90, 240, 0), child.Rect.GetWorldCorners()[0]);
        Assert.Same(parent.Rect, PointerRouter.HitTest(new Vector2(50, 250))?.Rect);
    }

    [Theory]
    [InlineData(true, 110, 210)]
    [InlineData(false, 510, 510)]
    public void Reparenting_keeps_the_place_in_the_world_or_the_place_by_the_anchors(bool keepWorld, float x, float y)
    {
        var child = Widget.Create<Widget>(At<Widget>(100, 200).Rect).Anchor(Anchor.LowerLeft, 10, 10);
        child.Rect.SetParent(At<Widget>(500, 500).Rect, keepWorld);
        Assert.Equal(new Vector2(x, y), child.Rect.Position.XY);
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(960, 720, 1920, 1440)]
    public void A_canvas_always_has_room_for_the_reference_screen(int width, int height, float unitsWide, float unitsHigh)
    {
        // The scale is the smaller of width / 1920 and height / 1080. At 960x720 that is 0.5, not
        // 0.67, so the canvas is 1920x1440 units.
        Host.Display.Size = new Vector2Int(width, height);
        Host.Step();
        Assert.True(Vector2.Distance(Canvas.Rect.Size, new Vector2(unitsWide, unitsHigh)) < 0.01f);
        Assert.True(Vector2.Distance(Canvas.Rect.GetWorldCorners()[2].XY, new Vector2(width, height)) < 0.01f);
    }

    [Theory]
    [InlineData(CanvasMode.Camera, 1160)]
    [InlineData(CanvasMode.World, 1360)]
    public void A_canvas_seen_by_a_zoomed_camera_is_drawn_where_it_is_hit(CanvasMode mode, int screenX)
    {
        var camera = SceneObject.Create<Camera>();
        // Half the view's height is 270 units, so 1080 pixels show 540 units, two pixels for each.
        // The world canvas's box, 200 units from the middle, is at 960 + 400; the camera canvas
        // fits the view whatever the zoom, so its box is at 960 + 200.
        camera.OrthographicSize = 270;
        var canvas = Canvas.Create("Seen", mode: mode).With(it => it.Camera = camera);
        var box = Widget.Create<Image>(canvas.Rect).Size(20).Anchor(Anchor.MiddleCenter, 200, 0).With(it => it.Color = Color.Red);
        Host.Step();

        Assert.Same(box, PointerRouter.HitTest(new Vector2(screenX, 540)));
        var picture = RenderPipeline.CaptureScreen();
        Assert.Equal((Color32)Color.Red, picture.GetPixel(screenX, 540));
        picture.Destroy();
    }

    [Fact]
    public void A_canvas_that_covers_a_cameras_view_is_drawn_and_hit_through_that_camera_alone()
    {
        var red = new Texture(1, 1, [Color.Red]);
        new SceneObject("World") { LocalScale = new Vector3(4000) }.AddComponent(new SpriteRenderer { Sprite = new Sprite(red), SortingLayer = 3 });
        var world = SceneObject.Create<Camera>();
        var own = SceneObject.Create<Camera>();
        (own.CullingMask, own.BackgroundColor) = (0, Color.Blue);
        var canvas = Canvas.Create("Interface", mode: CanvasMode.Camera).With(it => it.Camera = own);
        var box = Widget.Create<Image>(canvas.Rect).Size(20).Anchor(Anchor.MiddleCenter, 200, 0).With(it => it.Color = Color.Green);

        // The world camera is off, and the canvas's own camera sees no layer of the world.
        world.Enabled = false;
        Assert.Equal(((Color32)Color.Green, (Color32)Color.Blue, (object?)box), Look());

        // Another camera that sees the canvas's layer does not draw it, nor does the canvas take the pointer through it.
        (world.Enabled, own.Enabled) = (true, false);
        Assert.Equal(((Color32)Color.Red, (Color32)Color.Red, (object?)null), Look());
        red.Destroy();

        (Color32, Color32, object?) Look()
        {
            // The step lets the cameras' new state take effect. The first pixel is the box's
            // centre, 200 right of the middle, and the second lies clear of it.
            Host.Step();
            var picture = RenderPipeline.CaptureScreen();
            var seen = (picture.GetPixel(1160, 540), picture.GetPixel(100, 100), (object?)PointerRouter.HitTest(new Vector2(1160, 540)));
            picture.Destroy();
            return seen;
        }
    }

    // The children ask for 100 (at least 40), 300 (at least 50), and one and three shares of the rest (at least 20 and 0).
    [Theory]
    [InlineData(800, 100, 300, 100, 300)]
    [InlineData(440, 100, 300, 20, 20)]
    [InlineData(320, 100, 200, 20, 0)]
    [InlineData(140, 60, 60, 20, 0)]
    [InlineData(50, 40, 50, 20, 0)]
    public void A_row_shares_spare_room_and_squeezes_its_largest_child_first(float width, float a, float b, float c, float d)
    {
        // At 440 the spare 40 would split into 10 and 30, but the third child keeps its least 20.
        // At 320 the missing 100 comes off the 300 alone; at 140 the first two meet at 60. At 50
        // all stand at their least widths and overflow the row.
        Widget[] children =
        [
            Make<Widget>().Prefer(100).MinWidth(40), Make<Widget>().Prefer(300).MinWidth(50),
            Make<Widget>().Grow().MinWidth(20), Make<Widget>().Grow(3),
        ];
        At<RowLayout>(0, 0, width).Holding(children).Rect.RebuildLayout();
        Assert.Equal([a, b, c, d], children.Select(child => child.Rect.Width));
    }

    [Fact]
    public void A_fitted_column_is_as_tall_as_its_content_at_its_width_and_follows_changes()
    {
        var (text, extra) = (Make<Paragraph>(), Make<Widget>().Height(30));
        // Inside the padding 200 units are left, 100 of them for the text, so it is 6000 / 100 =
        // 60 high. Its bottom is at 10 + 30 + 5 = 45, above the padding, the extra widget and the
        // spacing.
        var column = At<ColumnLayout>(0, 0, 220).Pad(10).Spacing(5)
            .Holding(Make<RowLayout>().Holding(Make<Widget>().Size(100, 10), text), extra);
        (column.Rect.MinHeight, column.Rect.PreferredHeight, column.Rect.MaxHeight) = (null, null, float.PositiveInfinity);
        // At has set the height to 100. The three height limits are released above so that the
        // column can follow its content, while its width stays as given.
        column.Fit(width: false);
        Host.Step();
        Assert.Equal(new Rect(110, 45, 100, 60), text.Rect.ScreenRect);

        // Changes made to a hidden column must count once it is shown: the text now gets 300 of
        // 400 units and is 20 high, and the padding adds 20.
        column.Rect.SetActive(false);
        extra.Rect.SetActive(false);
        column.Rect.Width = 420;
        Host.Step();
        column.Rect.SetActive(true);
        Host.Step();
        Assert.Equal(40, column.Rect.Height);
    }

    // On a screen 1080 high, a margin of 24 that it must keep and one of 120 that a height asked for keeps while the content gives
    // way: a frame of a fixed height, or of its content's, whose content can shrink down to a least height.
    [Theory]
    [InlineData(true, 600, 0, 600)]
    [InlineData(true, 1000, 200, 840)]
    [InlineData(true, 1000, 950, 950)]
    [InlineData(true, 1100, 1060, 1032)]
    [InlineData(false, 1000, 200, 1000)]
    [InlineData(false, 1100, 0, 1032)]
    public void A_fitted_frame_keeps_its_roomy_margin_as_far_as_its_content_gives_way(bool isFixed, float asked, float least, float height)
    {
        // The hard margin leaves 1080 - 48 = 1032 and the roomy one 1080 - 240 = 840. A fixed
        // height over 840 is cut to that, or to the content's least if that is more, as with 950,
        // but 1032 is the most it gets. A frame sized by its content has only the limit of 1032.
        var content = isFixed ? Make<Widget>().MinHeight(least).Grow() : Make<Widget>().Prefer(height: asked).MinHeight(least);
        var frame = Widget.Create<ColumnLayout>(Canvas.Rect).Holding(content).Anchor(Anchor.MiddleCenter).Fit();
        var side = Widget.Create<ColumnLayout>(Canvas.Rect).Holding(Make<Widget>().MinHeight(least).Grow()).Anchor(Anchor.UpperRight).Fit();
        if (isFixed)
        {
            frame.Height(asked);
        }

        side.Height(asked);
        foreach (var rect in new[] { frame.Rect, side.Rect })
        {
            (rect.ParentMargin, rect.RoomyParentMargin) = (24, new Edges(24, 120));
        }

        Host.Step();
        Assert.Equal(height, frame.Rect.Height);
        // One that stands by an edge of the screen has no band to leave.
        Assert.Equal(MathF.Min(asked, 1032), side.Rect.Height);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 60, 10)]
    [InlineData(GridConstraint.FixedColumnCount, 0, -40)]
    [InlineData(GridConstraint.FixedRowCount, 120, 60)]
    public void A_grid_places_its_fifth_cell(GridConstraint constraint, float x, float y)
    {
        // The grid is 100 high and fills from the top. Three columns of 50 with gaps of 10 fit in
        // 175, so the fifth cell is second in the second row. With two columns it starts the third
        // row, at 100 - 140 = -40. With two rows the cells run down each column, and it heads the
        // third.
        var cells = Enumerable.Range(0, 5).Select(_ => Make<Widget>()).ToArray();
        var grid = At<GridLayout>(0, 0, 175).Spacing(10).Holding(cells);
        (grid.CellSize, grid.Constraint, grid.ConstraintCount) = (new Vector2(50, 40), constraint, 2);
        Host.Step();
        Assert.Equal(new Rect(x, y, 50, 40), cells[4].Rect.ScreenRect);
    }

    [Fact]
    public void Only_the_layouts_above_a_change_are_redone()
    {
        var changing = Make<Widget>().Height(10);
        At<ColumnLayout>(0, 0).Holding(Make<RowLayout>().Holding(Make<Widget>().Height(10)), Make<RowLayout>().Holding(changing));
        At<ColumnLayout>(200, 0).Holding(Make<Widget>());
        Host.Step();
        var before = LayoutQueue.ArrangeCount;

        Host.Step(3);
        Assert.Equal(before, LayoutQueue.ArrangeCount);
        changing.Height(20);
        Host.Step(3);
        // The two are the changed widget's row and the column above it; the sibling row and the
        // other column add nothing.
        Assert.Equal(before + 2, LayoutQueue.ArrangeCount);
    }

    [Fact]
    public void A_long_list_in_a_scroll_view_measures_only_the_row_that_came_in()
    {
        var view = At<ScrollView>(0, 0, 200, 300);
        // The bar's 20 leaves 180 for the rows, each 6000 / 180 or about 33.3 high, so thirty make
        // 1000.
        view.BarRoom = 20;
        view.Content.AddComponent<ColumnLayout>();
        var rows = Enumerable.Range(0, 30).Select(_ => Widget.Create<Paragraph>(view.Content)).ToList();
        Host.Step();
        Assert.Equal(180, view.Content.Size.X);
        Assert.Equal(30 * 6000 / 180f, view.Content.Size.Y, 0.01f);

        var asked = rows.Sum(row => row.Asked);
        rows.Add(Widget.Create<Paragraph>(view.Content));
        Host.Step();
        // The new row is left out of the sum, as it has to be measured itself.
        Assert.Equal(asked, rows.SkipLast(1).Sum(row => row.Asked));
        Assert.Equal(31 * 6000 / 180f, view.Content.Size.Y, 0.01f);

        // A row that changes is measured again, and the others are not.
        (asked, var first) = (rows.Skip(1).Sum(row => row.Asked), rows[0].Asked);
        rows[0].Rect.InvalidateLayout();
        Host.Step();
        Assert.Equal(asked, rows.Skip(1).Sum(row => row.Asked));
        Assert.True(rows[0].Asked > first);
        Assert.Equal(31 * 6000 / 180f, view.Content.Size.Y, 0.01f);
    }

    // One letter for each quarter of the image that shows, clockwise from the upper right.
    [Theory]
    [InlineData(FillMethod.Clockwise, 0.25f, "x---")]
    [InlineData(FillMethod.Clockwise, 0.75f, "xxx-")]
    [InlineData(FillMethod.Anticlockwise, 0.25f, "---x")]
    [InlineData(FillMethod.FromLeft, 0.5f, "--xx")]
    [InlineData(FillMethod.FromTop, 0.5f, "x--x")]
    [InlineData(FillMethod.FromTop, 0, "----")]
    public void A_filled_image_shows_its_share(FillMethod method, float amount, string quarters)
    {
        Host.Display.Size = new Vector2Int(100, 100);
        Canvas.ReferenceSize = null;
        At<Image>(0, 0).With(image => (image.CornerRadius, image.FillMethod, image.FillAmount) = (30, method, amount));
        Host.Step();

        var picture = RenderPipeline.CaptureScreen();
        (int X, int Y)[] samples = [(75, 75), (75, 25), (25, 25), (25, 75)];
        // The turning fills start at the top middle, so a clockwise quarter shows only the upper
        // right sample and an anticlockwise one only the upper left.
        Assert.Equal(quarters, string.Concat(samples.Select(at => picture.GetPixel(at.X, at.Y).R > 128 ? 'x' : '-')));
        // The corner's circle has its centre at (70, 70) and a radius of 30. This pixel is about
        // 40 away, so the rounding must cut it off even when its quarter shows.
        Assert.Equal(0, picture.GetPixel(98, 98).R);
        picture.Destroy();
    }

    /// <summary>Covers 6,000 square units at any width, as wrapped text does.</summary>
    private sealed class Paragraph : Widget, ILayoutSource
    {
        public Extent MeasureWidth() => new(20, 600);

        public int Asked { get; private set; }

        /// <summary>
        /// Least and preferred height are the same, so a layout has no slack to squeeze out of the
        /// text; at a width of 100 both are 60.
        /// </summary>
        public Extent MeasureHeight(float width)
        {
            Asked++;
            return new(6000 / width, 6000 / width);
        }
    }
}
