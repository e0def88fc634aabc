namespace Tessu.UI;

/// <summary>One row of a <see cref="PopupActionItemListPanel"/>.</summary>
public readonly record struct PopupItem(int itemId, int amount);
