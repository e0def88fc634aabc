namespace Tessu.Core;

/// <summary>Copies the layout of a rich text every frame, so that it can be looked at while the game runs.</summary>
public sealed class TextInfoDebugTool : Component
{
    public Label? text { get; private set; }

    public Info? info { get; private set; }

    protected override void OnStart() => text = GetComponent<Label>();

    protected override void OnUpdate()
    {
        if (text?.Info is { } layout)
        {
            info = new Info
            {
                linkInfo = [.. layout.Links],
                wordInfo = [.. layout.Words],
                characterInfo = [.. layout.Characters],
                lineInfo = [.. layout.Lines],
                linkCount = layout.Links.Count,
            };
        }
    }

    /// <summary>The layout of one frame.</summary>
    public sealed class Info
    {
        public LinkInfo[] linkInfo = [];
        public WordInfo[] wordInfo = [];
        public CharacterInfo[] characterInfo = [];
        public LineInfo[] lineInfo = [];
        public int lineCount;
        public int linkCount;
    }
}
