namespace Tessu.Engine.Scenes;

/// <summary>A list borrowed for one <c>using</c> block, for main-thread code that may be re-entered and must not allocate.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    private static readonly Stack<List<T>> Spare = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Spare.TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
