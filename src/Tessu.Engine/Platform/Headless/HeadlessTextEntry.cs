namespace Tessu.Engine.Platform;

public sealed class HeadlessTextEntry : ITextEntry
{
    public string Clipboard { get; set; } = "";

    /// <summary>Where text is being entered; null while none is.</summary>
    public Rect? CaretArea { get; private set; }

    public void Begin(Rect caretArea) => CaretArea = caretArea;

    public void End() => CaretArea = null;
}
