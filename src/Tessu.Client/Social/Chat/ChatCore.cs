namespace Tessu.Social;

/// <summary>A scrolling list of chat rows under a text input.</summary>
public abstract class ChatCore : TextInputCore
{
    private const float NearBottom = 0.05f;

    private readonly Dictionary<ScrollView, Routine> scrollRoutines = [];

    public Widget chatContainer { get; protected set; } = null!;

    public ScrollView chatScrollRect { get; protected set; } = null!;

    public Button? sendChatbutton { get; protected set; }

    /// <summary>The most rows a container holds; below 1 there is no limit.</summary>
    public int chatMessageBuffer { get; protected set; } = -1;

    public bool useConfigFontSize { get; protected set; } = true;

    /// <summary>A row for the line: a new one, or the oldest moved to the end once the container is full.</summary>
    public ChatMessage AddChat(ChatManager.Chat chat, bool initilize, Widget? container = null)
    {
        container ??= chatContainer;
        var rows = container.Contents.Children;
        ChatMessage row;
        if (chatMessageBuffer < 1 || rows.Count < chatMessageBuffer)
        {
            row = MakeRow(container);
        }
        else
        {
            row = rows[0].GetComponent<ChatMessage>()!;
            row.Rect.SetAsLastSibling();
        }

        if (initilize)
        {
            row.InitilizeChat(chat, useConfigFontSize, usemark: true, isannouceText: false);
        }

        // A reader who has scrolled up is not pulled down. A list shorter than its view counts as being at the bottom.
        var view = container.GetComponent<ScrollView>() ?? chatScrollRect;
        if (!(scrollRoutines.TryGetValue(view, out var running) && running.IsRunning) && view.IsActiveAndEnabled
            && (view.Range.Y <= 0 || view.VerticalPosition <= NearBottom))
        {
            scrollRoutines[view] = StartRoutine(ScrollToBottom(container, view));
        }

        return row;
    }

    /// <summary>Kept for callers that clear their view; rows stay.</summary>
    public void Clear()
    {
    }

    protected virtual ChatMessage MakeRow(Widget container) => Template.Create<ChatMessage>(container);

    protected override void OnStart()
    {
        base.OnStart();
        sendChatbutton?.Clicked.Add(SendText);
    }

    private IEnumerator<Wait> ScrollToBottom(Widget container, ScrollView view)
    {
        container.Rect.RebuildLayout();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        view.VerticalPosition = 0;
        scrollRoutines.Remove(view);
    }
}
