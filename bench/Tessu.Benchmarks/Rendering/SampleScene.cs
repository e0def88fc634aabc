/*
 * Builds a fixed scene of sprites, a mesh, a line, masks, blend modes, a custom shader, a light
 * camera, a render texture and a screen overlay. Build paints the tree and the glow once and hands
 * them to the helpers, which set up objects through Place. Layers keep the parts apart: the main
 * camera sees only layer 0, while the light and the portrait each have a layer and a camera of
 * their own. Nothing is random or moves, so two builds can be compared pixel by pixel.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Benchmarks;

/// <summary>A still scene that uses every way of drawing.</summary>
public static class SampleScene
{
    /// <summary>
    /// Layers are bit positions in a culling mask: layer 1 is mask 2 and layer 2 is mask 4. The
    /// main camera's mask of 1 therefore leaves both out.
    /// </summary>
    private const int LightLayer = 1;
    private const int PortraitLayer = 2;
    private const string Crown = "M 40 190 A 56 56 0 0 0 152 190 A 50 50 0 0 0 132 92 H 60 A 50 50 0 0 0 40 190 Z";

    private static readonly Brush Outline = Brush.Stroke(Color.Hex(0x3B3049), 4);

    public static void Build()
    {
        var tree = new Sprite(Painter.Paint(192, 256, painter => painter
            .Oval(new Rect(40, 4, 112, 36), Color.Hex(0, 0.25f))
            .RoundedRect(new Rect(82, 20, 28, 90), 8, Color.Hex(0xA9744F))
            .RoundedRect(new Rect(82, 20, 28, 90), 8, Outline)
            .Path(Crown, Color.Hex(0x4FAE6B))
            .Path(Crown, Outline)
            .Circle(new Vector2(76, 204), 18, Color.Hex(0x6FC487))));
        // Both stops are white and only the alpha falls, so the rim fades without darkening.
        var glow = new Sprite(Painter.Paint(128, 128, painter => painter
            .Fill(Brush.Radial(new Vector2(64), 64, new Gradient((0, Color.White), (1, Color.White.WithAlpha(0)))))));

        AddCamerasAndLight(glow);
        AddGround();
        AddTrees(tree);
        AddEffects(tree, glow);
        RenderPipeline.AddOverlay(new PortraitPanel(AddPortrait(tree)));
    }

    private static T Place<T>(T component, float x, float y, float scale = 1, int layer = 0) where T : Component =>
        new SceneObject { LocalPosition = new(x, y, 0), LocalScale = new(scale), Layer = layer }.AddComponent(component);

    private static void AddCamerasAndLight(Sprite glow)
    {
        // Made before the main camera, which needs it as its LightCamera. Its background is the
        // light wherever the additive glow does not reach.
        var light = Place(new Camera { CullingMask = 1 << LightLayer, BackgroundColor = Color.Hex(0xC0B8E0) }, 0, 0);
        Place(new Camera { CullingMask = 1, BackgroundColor = Color.Hex(0x7CCDE3), LightCamera = light }, 0, 0);
        Place(new SpriteRenderer { Sprite = glow, Material = new Material { Blend = BlendMode.Additive } }, -400, 200, 7, LightLayer);
    }

    private static void AddGround()
    {
        var tile = Painter.Paint(128, 64, painter => painter
            .Fill(Color.Hex(0x9BD27B))
            .Path("M 0 32 L 64 0 L 128 32 L 64 64 Z", Color.Hex(0x8FC870)));
        // Tiling takes the texture coordinates past 1, so the texture has to repeat. 14 by 15
        // tiles over 1800 by 960 make each about 129 by 64, close to its painted size.
        tile.Wrap = TextureWrap.Repeat;
        var material = new Material { Texture = tile, Tiling = new Vector2(14, 15) };
        Place(new MeshRenderer { Mesh = Mesh.Quad(new Rect(-900, -480, 1800, 960), new Rect(0, 0, 1, 1)), Material = material }, 0, 0);
        var path = Place(new LineRenderer { Width = 30, Color = Color.Hex(0xEBDCB9) }, 0, 0);
        path.Points.AddRange([new(-850, 20), new(-400, 70), new(0, -20), new(850, 60)]);
    }

    private static void AddTrees(Sprite tree)
    {
        for (var i = 0; i < 6; i++)
        {
            // The scale shrinks quickly, from 1.4 to 0.93, 0.47 and finally 0.10, so one picture
            // is drawn both enlarged and much reduced. Odd trees are mirrored.
            Place(new SpriteRenderer { Sprite = tree, FlipX = i % 2 == 1 }, -700 + (i * 200), 270, 1.4f / (1 + (i * i / 2f)));
        }

        Place(new SpriteRenderer { Sprite = tree, Color = Color.Hex(0xFFB060, 0.7f) }, 600, 270).SceneObject.LocalAngle = 25;
    }

    private static void AddEffects(Sprite tree, Sprite glow)
    {
        // Goes through the enum itself, so a newly added blend mode gets a spot too, 200 units
        // along per value.
        foreach (var blend in Enum.GetValues<BlendMode>())
        {
            var spot = new SpriteRenderer { Sprite = glow, Color = Color.Red, Material = new Material { Blend = blend } };
            Place(spot, 100 + ((int)blend * 200), -120);
        }

        // The mask sits between the next two trees, one drawn only inside it and the other only
        // outside, so both sides of its edge show.
        Place(new SpriteMask { Sprite = glow }, 200, -300, 2);
        Place(new SpriteRenderer { Sprite = tree, MaskInteraction = MaskInteraction.VisibleInside }, 100, -330);
        Place(new SpriteRenderer { Sprite = tree, MaskInteraction = MaskInteraction.VisibleOutside }, 300, -330);
        // Puts the green channel into red, green and blue and keeps alpha, which gives a grey tree
        // with its outline intact.
        var grey = new Shader("uniform shader image; half4 main(float2 uv) { return image.eval(uv).ggga; }");
        Place(new SpriteRenderer { Sprite = tree, Material = new Material { Shader = grey } }, 600, -330);
    }

    private static RenderTexture AddPortrait(Sprite tree)
    {
        var portrait = new RenderTexture(160, 160);
        // On its own layer, so this tree shows up only in the texture and not in the main view.
        Place(new SpriteRenderer { Sprite = tree }, 0, 0, layer: PortraitLayer);
        var camera = Place(new Camera { Target = portrait, CullingMask = 1 << PortraitLayer, OrthographicSize = 140 }, 0, 0);
        camera.BackgroundColor = Color.Clear;
        return portrait;
    }

    private sealed class PortraitPanel(Texture portrait) : IScreenOverlay
    {
        /// <summary>
        /// The border of 30 exceeds the corner radius of 28, so slicing stretches only the straight
        /// parts; 4 of the 64 pixels remain in the middle.
        /// </summary>
        private readonly Sprite panel = new(
            Painter.Paint(64, 64, painter => painter.RoundedRect(painter.Area, 28, Color.White)), new SpriteBorder(30));

        public int SortingOrder => 0;

        public void Draw(DrawList list)
        {
            list.AddSliced(panel, new Rect(60, 60, 420, 220), Color.Hex(0x2A2540, 0.78f));
            list.AddQuad(portrait, new Rect(90, 90, 160, 160), new Rect(0, 0, 1, 1), Color.White);
            // A radius of half the side turns the square clip into a circle. The two larger shapes
            // that follow are cut to it.
            list.PushClip(new Rect(290, 90, 160, 160), cornerRadius: 80);
            list.AddRect(new Rect(0, 0, 600, 600), Color.Hex(0xF4B73F));
            list.AddQuad(portrait, new Rect(250, 20, 240, 240), new Rect(0, 0, 1, 1), Color.White);
            list.PopClip();
            // Lies just left of the clip, ending at x 284 where the clip began at 290, so it shows
            // only if PopClip worked.
            list.AddQuad(portrait, new Rect(244, 70, 40, 40), new Rect(0, 0, 1, 1), Color.White);
        }
    }
}
