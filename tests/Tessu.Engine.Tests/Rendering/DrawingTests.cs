/*
 * Checks how sprites, meshes, lines, masks and overlays end up on the screen: their sorting,
 * blending, texture sampling, slicing and clipping. A test puts shapes on the bottom row, usually
 * overlapping, and compares the letters that Screen returns, so the letter left at each pixel
 * tells which shape was drawn last there. Several tests call Screen again and again between
 * changes. Those calls are part of the test, since they let the renderer keep measurements that
 * the next change must make it renew.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Rendering;

public class DrawingTests : PixelTest
{
    [Fact]
    public void The_lowest_quality_shrinks_a_picture_without_smoothing_it()
    {
        // Stripes a texel wide, at a quarter of their size: a smoothed copy blends them, and the picture itself, sampled at
        // the centres of its texels, does not.
        var stripes = new Texture(32, 8, [.. Enumerable.Range(0, 32 * 8).Select(i => (Color32)(i % 2 == 0 ? Color.Red : Color.Green))]);
        // Four texels fall to a pixel. The shift of an eighth puts the first pixel's centre, 0.5,
        // at texel position (0.5 + 0.125) / 0.25 = 2.5, the middle of a red stripe, and each next
        // one four texels on, again on red. Unshifted, it would fall on the edge between two
        // stripes.
        new SceneObject { LocalPosition = new(-0.125f, 0, 0), LocalScale = new Vector3(0.25f, 0.25f, 1) }
            .AddComponent(new SpriteRenderer { Sprite = new Sprite(stripes, new Rect(0, 0, 32, 8), Vector2.Zero) });
        Assert.DoesNotContain(Screen(), letter => letter is 'R' or 'G');

        // A level below the range is raised to Quality.Lowest.
        Quality.Level = -1;
        Assert.Equal(Quality.Lowest, Quality.Level);
        Assert.Equal("RRRRRRRR", Screen());
    }

    [Fact]
    public void All_kinds_are_ordered_by_layer_then_order_then_depth_then_age()
    {
        // Each shape is longer than the one drawn over it, so one letter of each stays visible.
        // Sorting layer 1 wins even with the lowest order, and layer -1 loses even with the
        // highest.
        Put("W", order: -32768).SortingLayer = 1;
        var mesh = SceneObject.Create<MeshRenderer>();
        (mesh.Mesh, mesh.Material, mesh.SortingOrder) = (Mesh.Quad(new(0, 0, 2, 1), default), new Material { Color = Color.Red }, 32767);
        Put("GGG").SceneObject.LocalPosition = new(0, 0, -1);
        // Yellow and the blue line share layer, order and depth, so the one made later lies on
        // top.
        var older = Put("YYYYY");
        var line = new SceneObject().AddComponent(new LineRenderer { Color = Color.Blue });
        line.Points.AddRange([new(0, 0.5f), new(4, 0.5f)]);
        Put("WWWWWW", order: 32767).SortingLayer = -1;
        Assert.Equal("WRGBYW..", Screen());

        older.Enabled = false;
        Assert.Equal("WRGBWW..", Screen());
        // Switching a renderer on again does not make it the youngest: yellow goes back beneath
        // the line.
        older.Enabled = true;
        Assert.Equal("WRGBYW..", Screen());
    }

    [Fact]
    public void A_sprite_that_keeps_its_box_between_drawings_follows_each_change_of_it()
    {
        var back = Put("RRRR");
        var front = Put("GG", x: 1, order: 1);
        var parent = new SceneObject { LocalPosition = new(20, 0, 0) };
        // The sprite keeps its local x of 1 under the parent, so it stands at 21, out of view,
        // when it is first measured.
        front.SceneObject.SetParent(parent);
        Camera.CullingMask = 1;
        Assert.Equal("RRRR....", Screen());

        // Only the parent moves; the sprite follows to 5.
        parent.LocalPosition = new(4, 0, 0);
        Assert.Equal("RRRR.GG.", Screen());
        // The pivot is the left edge, at 5, so the flipped sprite covers 3 to 5.
        front.FlipX = true;
        Assert.Equal("RRRGG...", Screen());
        front.SortingOrder = -1;
        Assert.Equal("RRRRG...", Screen());
        (front.SortingOrder, front.Sprite) = (1, StripSprite("YYYYYY"));
        Assert.Equal("YYYYY...", Screen());
        front.SceneObject.Layer = 3;
        Assert.Equal("RRRR....", Screen());
        (front.SceneObject.Layer, back.SceneObject.LocalPosition) = (0, new(3, 0, 0));
        Assert.Equal("YYYYYRR.", Screen());

        // The clone keeps the flip but not the parent: at x 2 its six pixels reach from -4 to 2,
        // leaving two in view.
        var copy = front.SceneObject.Clone();
        copy.LocalPosition = new(2, 0, 0);
        front.Enabled = false;
        Assert.Equal("YY.RRRR.", Screen());
    }

    [Fact]
    public void A_still_sprite_drawn_as_it_was_last_time_follows_each_change_of_its_colour_material_texture_and_view()
    {
        var sprite = Put("WWRR", x: 1);
        Camera.CullingMask = 1;
        Assert.Equal(".WWRR...", Screen());
        // Drawn twice with nothing changed, so that the changes below meet a sprite that was
        // repeated as it was.
        Assert.Equal(".WWRR...", Screen());

        // Colours multiply: white becomes green, and red times green is black.
        sprite.Color = Color.Green;
        Assert.Equal(".GG.....", Screen());
        (sprite.Color, sprite.Material) = (Color.White, new Material { Color = Color.Blue });
        Assert.Equal(".BB.....", Screen());
        sprite.Material.Color = Color.White;
        Assert.Equal(".WWRR...", Screen());
        // Half the picture's width is two texels. The sprite starts at its first red one and the
        // last red one is repeated past the edge.
        sprite.Material.Offset = new Vector2(0.5f, 0);
        Assert.Equal(".RRRR...", Screen());
        sprite.Material = null;

        // The pixels change inside the same texture object, so comparing references would not
        // reveal it.
        sprite.Sprite!.Texture.SetPixels(Strip("YYBB").GetPixels());
        Assert.Equal(".YYBB...", Screen());
        Camera.SceneObject.LocalPosition = new(5, 1, 0);
        Assert.Equal("YYBB....", Screen());
        // The view narrows to world x 3 to 7, half a unit to a pixel. The first pixel's centre
        // lies between the middles of a yellow and a blue texel, and the blend reads as a question
        // mark.
        Camera.OrthographicSize = 0.5f;
        Assert.Equal("?BBB....", Screen());

        // A second camera that draws the same sprite into a texture in the same drawing, each view as it stands.
        var target = new RenderTexture(8, 2);
        var other = AddCamera();
        (other.Target, other.CullingMask, other.OrthographicSize) = (target, 1, 1);
        Assert.Equal("?BBB....", Screen());
        Assert.Equal(".YYBB...", Read(target));
        // Both views are read a second time, since what is kept for one must not be used for the
        // other.
        Assert.Equal("?BBB....", Screen());
        Assert.Equal(".YYBB...", Read(target));
        target.Destroy();
    }

    [Fact]
    public void Sprites_changed_while_others_are_taken_out_and_put_back_are_drawn_as_they_stand()
    {
        // What was measured of a sprite is kept between drawings: changed, moved, switched off and on in between, in any order.
        var sprites = Enumerable.Range(0, 8).Select(x => Put("R", x)).ToList();
        Camera.CullingMask = 1;
        Assert.Equal("RRRRRRRR", Screen());

        // Among many that stay as they are, a few changes are measured one by one rather than by going through them all.
        var still = Enumerable.Range(0, 40).Select(x => Put("B", 100 + x)).ToList();
        // One change among 48 sprites, 40 of them outside the view.
        sprites[3].Sprite = StripSprite("B");
        Assert.Equal("RRRBRRRR", Screen());
        sprites[3].Sprite = StripSprite("R");
        still[0].SceneObject.LocalPosition = new(4, 0, 0);
        still[0].SortingOrder = 1;
        Assert.Equal("RRRRBRRR", Screen());
        still[0].Enabled = false;

        sprites[1].SortingOrder = 2;
        sprites[1].Sprite = StripSprite("G");
        // Changed and then switched off before any drawing: the new picture must still be there
        // when it is switched on again below.
        sprites[2].Sprite = StripSprite("Y");
        sprites[2].Enabled = false;
        sprites[6].SceneObject.LocalPosition = new(5, 0, 0);
        sprites[5].Enabled = false;
        // Sprite 6 has moved into the place of sprite 5, which is off, so place 6 is empty.
        Assert.Equal("RG.RRR.R", Screen());

        sprites[2].Enabled = true;
        sprites[7].Enabled = false;
        sprites[0].SceneObject.Layer = 3;
        Assert.Equal(".GYRRR..", Screen());

        sprites[0].SceneObject.Layer = 0;
        // Sprites 5 and 6 now overlap at 5, and place 6 stays empty.
        sprites[5].Enabled = sprites[7].Enabled = true;
        Assert.Equal("RGYRRR.R", Screen());
    }

    [Fact]
    public void Sprites_flip_about_their_pivot_and_keep_their_borders_when_sliced()
    {
        var sprite = Put("RGB", x: 3);
        sprite.FlipX = true;
        Assert.Equal("BGR.....", Screen());

        sprite.FlipX = false;
        // The outer two texels on each side keep their size, RG and GB, and the single middle one
        // stretches from one pixel to four.
        sprite.Sprite = new Sprite(Strip("RGGGB"), new Rect(0, 0, 5, 1), Vector2.Zero, border: new(2, 0, 2, 0));
        (sprite.SceneObject.LocalPosition, sprite.SlicedSize) = (default, new Vector2(8, 1));
        Assert.Equal("RGGGGGGB", Screen());
        Assert.Equal("........", Screen(row: 1));
    }

    /// <summary>
    /// The strip's tint makes its source green, green and clear. Over red, green replaces it, adds
    /// up to yellow or multiplies to black; the clear third pixel leaves yellow in each mode.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Normal, "GGY.....")]
    [InlineData(BlendMode.Additive, "YYY.....")]
    [InlineData(BlendMode.Multiply, ".GY.....")]
    public void Materials_blend_and_leave_transparent_pixels_alone(BlendMode blend, string expected)
    {
        Put("RYY");
        Put("WW_").Material = new Material { Blend = blend, Color = Color.Green };
        Assert.Equal(expected, Screen());
    }

    /// <summary>
    /// A pixel's coordinate is its centre over 8, times the tiling, plus the offset. In the first
    /// row pixel 0 gives 0.375, which is G, and pixel 3 gives 1.125, which wraps to R or clamps to
    /// Y.
    /// </summary>
    [Theory]
    [InlineData(TextureWrap.Repeat, 2, 0.25f, "GBYRGBYR")]
    [InlineData(TextureWrap.Clamp, 2, 0.25f, "GBYYYYYY")]
    [InlineData(TextureWrap.Clamp, 0.5f, 0.5f, "BBBBYYYY")]
    public void Tiling_and_offset_never_reach_into_other_textures(TextureWrap wrap, float tiling, float offset, string expected)
    {
        var texture = Strip("RGBY");
        (texture.Wrap, texture.Filter) = (wrap, TextureFilter.Nearest);
        var mesh = SceneObject.Create<MeshRenderer>();
        mesh.Mesh = Mesh.Quad(new(0, 0, 8, 1), new(0, 0, 1, 1));
        mesh.Material = new Material { Texture = texture, Tiling = new(tiling, 1), Offset = new(offset, 0) };
        Assert.Equal(expected, Screen());
    }

    [Fact]
    public void A_shader_gets_the_texture_unit_coordinates_and_its_uniforms()
    {
        const string source = """
            uniform shader image;
            uniform float edge;
            half4 main(float2 uv) { return uv.x < edge ? image.eval(uv).grba : image.eval(uv); }
            """;
        // The four pixel centres lie at 0.125, 0.375, 0.625 and 0.875. The first three are below
        // the edge of 0.75 and have red and green swapped; the last keeps its red.
        var material = Put("RBRR").Material = new Material { Shader = new Shader(source) };
        material.SetUniform("edge", 0.75f);
        Assert.Equal("GBGR....", Screen());
        Assert.Throws<ArgumentException>(() => new Shader("nonsense"));
    }

    /// <summary>
    /// The mask covers pixels 2 and 4, with a hole at 3. Its range leaves out the back order and
    /// includes the front one, so 50 is masked while 49 and 51 are not. Where no mask applies,
    /// VisibleInside shows nothing and VisibleOutside everything.
    /// </summary>
    [Theory]
    [InlineData(MaskInteraction.VisibleInside, 50, "..R.R...")]
    [InlineData(MaskInteraction.VisibleInside, 49, "........")]
    [InlineData(MaskInteraction.VisibleOutside, 50, "RR.R.R..")]
    [InlineData(MaskInteraction.VisibleOutside, 51, "RRRRRR..")]
    [InlineData(MaskInteraction.None, 50, "RRRRRR..")]
    public void A_mask_cuts_only_the_orders_in_its_range(MaskInteraction interaction, int order, string expected)
    {
        Put("RRRRRR", order: order).MaskInteraction = interaction;
        new SceneObject { LocalPosition = new(2, 0, 0) }.AddComponent(new SpriteMask
        {
            Sprite = StripSprite("W_W"),
            BackSortingLayer = 0,
            BackSortingOrder = 49,
            FrontSortingLayer = 0,
            FrontSortingOrder = 50,
        });
        Assert.Equal(expected, Screen());
    }

    [Fact]
    public void Overlays_follow_the_cameras_in_order_with_nested_clips()
    {
        // Even the highest sorting order does not lift a sprite above an overlay.
        Put("WWWWWWWW", order: int.MaxValue);
        RenderPipeline.AddOverlay(new Overlay(2, list => list.AddRect(new(3, 0, 1, 1), Color.Blue)));
        RenderPipeline.AddOverlay(new Overlay(1, list =>
        {
            list.PushClip(new(1, 0, 5, 1));
            list.Transform = Matrix3x2.CreateTranslation(3, 0);
            // Moved by 3, this clip is 3 to 12, and within the outer one only 3 to 6 remains,
            // where red shows.
            list.PushClip(new(0, 0, 9, 1));
            list.AddRect(new(-9, 0, 20, 1), Color.Red);
            list.PopClip();
            // The outer clip of 1 to 6 is back in force. The rectangle reaches from -6 to 2 once
            // moved, so only pixel 1 turns green.
            list.AddRect(new(-9, 0, 8, 1), Color.Green);
            list.PopClip();
        }));
        Assert.Equal("WGWBRRWW", Screen());
    }

    [Fact]
    public void A_failed_drawing_is_logged_and_its_clip_does_not_linger()
    {
        RenderPipeline.AddOverlay(new Overlay(0, list =>
        {
            // This clip is not popped, and the index 900 points past the two vertices. The next
            // overlay must still get all three of its pixels.
            list.PushClip(new(0, 0, 1, 1));
            list.AddTriangles(null, [default, new(Vector2.One, default, Color.White)], [0, 1, 900]);
        }));
        RenderPipeline.AddOverlay(new Overlay(1, list => list.AddRect(new(0, 0, 3, 1), Color.Red)));
        Assert.Equal("RRR.....", Screen());
        Assert.Contains("failed to draw", Assert.Single(Host.Errors));
    }

    [Fact]
    public void A_copy_of_a_renderer_is_drawn_and_removed_on_its_own()
    {
        var original = Put("R").SceneObject;
        original.Clone().LocalPosition = new(2, 0, 0);
        Assert.Equal("R.R.....", Screen());
        // Removes the original alone; the clone's renderer goes on drawing.
        original.DestroyNow();
        Assert.Equal("..R.....", Screen());
    }
}
