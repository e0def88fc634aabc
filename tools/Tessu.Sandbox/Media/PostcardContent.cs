/*
 * Builds what the postcard editor loads: the town card's two pictures, the sticker pictures, the
 * JSON setting that describes the card, and the sound of a toggle. Build registers them all under
 * paths and names taken from PostcardEditor, so editor and content meet through those constants.
 * TownCard and the Stickers list are the shared source of the ids, used both to name the pictures
 * and to fill the setting. PostcardModule also relies on TownCard when it checks a card that a
 * player sends.
 */
using System.Globalization;
using Tessu.Engine.Rendering;
using Tessu.Media;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Media;

/// <summary>The postcard of the town, which Postman Dao offers to write, and its stickers.</summary>
public sealed class PostcardContent : ContentModule
{
    /// <summary>
    /// This number appears in the package path, twice in the setting, and in the mail template that
    /// PostcardModule accepts, which is the system template's number plus this one. A change here
    /// moves all of them together.
    /// </summary>
    public const int TownCard = 1;

    /// <summary>The stickers by id, each a picture of 128 pixels in the world's manner.</summary>
    public static IReadOnlyList<(int Id, string Shapes)> Stickers { get; } =
    [
        (1, """<path d="M64 108 C 20 76 14 50 28 34 C 42 18 60 26 64 40 C 68 26 86 18 100 34 C 114 50 108 76 64 108 Z" fill="#F06C9F"/>"""),
        (2, """<path d="M64 12 L 78 46 L 114 48 L 86 72 L 96 108 L 64 88 L 32 108 L 42 72 L 14 48 L 50 46 Z" fill="#F4B73F"/>"""),
        (3, """<g fill="#F7B5C7"><circle cx="64" cy="34" r="20"/><circle cx="94" cy="58" r="20"/><circle cx="82" cy="94" r="20"/><circle cx="46" cy="94" r="20"/><circle cx="34" cy="58" r="20"/></g><circle cx="64" cy="66" r="16" fill="#F4B73F"/>"""),
        (4, """<g stroke-width="8" stroke="#F4B73F"><path d="M64 8 V 24"/><path d="M64 104 V 120"/><path d="M8 64 H 24"/><path d="M104 64 H 120"/><path d="M24 24 L 35 35"/><path d="M93 93 L 104 104"/><path d="M24 104 L 35 93"/><path d="M93 35 L 104 24"/></g><circle cx="64" cy="64" r="30" fill="#FFD25C"/>"""),
        (5, """<path d="M24 108 V 44 L 40 16 L 56 40 H 72 L 88 16 L 104 44 V 108 Z" fill="#F2A65A"/><circle cx="48" cy="66" r="6" fill="#3B3049"/><circle cx="80" cy="66" r="6" fill="#3B3049"/><path d="M58 82 L 64 88 L 70 82" fill="none"/>"""),
        (6, """<path d="M12 64 C 36 30 76 30 96 64 C 76 98 36 98 12 64 Z" fill="#4FA3E0"/><path d="M96 64 L 118 42 V 86 Z" fill="#4FA3E0"/><circle cx="36" cy="58" r="6" fill="#3B3049"/>"""),
        (7, """<path d="M48 96 V 24 L 100 12 V 84" fill="none" stroke-width="8"/><ellipse cx="36" cy="96" rx="16" ry="12" fill="#6B3FA0"/><ellipse cx="88" cy="84" rx="16" ry="12" fill="#6B3FA0"/>"""),
        (8, """<path d="M28 96 C 8 96 8 66 30 64 C 30 38 64 30 76 50 C 90 36 116 48 110 70 C 124 74 122 96 104 96 Z" fill="#FFFFFF"/>"""),
    ];

    public override void Build(ContentBuilder content)
    {
        // The card's id ends the path, giving a folder named 1 for this card. The invariant
        // culture keeps the digits the same whatever the machine's language.
        content.Package($"{PostcardEditor.CardPackageFolder}/{TownCard.ToString(CultureInfo.InvariantCulture)}", package =>
        {
            package.Add("background", new Sprite(SvgArt.Draw(Source.Read("Media/town_postcard.svg"))) { Name = "background" });
            package.Add("foreground", new Sprite(SvgArt.Draw(Source.Read("Media/town_postcard_frame.svg"))) { Name = "foreground" });
        });
        content.Package(PostcardEditor.StickerPackage, package =>
        {
            // Each sticker is stored under its id as text, "1" to "8", and its sprite bears the
            // same name. The setting's list_sticker_id is drawn from the same list, so a sticker
            // added there gets both its picture and its place on the card.
            foreach (var (id, shapes) in Stickers)
            {
                string name = id.ToString(CultureInfo.InvariantCulture);
                package.Add(name, new Sprite(SvgArt.Outlined(128, 128, shapes)) { Name = name });
            }
        });
        // The property names of these anonymous objects are the setting's keys, so renaming one
        // changes the data and not just the code.
        content.Json(PostcardEditor.Setting.FilePath, new
        {
            enable = true,
            edit_postcard_id = TownCard,
            list_postcard_data = new[]
            {
                new
                {
                    // Must match edit_postcard_id above. In the texts below, both placeholders are
                    // needed in every language, but their order may differ: the Japanese subject
                    // puts {1} before {0}.
                    postcard_id = TownCard,
                    postcard_text = new
                    {
                        english = new { postcard = "Postcard of Tessu", subject = "A {0} from {1}" },
                        thai = new { postcard = "โปสการ์ดเมืองเทสซุ", subject = "{0} จาก {1}" },
                        japan = new { postcard = "テッスのポストカード", subject = "{1}さんからの{0}" },
                    },
                    postcard_data = new
                    {
                        signature = new { enable = true, x = -200, y = -232, color = "3B3049FF" },
                        message = new { enable = true, x = -200, y = -52, width = 460, height = 250, color = "3B3049FF" },
                        avatar = new { enable = true, x = 280, y = 60, width = 250, height = 250, rotate = -6, angle = 45, size = 250 },
                    },
                    list_sticker_id = Stickers.Select(sticker => sticker.Id).ToArray(),
                },
            },
        });
        content.Sound(PostcardEditor.ToggleSound, Tessu.Core.AudioType.SYSTEM, () => new Synth(0.35f).Tune("A5 D6", 0.05f, Timbre.Pluck));
    }
}
