namespace Tessu.Engine.Text;

internal enum ClusterKind : byte
{
    Glyphs,
    Sprite,
    Space,
    Tab,
    NewLine,
}

/// <summary>One character as a reader sees it (a letter with its marks, or a sprite), measured in ems.</summary>
internal struct Cluster
{
    /// <summary>Where it lies among the parsed characters.</summary>
    public int Start;
    public int Length;
    public int Style;
    public int FirstGlyph;
    public int GlyphCount;
    public float Advance;
    public FontFace? Face;
    public ClusterKind Kind;
    public bool MayBreakBefore;
    public bool MayCutBefore;

    public readonly bool IsBlank => Kind >= ClusterKind.Space;
}

/// <summary>A glyph and its offset from its cluster's origin, in ems.</summary>
internal readonly record struct ShapedGlyph(ushort Id, Vector2 Offset);
