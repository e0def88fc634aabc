namespace Tessu.Engine.Platform;

/// <summary>The clipboard and the input method.</summary>
public interface ITextEntry
{
    string Clipboard { get; set; }

    /// <summary>Starts or goes on taking text, with the input method's window near this area (pixels from the bottom left).</summary>
    void Begin(Rect caretArea);

    void End();
}
