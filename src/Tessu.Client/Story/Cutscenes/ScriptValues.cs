using System.Globalization;

namespace Tessu.Story;

/// <summary>
/// Reads the values of a script command. A value that is missing or does not parse throws, which makes its command fail and
/// stops the script where it is.
/// </summary>
public static class ScriptValues
{
    public static bool Has(this List<string> values, int index) => index < values.Count;

    public static string Text(this List<string> values, int index) =>
        index < values.Count ? values[index] : throw new FormatException($"value {index + 1} is missing");

    /// <summary>A decimal written with a point, such as 2, 0.5 or -3.25.</summary>
    public static float Decimal(this List<string> values, int index) =>
        float.TryParse(values.Text(index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"value {index + 1} \"{values[index]}\" is not a decimal");

    public static int Integer(this List<string> values, int index) =>
        int.TryParse(values.Text(index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"value {index + 1} \"{values[index]}\" is not an integer");

    /// <summary>"true" or "false", in any letter case.</summary>
    public static bool Flag(this List<string> values, int index) =>
        bool.TryParse(values.Text(index), out var value) ? value : throw new FormatException($"value {index + 1} \"{values[index]}\" is not a flag");

    /// <summary>The decimal, or the fallback when the value is left out.</summary>
    public static float Decimal(this List<string> values, int index, float fallback) => values.Has(index) ? values.Decimal(index) : fallback;

    public static int Integer(this List<string> values, int index, int fallback) => values.Has(index) ? values.Integer(index) : fallback;

    public static bool Flag(this List<string> values, int index, bool fallback) => values.Has(index) ? values.Flag(index) : fallback;

    /// <summary>Whether an animation is named by its id rather than by its name.</summary>
    public static bool IsId(string animation, out int id) =>
        int.TryParse(animation, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
}
