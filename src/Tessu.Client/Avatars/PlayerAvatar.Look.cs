/*
 * Keeps what an avatar wears and looks like, and turns each change into a redraw of the slot group
 * it touches. Two equipment sets and one appearance hold the lasting state, and equipmentInstance
 * lays the items of a game over both sets. A setter writes that state first and then calls
 * Skeleton, because the question sent along with a load reads the same state again when the
 * package arrives. Dress puts the whole stored state on the display, and Undress empties the
 * display's slots but leaves the state alone, so that Dress can follow it.
 */
namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    private static readonly EquipmentType[] EquipmentTypes = Enum.GetValues<EquipmentType>();
    private static readonly AppearanceType[] AppearanceTypes = Enum.GetValues<AppearanceType>();
    private static readonly AppearanceColorType[] AppearanceColorTypes = Enum.GetValues<AppearanceColorType>();

    /// <summary>
    /// Keyed by the caller's slot number, not by EquipmentType. A slot that was emptied stays here
    /// with a null item until ClearEquipmentInstance drops it.
    /// </summary>
    private readonly Dictionary<int, ItemInstance?> equipmentInstance = [];

    // Whether a package that arrives is still the one wanted, one question for each slot group, made once for the avatar.
    private readonly Dictionary<EquipmentType, Predicate<int>> stillWornAs = [];
    private readonly Dictionary<AppearanceType, Predicate<int>> stillLooksLike = [];

    public NewPlayerEquipment equipmentMain { get; private set; } = new();

    public NewPlayerEquipment equipmentFashion { get; private set; } = new();

    public NewPlayerAppearance appearance { get; private set; } = new();

    public NewPlayerEquipment GetEquipmentMain() => equipmentMain;

    public NewPlayerEquipment GetEquipmentFashion() => equipmentFashion;

    public NewPlayerAppearance GetAppearance() => appearance;

    /// <summary>
    /// Goes through each type, also those for which the set holds nothing, so an item left from the
    /// set before is taken off rather than kept.
    /// </summary>
    public void SetEquipment(NewPlayerEquipment set, bool isFashion) =>
        Array.ForEach(Enum.GetValues<EquipmentType>(), type => SetEquipment(type, isFashion, set.GetItemEquipment(type)));

    public void SetEquipment(EquipmentType type, bool isFashion, ItemEquipment? item)
    {
        (isFashion ? equipmentFashion : equipmentMain).SetEquipment(type, item);
        // A removal has no item to ask for its group, so the group passed in is redrawn, and
        // whatever lies beneath shows again.
        DrawEquipment(item?.GetEquipmentType() ?? type);
    }

    public void RemoveEquipment(EquipmentType type, bool isFashion) => SetEquipment(type, isFashion, null);

    /// <summary>Dresses the avatar for a game, over both of its sets.</summary>
    public void SetEquipmentInstance(int equipmentSlot, ItemInstance? item)
    {
        // Read before it is overwritten, because the old item's group must be redrawn too. If a
        // hat gives way to shoes in one slot, both groups are drawn; if one hat gives way to
        // another, Distinct leaves a single draw. An item without a group yields null, which
        // OfType drops.
        var previous = equipmentInstance.GetValueOrDefault(equipmentSlot);
        equipmentInstance[equipmentSlot] = item;
        foreach (var type in new[] { WornAs(previous), WornAs(item) }.OfType<EquipmentType>().Distinct())
        {
            DrawEquipment(type);
        }
    }

    public void ClearEquipmentInstance()
    {
        // The keys are copied first, since each call writes to the dictionary being walked.
        // Emptying slot by slot redraws each group with what the two sets hold, which a bare Clear
        // would not do.
        equipmentInstance.Keys.ToList().ForEach(slot => SetEquipmentInstance(slot, null));
        equipmentInstance.Clear();
    }

    public void SetAppearance(NewPlayerAppearance? record) =>
        ApplyEach<AppearanceType>(record, type => SetAppearance(type, record!.GetAppearance(type)));

    /// <summary>An id below 1 takes the part off.</summary>
    public void SetAppearance(AppearanceType type, int id)
    {
        // Stored before the load starts, because StillLooksLike compares against it. If 5 is asked
        // for and then 7, the package of 5 finds 7 here on arrival and is ignored.
        appearance.SetAppearance(type, id);
        if (id < 1)
        {
            Skeleton.ClearTextureAppearance(this, DisplaySkeletonMain, type);
        }
        else
        {
            Skeleton.LoadTextureAppearance(this, DisplaySkeletonMain, type, id, StillLooksLike(type));
        }
    }

    public void SetAppearanceFromShop(NewPlayerAppearance? record) => SetAppearance(record);

    public void SetAppearanceFromShop(AppearanceType type, int id) => SetAppearance(type, id);

    public void RemoveAppearance(AppearanceType type) => SetAppearance(type, 0);

    public void SetAppearanceColor(NewPlayerAppearance? record) =>
        ApplyEach<AppearanceColorType>(record, type => SetAppearanceColor(type, record!.GetColor(type)));

    public void SetAppearanceColor(AppearanceColorType type, uint color)
    {
        // A colour needs no package, so it is applied at once; the stored copy is what Dress tints
        // with later.
        appearance.SetColor(type, color);
        Skeleton.ReloadColorAppearance(DisplaySkeletonMain, type, color);
    }

    public void RemoveAppearanceColor(AppearanceColorType type) => SetAppearanceColor(type, NewPlayerAppearance.NoColor);

    /// <summary>Fades the body and face but not the equipment.</summary>
    public void SetAppearanceAlpha(float alpha) => AddLoadComplete(_ => Skeleton.ReloadAlphaAppearance(DisplaySkeletonMain, alpha));

    public void RemoveAppearanceAlpha() => SetAppearanceAlpha(1);

    /// <summary>
    /// A null record leaves the avatar as it is, with only a warning. The callers' lambdas run
    /// after this check, which is what their record! relies on.
    /// </summary>
    private static void ApplyEach<T>(NewPlayerAppearance? record, Action<T> apply) where T : struct, Enum
    {
        if (record is null)
        {
            GameManager.DebugLogWarning("appearance is null");
            return;
        }

        Array.ForEach(Enum.GetValues<T>(), apply);
    }

    /// <summary>
    /// Null means that the item fills no group: there is no item, its id has no ItemInstanceData
    /// row, or the row's text does not parse as an EquipmentType.
    /// </summary>
    private static EquipmentType? WornAs(ItemInstance? item) =>
        item is not null && ItemData.Get(item.itemId) is ItemInstanceData row && Enum.TryParse(row.equipmentType, out EquipmentType type)
            ? type
            : null;

    // Loops rather than queries: every slot group of an avatar that is dressed or undressed passes through here.
    private Item? ItemShownIn(EquipmentType type)
    {
        ItemInstance? last = null;
        foreach (var item in equipmentInstance.Values)
        {
            if (WornAs(item) == type)
            {
                last = item;
            }
        }

        // A game's item hides fashion, and fashion hides the main set. With hat 10 in main and hat
        // 20 in fashion, 20 shows; once fashion is emptied, 10 does.
        return (Item?)last ?? equipmentFashion.GetItemEquipment(type) ?? equipmentMain.GetItemEquipment(type);
    }

    /// <summary>
    /// Hands out the same delegate for a type each time. SlotRequest.For compares it with the last
    /// one, so a fresh closure would make each request look changed.
    /// </summary>
    private Predicate<int> StillWornAs(EquipmentType type) =>
        stillWornAs.TryGetValue(type, out var question) ? question : stillWornAs[type] = AskWornAs(type);

    private Predicate<int> StillLooksLike(AppearanceType type) =>
        stillLooksLike.TryGetValue(type, out var question) ? question : stillLooksLike[type] = AskLooksLike(type);

    // Apart from the look-ups above, whose every call would otherwise make the closure.
    private Predicate<int> AskWornAs(EquipmentType type) => loaded => ItemShownIn(type)?.itemId == loaded;

    private Predicate<int> AskLooksLike(AppearanceType type) => loaded => appearance.GetAppearance(type) == loaded;

    private void DrawEquipment(EquipmentType type)
    {
        // Draws the item that wins the group, which need not be the one just set: a change in the
        // main set under a fashion item draws the fashion item again.
        if (ItemShownIn(type) is { } item)
        {
            Skeleton.LoadTextureEquipment(this, DisplaySkeletonMain, type, gender, item.itemId, item.type, StillWornAs(type));
        }
        else
        {
            Skeleton.ClearTextureEquipment(this, DisplaySkeletonMain, type, gender);
        }
    }

    private void Dress()
    {
        foreach (var type in EquipmentTypes)
        {
            DrawEquipment(type);
        }

        foreach (var type in AppearanceTypes)
        {
            // Writes back the value just read, so the state does not change; the setter is used
            // for its choice between loading and clearing.
            SetAppearance(type, appearance.GetAppearance(type));
        }

        foreach (var type in AppearanceColorTypes)
        {
            SetAppearanceColor(type, appearance.GetColor(type));
        }
    }

    private void Undress()
    {
        foreach (var type in EquipmentTypes)
        {
            Skeleton.ClearTextureEquipment(this, DisplaySkeletonMain, type, gender);
        }

        foreach (var type in AppearanceTypes)
        {
            Skeleton.ClearTextureAppearance(this, DisplaySkeletonMain, type);
        }
    }
}
