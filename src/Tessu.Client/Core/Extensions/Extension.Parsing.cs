/*
 * Turns text into integers and separated tables into JSON. The CSVToJson that takes a string cuts
 * it into lines for the one that takes an array, which reads the column names and has CsvRowToJson
 * build an object per data line. Bad numbers are replaced or skipped, but a bad table is logged
 * and the exception goes on to the caller.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>
    /// Null, non-numeric and overflowing text all give the default: "2147483648" is one above the
    /// int range and so yields defaultValue.
    /// </summary>
    public static int ParseToInt(this string? text, int defaultValue = 0) => int.TryParse(text, out int number) ? number : defaultValue;

    /// <summary>The texts that are numbers; the others are logged and skipped.</summary>
    public static List<int> ParseToInt(this string[] texts)
    {
        var numbers = new List<int>(texts.Length);
        foreach (string text in texts)
        {
            if (int.TryParse(text, out int number))
            {
                numbers.Add(number);
            }
            else
            {
                GameManager.DebugLogError($"Parsing Error {text} in {texts}");
            }
        }

        return numbers;
    }

    /// <summary>A table without quoting, its first line naming the columns, as a JSON array of objects of strings.</summary>
    public static string CSVToJson(string csv, char separator) => CSVToJson(csv.Replace("\r\n", "\n").TrimEnd('\n').Split('\n'), separator);

    /// <inheritdoc cref="CSVToJson(string, char)"/>
    public static string CSVToJson(string[] lines, char separator)
    {
        // The JArray constructor runs the lazy row query, so errors in a row are caught here too.
        try
        {
            // A blank column name becomes "header" plus its zero-based position: "id,,name" gives
            // id, header1, name.
            string[] columns = [.. lines[0].Split(separator).Select((name, i) => name.Trim() is { Length: > 0 } key ? key : $"header{i}")];
            // The carriage return goes first, so a line holding nothing else counts as empty.
            // Numbering comes before the skip, so the first data row is 1.
            var rows = lines.Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).Index().Skip(1);
            return new JArray(rows.Select(row => CsvRowToJson(columns, row.Item, row.Index, separator))).ToString();
        }
        catch (Exception)
        {
            GameManager.DebugLogError(string.Join('|', lines));
            throw;
        }
    }

    /// <summary>Appends the texts with a line break between them and none after the last.</summary>
    public static StringBuilder AppendLine(this StringBuilder builder, IEnumerable<string> lines) => builder.AppendJoin('\n', lines);

    /// <summary>
    /// The columns decide the keys: a short line is padded with empty strings and surplus fields
    /// are dropped. With columns a, b, c the line "1,2" gives c an empty string.
    /// </summary>
    private static JObject CsvRowToJson(string[] columns, string line, int rowIndex, char separator)
    {
        string[] fields = line.Split(separator);
        var row = new JObject();
        for (int column = 0; column < columns.Length; column++)
        {
            // TryAdd fails when the key is already there, so a repeated column name stops the
            // conversion instead of losing a value.
            if (!row.TryAdd(columns[column], column < fields.Length ? fields[column].Trim() : ""))
            {
                GameManager.DebugLogError($"Row {rowIndex}, column {column} of \"{line}\" ({fields.Length} fields)");
                throw new FormatException($"Two columns are named {columns[column]}.");
            }
        }

        return row;
    }
}
