/*
 * Checks what cameras draw and in what order, how they convert points, and what they report about
 * a renderer without drawing. Most tests place strips of letters with Put, change a camera and
 * compare the row that Screen reads. The inherited camera shows world x from 0 to 8, one unit to a
 * pixel, until a test resizes or moves it. Cameras with a render texture as target are read
 * through that texture or through a sprite or mesh that shows it.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Rendering;

public class CameraTests : PixelTest
{
    [Fact]
    public void Cameras_draw_their_own_layers_in_order_of_depth()
    {
        Put("RR");
        Put("GG", x: 1).SceneObject.Layer = 31;
        (Camera.CullingMask, Camera.ClearsBackground) = (1, false);
        // At depth -1 it clears to blue and draws GG first, then the main camera lays RR over it
        // without clearing. At depth 1 its clearing wipes RR out. The background shows as full
        // blue although its alpha is 0.
        var behind = AddCamera();
        (behind.CullingMask, behind.Depth, behind.BackgroundColor) = (1 << 31, -1, Color.Blue.WithAlpha(0));
        Assert.Equal("RRGBBBBB", Screen());

        behind.Depth = 1;
        Assert.Equal("BGGBBBBB", Screen());
    }

    [Fact]
    public void Points_convert_between_world_and_screen_under_zoom_and_turn()
    {
        Host.Display.Size = new Vector2Int(1280, 720);
        // Half the view's height is 180 units, so 720 pixels show 360 units, two pixels to each.
        // The point lies (10, 20) from the camera, thus (20, 40) pixels from the screen's centre
        // at (640, 360).
        Camera.OrthographicSize = 180;
        Camera.SceneObject.LocalPosition = new(100, 50, -10);
        Assert.Equal(new Vector2(660, 400), Camera.WorldToScreen(new Vector2(110, 70)));
        Assert.Equal(new Rect(-220, -130, 640, 360), Camera.WorldBounds);

        Camera.SceneObject.LocalAngle = 90;
        // Twenty pixels right of the centre are ten units, which a quarter turn points upwards:
        // from (100, 50) to (100, 60).
        Assert.Equal(0, Vector2.Distance(new(100, 60), Camera.ScreenToWorld(new(660, 360))), precision: 3);
    }

    [Fact]
    public void Visibility_is_known_without_drawing()
    {
        // The sprite covers 9 to 11, outside the view that ends at 8. Flipped about its left edge
        // it covers 7 to 9.
        var sprite = Put("RR", x: 9);
        Assert.False(sprite.IsVisible);
        sprite.FlipX = true;
        Assert.True(sprite.IsVisible);
        Camera.CullingMask = 2;
        Assert.False(sprite.IsVisible);
    }

    /// <summary>
    /// The sprite is 2 wide and the view spans 0 to 8, so near reaches from -2 to 10. At -3.9 its
    /// right edge is at -1.9, just within; at -4.1 it is at -2.1.
    /// </summary>
    [Theory]
    [InlineData(7, true, true)]
    [InlineData(9, false, true)]
    [InlineData(9.9f, false, true)]
    [InlineData(10.1f, false, false)]
    [InlineData(-3.9f, false, true)]
    [InlineData(-4.1f, false, false)]
    public void Near_a_view_is_within_a_renderers_own_size_of_it(float x, bool visible, bool near)
    {
        var sprite = Put("RR", x);
        Assert.Equal((visible, near), (sprite.IsVisible, sprite.IsNearAnyView));

        sprite.Sprite = null;
        // With no sprite there is no size to measure, and the renderer counts as near.
        Assert.True(sprite.IsNearAnyView);

        sprite.Enabled = false;
        Assert.False(sprite.IsNearAnyView);
    }

    [Fact]
    public void The_light_cameras_picture_multiplies_the_scene_but_not_overlays()
    {
        Put("WWWWWWWY");
        RenderPipeline.AddOverlay(new Overlay(0, list => list.AddRect(new(3, 0, 2, 1), Color.Blue)));
        var light = Camera.LightCamera = AddCamera();
        (Camera.CullingMask, light.CullingMask, light.BackgroundColor) = (1, 2, Color.Red.WithAlpha(0.5f));
        // White and yellow times red both give red, and the background's half alpha does not dim
        // it. The overlay keeps its blue.
        Assert.Equal("RRRBBRRR", Screen());

        var lamp = Put("W", x: 4).SceneObject;
        (lamp.Layer, lamp.LocalScale) = (1, new Vector3(9));
        Assert.Equal("RRRBBWWY", Screen());
    }

    [Fact]
    public void A_render_texture_is_transparent_and_live_until_its_camera_is_switched_off()
    {
        var subject = Put("RG").SceneObject;
        (subject.Layer, Camera.CullingMask) = (1, 1);
        var portrait = AddCamera();
        var target = portrait.Target = new RenderTexture(8, 2);
        (portrait.CullingMask, portrait.BackgroundColor, portrait.Depth) = (2, Color.Clear, 5);
        Put("BBBB");
        Put("W").Sprite = new Sprite(target, new Rect(0, 0, 8, 2), Vector2.Zero);
        // The portrait's depth of 5 comes after the main camera's, yet its picture is already
        // there when the main camera samples it.
        Assert.Equal("RGBB....", Screen());

        subject.LocalPosition = new(1, 0, 0);
        // No screen is drawn after the move: reading the target is enough to bring it up to date.
        Assert.Equal("_RG_____", Read(target));

        portrait.Enabled = false;
        subject.LocalPosition = new(2, 0, 0);
        // The copy is taken before Render, so it shows that the move alone no longer reaches the
        // target. Render still draws for a camera that is switched off.
        var still = target.Copy();
        portrait.Render();
        Assert.Equal(("_RG_____", "__RG____"), (Read(still), Read(target)));

        target.Destroy();
        Assert.Equal("BBBB....", Screen());
    }

    [Fact]
    public void A_render_texture_is_sampled_up_to_its_own_edges()
    {
        var subject = Put("RG").SceneObject;
        (subject.Layer, Camera.CullingMask) = (1, 1);
        var portrait = AddCamera();
        // Centred at (1, 0.5) with half a unit of height, the camera frames the two pixels of RG
        // exactly.
        portrait.SceneObject.LocalPosition = new(1, 0.5f, 0);
        var target = portrait.Target = new RenderTexture(2, 1);
        (portrait.CullingMask, portrait.BackgroundColor, portrait.OrthographicSize) = (2, Color.Clear, 0.5f);
        var mesh = SceneObject.Create<MeshRenderer>();
        mesh.Mesh = Mesh.Quad(new(0, 0, 8, 1), new(0, 0, 1, 1));
        mesh.Material = new Material { Texture = target };

        // Stretched smoothly, the last pixels clamp to the picture's last column, with nothing beyond it to blend in.
        Assert.Equal(("R", "GG"), (Screen()[..1], Screen()[6..]));

        (target.Wrap, target.Filter, mesh.Material.Tiling) = (TextureWrap.Repeat, TextureFilter.Nearest, new(2, 1));
        // Two tiles of two texels over eight pixels give each texel two pixels.
        Assert.Equal("RRGGRRGG", Screen());
    }
}
