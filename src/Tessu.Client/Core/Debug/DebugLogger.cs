namespace Tessu.Core;

/// <summary>A log on the screen: every line logged through it becomes a row that can be selected and copied.</summary>
public sealed class DebugLogger : Template
{
    public static DebugLogger? instance { get => field.OrNull(); private set; }

    public ScrollView container { get; private set; } = null!;

    public InputField lineTemplate { get; private set; } = null!;

    /// <summary>Writes to the log, and to the screen's log, which is made on the first line.</summary>
    public static void Log(string text)
    {
        Engine.Log.Info(text);
        instance ??= UIMainManager.Instance?.CreateLogger();
        instance?.AddLog(text);
    }

    /// <summary>Rows are never taken away.</summary>
    public void AddLog(string text)
    {
        var row = lineTemplate.SceneObject.Clone(container.Content);
        row.SetActive(true);
        row.GetComponent<InputField>()!.Text = text;
    }

    protected override Widget Layout() =>
        HudPanel(
                container = ScrollList(lineTemplate = Field().Named("Line").Hidden()).Size(900, 360))
            .Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -200);
}
