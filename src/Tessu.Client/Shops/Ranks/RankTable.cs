namespace Tessu.Shops;

/// <summary>Ranks that are held from a threshold upwards, highest first.</summary>
internal sealed class RankTable<T>(string table, Func<T, int> idOf, Func<T, int> thresholdOf) where T : class, new()
{
    public List<T> Sorted { get; } = [];

    /// <summary><paramref name="takeTexts"/> gets a rank and its entry in the current language.</summary>
    public void Load(Action<T, T> takeTexts, string unknownRankLog)
    {
        Sorted.Clear();
        Sorted.AddRange(Read(Config.SourceLanguage).OrderByDescending(thresholdOf));
        foreach (var translated in Read(Config.Language))
        {
            if (ById(idOf(translated)) is { } rank)
            {
                takeTexts(rank, translated);
            }
            else
            {
                GameManager.DebugLogError(unknownRankLog);
            }
        }
    }

    public T? ById(int id) => Sorted.Find(rank => idOf(rank) == id);

    /// <summary>Below every threshold this is the lowest rank, and in an empty table a blank one.</summary>
    public T HeldAt(int value) => Sorted.Find(rank => thresholdOf(rank) <= value) ?? Sorted.LastOrDefault() ?? new T();

    private T[] Read(string language) => JSONHelper.FromJson<T>(TableFile.ReadText($"file/{language}/{table}"));
}
