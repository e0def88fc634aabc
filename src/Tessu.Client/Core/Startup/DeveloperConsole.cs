/*
 * Collects logged errors and shows them as lines of one label. Note puts each error into a
 * concurrent queue, so logging never touches the label itself; OnUpdate moves the lines to the
 * shown queue, gives each its end time and drops old ones. The label's text is rebuilt only when a
 * line came or went.
 */
using System.Collections.Concurrent;

namespace Tessu.Core;

/// <summary>While enabled, shows the latest logged errors in a corner of the screen for a few seconds.</summary>
public sealed class DeveloperConsole : Component
{
    private const int MaxLines = 4;
    private const float ShownSeconds = 8;

    private readonly ConcurrentQueue<string> arrived = [];
    private readonly Queue<(string Text, double Until)> shown = [];
    private Label? label;

    protected override void OnCreated() => ListenWhileEnabled(() => Log.Written += Note, () => Log.Written -= Note);

    protected override void OnDisabled() => label?.Rect.SetActive(false);

    protected override void OnUpdate()
    {
        var changed = !arrived.IsEmpty;
        while (arrived.TryDequeue(out var text))
        {
            shown.Enqueue((text, Clock.RealTime + ShownSeconds));
        }

        // Lines share one lifetime and stand in order of arrival, so checking the head is enough.
        // If five arrive in one update, the first is dropped unseen.
        while (shown.Count > MaxLines || (shown.TryPeek(out var oldest) && oldest.Until < Clock.RealTime))
        {
            shown.Dequeue();
            changed = true;
        }

        if (changed)
        {
            // Created with the first error, so a run without errors has no label or canvas.
            label ??= CreateLabel();
            label.Text = string.Join('\n', shown.Select(line => line.Text));
            label.Rect.SetActive(shown.Count > 0);
        }
    }

    private void Note(LogEntry entry)
    {
        const int longestLine = 160;
        if (entry.Level == LogLevel.Error)
        {
            arrived.Enqueue(string.Concat(entry.Message.TakeWhile(letter => letter != '\n').Take(longestLine)));
        }
    }

    private Label CreateLabel()
    {
        var text = Text().Plain().Sized(Theme.TinySize).Colored(Theme.Danger).Outlined().Anchor(Anchor.LowerLeft, Gap.Small, Gap.Small);
        text.Rect.SetParent(Canvas.Create("Developer Console", short.MaxValue, parent: SceneObject).Rect);
        return text;
    }
}
