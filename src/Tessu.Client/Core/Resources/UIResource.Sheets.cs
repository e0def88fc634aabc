/*
 * Turns the picture names used in rich text into sprites. RegisterSheets, run from OnCreated,
 * gives SpriteSheet a resolver for each sheet name; a resolver takes a picture's name and answers
 * with a sprite, or with null when it does not know the name. Fixed names are matched in switches
 * or looked up in SkillIcons. Gem and name plate names carry a number instead, which NumberIn
 * reads and which then wraps round a table of colours or icons. The resolvers paint through this
 * instance's art, so they are tied to the UIResource that registered them.
 */
using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

public sealed partial class UIResource
{
    /// <summary>
    /// GemIcon picks by number modulo the length, so the order matters: 0 and 8 both give Red, and
    /// 12 gives 12 % 8 = 4, Violet. A ninth colour would change gem 8 from Red to that colour.
    /// </summary>
    private static readonly uint[] GemColors = [Red, Blue, Green, Gold, Violet, Sky, Orange, Pink];

    /// <summary>
    /// Picked by number in the same wrapping way: a name that ends in _9 gives 9 % 8 = 1, the gold
    /// star. Reordering the rows changes the icon behind existing numbers.
    /// </summary>
    private static readonly (string Icon, uint Color)[] NamePlateIcons =
    [
        ("leaf", Green), ("star", Gold), ("heart", Pink), ("crown", Gold),
        ("fire", Orange), ("moon-stars", Violet), ("flower", Red), ("lightning", Sky),
    ];

    /// <summary>The pictures of skills: a light glyph on a disc of the skill's colour.</summary>
    private static readonly Dictionary<string, (string Icon, uint Color)> SkillIcons = new()
    {
        ["jump"] = ("arrow-fat-up", Blue),
        ["flashlight"] = ("flashlight", Gold),
        ["bat"] = ("baseball", Brown),
        ["sprint"] = ("person-simple-run", Teal),
        ["food"] = ("fork-knife", Green),
        ["dash"] = ("wind", Teal),
        ["punch"] = ("hand-fist", Red),
        ["kick"] = ("sneaker-move", Orange),
        ["headbutt"] = ("smiley-angry", Violet),
        ["hook"] = ("hand-grabbing", Pink),
        ["arm"] = ("robot", Sky),
        ["exo"] = ("lightning", Gold),
        ["protector"] = ("shield-check", Green),
        ["hammer"] = ("hammer", Brown),
        ["sword"] = ("sword", Sky),
        ["spear"] = ("arrow-up-right", Teal),
        ["chop"] = ("hand-palm", Orange),
        ["hookkick"] = ("sneaker", Violet),
        ["gun"] = ("crosshair", Red),
        ["reload"] = ("arrows-clockwise", Red),
        ["bow"] = ("arrow-arc-right", Green),
        ["flamedrone"] = ("fire-simple", Orange),
        ["drone"] = ("drone", Sky),
        ["magnetdrone"] = ("magnet-straight", Violet),
        ["guard"] = ("shield", Blue),
        ["bucket"] = ("paint-bucket", Sky),
        ["rake"] = ("plant", Green),
        ["pan"] = ("cooking-pot", Orange),
        ["needle"] = ("syringe", Teal),
        ["star"] = ("star", Pink),
        ["water"] = ("drop", Sky),
        ["aid"] = ("first-aid-kit", Red),
        ["tire"] = ("tire", Brown),
        ["taunt"] = ("megaphone", Orange),
        ["magnet"] = ("magnet", Violet),
        ["pulse"] = ("heartbeat", Teal),
        ["dessert"] = ("ice-cream", Pink),
        ["song"] = ("music-notes", Sky),
        ["courage"] = ("microphone-stage", Orange),
        ["finale"] = ("confetti", Gold),
        ["armor"] = ("shield-plus", Brown),
        ["harvest"] = ("grains", Gold),
        ["seed"] = ("leaf", Green),
        ["cleaver"] = ("knife", Sky),
        ["bone"] = ("bone", Brown),
        ["chilli"] = ("pepper", Red),
        ["grill"] = ("fire", Orange),
        ["regenerate"] = ("heart", Green),
        ["vaccine"] = ("eyedropper", Teal),
        ["antibody"] = ("shield-chevron", Violet),
        ["saw"] = ("scissors", Red),
        ["nerve"] = ("dna", Violet),
        ["wonder"] = ("sparkle", Pink),
        ["love"] = ("hand-heart", Pink),
        ["tempo"] = ("music-note", Sky),
        ["shock"] = ("lightning", Violet),
        ["scan"] = ("magnifying-glass", Sky),
        ["pipe"] = ("pipe", Blue),
        ["chairleg"] = ("chair", Brown),
        ["thorns"] = ("tree", Green),
        ["uvlight"] = ("lightbulb", Violet),
        ["omamori"] = ("shield-star", Red),
        ["bottle"] = ("beer-bottle", Green),
        ["stones"] = ("bag", Brown),
        ["nails"] = ("push-pin", Sky),
        ["cake"] = ("cake", Pink),
        ["inhalant"] = ("pill", Teal),
        ["holywater"] = ("spray-bottle", Sky),
        ["talisman"] = ("scroll", Gold),
        ["gate"] = ("door-open", Violet),
    };

