using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Social;

namespace Tessu.Sandbox.Marriage;

/// <summary>
/// The wedding card designs: a rose card and a garden card, each with three zones for the names, the day and a word. The card
/// fills every zone past the first that has no words of its own with the day, so the word's zone brings its own: a row of
/// hearts, in any language, for the couple to write over.
/// </summary>
public sealed class MarriageCardContent : ContentModule
{
    public const string Package = "wedding_cards";
    private const int Width = 960;
    private const int Height = 640;

    private static readonly Color Hearts = Color.Hex(0xF06C9F);

    /// <summary>The designs by file name, with the id that card mails carry.</summary>
    public static IReadOnlyList<(string Name, int Id)> Designs { get; } = [("rose", 1), ("garden", 2)];

    public override void Build(ContentBuilder content)
    {
        content.Package($"resource/image/{Package}", package =>
        {
            foreach (var (name, _) in Designs)
            {
                package.Add(name, new Sprite(SvgArt.Draw(Source.Read($"Marriage/{name}.svg"))));
            }
        });
        content.File(MarriageCard.TemplateFolder + "all_card", string.Join(",", Designs.Select(design => design.Name)) + ",");
        foreach (var (name, id) in Designs)
        {
            content.Json(MarriageCard.TemplateFolder + name, new
            {
                templateId = id,
                imageName = name,
                imageSize = new { x = Width, y = Height },
                imageRoot = Package,
                textDisplays = new[]
                {
                    Zone("names", 140, 160, 680, 140),
                    Zone("date", 260, 340, 440, 80),
                    Zone(MarriageCard.GetFormatedOutout(0, 40, 0, "♥  ♥  ♥", Hearts, new Vector2(680, 100), new Vector2(140, 420)), 140, 420, 680, 100),
                },
            });
        }
    }

    private static object Zone(string text, int x, int y, int width, int height) =>
        new { text, font_id = 0, selectionTopLeft = new { x, y }, selectionSize = new { x = width, y = height } };
}
