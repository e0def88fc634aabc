namespace Tessu.Units;

/// <summary>What an NPC says around its shop.</summary>
public sealed class NPCShopData
{
    public List<string> shop_id = [];
    public UnitDialogueData shop_dialogue = new();
    public UnitDialogueData shop_success_dialogue = new();
    public UnitDialogueData shop_fail_dialogue = new();
}
