namespace Tessu.UI;

/// <summary>What a label says: a text id, which follows the language, or a string as it stands.</summary>
public readonly record struct Caption(int? TextId, string? Literal)
{
    public static implicit operator Caption(int textId) => new(textId, null);

    public static implicit operator Caption(string? text) => new(null, text);

    public override string ToString() => TextId is { } id ? Language.GetText(id) : Literal ?? "";
}
