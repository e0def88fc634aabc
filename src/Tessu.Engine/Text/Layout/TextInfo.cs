namespace Tessu.Engine.Text;

/// <summary>A character as a reader counts them: a letter with its marks, a blank or a sprite.</summary>
/// <param name="Character">Its first code unit.</param>
/// <param name="SourceIndex">Where it starts in the text, tags counted.</param>
/// <param name="Line">The index of its line.</param>
/// <param name="Bounds">Its advance by its line's height.</param>
/// <param name="Link">The index of the link it lies in, or -1.</param>
public readonly record struct CharacterInfo(char Character, int SourceIndex, int Line, Rect Bounds, int Link);

public readonly record struct LineInfo(int FirstCharacter, int CharacterCount, Rect Bounds, float Baseline);

public readonly record struct WordInfo(int FirstCharacter, int CharacterCount);

public readonly record struct LinkInfo(string Id, string Text, int FirstCharacter, int CharacterCount);

/// <summary>Where a laid-out text's parts are, in its object's own space. It is refilled when the text changes.</summary>
public sealed class TextInfo
{
    /// <summary>The characters that were laid out; those cut off at the box's edge are not among them.</summary>
    public IReadOnlyList<CharacterInfo> Characters => CharacterList;

    public IReadOnlyList<LineInfo> Lines => LineList;

    public IReadOnlyList<WordInfo> Words => WordList;

    public IReadOnlyList<LinkInfo> Links => LinkList;

    /// <summary>The size in use, which auto-sizing may have made smaller than the one asked for.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Whether some of the text was left out for lack of room.</summary>
    public bool WasCut { get; internal set; }

    /// <summary>The rectangle around all lines.</summary>
    public Rect Bounds { get; internal set; }

    internal List<CharacterInfo> CharacterList { get; } = [];

    internal List<LineInfo> LineList { get; } = [];

    internal List<WordInfo> WordList { get; } = [];

    internal List<LinkInfo> LinkList { get; } = [];

    /// <summary>The index of the link at a point, or -1.</summary>
    public int LinkAt(Vector2 point)
    {
        foreach (var character in CharacterList)
        {
            if (character.Link >= 0 && character.Bounds.Contains(point))
            {
                return character.Link;
            }
        }

        return -1;
    }
}
