namespace Tessu.UI;

/// <summary>
/// A list of named entries, each with a toggle, that hands the chosen ones to the caller. An optional limit caps how many
/// may be chosen. The last choice of any selector is remembered for as long as the game runs.
/// </summary>
public class DataListSelectorPanel : DataListViewPanel
{
    public const int SelectAll = 3846;

    private Toggle selectAlltoggle = null!;
    private int limitCount = -1;
    private string maximumAlertText = "";
    private Action<List<DataDisplay>>? confirmAction;

    /// <summary>The uids of the entries chosen last, in the order they were turned on; null until the first choice.</summary>
    public static List<int>? saved_id { get; private set; }

    /// <summary>The chosen entries, in the order in which they were turned on.</summary>
    public List<DataDisplay> activeData { get; } = [];

    /// <summary>Every entry, in the order it was made.</summary>
    public List<DataDisplay> allData { get; } = [];

    public virtual void Init(Caption header, Caption description, Caption confirmText, Action<List<DataDisplay>>? confirmAction)
    {
        ClearPlayer();
        this.confirmAction = confirmAction;
        this.description.Says(description);
        this.header.Says(header);
        confirmButton.Label.Says(confirmText);
    }

    /// <summary>A negative <paramref name="limitCount"/> means no limit.</summary>
    public void SetLimit(int limitCount, string maximumAlertText) => (this.limitCount, this.maximumAlertText) = (limitCount, maximumAlertText);

    public void CreateData(DataDisplay data)
    {
        var toggle = Toggle<ToggleTessu>().Named("Entry");
        var entry = data with { toggle = toggle };
        toggle.Label.Named("DisplayName").Text = entry.displayName;
        toggle.Rect.SetParent(container.Content);
        toggle.Changed.Add(isOn => SetActiveData(entry, isOn));
        toggle.Rect.SetActive(true);
        allData.Add(entry);
    }

    public void ClearPlayer()
    {
        allData.ForEach(entry => entry.toggle?.SceneObject.Destroy());
        allData.Clear();
        activeData.Clear();
    }

    /// <summary>Records a toggle's change; past the limit the toggle is turned back off and the alert shown.</summary>
    public void SetActiveData(DataDisplay data, bool isOn)
    {
        if (limitCount >= 0 && isOn && activeData.Count >= limitCount)
        {
            ChatManager.AddToastText(maximumAlertText);
            data.toggle?.SetIsOnWithoutNotify(false);
        }
        else if (isOn)
        {
            activeData.Add(data);
        }
        else
        {
            activeData.Remove(data);
        }

        saved_id = [.. activeData.Select(entry => entry.uid)];
        GameLoop.ForgetAtStop(static () => saved_id = null);
    }

    protected override Widget? Tools() => selectAlltoggle = Checkbox(SelectAll);

    protected override void OnStart()
    {
        base.OnStart();
        confirmButton.Clicked.Add(() =>
        {
            confirmAction?.Invoke([.. activeData]);
            Destroy();
        });
        selectAlltoggle.SetIsOnSilently(false);
        selectAlltoggle.Label.Says(SelectAll);
        selectAlltoggle.Changed.Add(SelectAllEntries);
    }

    protected override void OnDestroyed()
    {
        allData.Clear();
        activeData.Clear();
    }

    private void SelectAllEntries(bool value)
    {
        var entries = limitCount < 0 ? allData : allData.Take(limitCount);
        foreach (var entry in entries.ToList())
        {
            entry.toggle?.IsOn = value;
        }
    }

    /// <summary>One entry of a list; two are equal when uid, name and toggle are.</summary>
    public sealed record DataDisplay(int uid, string displayName, ToggleTessu? toggle = null);
}
