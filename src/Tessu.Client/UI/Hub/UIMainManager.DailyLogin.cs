namespace Tessu.UI;

// The daily login calendar.
public sealed partial class UIMainManager
{
    public DailyLoginPanel? DailyLoginPanel { get => field.OrNull(); private set; }

    /// <summary>The open calendar, or a new one.</summary>
    public DailyLoginPanel CreateDailyLoginPanel() => DailyLoginPanel ??= OnPopup<DailyLoginPanel>();
}
