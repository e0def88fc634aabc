using Tessu.Engine.Rendering;

namespace Tessu.Engine.Text;

/// <summary>A text with its tags taken out: the characters left, and for each its style and place in the source.</summary>
internal sealed class ParsedText
{
    /// <summary>Stands among the characters wherever a sprite is shown.</summary>
    public const char SpriteCharacter = '\uFFFC';

    public List<char> Characters { get; } = [];

    public List<(int Source, int Style)> Origins { get; } = [];

    public List<RunStyle> Styles { get; } = [];

    public List<string> Links { get; } = [];

    public Dictionary<int, (Sprite Sprite, Color32? Tint)> Sprites { get; } = [];

    /// <summary>Whether any tag asked for a sprite, found or not.</summary>
    public bool UsesSheets { get; set; }

    public void Add(char character, int source, in RunStyle style)
    {
        if (Styles.Count == 0 || Styles[^1] != style)
        {
            Styles.Add(style);
        }

        Characters.Add(character);
        Origins.Add((source, Styles.Count - 1));
    }

    public void Clear()
    {
        Characters.Clear();
        Origins.Clear();
        Styles.Clear();
        Links.Clear();
        Sprites.Clear();
        UsesSheets = false;
    }
}
