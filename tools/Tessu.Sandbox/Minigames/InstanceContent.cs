/*
 * Draws the cover pictures and writes the definitions of three instances: cellar, werewolf and
 * football. Build first fills one image package, with a sprite read from an SVG file and one for
 * each entry of Covers, then adds a table for each instance. A definition points to its picture by
 * two strings, the package in image_path and the sprite in display_image, so the constants here
 * are what keeps pictures and tables in step. WereWolfDefinition and Dropdown only build parts of
 * that data and hold no state.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Minigames;

/// <summary>The sample instances' definitions and their shared cover.</summary>
public sealed class InstanceContent : ContentModule
{
    /// <summary>
    /// Written as instance_id into the cellar's table. The table's path is a separate string, so
    /// nothing but this class ties the number to the name.
    /// </summary>
    public const int Cellar = 1;
    /// <summary>
    /// The ids need not follow one another, but two definitions with the same one could not be told
    /// apart by instance_id.
    /// </summary>
    public const int Football = 2;
    public const int WereWolf = 6;

    /// <summary>
    /// Used in two forms: behind the resource/image/ folder when the package is built, and bare as
    /// image_path in the definitions. A change here reaches both.
    /// </summary>
    public const string CoverPackage = "instance_covers";
    /// <summary>
    /// The one sprite drawn from an SVG file of its own, with SvgArt.Draw, rather than from the
    /// shapes in Covers.
    /// </summary>
    public const string Cover = "cover";
    /// <summary>
    /// Serves as the key in Covers, the sprite's name in the package and the cellar's
    /// display_image, so all three change together. In the drawing, the glow is a circle of radius
    /// 40 around (390, 120), painted before the lantern, whose box has the same centre.
    /// </summary>
    public const string CellarCover = "cellar";
    /// <summary>
    /// SVG paints in the order written, and this picture relies on it: the ball's shadow comes
    /// before the ball, whose lower edge at 200 + 30 = 230 just covers the shadow's upper edge at
    /// 238 - 9 = 229.
    /// </summary>
    public const string FootballCover = "football";
    /// <summary>
    /// Here the sky is painted first, then the stars, hills and trees, and the fire's light inner
    /// flame follows the orange one, which would hide it if the two were swapped.
    /// </summary>
    public const string WereWolfCover = "werewolf";
    /// <summary>
    /// This name and those below it, down to BasementCover, belong to pictures that are drawn into
    /// the package here but that none of this class's tables refers to. The constants are public,
    /// so other code can name the sprites without repeating the strings.
    /// </summary>
    public const string DrawingCover = "drawing";
    public const string FieldGamesCover = "field_games";
    /// <summary>
    /// The backdrop and the eyes carry stroke="none", which keeps them free of the outline that the
    /// other shapes take. A new shape without it is outlined as well.
    /// </summary>
    public const string CavesCover = "caves";
    public const string PumpkinCover = "pumpkin";
    public const string GroveCover = "grove";
    /// <summary>
    /// The lamp's glow has a fill-opacity of .3 and lies under the lamp: painted after it, the glow
    /// would tint the lamp too.
    /// </summary>
    public const string BasementCover = "basement";

    /// <summary>Each game's picture on its tile, drawn as the world is: flat colour under a dark outline, 480 by 270.</summary>
    private static readonly Dictionary<string, string> Covers = new()
    {
        [CellarCover] = """
            <rect width="480" height="270" fill="#4A3B5C" stroke="none"/><rect y="200" width="480" height="70" fill="#6B4F3A"/>
            <path d="M60 200V90Q60 40 110 40H370Q420 40 420 90V200" fill="#2A2540"/>
            <path d="M150 200V120H330V200" fill="#8A5A3C"/><path d="M150 150H330M150 175H330M240 120V200" fill="none"/>
            <ellipse cx="110" cy="225" rx="46" ry="14" fill="#3B3049" fill-opacity=".3" stroke="none"/>
            <path d="M80 225V165Q80 150 110 150Q140 150 140 165V225z" fill="#B07A4F"/><path d="M80 180H140M80 205H140" fill="none"/>
            <circle cx="390" cy="120" r="40" fill="#F4B73F" fill-opacity=".35" stroke="none"/><rect x="380" y="105" width="20" height="30" rx="5" fill="#FFDF7E"/>
            <g fill="#FFF9EF" stroke="none"><circle cx="300" cy="235" r="6"/><circle cx="318" cy="235" r="6"/></g>
            """,
        [FootballCover] = """
            <rect width="480" height="270" fill="#BFE6EE" stroke="none"/><rect y="130" width="480" height="140" fill="#6FBF5A"/>
            <path d="M0 200H480M240 130V270" stroke="#FFF9EF" stroke-width="5" fill="none"/><ellipse cx="240" cy="200" rx="70" ry="26" fill="none" stroke="#FFF9EF" stroke-width="5"/>
            <path d="M20 200V100H110V200M380 200V100H470V200" fill="none" stroke="#FFF9EF" stroke-width="8"/>
            <ellipse cx="240" cy="238" rx="34" ry="9" fill="#3B3049" fill-opacity=".25" stroke="none"/>
            <circle cx="240" cy="200" r="30" fill="#FFF9EF"/><path d="M240 186l13 9-5 15h-16l-5-15z" fill="#3B3049"/>
            <circle cx="395" cy="55" r="28" fill="#F6B93B"/>
            """,
        [WereWolfCover] = """
            <rect width="480" height="270" fill="#2C2A5A" stroke="none"/><circle cx="370" cy="70" r="40" fill="#FFF3C4"/>
            <g fill="#FFF9EF" stroke="none"><circle cx="80" cy="50" r="3"/><circle cx="160" cy="90" r="2"/><circle cx="260" cy="40" r="3"/><circle cx="440" cy="150" r="2"/></g>
            <path d="M0 210Q240 170 480 210V270H0z" fill="#3E5A3A"/>
            <path d="M40 215L80 110L120 215zM380 220L420 120L460 220z" fill="#2F6B45"/>
            <path d="M200 230L280 230L300 245H180z" fill="#8A5A3C"/>
            <path d="M240 230Q205 195 228 150Q236 180 250 170Q246 140 268 120Q290 175 262 230z" fill="#F28F3B"/>
            <path d="M242 228Q230 205 244 185Q252 205 262 200Q266 215 256 228z" fill="#FFDF7E"/>
            <path d="M120 150L132 120L146 140L160 120L172 150Q172 178 146 184Q120 178 120 150z" fill="#6E6A86"/>
            <g fill="#F4B73F" stroke="none"><circle cx="136" cy="152" r="5"/><circle cx="156" cy="152" r="5"/></g>
            """,
        [DrawingCover] = """
            <rect width="480" height="270" fill="#F7D9E3" stroke="none"/>
            <rect x="90" y="40" width="300" height="200" rx="12" fill="#FFF9EF"/>
            <path d="M140 190Q170 100 210 150T290 120T350 170" fill="none" stroke="#1F9E92" stroke-width="10"/>
            <circle cx="180" cy="100" r="22" fill="#F4B73F"/>
            <path d="M330 60L410 140L392 158L312 78z" fill="#E8604F"/><path d="M312 78L300 52L330 60z" fill="#FFD9BD"/>
            <circle cx="60" cy="220" r="20" fill="#5B8FD1"/><circle cx="430" cy="225" r="16" fill="#6FCF7C"/>
            """,
        [FieldGamesCover] = """
            <rect width="480" height="270" fill="#BFE6EE" stroke="none"/><path d="M0 170Q240 130 480 170V270H0z" fill="#9BD17C"/>
            <path d="M60 230H420" fill="none" stroke="#C98F55" stroke-width="10"/>
            <rect x="225" y="205" width="30" height="50" rx="6" fill="#E8604F"/><path d="M240 205V195" fill="none"/>
            <circle cx="110" cy="130" r="30" fill="#FFD9BD"/><path d="M80 130A30 30 0 0 1 140 130Q125 112 110 116Q95 112 80 130z" fill="#F28F3B"/>
            <rect x="90" y="158" width="40" height="44" rx="14" fill="#F590B8"/>
            <g fill="#3B3049" stroke="none"><circle cx="100" cy="134" r="3.5"/><circle cx="120" cy="134" r="3.5"/></g>
            <g stroke-width="2"><circle cx="330" cy="190" r="12" fill="#7ACBE8"/><circle cx="360" cy="200" r="12" fill="#F4B73F"/><circle cx="345" cy="170" r="12" fill="#BE8CF2"/></g>
            """,
        [CavesCover] = """
            <rect width="480" height="270" fill="#3B5F8F" stroke="none"/>
            <path d="M0 0H480V60Q440 90 420 60Q400 100 370 60Q330 110 300 60Q270 90 240 60Q200 110 170 60Q140 95 110 60Q80 100 50 60Q30 85 0 60z" fill="#6E6A86"/>
            <path d="M0 200Q120 180 240 205T480 195V270H0z" fill="#7FCBEA"/><path d="M40 230q20-10 40 0M300 240q20-10 40 0" fill="none" stroke="#FFF9EF" stroke-width="4"/>
            <path d="M120 200L150 130L180 200zM320 200L345 145L370 200z" fill="#8A84A8"/>
            <path d="M240 120c18 24 30 42 30 57a30 30 0 0 1-60 0c0-15 12-33 30-57z" fill="#3FA6E0"/>
            <g fill="#FFF9EF" stroke="none"><circle cx="230" cy="170" r="5"/><circle cx="250" cy="170" r="5"/></g>
            """,
        [PumpkinCover] = """
            <rect width="480" height="270" fill="#2A2540" stroke="none"/><circle cx="390" cy="60" r="34" fill="#FFF3C4"/>
            <path d="M0 215Q240 185 480 215V270H0z" fill="#3E4A3A"/><path d="M30 220L70 120L110 220zM400 225L435 135L470 225z" fill="#2F5B45"/>
            <ellipse cx="240" cy="226" rx="80" ry="14" fill="#1B1830" fill-opacity=".35" stroke="none"/>
            <path d="M240 120Q300 110 318 160Q328 215 240 222Q152 215 162 160Q180 110 240 120z" fill="#F28F3B"/>
            <path d="M240 120Q215 160 222 220M240 120Q265 160 258 220" fill="none"/><path d="M236 122Q232 100 250 92" fill="none" stroke="#2F6B45" stroke-width="7"/>
            <path d="M196 160L214 150L216 170zM284 160L266 150L264 170zM200 190Q240 212 280 190L268 196L256 186L240 200L224 186L212 196z" fill="#FFDF7E"/>
            <path d="M110 170L150 130" fill="none" stroke="#D2CDD9" stroke-width="9"/><path d="M104 176L120 160" fill="none" stroke="#6B4636" stroke-width="9"/>
            """,
        [GroveCover] = """
            <rect width="480" height="270" fill="#BFE6EE" stroke="none"/><path d="M0 185Q240 150 480 185V270H0z" fill="#6FBF5A"/>
            <path d="M20 200L60 90L100 200zM400 205L440 100L480 205z" fill="#2F6B45"/>
            <path d="M215 220Q225 160 205 120H275Q255 160 265 220z" fill="#8A5A3C"/>
            <path d="M160 120Q150 60 210 50Q240 10 280 45Q340 50 325 115Q300 140 240 130Q185 140 160 120z" fill="#4FAE6B"/>
            <g fill="#3B3049" stroke="none"><ellipse cx="228" cy="160" rx="7" ry="9"/><ellipse cx="254" cy="160" rx="7" ry="9"/></g>
            <path d="M226 190Q240 182 256 190" fill="none" stroke-width="4"/>
            <path d="M130 225Q128 205 140 200Q144 214 134 226M350 228Q346 208 360 204Q362 218 352 229" fill="#9BD17C"/>
            <ellipse cx="240" cy="226" rx="60" ry="10" fill="#3B3049" fill-opacity=".25" stroke="none"/>
            """,
        [BasementCover] = """
            <rect width="480" height="270" fill="#2A2330" stroke="none"/>
            <g fill="#4A3B45"><rect x="0" y="40" width="110" height="40"/><rect x="110" y="40" width="110" height="40"/><rect x="260" y="40" width="110" height="40"/>
            <rect x="370" y="40" width="110" height="40"/><rect x="50" y="80" width="110" height="40"/><rect x="320" y="80" width="110" height="40"/></g>
            <rect y="215" width="480" height="55" fill="#3B3049"/><path d="M20 215V160H80V215z" fill="#6B4F3A"/><path d="M20 180H80" fill="none"/>
            <path d="M170 215Q170 120 240 115Q310 120 310 215z" fill="#1B1830"/>
            <path d="M200 130Q185 95 195 70Q212 100 218 122zM280 130Q295 95 285 70Q268 100 262 122z" fill="#D2CDD9"/>
            <g fill="#E8604F" stroke="none"><ellipse cx="222" cy="160" rx="9" ry="6"/><ellipse cx="258" cy="160" rx="9" ry="6"/></g>
            <circle cx="420" cy="170" r="30" fill="#F4B73F" fill-opacity=".3" stroke="none"/><rect x="410" y="160" width="20" height="30" rx="5" fill="#FFDF7E"/>
            """,
    };

    /// <summary>
    /// The tables hold only the names of the pictures, not the sprites, so a display_image that
    /// matches no sprite is not noticed here. Take both from the same constant.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        // The package ends up with ten sprites: Cover and the nine entries of Covers. Since the
        // loop takes whatever the dictionary holds, a new picture needs only a constant and an
        // entry.
        content.Package($"resource/image/{CoverPackage}", package =>
        {
            package.Add(Cover, new Sprite(SvgArt.Draw(Source.Read("Minigames/cover.svg"))));
            // The shapes are written in coordinates of a canvas 480 wide and 270 high, the size
            // passed below, so a change of size means redrawing them. Covers is filled through its
            // indexer, so an entry that repeats a key silently replaces the earlier one instead of
            // throwing.
            foreach (var (name, shapes) in Covers)
            {
                package.Add(name, new Sprite(SvgArt.Outlined(480, 270, shapes)));
            }
        });
        // The property names of this anonymous object are the field names of the definition, so
        // renaming one changes the data and not just the code. Words takes its texts in a fixed
        // order: English, Thai, Japanese.
        content.Table("json/instance/cellar", new
        {
            instance_id = Cellar,
            display_name = new Words("The Old Cellar", "ห้องใต้ดินเก่า", "古い地下室"),
            description = new Words("Something stirs below the inn.", "มีบางอย่างอยู่ใต้โรงเตี๊ยม", "宿屋の下で何かが動いている。"),
            rule = new Words("Clear every room.", "เคลียร์ให้ครบทุกห้อง", "すべての部屋を攻略しよう。"),
            image_path = CoverPackage,
            display_image = CellarCover,
            display_level = 5,
        });
        // This definition has the same fields as the cellar's except display_level. A field that
        // is left out is absent from the object, which is not the same as being set to zero or
        // false.
        content.Table("json/instance/werewolf", WereWolfDefinition());
        // Only this definition has teams, spectators, a ready check and a player setting. The
        // team_amount of 2 has to agree with the description, which speaks of two teams. The
        // setting offers 3 minutes as choice 0 and 5 minutes as choice 1, and starts on the first.
        content.Table("json/instance/football", new
        {
            instance_id = Football,
            display_name = new Words("Village Football", "ฟุตบอลหมู่บ้าน", "村のサッカー"),
            description = new Words("Two teams and one ball.", "สองทีมกับลูกบอลหนึ่งลูก", "2つのチームとボールが1つ。"),
            rule = new Words("The team with more goals wins.", "ทีมที่ทำประตูได้มากกว่าชนะ", "得点の多いチームの勝ち。"),
            image_path = CoverPackage,
            display_image = FootballCover,
            require_ready = true,
            max_spectator = 4,
            team_amount = 2,
            player_settings = new[]
            {
                Dropdown(1, new("Match length", "เวลาแข่งขัน", "試合時間"), new("3 minutes", "3 นาที", "3分"), new("5 minutes", "5 นาที", "5分")),
            },
        });
    }

    /// <summary>
    /// The return type is object because an anonymous type has no name to put in a signature; its
    /// fields can be found only through the runtime type. The rule is a description for players in
    /// three languages, so a change to the night or day phase has to be made in each of them.
    /// </summary>
    private static object WereWolfDefinition() => new
    {
        instance_id = WereWolf,
        display_name = new Words("Werewolf by the Fire", "มนุษย์หมาป่าข้างกองไฟ", "たき火の人狼"),
        description = new Words("One of you hunts by night. Find the werewolf before it finds you.", "หนึ่งในพวกคุณออกล่าตอนกลางคืน หาตัวมนุษย์หมาป่าให้เจอก่อนมันจะเจอคุณ", "夜に狩る者がひとり。見つかる前に人狼を見つけよう。"),
        rule = new Words(
            "Each night the werewolf picks its prey, the seer sees a role and the bodyguard guards someone. Each day the village votes one player out.",
            "ทุกคืนมนุษย์หมาป่าเลือกเหยื่อ ผู้หยั่งรู้ดูบทบาท และบอดี้การ์ดคุ้มกันหนึ่งคน ทุกวันหมู่บ้านโหวตไล่ผู้เล่นหนึ่งคน",
            "毎晩、人狼は獲物を選び、占い師は役職を見て、ボディーガードは誰かを守る。毎日、村は一人を追放する。"),
        image_path = CoverPackage,
        display_image = WereWolfCover,
    };

    /// <summary>
    /// A choice's id is its place in the argument list, counted from 0, and default_value 0
    /// therefore means the first one. Swapping two choices changes both the default and what each
    /// id means, so code that reads the chosen id must change with it. At least one choice is
    /// needed for the default to point to something. The values are a lazy query, which runs when
    /// the definition is read.
    /// </summary>
    private static object Dropdown(int id, Words label, params Words[] choices) => new
    {
        setting_id = id,
        display_name = label,
        type = "dropdown",
        default_value = 0,
        values = choices.Select((name, index) => new { choice_id = index, display_name = name }),
    };
}
