namespace Tessu.Avatars;

/// <summary>The slots of one kind of part: how many the player owns, how many are filled, and the parts by slot number.</summary>
public sealed record VanityAppearanceTypeItem(AppearanceType appearanceType, int maxSize, int currentSize, List<AppearanceItem> itemList)
{
    /// <summary>The part stored in a slot, by the server's number of the slot; 0 for an empty one.</summary>
    public int PartIn(int slot) => itemList.Find(item => item.index == slot)?.appearanceId ?? 0;
}
