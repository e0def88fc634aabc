namespace Tessu.Session;

// The game clock, and the music and light that follow it.
public sealed partial class GameScene
{
    /// <summary>Game time runs this many times as fast as real time.</summary>
    public const int GAME_TIMESCALE = 12;

    private const int MillisecondsPerSecond = 1000;

    /// <summary>The server's time in milliseconds, as last received.</summary>
    public long ServerTime { get; private set; }

    /// <summary>The monotonic clock, in seconds, when <see cref="ServerTime"/> arrived.</summary>
    public double LastServerTimeUpdate { get; private set; }

    /// <summary>Real seconds added to the server's time for the game clock.</summary>
    public int CustomOffsetTime
    {
        get;
        set
        {
            field = value;
            UpdateCurrentGameTime();
        }
    }

    public GameTime currentGameTime { get; private set; }

    /// <summary>Milliseconds from the arrival of the server's time to the reset; like its siblings, it is not counted down.</summary>
    public long NextDailyReset { get; private set; }

    public long NextWeeklyReset { get; private set; }

    public long NextMonthlyReset { get; private set; }

    public long NextYearlyReset { get; private set; }

    /// <summary>The last listed piece that has started today, or else the one that started latest yesterday.</summary>
    public static string? ChooseMusic(IEnumerable<(int Start, string? Name)> pieces, GameTime now)
    {
        (string? running, string? latest, int latestStart) = (null, null, 0);
        foreach (var (start, name) in pieces)
        {
            running = start < now.totalMinutes ? name : running;
            (latest, latestStart) = start > latestStart ? (name, start) : (latest, latestStart);
        }

        return running ?? latest;
    }

    public void SetServerTime(long serverTime, long dailyReset, long weeklyReset, long monthlyReset, long yearlyReset)
    {
        (ServerTime, LastServerTimeUpdate) = (serverTime, Clock.Monotonic);
        UpdateCurrentGameTime();
        (NextDailyReset, NextWeeklyReset, NextMonthlyReset, NextYearlyReset) = (dailyReset, weeklyReset, monthlyReset, yearlyReset);
    }

    public GameTime GetCurrentGameTime()
    {
        UpdateCurrentGameTime();
        return currentGameTime;
    }

    /// <summary>Plays the map's music for this time of day, unless it is playing already.</summary>
    public void MapBGMUpdate()
    {
        if (Map.Instance is not { Main: { } root } map || AudioManager.Instance is not { } audio)
        {
            return;
        }

        var pieces = (root.GetComponent<MyDaySoundManager>()?.GetDaySoundArray() ?? [])
            .Select(piece => ((piece.startTimeHour * GameTime.MinutesPerHour) + piece.startTimeMinute, (string?)piece.bgmName));
        string? wanted = map.bgmOverride ?? ChooseMusic(pieces, GetCurrentGameTime());
        string? playing = audio.activeBGM?.GetAudioName();
        if (wanted is null && playing is not null)
        {
            audio.StopAudio(playing);
        }
        else if (wanted is not null && wanted != playing)
        {
            audio.PlayAudioAsBGM(wanted);
        }
    }

    /// <summary>Replaces the map's music; null gives it back.</summary>
    public void BGMOverride(string? audioName)
    {
        Map.Instance?.bgmOverride = audioName;
        MapBGMUpdate();
    }

    public void MapLightOverride(LightMapFilter.CurvePreset preset, string? lightName) =>
        Map.Instance?.SetCustomLightFilter(preset, lightName);

    private void UpdateCurrentGameTime() =>
        currentGameTime = GameTime.At(Clock.Monotonic - LastServerTimeUpdate + (ServerTime / MillisecondsPerSecond) + CustomOffsetTime);
}