    /// <summary>
    /// Hands over functions rather than sprites, so a picture is asked of art only when its name is
    /// looked up.
    /// </summary>
    private void RegisterSheets()
    {
        // The lookup is case-sensitive, and a skill without a row in SkillIcons gives null rather
        // than an exception.
        SpriteSheet.Register(new SpriteSheet("skill_icon", name => SkillIcons.TryGetValue(name, out var look) ? art.Badge(look.Icon, look.Color) : null));
        foreach (string sheet in (string[])["iconA", "iconB", "iconC"])
        {
            // The three sheets share one resolver, which is told the picture's name but not the
            // sheet. A name must therefore mean the same picture in all three; "GoldCoin" works in
            // any of them.
            SpriteSheet.Register(new SpriteSheet(sheet, InlineIcon));
        }

        SpriteSheet.Register(new SpriteSheet("gem_icon", GemIcon));
        SpriteSheet.Register(new SpriteSheet("NamePlate", NamePlateIcon));
        SpriteSheet.Register(new SpriteSheet("buff_icon", BuffIcon));
        SpriteSheet.Register(new SpriteSheet("borderA", BorderFrame));
    }

    /// <summary>
    /// Names that also have a property, such as the coins and the megaphone, go through that
    /// property, so text and panels show the same picture. An icon must be listed here before text
    /// can use it.
    /// </summary>
    private Sprite? InlineIcon(string name) => name switch
    {
        "GoldCoin" => goldSprite,
        "DiamondCoin" => diamondSprite,
        "iconA_31" => art.Mark("shooting-star", Green), // experience
        "iconA_35" => art.Mark("sword", Red), // physical attack
        "iconA_36" => art.Mark("magic-wand", Violet), // tech attack
        "iconA_68" => art.Mark("star-four", Gold), // skill point
        "iconA_79" => art.Mark("arrow-fat-right", Teal),
        "iconA_126" => art.Mark("arrow-fat-down", Teal),
        "iconA_128" => art.Mark("timer", Sky),
        "iconB_127" => shoutChatIcon,
        "iconB_220" => art.Mark("gift", Pink),
        "iconB_222" => art.Mark("question", Gold),
        "iconC_8" => art.Mark("ticket", Violet),
        _ => null,
    };

    /// <summary>The frames of the skill tree's nodes: a bright ring for a learned skill, a dim one for the rest.</summary>
    private Sprite? BorderFrame(string name) => name switch
    {
        "borderA_14" => art.Frame("learned skill", Color.Clear, Color.Hex(Gold), 6),
        "borderA_16" => art.Frame("unlearned skill", Color.Clear, Color.Hex(0x4D4570), 4),
        _ => null,
    };

    /// <summary>
    /// The names are matched exactly. A buff that is not listed gives null, so a new one needs its
    /// own line here.
    /// </summary>
    private Sprite? BuffIcon(string name) => name switch
    {
        "stun" => art.Badge("star", Gold),
        "stuck" => art.Badge("anchor", Brown),
        "poison" => art.Badge("skull", Green),
        "sticky" => art.Badge("drop-half", Teal),
        "bleed" => art.Badge("drop", Red),
        "burn" => art.Badge("fire", Orange),
        "blind" => art.Badge("eye-slash", Violet),
        "angry" => art.Badge("lightning", Red),
        "bouncy" => art.Badge("circles-three", Sky),
        "fed" => art.Badge("cookie", Brown),
        "ammo" => art.Badge("crosshair-simple", Red),
        "grab" => art.Badge("hand-grabbing", Red),
        _ => null,
    };

    /// <summary>
    /// The two special names end in no plain number, so NumberIn would give null for them; they
    /// need their own cases ahead of the numbered gems.
    /// </summary>
    private Sprite? GemIcon(string name) => name switch
    {
        "gem_icon_null" => art.Barred("diamond"),
        "gem_icon_empty1" => art.Mark("circle-dashed", Soft),
        _ => NumberIn(name) is { } number ? art.Gem(GemColors[number % GemColors.Length]) : null,
    };

    /// <summary>
    /// The var pattern matches every row and serves only to name its two halves, so the result is
    /// null only when the name holds no number.
    /// </summary>
    private Sprite? NamePlateIcon(string name) =>
        NumberIn(name) is { } number && NamePlateIcons[number % NamePlateIcons.Length] is var (icon, color) ? art.Mark(icon, color) : null;

    /// <summary>
    /// Reads what follows the last underscore, or the whole name when there is none, since
    /// LastIndexOf then gives -1 and the slice starts at 0. "gem_icon_12" gives 12; "gem_icon_300"
    /// gives null because it does not fit a byte. A byte is never negative, so the remainder taken
    /// by the callers is always a valid index.
    /// </summary>
    private static int? NumberIn(string name) => byte.TryParse(name.AsSpan(name.LastIndexOf('_') + 1), out byte number) ? number : null;
}
