namespace Tessu.Progression;

/// <summary>
/// The month's login calendar that the server sends, and the day reached that its answer to a redeem reports. A successful redeem
/// opens the calendar by itself, and the player card opens it on demand.
/// </summary>
public sealed class DailyLogin
{
    public delegate void DailyLoginEventHandler(object[] args);

    public static DailyLogin Instance { get; private set; } = new();

    public Dictionary<int, DailyLoginReward> dailyRewardsDictionary { get; } = [];

    /// <summary>The day reached in the last answer; 0 before the first.</summary>
    public int currentDay { get; private set; }

    public bool isSuccess { get; private set; }

    /// <summary>A new month began and the calendar has not come again since.</summary>
    public bool isResetMonthly { get; set; }

    /// <summary>Raised with one value, the day reached.</summary>
    public event DailyLoginEventHandler? dailyLoginEvent;

    /// <summary>A new calendar, empty until the server sends one.</summary>
    public static void Init() => Instance = new DailyLogin();

    /// <summary>The calendar by day number; of two entries of one day the later stays.</summary>
    public void InitDailyLoginReward(IEnumerable<DailyLoginReward> days)
    {
        dailyRewardsDictionary.Clear();
        foreach (var day in days)
        {
            dailyRewardsDictionary[day.day] = day;
        }

        isResetMonthly = false;
    }

    /// <summary>The answer to a redeem: the calendar opens on success, and the day is told once any map change has finished.</summary>
    public void OnReceiveRedeem(int day, bool success)
    {
        CreateDailyLoginPanel(day, success);
        if (LoadManager.Instance is { } loading && success)
        {
            loading.AddEventListener(OnLoadingEvent);
            return;
        }

        InvokeDailyLoginEvent(day);
    }

    public void CreateDailyLoginPanel(int day, bool success)
    {
        (currentDay, isSuccess) = (day, success);
        if (success)
        {
            OpenPanel();
        }
    }

    /// <summary>The player card's button: the calendar at the day last reached, whatever the last answer said.</summary>
    public void CreateDailyLoginPanel() => OpenPanel();

    public void InvokeDailyLoginEvent(params object[] args) => dailyLoginEvent?.Invoke(args);

    private void OpenPanel()
    {
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory())
        {
            UIMainManager.Instance.CreateDailyLoginPanel().LoadResource(currentDay, dailyRewardsDictionary);
        }
    }

    private void OnLoadingEvent(int eventCode, object[] args)
    {
        if (eventCode == LoadManager.EVENT_LOADING_FINISH)
        {
            InvokeDailyLoginEvent(currentDay);
        }
    }
}
