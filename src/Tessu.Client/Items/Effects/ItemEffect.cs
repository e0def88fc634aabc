/*
 * Turns effect texts from item rows into effect objects, and those objects into display lines.
 * ParseItemEffect looks up each name in ItemEffectData and keeps the numbers as parameters;
 * GetDescription later fetches the template by id, fills the numbered placeholders through
 * FillValues and then the set count through FillSetAmount. ItemEffectData.Init must therefore have
 * run before either is used.
 */
using System.Text.RegularExpressions;

namespace Tessu.Items;

/// <summary>One rule that an item applies: a row of the effect table with this item's parameters.</summary>
public partial class ItemEffect(int effectId, int[]? param)
{
    protected const string Unreadable = "Cannot read item stat";
    protected const float PerPercent = 100;
    private const float PerSecond = 1000;
    private const string SetAmountPlaceholder = "{currentSetAmount}";

    public int effectId = effectId;
    public int[]? param = param;

    public enum DescriptionType
    {
        NORMAL = 0,

        /// <summary>The parameters are a minimum and a maximum for each placeholder.</summary>
        RANGE = 1,
    }

    /// <summary>
    /// Needs at least one parameter; an effect parsed without numbers has a null array and throws
    /// here.
    /// </summary>
    public int UpgradeValue => param![0];

    /// <summary>
    /// Matches one digit in braces, {0} to {9}, so the named set count placeholder is not counted
    /// as a value.
    /// </summary>
    [GeneratedRegex(@"\{\d\}")]
    protected static partial Regex Placeholder { get; }

    /// <summary>Reads a text such as "heal,50;agi,2". The first bad effect is logged and ends the list.</summary>
    public static List<ItemEffect> ParseItemEffect(string? text)
    {
        text = text?.ToLowerInvariant() ?? "";
        List<ItemEffect> effects = [];
        try
        {
            foreach (string entry in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = entry.Split(',');
                // A name without a comma, such as "heal", gets null parameters instead of an empty
                // array.
                effects.Add(new ItemEffect(ItemEffectData.GetData(parts[0]).id,
                    parts.Length > 1 ? [.. parts.Skip(1).Select(int.Parse)] : null));
            }
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException)
        {
            GameManager.DebugLogError($"Error ParseItemEffect: {text}");
            GameManager.DebugLogError(error);
        }

        return effects;
    }

    /// <summary>The effect's line of rich text; empty when one of its values is 0. Never throws.</summary>
    public virtual string GetDescription(DescriptionType type = DescriptionType.NORMAL, bool showImage = true)
    {
        try
        {
            string template = ItemEffectData.GetData(effectId).description;
            int count = Placeholder.Count(template);
            if (count == 0)
            {
                return template;
            }

            if (param is not { Length: > 0 })
            {
                GameManager.DebugLogWarning("Item effect param is null or empty");
                return template;
            }

            // In NORMAL mode fewer values than placeholders throws an index error inside
            // FillValues, which the catch below turns into the unreadable text.
            return FillSetAmount(FillValues(template, count, param, type));
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            return Unreadable;
        }
    }

    protected static string Print(float value) => value.ToString("G7");

    private static string FillValues(string text, int count, int[] values, DescriptionType type)
    {
        // Each placeholder takes two values, so two placeholders accept up to four and a fifth
        // throws. Missing ones count as 0.
        if (type == DescriptionType.RANGE && values.Length > 2 * count)
        {
            throw new ArgumentException("There are more ranges than placeholders.", nameof(values));
        }

        for (int i = 0; i < count; i++)
        {
            string mark = $"{{{i}}}";
            // The unit after the mark sets the divisor: 1250 in "{0}%" becomes "12.5%", and 1500
            // in "{0}ms" becomes "1.5", because the replacement below swallows the "ms" and leaves
            // the unit to the template.
            float scale = text.Contains(mark + "%") ? PerPercent : text.Contains(mark + "ms") ? PerSecond : 1;
            string shown = type == DescriptionType.RANGE
                ? PrintRange(values.ElementAtOrDefault(2 * i) / scale, values.ElementAtOrDefault((2 * i) + 1) / scale)
                : scale == 1 ? values[i].ToString() : Print(values[i] / scale);
            // One zero drops the whole line, not just its placeholder. A range of 0 to 5 prints as
            // "0-5" and stays.
            if (shown == "0")
            {
                return "";
            }

            text = text.Replace(scale == PerSecond ? mark + "ms" : mark, shown);
        }

        return text;
    }

    /// <summary>
    /// The ends are compared after scaling: 4 and 8 print as "4-8", 8 and 8 as "8".
    /// </summary>
    private static string PrintRange(float min, float max) => MathF.Abs(max - min) < 1 ? Print(min) : $"{Print(min)}-{Print(max)}";

    /// <summary>A count that cannot be read leaves the rest of the line as it is.</summary>
    private string FillSetAmount(string text)
    {
        if (!text.Contains(SetAmountPlaceholder, StringComparison.Ordinal))
        {
            return text;
        }

        try
        {
            // No own player, or no bonus for this effect, counts as 0 pieces.
            int pieces = Player.SelfPlayer?.Status.GetEquipmentSetBonus(effectId)?.equippedCount ?? 0;
            return text.Replace(SetAmountPlaceholder, pieces.ToString());
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            return text;
        }
    }
}
