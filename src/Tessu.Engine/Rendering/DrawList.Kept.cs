namespace Tessu.Engine.Rendering;

public sealed partial class DrawList
{
    /// <summary>What is being written down for a kept quad as it is drawn afresh, or null.</summary>
    private KeptQuad? recording;

    /// <summary>
    /// Draws the part <paramref name="uv"/> of a texture over a rectangle as it was drawn the last time that <paramref name="kept"/>
    /// was given, if nothing that it depends on has changed since: the quad, its texture and the texture's copies, the material's
    /// settings, the transform, the view and the clip. A still sprite in a still view is then neither measured against the clip,
    /// nor sized, nor trimmed again, and its corners are not taken to pixels again.
    /// </summary>
    internal void AddQuad(Texture texture, Rect rect, Rect uv, Color32 color, Material? material, KeptQuad kept)
    {
        if (color.A == 0)
        {
            return;
        }

        if (kept.Holds(this, texture, rect, uv, color, material) && Replay(texture, kept))
        {
            return;
        }

        kept.Note(this, texture, rect, uv, color, material);
        recording = kept;
        try
        {
            AddQuad(texture, rect, uv, color, material);
        }
        finally
        {
            recording = null;
        }
    }

    /// <summary>Draws what a kept quad noted; false when the texture's copy has moved since, and it must be drawn afresh.</summary>
    private bool Replay(Texture texture, KeptQuad kept)
    {
        if (kept.Outcome == KeptQuad.Result.Outside)
        {
            return true;
        }

        // The copy is asked for as before, which also tells the device that it is still drawn.
        var region = device.Locate(texture, kept.Halvings, kept.Alone, kept.Span);
        if (kept.Outcome == KeptQuad.Result.Blank)
        {
            return true;
        }

        if (!ReferenceEquals(region, kept.Region))
        {
            return false;
        }

        lastPage = region.Page ?? lastPage;
        for (var quad = 0; quad < kept.Quads; quad++)
        {
            batch.Begin(kept.Fill, 4, QuadIndices);
            for (var corner = quad * 4; corner < quad * 4 + 4; corner++)
            {
                batch.Add(kept.Positions[corner], kept.Texels[corner], kept.Colors[corner]);
            }

            if (RenderPipeline.CountsFill)
            {
                batch.CountFilled(clipMin, clipMax);
            }
        }

        return true;
    }

    /// <summary>
    /// One quad as a renderer last drew it, and all that the drawing depended on. It holds one drawing, so a renderer that two
    /// cameras draw in turn draws afresh each time.
    /// </summary>
    internal sealed class KeptQuad
    {
        private DrawList? list;
        private Texture? texture;
        private int version;
        private TextureCopies? copies;
        private TexturePieces? pieces;
        private TextureFilter filter;
        private TextureWrap wrap;
        private Rect rect;
        private Rect uv;
        private Color32 color;
        private Material? material;
        private Color materialColor;
        private Vector2 tiling;
        private Vector2 offset;
        private BlendMode blend;
        private Matrix3x2 toPixels;
        private Vector2 clipMin;
        private Vector2 clipMax;
        private bool trims;
        private int quality;

        /// <summary>How many corners of the quad being written down are in.</summary>
        private int filled;

        public enum Result
        {
            /// <summary>Nothing is noted yet, or the drawing failed before it was done.</summary>
            None,

            /// <summary>The quad lies outside the clip.</summary>
            Outside,

            /// <summary>Nothing of the texture shows within the quad.</summary>
            Blank,

            /// <summary>The quad was drawn as <see cref="Quads"/> quads.</summary>
            Drawn,
        }

        public Result Outcome { get; private set; }

        public int Halvings { get; private set; }

        public bool Alone { get; private set; }

        public (Vector2 Min, Vector2 Max)? Span { get; private set; }

        public TextureRegion? Region { get; private set; }

        public TriangleBatch.Fill Fill { get; private set; }

        public int Quads { get; private set; }

        public Vector2[] Positions { get; private set; } = [];

        public Vector2[] Texels { get; private set; } = [];

        public Color32[] Colors { get; private set; } = [];

        public bool Holds(DrawList list, Texture texture, Rect rect, Rect uv, Color32 color, Material? material) =>
            Outcome != Result.None && list.toPixels == toPixels && ReferenceEquals(list, this.list) && ReferenceEquals(texture, this.texture)
            && rect == this.rect && uv == this.uv && color == this.color && ReferenceEquals(material, this.material)
            && !texture.IsDestroyed && texture.Version == version && ReferenceEquals(texture.Copies, copies)
            && ReferenceEquals(texture.Pieces, pieces) && texture.Filter == filter && texture.Wrap == wrap
            && (material == null || (material.Shader == null && material.Color == materialColor && material.Tiling == tiling
                && material.Offset == offset && material.Blend == blend))
            && list.clipMin == clipMin && list.clipMax == clipMax && TrimsQuads == trims && Quality.Level == quality;

        /// <summary>Forgets what was drawn and notes what the drawing about to start depends on.</summary>
        public void Note(DrawList list, Texture texture, Rect rect, Rect uv, Color32 color, Material? material)
        {
            (Outcome, Quads, filled, Region, Span) = (Result.None, 0, 0, null, null);
            (this.list, this.texture, version, copies, pieces, filter, wrap) =
                (list, texture, texture.Version, texture.Copies, texture.Pieces, texture.Filter, texture.Wrap);
            (this.rect, this.uv, this.color, this.material) = (rect, uv, color, material);
            (materialColor, tiling, offset, blend) = material == null
                ? (Color.White, Vector2.One, Vector2.Zero, default)
                : (material.Color, material.Tiling, material.Offset, material.Blend);
            (toPixels, clipMin, clipMax, trims, quality) = (list.toPixels, list.clipMin, list.clipMax, TrimsQuads, Quality.Level);
        }

        /// <summary>The copy to draw from was located, which may have made the texture's copies anew.</summary>
        public void Located(Texture texture, int halvings, bool alone, (Vector2 Min, Vector2 Max)? span, TextureRegion region)
        {
            (version, copies, pieces) = (texture.Version, texture.Copies, texture.Pieces);
            (Halvings, Alone, Span, Region) = (halvings, alone, span, region);
        }

        public void Ended(Result outcome) => Outcome = outcome;

        /// <summary>Writes down one corner given to the batch.</summary>
        public void Corner(Vector2 position, Vector2 texel, Color32 corner)
        {
            var at = Quads * 4 + filled;
            if (at == Positions.Length)
            {
                var size = Math.Max(4, at * 2);
                (Positions, Texels, Colors) = (Resized(Positions, size), Resized(Texels, size), Resized(Colors, size));
            }

            (Positions[at], Texels[at], Colors[at]) = (position, texel, corner);
            if (++filled == 4)
            {
                (filled, Quads) = (0, Quads + 1);
            }
        }

        public void Filled(TriangleBatch.Fill fill) => Fill = fill;

        private static T[] Resized<T>(T[] items, int size)
        {
            Array.Resize(ref items, size);
            return items;
        }
    }
}
