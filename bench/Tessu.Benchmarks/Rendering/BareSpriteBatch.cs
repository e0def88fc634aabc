/*
 * Draws the sprite swarm with a single DrawVertices call per frame, as a base figure for the
 * engine. The constructor prepares what stays the same: texture coordinates, tints, indices and a
 * paint whose shader holds all the pictures on one sheet. Step recomputes only the positions, then
 * draws, flushes and swaps. The four arrays share one order, four vertices per sprite, so a change
 * to the corner order must reach all of them.
 */
using SkiaSharp;
using Tessu.Desktop;
using Tessu.Engine.Rendering;

namespace Tessu.Benchmarks;

/// <summary>The yardstick for drawing: the <see cref="SpriteSwarm"/> as one Skia vertex batch, with no engine in between.</summary>
public sealed class BareSpriteBatch : IDisposable
{
    private const int Columns = 8;
    private const int Side = SpriteSwarm.SpriteSize;

    private static readonly Vector2[] Corners = [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to corner 2.
    /// </summary>
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly GameWindow window;
    private readonly SKPaint paint = new();
    private readonly SKPoint[] positions = new SKPoint[SpriteSwarm.Count * 4];
    private readonly SKPoint[] texels;
    private readonly SKColor[] colors;
    /// <summary>
    /// 5,000 sprites have 20,000 vertices, so the highest index is 19,999. Beyond 16,384 sprites a
    /// ushort would overflow.
    /// </summary>
    private readonly ushort[] indices;
    private int frame;

    public BareSpriteBatch(GameWindow window)
    {
        this.window = window;
        var sprites = Enumerable.Range(0, SpriteSwarm.Count).ToArray();
        // In sheet pixels, not 0 to 1, as a Skia image shader expects. Sprite 65 shows picture 1,
        // whose cell starts at (32, 0).
        texels = [.. sprites.SelectMany(sprite => Corners.Select(corner => (Cell(sprite % SpriteSwarm.Pictures) + corner).ToSkia()))];
        colors = [.. sprites.SelectMany(sprite => Corners.Select(_ => ((Color)SpriteSwarm.Tint(sprite)).ToSkia()))];
        indices = [.. sprites.SelectMany(sprite => QuadIndices.Select(corner => (ushort)((sprite * 4) + corner)))];

        var sheet = Painter.Paint(Columns * Side, Columns * Side, PaintSheet);
        using var block = PixelBlock.From(sheet, halvings: 0);
        using var image = block.ToImage();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        // The paint holds its own reference to the shader, so the local one may be disposed with
        // the constructor's scope.
        paint.Shader = shader;
        sheet.Destroy();
    }

    /// <summary>Moves the sprites, draws them and shows the frame.</summary>
    public void Step()
    {
        frame++;
        for (var sprite = 0; sprite < SpriteSwarm.Count; sprite++)
        {
            var place = Matrix3x2.CreateRotation(SpriteSwarm.Degrees(sprite, frame) * MathUtil.DegreesToRadians);
            place.Translation = SpriteSwarm.Position(sprite, frame);
            for (var corner = 0; corner < 4; corner++)
            {
                // Subtracting half the side puts the origin at the sprite's centre, so it turns
                // about its middle; corner 0 starts from (-16, -16).
                positions[(sprite * 4) + corner] = Vector2.Transform(Corners[corner] - new Vector2(Side / 2), place).ToSkia();
            }
        }

        var canvas = window.Gl.SurfaceOf(window.Size).Edit();
        canvas.Clear(SKColors.Black);
        // Copies the arrays, which is why positions can be overwritten in the next frame.
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors, indices);
        // Modulate multiplies each texel by the vertex colour, which applies the tint.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        window.Gl.Flush();
        window.Swap();
    }

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// Picture 10 is in column 2 of row 1, so its cell starts at (64, 32).
    /// </summary>
    private static Vector2 Cell(int picture) => new Vector2(picture % Columns, picture / Columns) * Side;

    private static void PaintSheet(Painter painter)
    {
        for (var index = 0; index < SpriteSwarm.Pictures; index++)
        {
            var picture = SpriteSwarm.Picture(index);
            painter.Image(picture, new Rect(Cell(index), picture.Size));
            picture.Destroy();
        }
    }
}
