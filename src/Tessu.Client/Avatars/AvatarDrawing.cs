using System.Globalization;
using System.IO.Enumeration;

namespace Tessu.Avatars;

/// <summary>
/// Art for the rig's slots, written as text. A line that is not indented lists slot patterns; each indented line under it is a shape
/// for those slots, around the slot's bone with y up: <c>style colour geometry</c>. docs/avatars.md lists the words.
/// </summary>
public sealed class AvatarDrawing
{
    /// <summary>Texture pixels to a world unit.</summary>
    public const int Density = 2;

    private const float OutlineWidth = 2.6f;

    private static readonly Color Ink = Color.Hex(0x3B3049);

    /// <summary>What a slot's texture covers around its bone; the first match counts. The rig's regions have these sizes.</summary>
    private static readonly (string Patterns, Rect Area)[] Areas =
    [
        ("?_hat", new(-56, 28, 112, 68)),
        ("?_head_acc", new(-48, 32, 96, 60)),
        ("?_hair*_back", new(-50, -26, 100, 104)),
        ("?_hair*_front", new(-46, 4, 92, 80)),
        ("?_hair_backtail*", new(-32, -52, 64, 80)),
        ("?_head", new(-50, -4, 100, 68)),
        ("?_capebackpackwing_*", new(-52, -4, 104, 56)),
        ("?_*arm_* ?_glove_*", new(-10, -30, 20, 40)),
        ("?_*leg_* ?_shoe_*", new(-12, -32, 26, 40)),
        ("?_body ?_cloth_* ?_necklace", new(-26, -18, 52, 58)),
        ("a_tool_fishingrod_line", new(-4, -84, 8, 88)),
        ("a_tool_fishingrod_*", new(-8, -16, 16, 28)),
        ("?_tool_* prop_hand", new(-18, -26, 88, 52)),
        ("prop_box", new(-52, -8, 104, 100)),
        ("*", new(-40, -30, 80, 56)),
    ];

    private readonly List<(string Patterns, string[] Words)> shapes = [];
    private readonly Color main;

    /// <param name="main">The colour that the shapes call "main".</param>
    public AvatarDrawing(string text, Color main)
    {
        this.main = main;
        string patterns = "";
        foreach (string line in text.Split('\n').Where(line => line.Trim().Length > 0))
        {
            if (line[0] == ' ')
            {
                shapes.Add((patterns, line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));
            }
            else
            {
                patterns = line.Trim();
            }
        }
    }

    public static Rect AreaOf(string slot) => Array.Find(Areas, entry => Matches(entry.Patterns, slot)).Area;

    public static bool Matches(string patterns, string slot) =>
        Array.Exists(patterns.Split(' '), pattern => FileSystemName.MatchesSimpleExpression(pattern, slot));

    /// <summary>A texture, named after its slot, for every slot that the drawing has shapes for.</summary>
    public Texture[] ToTextures() =>
        [.. AvatarSlots.All.Where(slot => shapes.Exists(shape => Matches(shape.Patterns, slot))).Select(ToTexture)];

    /// <summary>Paints one slot's shapes in the painter's present coordinates.</summary>
    public void Paint(Painter painter, string slot, Color? tint = null)
    {
        var placement = painter.Transform;
        foreach (var (_, words) in shapes.Where(shape => Matches(shape.Patterns, slot)))
        {
            PaintShape(painter, words, tint ?? Color.White);
            if (words[0].EndsWith('2'))
            {
                painter.Transform = Matrix3x2.CreateScale(-1, 1) * placement;
                PaintShape(painter, words, tint ?? Color.White);
                painter.Transform = placement;
            }
        }
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static void Trace(Painter painter, string[] geometry, Brush brush) => _ = geometry[0] switch
    {
        "oval" => painter.Oval(Rect.FromCenter(Pair(geometry, 1), Pair(geometry, 3) * 2), brush),
        "box" => painter.RoundedRect(new Rect(Pair(geometry, 1), Pair(geometry, 3)), Number(geometry[5]), brush),
        _ => painter.Path(string.Join(' ', geometry), brush),
    };

    private static Vector2 Pair(string[] words, int at) => new(Number(words[at]), Number(words[at + 1]));

    private Texture ToTexture(string slot)
    {
        var area = AreaOf(slot);
        var texture = Painter.Paint((int)area.Width * Density, (int)area.Height * Density, painter =>
        {
            painter.Transform = Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(Density);
            Paint(painter, slot);
        });
        texture.Name = slot;
        return texture;
    }

    private void PaintShape(Painter painter, string[] words, Color tint)
    {
        var color = ColorOf(words[1]) * tint;
        if (words[0].StartsWith("line"))
        {
            Trace(painter, words[3..], Brush.Stroke(color, Number(words[2])));
            return;
        }

        Trace(painter, words[2..], color);
        if (words[0].StartsWith("solid"))
        {
            Trace(painter, words[2..], Brush.Stroke(Ink, OutlineWidth));
        }
    }

    private Color ColorOf(string word) => word switch
    {
        "main" => main,
        "shade" => Color.Lerp(main, Ink, 0.2f),
        "light" => Color.Lerp(main, Color.White, 0.55f),
        "ink" => Ink,
        _ => Color.TryParse("#" + word, out var color) ? color : throw new FormatException($"\"{word}\" is no colour."),
    };
}
