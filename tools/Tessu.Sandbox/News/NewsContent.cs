/*
 * Holds the sample news and draws one JPEG for each entry when the content is built. Build lays
 * the sky, the shared scenery and the entry's own shapes over one another and stores the result
 * under PicturePath. NewsWebModule reads the same Entries, Version and PicturePath to write the
 * list, which keeps the listed addresses in step with the stored pictures.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.News;

/// <summary>The sample news and its pictures.</summary>
public sealed class NewsContent : ContentModule
{
    /// <summary>
    /// Goes out as newsVersion in the news list. Editing Entries does not change it.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// A fragment without a root svg element, shared by all pictures. The hills run from -10 to 530
    /// across and down to 300, past the 520 by 293 picture, so their side and bottom edges fall
    /// outside it.
    /// </summary>
    private const string Scenery = """
        <g stroke="none" fill="#FFF" opacity=".85"><rect x="40" y="42" width="90" height="22" rx="11"/><circle cx="78" cy="42" r="16"/>
        <rect x="300" y="26" width="70" height="18" rx="9"/><circle cx="340" cy="26" r="12"/></g>
        <circle cx="452" cy="54" r="26" fill="#F7DB87"/>
        <path d="M-10 170Q90 96 220 156T530 136V300H-10z" fill="#7FBF6A"/><path d="M-10 196Q250 150 530 196V300H-10z" fill="#9BD17B"/>
        <path d="M48 170h14v40H48zM462 172h14v40h-14z" fill="#A9744F"/>
        <g fill="#4FAE6B"><path d="M30 150a25 25 0 1 1 50 0a18 18 0 1 1-25 24a18 18 0 1 1-25-24z"/>
        <path d="M444 152a25 25 0 1 1 50 0a18 18 0 1 1-25 24a18 18 0 1 1-25-24z"/></g>
        """;

    /// <summary>
    /// Later shapes cover earlier ones, so the awning's stripes must follow its pale cloth. Ids
    /// must be unique, because each names a picture file.
    /// </summary>
    public static IReadOnlyList<(int Id, bool IsNew, Words Title, string Shapes)> Entries { get; } =
    [
        (1, true, new Words("Welcome to Tessu Vanto", "ยินดีต้อนรับสู่ Tessu Vanto", "Tessu Vantoへようこそ"), """
            <path d="M150 146h110v72H150z" fill="#FFF0DA"/><path d="M136 148l69-58 69 58z" fill="#E8705F"/>
            <path d="M168 172h28v46h-28z" fill="#A9744F"/><path d="M214 168h28v26h-28z" fill="#BFE6F5"/>
            <path d="M290 156h92v62h-92z" fill="#FBE4E4"/><path d="M278 158l58-48 58 48z" fill="#4F93C9"/>
            <path d="M342 178h24v40h-24z" fill="#A9744F"/><path d="M304 174h24v22h-24z" fill="#BFE6F5"/>
            """),
        (2, true, new Words("The fish are biting", "ฤดูตกปลามาถึงแล้ว", "釣りシーズン到来"), """
            <ellipse cx="260" cy="204" rx="150" ry="36" fill="#7ACBE8"/>
            <path d="M212 200q16-8 32 0t32 0t32 0" fill="none" stroke="#FFF"/>
            <g transform="rotate(-20 260 124)"><path d="M214 124l-42-30v60zM240 94l24-24 22 26z" fill="#E8604F"/>
            <ellipse cx="266" cy="124" rx="62" ry="36" fill="#F28F3B"/><circle cx="300" cy="116" r="8" fill="#FFF"/>
            <circle cx="302" cy="116" r="2"/><path d="M276 100q-14 24 0 48" fill="none"/></g>
            """),
        (3, false, new Words("Market day in town", "ตลาดนัดในเมือง", "町のマーケットデー"), """
            <path d="M176 110h10v70h-10zM334 110h10v70h-10z" fill="#A9744F"/>
            <g fill="#E8604F"><circle cx="212" cy="166" r="14"/><circle cx="238" cy="166" r="14"/></g>
            <g fill="#F4B73F"><circle cx="282" cy="166" r="14"/><circle cx="308" cy="166" r="14"/></g>
            <path d="M166 174h188v46H166z" fill="#CB9156"/><path d="M180 74h160l20 44H160z" fill="#FFF9EF"/>
            <path d="M180 74h32l-12 44h-40zM244 74h32l4 44h-40zM308 74h32l20 44h-40z" fill="#1F9E92"/>
            """),
    ];

    /// <summary>
    /// Has no leading slash, as the news list puts one after the server's address: id 2 gives
    /// patch/news/2.jpg.
    /// </summary>
    public static string PicturePath(int id) => $"patch/news/{id}.jpg";

    public override void Build(ContentBuilder content)
    {
        foreach (var (id, _, _, shapes) in Entries)
        {
            // The sky reaches from -9 to 531 across and to 311 down, so it fills the whole picture
            // behind everything else.
            string picture = $"""<path d="M-9-9h540v320H-9z" fill="#A8DDF0"/>{Scenery}{shapes}""";
            content.WebFile(PicturePath(id), SvgArt.Outlined(520, 293, picture, scale: 2).EncodeJpeg(90));
        }
    }
}
