/*
 * Stores the uids of the worn items under a name, and later turns such a list back into equip and
 * unequip requests. Saving filters the worn set and writes the settings file at once. Applying
 * takes two stages: PlanPreset only compares the list with the bag and the worn set, then
 * EquipmentPresetEquip checks the free room and sends the requests in an order that spares bag
 * slots. The isFashion flag selects both the worn set and the preset list.
 */
namespace Tessu.Items;

// Equipment presets: named lists of worn uids, kept in the character's settings. The gathering tools are never part of one.
public static partial class Inventory
{
    /// <summary>
    /// Saved lists leave these out, so PlanPreset must exempt them too, or its last loop would take
    /// them off whenever a preset is applied.
    /// </summary>
    private static readonly EquipmentType[] GatheringTools =
        [EquipmentType.FISHING_ROD, EquipmentType.PICKAXE, EquipmentType.PRUNING_SHEARS, EquipmentType.WOOD_CUTTING_AXE];

    public static void SaveEquipmentPreset(string name, bool isFashion)
    {
        if (WornSet(isFashion) is not { } worn)
        {
            return;
        }

        long[] uids =
        [
            .. worn.GetAllEquipment()
                .Where(slot => slot.Value is not null && !GatheringTools.Contains(slot.Key))
                .Select(slot => slot.Value!.uid),
        ];
        if (isFashion)
        {
            CharacterConfig.Instance.SetFashionPreset(name, uids);
        }
        else
        {
            CharacterConfig.Instance.SetEquipmentPreset(name, uids);
        }

        CharacterConfig.Instance.SaveConfigFile();
    }

    /// <summary>Puts on what the preset names, and takes off what it does not, if the bag has room for what comes off.</summary>
    public static void EquipmentPresetEquip(string name, bool isFashion)
    {
        if (WornSet(isFashion) is not { } worn)
        {
            return;
        }

        long[] uids = isFashion ? CharacterConfig.Instance.GetFashionPreset(name) : CharacterConfig.Instance.GetEquipmentPreset(name);
        var plan = PlanPreset(uids, worn);
        // What is put on leaves the bag and what is taken off enters it, so 3 off and 1 on need 2
        // free slots. Equal counts still need 1, because a swap takes the old item off first.
        int change = plan.Unequip.Count - plan.Equip.Count;
        int needed = change == 0 ? 1 : change;
        if (CountInventorySpace(ItemType.EQUIPMENT) < needed)
        {
            UIMainManager.Instance?.PopupActionsPanelCreate(UITexts.Notice, Language.Format(ItemTexts.FreeSlotsNeeded, needed));
            return;
        }

        // Filling the empty slots first gives back bag room that the swaps below can use.
        foreach (var (type, server_index) in plan.Equip.Where(entry => !plan.Unequip.Contains(entry.Type)))
        {
            EquipmentEquip(server_index, isFashion);
        }

        foreach (var (type, server_index) in plan.Equip.Where(entry => plan.Unequip.Contains(entry.Type)))
        {
            EquipmentUnequip(type, isFashion);
            EquipmentEquip(server_index, isFashion);
            // Leaves in the list only the types without a replacement, which are taken off last.
            plan.Unequip.Remove(type);
        }

        plan.Unequip.ForEach(type => EquipmentUnequip(type, isFashion));
    }

    /// <summary>What to put on, by slot in the preset's order, and what to take off, in the order noted.</summary>
    public static (List<(EquipmentType Type, int ServerIndex)> Equip, List<EquipmentType> Unequip) PlanPreset(long[] uids, NewPlayerEquipment worn)
    {
        List<(EquipmentType Type, int ServerIndex)> equip = [];
        List<EquipmentType> unequip = [];
        foreach (long uid in uids)
        {
            // A uid missing from the bag is skipped. If that item is already worn, the last loop
            // keeps it on because uids contains it.
            if (!FindItemIndexFromUid(uid, out var item, out _, out int server_index))
            {
                continue;
            }

            var type = item.GetEquipmentType();
            equip.Add((type, server_index));
            if (worn.GetItemEquipment(type) is { } occupant)
            {
                if (occupant.uid == uid)
                {
                    equip.RemoveAt(equip.Count - 1);
                }
                else if (!unequip.Contains(type))
                {
                    unequip.Add(type);
                }
            }
        }

        foreach (var type in Enum.GetValues<EquipmentType>())
        {
            bool noted = equip.Any(entry => entry.Type == type) || unequip.Contains(type);
            if (!noted && !GatheringTools.Contains(type) && worn.GetItemEquipment(type) is { } occupant && !uids.Contains(occupant.uid))
            {
                unequip.Add(type);
            }
        }

        return (equip, unequip);
    }

    private static NewPlayerEquipment? WornSet(bool isFashion) =>
        Player.SelfPlayer is { } self ? isFashion ? self.GetFashion() : self.GetEquipment() : null;
}
