namespace Tessu.Items;

/// <summary>The effects that a new piece can roll, read from a text such as "100:physicalattack,4,8;30:agi,1,2".</summary>
public sealed class EquipmentEffectGenerator
{
    public OrderedDictionary<int, ItemEffectChance> itemEffectDict = [];

    public EquipmentEffectGenerator(string? text)
    {
        string oneLine = (text ?? "").Replace("\n", "");
        foreach (string entry in oneLine.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] halves = entry.Split(':');
            string[] parts = halves[1].Split(',');
            int effectId = ItemEffectData.GetData(parts[0]).id;
            itemEffectDict[effectId] = new ItemEffectChance(int.Parse(halves[0]), effectId, [.. parts.Skip(1).Select(int.Parse)]);
        }
    }

    /// <summary>Every effect at its minimum, for showing a piece that nobody owns yet.</summary>
    public List<ItemEffect> GetDefaultItemEffect() =>
    [
        .. itemEffectDict.Values.Select(entry =>
            new ItemEffect(entry.effectId, [.. entry.paramRange.Chunk(2).Where(pair => pair.Length == 2).Select(pair => pair[0])])),
    ];

    /// <summary><paramref name="paramRange"/> holds a minimum and a maximum for each parameter.</summary>
    public sealed record ItemEffectChance(int chance, int effectId, int[] paramRange);
}
