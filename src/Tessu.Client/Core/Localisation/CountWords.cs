using System.Globalization;

namespace Tessu.Core;

/// <summary>
/// Lets a text choose a word by a count: "{0} {0:level|levels}" reads "1 level" and "3 levels". The first form stands for
/// one (or minus one); the second for every other count. Languages without plurals simply write the word once.
/// </summary>
public sealed class CountWords : IFormatProvider, ICustomFormatter
{
    public static CountWords Instance { get; } = new();

    private CountWords()
    {
    }

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format is not null && format.IndexOf('|') is var bar and >= 0 && Count(arg) is { } count)
        {
            return count is 1 or -1 ? format[..bar] : format[(bar + 1)..];
        }

        return arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.CurrentCulture) : arg?.ToString() ?? "";
    }

    // Server texts bring their counts as strings, so a whole number written out counts as well.
    private static decimal? Count(object? arg) => arg switch
    {
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => System.Convert.ToDecimal(arg, CultureInfo.InvariantCulture),
        string text when decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) => value,
        _ => null,
    };
}
