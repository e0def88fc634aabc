namespace Tessu.Units;

// The gathering animations, kept here with the other decoration settings.
public partial class Decoration
{
    public const string GatheringAnimationFile = "file/settings/decoration/gathering";
    private const string DefaultGatheringAnimation = "a_resource_work";

    private static GatheringNodeData.GatheringAnimationJSON? gatheringAnimationJSON;

    /// <summary>The first override of the node's tool group that lists the node, else the group's own row.</summary>
    public static GatheringNodeData.GatheringAnimationJSON.Type.Data GetGatheringAnimationData(GatheringNodeData row)
    {
        if ((gatheringAnimationJSON ??= LoadGatheringAnimationData()) is not { } table)
        {
            return new() { animation = DefaultGatheringAnimation };
        }

        var group = (row.hasEquipmentRequirement ? row.equipment_type : (EquipmentType?)null) switch
        {
            EquipmentType.WOOD_CUTTING_AXE => table.wood_cutting_axe,
            EquipmentType.PRUNING_SHEARS => table.pruning_shears,
            EquipmentType.PICKAXE => table.pick_axe,
            _ => table.hand_picked,
        };
        return group.overides.FirstOrDefault(entry => entry.gatherings.Contains(row.id))
            ?? new() { sound = group.sound, animation = group.animation };
    }

    /// <summary>None when the file is missing, so that the next call tries again.</summary>
    public static GatheringNodeData.GatheringAnimationJSON? LoadGatheringAnimationData() =>
        ResourceManager.LoadByteArray(GatheringAnimationFile).GetJsonUTF8()?.ToObject<GatheringNodeData.GatheringAnimationJSON>();
}
