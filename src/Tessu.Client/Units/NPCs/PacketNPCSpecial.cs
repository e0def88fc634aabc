namespace Tessu.Units;

/// <summary>One service that an NPC offers, as the server sends it; its index goes back when the player chooses it.</summary>
public sealed class PacketNPCSpecial
{
    public int index;
    public NPCInteraction.NPCSpecialType specialType;

    /// <summary>Each an int or a string.</summary>
    public List<object> param = [];
}
