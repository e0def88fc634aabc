namespace Tessu.Engine.UI;

/// <summary>Tells a <see cref="RecyclingList"/> without a row height of its own how much room its entries take.</summary>
public interface ICellSizer
{
    /// <summary>The room that this many entries take, without the gaps between them.</summary>
    Vector2 GetItemsSize(int count);
}
