/*
 * Turns SampleLooks into two content entries: a table with one row per part, and a JSON file of
 * part ids and colours grouped by type.
 */
using Tessu.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Avatars;

/// <summary>The catalogue of parts, and what creation offers.</summary>
public sealed class AppearanceTables : ContentModule
{
    private static readonly Words Description = new("A fresh look for every day.", "ลุคใหม่สำหรับทุกวัน", "毎日をいろどるスタイル。");

    public override void Build(ContentBuilder content)
    {
        content.Table(
            AppearanceFile.TablePath,
            SampleLooks.Parts.Select(part => new { id = part.Id, type = (int)part.Type, name = part.Name, description = Description }));
        // A part type without parts gets no key, but each colour type does.
        content.Json(AppearanceDefault.FilePath, new
        {
            parts = SampleLooks.Parts.GroupBy(part => part.Type, part => part.Id)
                .ToDictionary(ids => ids.Key.ToString().ToLowerInvariant(), ids => ids.ToArray()),
            color = Enum.GetValues<AppearanceColorType>().ToDictionary(KeyOf, type => SampleLooks.Colors(type).Select(c => $"{c:X8}")),
        });
    }

    /// <summary>
    /// Drops the six characters of the prefix and lower-cases the rest. COLOR_LIP would come out as
    /// "lip" that way, so it is mapped to "mouth" first.
    /// </summary>
    private static string KeyOf(AppearanceColorType type) =>
        type == AppearanceColorType.COLOR_LIP ? "mouth" : type.ToString()["COLOR_".Length..].ToLowerInvariant();
}
