namespace Tessu.UI;

/// <summary>Lies behind something that closes when the player clicks anywhere else.</summary>
public sealed class BlockerEvent : Template, IPointerClickHandler
{
    private bool isClosed;

    public Action? closeAction { get; set; }

    public Image image { get; private set; } = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        GameManager.DebugLogWarning("CLOSE");
        Close();
    }

    /// <summary>Acts once, so the close action may itself close or replace the blocker.</summary>
    public void Close()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;
        Rect.Destroy();
        closeAction?.Invoke();
        GameManager.DebugLogWarning("CLOSE");
        AudioPanelManager.PlayCloseAudio();
    }

    protected override Widget Layout() => image = Box(Color.Clear, 0).Fill().With(box => box.CatchesPointer = true);
}
