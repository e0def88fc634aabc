using CsCheck;
using SkiaSharp;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Rendering;

public class TextureTests : PixelTest
{
    [Fact]
    public void Files_hold_the_top_row_first_and_keep_straight_alpha()
    {
        Color32[] pixels = [new(200, 100, 50, 3), Color.Blue];
        var file = new Texture(1, 2, pixels).EncodePng();
        using var bitmap = SKBitmap.Decode(file);
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(0, 0));
        Assert.Equal(pixels, Texture.Decode(file).GetPixels());

        Put("W").Sprite = new Sprite(Texture.Decode(file), new Rect(0, 0, 1, 2), Vector2.Zero);
        Assert.Equal("B.......", Screen(row: 1));
        Assert.InRange(Texture.Decode(Strip("RRRR").EncodeJpeg()).GetPixel(1, 0).R, 245, 255);
    }

    [Fact]
    public void A_picture_still_held_as_its_file_is_written_as_its_pixels_would_be()
    {
        Color32[] pixels = [new(200, 100, 50, 3), Color.Blue, new(10, 250, 90, 128), Color.Red, default, new(1, 2, 3, 255)];
        var held = new Texture(3, 2, pixels);
        var read = Texture.Decode(held.EncodePng());
        Assert.Equal(held.EncodePng(), read.EncodePng());
        Assert.Equal(held.EncodeJpeg(), read.EncodeJpeg());
        Assert.Equal(held.EncodeJpeg(40), read.EncodeJpeg(40));
        Assert.NotNull(read.Encoded);

        // Nor is it unpacked on the managed heap for that: the file written is all that is allocated there. The least of a few
        // writes counts: one write alone may also pay, once, for something of the runtime's or of Skia's own, as it did once on a
        // crowded machine (3.5 KB more), while pixels unpacked there would cost their 360,000 bytes at every write.
        var file = Painter.Paint(300, 300, painter => painter.Oval(painter.Area, Color.Red)).EncodePng();
        var oval = Texture.Decode(file);
        oval.EncodePng();
        var (least, written) = (long.MaxValue, Array.Empty<byte>());
        for (var write = 0; write < 3; write++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            written = oval.EncodePng();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.InRange(least, written.Length, written.Length + 4096);

        // Rows that a damaged file lacks are written transparent, as they are read.
        var damaged = Texture.Decode(file[..(file.Length / 3)]);
        Assert.Equal(damaged.GetPixels(), Texture.Decode(damaged.EncodePng()).GetPixels());
    }

    [Fact]
    public void Damaged_files_are_refused_or_drawn_as_far_as_they_go()
    {
        Assert.Throws<InvalidDataException>(() => Texture.Decode([]));
        Assert.Throws<InvalidDataException>(() => Texture.Decode([1, 2, 3]));
        var file = Painter.Paint(300, 300, painter => painter.Oval(painter.Area, Color.Red)).EncodePng();
        Assert.Equal(default, Texture.Decode(file[..(file.Length / 3)]).GetPixel(150, 20));
    }

    [Fact]
    public void A_redrawable_picture_lets_its_pixels_go_once_sent_and_draws_them_anew_when_wanted()
    {
        var drawn = 0;
        Color32[] Draw()
        {
            drawn++;
            return [Color.Red, Color.Green, Color.Blue];
        }

        var texture = Texture.Redrawable(3, 1, Draw(), Draw);
        var sprite = Put("W");
        sprite.Sprite = new Sprite(texture, new Rect(0, 0, 3, 1), Vector2.Zero);
        Assert.Equal(("RGB.....", 1), (Screen(), drawn));
        Assert.Equal(("RGB", 2), (Read(texture), drawn));

        // The device's copy let go, as one not drawn for a while is: the picture is drawn again, the same.
        texture.Copies!.Release();
        Assert.Equal(("RGB.....", 3), (Screen(), drawn));

        // Once its pixels are changed they are its own, and no drawing gives them any more.
        texture.SetPixel(0, 0, Color.Yellow);
        texture.Copies!.Release();
        Assert.Equal(("YGB.....", 4), (Screen(), drawn));
        Assert.Equal(("YGB", 4), (Read(texture), drawn));
    }

    [Fact]
    public void Changed_pixels_show_at_the_next_drawing()
    {
        var texture = Put("RRR").Sprite!.Texture;
        Assert.Equal("RRR.....", Screen());
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(3, 0, Color.Green);
        Assert.Equal("RGR.....", Screen());
    }

    [Fact]
    public void Many_small_textures_and_plain_colour_make_one_draw_without_bleeding()
    {
        for (var i = 0; i < 110; i++)
        {
            Put(i % 2 == 0 ? "R" : "G").SceneObject.LocalScale = new Vector3(8, 1, 1);
        }

        SceneObject.Create<MeshRenderer>().Mesh = Mesh.Quad(new(3, 0, 1, 1), default);
        Assert.Equal("GGGWGGGG", Screen());
        Assert.Equal(1, RenderPipeline.DrawCount);
    }

    [Fact]
    public void Textures_first_drawn_in_the_same_frame_each_land_on_their_own_place()
    {
        // Sixteen of the largest packed pictures, all new in one frame, are laid out on more than one picture before they are
        // drawn into the page. Each has a mark of its own one texel in from its corner, and each screen pixel samples just that
        // texel of its own picture, so a picture put in another's place or a texel off shows.
        var marks = Enumerable.Range(0, 16).Select(i => new Color32((byte)(i * 15), (byte)(255 - (i * 13)), (byte)(40 + (i * 7)), 255)).ToArray();
        var textures = marks.Select(_ => new Texture(512, 512)).ToArray();
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i].Fill(Color.Black);
            textures[i].SetPixel(1, 1, marks[i]);
        }

        RenderPipeline.AddOverlay(new Overlay(0, list =>
        {
            for (var i = 0; i < textures.Length; i++)
            {
                list.AddQuad(textures[i], new Rect(i % 8, i / 8, 1, 1), new Rect(1 / 512f, 1 / 512f, 1 / 512f, 1 / 512f), Color.White);
            }
        }));

        Assert.Equal(marks, Host.Capture().GetPixels());
        Assert.Equal(1, RenderPipeline.Device.PageCount);
    }

    [Fact]
    public void A_texture_first_drawn_after_its_page_was_sampled_waits_on_its_own_image_for_the_next_drawing()
    {
        // The wide picture has an image of its own, so the page's batch before it is drawn before the last picture is first
        // asked for, and drawing into the page then would make a rasteriser in video memory finish all it was given first.
        RenderPipeline.Device.HoldsLateBlocks = true;
        var (first, wide, late, later) = (Strip("RG"), new Texture(600, 1), Strip("BY"), Strip("GR"));
        wide.Fill(Color.White);
        var drawsLater = false;
        RenderPipeline.AddOverlay(new Overlay(0, list =>
        {
            list.AddQuad(first, new Rect(0, 0, 2, 1), new Rect(0, 0, 1, 1), Color.White);
            list.AddQuad(wide, new Rect(2, 0, 2, 1), new Rect(0, 0, 2 / 600f, 1), Color.White);
            list.AddQuad(late, new Rect(4, 0, 2, 1), new Rect(0, 0, 1, 1), Color.White);
            if (drawsLater)
            {
                list.AddQuad(later, new Rect(6, 0, 2, 1), new Rect(0, 0, 1, 1), Color.White);
            }
        }));

        Assert.Equal("RGWWBY..", Screen());
        var alone = late.Copies!.Get(0, alone: false);
        Assert.Null(alone.Page);
        Assert.Equal(3, RenderPipeline.DrawCount);

        // From the next drawing on, it is drawn from its place on the page, beside another that waits in its turn.
        drawsLater = true;
        Assert.Equal("RGWWBYGR", Screen());
        Assert.NotNull(late.Copies!.Get(0, alone: false).Page);
        Assert.Null(later.Copies!.Get(0, alone: false).Page);
        Assert.Equal("RGWWBYGR", Screen());
        Assert.Equal((first.Copies!.Get(0, alone: false).Page, 3), (later.Copies!.Get(0, alone: false).Page, RenderPipeline.DrawCount));
    }

    [Fact]
    public void Behind_a_loading_screen_a_texture_first_drawn_after_its_page_was_sampled_goes_onto_the_page_at_once()
    {
        RenderPipeline.Device.HoldsLateBlocks = true;
        RenderPipeline.HoldsLateTextures = false;
        try
        {
            var (first, wide, late) = (Strip("RG"), new Texture(600, 1), Strip("BY"));
            wide.Fill(Color.White);
            RenderPipeline.AddOverlay(new Overlay(0, list =>
            {
                list.AddQuad(first, new Rect(0, 0, 2, 1), new Rect(0, 0, 1, 1), Color.White);
                list.AddQuad(wide, new Rect(2, 0, 2, 1), new Rect(0, 0, 2 / 600f, 1), Color.White);
                list.AddQuad(late, new Rect(4, 0, 2, 1), new Rect(0, 0, 1, 1), Color.White);
            }));

            Assert.Equal("RGWWBY..", Screen());
            Assert.Equal(first.Copies!.Get(0, alone: false).Page, late.Copies!.Get(0, alone: false).Page);
            Assert.Equal("RGWWBY..", Screen());
        }
        finally
        {
            RenderPipeline.HoldsLateTextures = true;
        }
    }

    [Fact]
    public void Destroyed_textures_give_back_their_count_and_their_atlas_space()
    {
        Put("G", order: 1);
        var sprite = Put("W");
        var before = Texture.LiveCount;
        for (var i = 0; i < 40; i++)
        {
            var texture = new Texture(500, 500);
            texture.Fill(i % 2 == 0 ? Color.Red : Color.Blue);
            sprite.Sprite = new Sprite(texture);
            Assert.Equal(i % 2 == 0 ? "GRRRRRRR" : "GBBBBBBB", Screen());
            texture.Destroy();
            texture.Destroy();
        }

        Assert.Equal((before, 1), (Texture.LiveCount, RenderPipeline.Device.PageCount));
    }

    [Fact]
    public void A_full_page_takes_a_texture_into_a_taller_shelf_with_room_before_a_page_is_added()
    {
        // Pictures of 500 go two to a lane's shelf of 514 rows, seven shelves to each of the four lanes, so 55 of them leave the
        // last shelf with room; eight of 500 by 400 take a shelf of 450 rows in every lane, which leaves too few rows anywhere for
        // a shelf of 322, and a picture of 300 goes into that last shelf of 514.
        var sizes = Enumerable.Repeat((500, 500), 55).Concat(Enumerable.Repeat((500, 400), 8)).Append((300, 300));
        Assert.Equal(1, PagesAfterDrawing(sizes));
    }

    [Fact]
    public void Pictures_of_many_heights_share_the_first_page_beside_a_crowd_of_large_ones()
    {
        // Shelves lie in lanes, so one that holds a single narrow picture leaves the rest of the page's width to other shelves;
        // and a picture of 512 rows takes a shelf of its own height with its rim.
        int[] heights = [8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384, 448, 512];
        var sizes = Enumerable.Repeat((500, 500), 40).Concat(heights.Select(height => (100, height)));
        Assert.Equal(1, PagesAfterDrawing(sizes));
        Assert.Equal(1, PagesAfterDrawing(Enumerable.Repeat((512, 512), 49)));
    }

    [Fact]
    public void A_texture_left_undrawn_leaves_the_device_and_comes_back_the_same()
    {
        var shown = Put("G", order: 1);
        var large = new Texture(600, 1);
        large.Fill(Color.Red);
        var hidden = Put("W");
        hidden.Sprite = new Sprite(large, new Rect(0, 0, 8, 1), Vector2.Zero);
        Assert.Equal("GRRRRRRR", Screen());

        // Up to two spans of half a minute, and of 300 drawings, go by before an undrawn copy is let go.
        hidden.Enabled = false;
        for (var frame = 0; frame < 1600; frame++)
        {
            Host.Step(2);
            Assert.Equal("G.......", Screen());
        }

        Assert.Empty(large.Copies!.Regions);
        Assert.NotEmpty(shown.Sprite!.Texture.Copies!.Regions);

        hidden.Enabled = true;
        Assert.Equal("GRRRRRRR", Screen());
        Assert.NotEmpty(large.Copies!.Regions);
    }

    [Fact]
    public void Atlas_ranges_never_overlap_and_join_again() => Gen.Int[1, 40].Array[1, 60].Sample(sizes =>
    {
        var line = new RangeAllocator(200);
        var taken = new List<(int Start, int Size)>();
        foreach (var size in sizes)
        {
            if (line.TryTake(size, out var start))
            {
                Assert.InRange(start, 0, 200 - size);
                Assert.DoesNotContain(taken, other => other.Start < start + size && start < other.Start + other.Size);
                taken.Add((start, size));
            }
            else
            {
                var freed = taken[size % taken.Count];
                taken.Remove(freed);
                line.Return(freed.Start, freed.Size);
            }
        }

        taken.ForEach(range => line.Return(range.Start, range.Size));
        Assert.True(line.IsUnused);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fine_detail_is_averaged_when_drawn_small(bool throughRenderTexture)
    {
        var stripes = new Texture(64, 16, [.. Enumerable.Range(0, 64 * 16).Select(i => (Color32)(i % 8 == 0 ? Color.White : Color.Black))]);
        if (throughRenderTexture)
        {
            Put("W", x: 4).Sprite = new Sprite(stripes);
            var camera = AddCamera();
            camera.SceneObject.LocalPosition = new(4, 0, 0);
            camera.OrthographicSize = 8;
            stripes = camera.Target = new RenderTexture(64, 16);
        }

        RenderPipeline.AddOverlay(new Overlay(0, list => list.AddQuad(stripes, new(0, 0, 8, 2), new(0, 0, 1, 1), Color.White)));
        Assert.All(Host.Capture().GetPixels(), pixel => Assert.InRange(pixel.R, 28, 36));
    }

    [Fact]
    public void The_painter_counts_rows_from_the_bottom_and_can_erase()
    {
        var picture = Painter.Paint(4, 2, painter => painter
            .Path("M 0 0 H 4 V 1 H 0 Z", Color.Red)
            .Rectangle(new Rect(1, 0, 1, 2), Brush.Eraser)
            .Polygon([new(3, 0), new(4, 0), new(4, 2), new(3, 2)], Color.Blue));
        Assert.Equal(("R_RB", "___B"), (Read(picture), Read(picture, row: 1)));
    }

    /// <summary>Draws pictures of these sizes one after another, each in a colour of its own, and gives the atlas pages it took.</summary>
    private int PagesAfterDrawing(IEnumerable<(int Width, int Height)> sizes)
    {
        var sprite = Put("W");
        var textures = new List<Texture>();
        foreach (var (width, height) in sizes)
        {
            var texture = new Texture(width, height);
            texture.Fill(textures.Count % 2 == 0 ? Color.Red : Color.Blue);
            sprite.Sprite = new Sprite(texture, new Rect(0, 0, Math.Min(width, 8), 1), Vector2.Zero);
            Assert.Equal(textures.Count % 2 == 0 ? "RRRRRRRR" : "BBBBBBBB", Screen());
            textures.Add(texture);
        }

        var pages = RenderPipeline.Device.PageCount;
        textures.ForEach(texture => texture.Destroy());
        sprite.SceneObject.Destroy();
        return pages;
    }
}
