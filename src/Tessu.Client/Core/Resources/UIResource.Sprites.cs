/*
 * Names the single pictures that panels show and binds each to a glyph, a colour and a way of
 * drawing it. Most properties ask art again at each read and keep nothing themselves. The grouped
 * records for quests, the minimap and the puzzle blocks are instead built at the first read and
 * kept, so they go on holding the sprites they were made with. Other parts of the class build on
 * these properties: the rich text sheets, the chat styles and the job lookup read them by name, so
 * a changed picture shows there too.
 */
using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

public sealed partial class UIResource
{
    /// <summary>Also stands in for any picture that is missing or still loading.</summary>
    public Sprite tessuLogo => art.Logo();

    /// <summary>
    /// Takes no glyph or colour: the whole picture is decided in BuiltInArt.
    /// </summary>
    public Sprite loginSprite => art.Meadow();

    /// <summary>
    /// Hands out the texture behind the mark, not the sprite, unlike its neighbours.
    /// </summary>
    public Texture clickButton => art.Mark("cursor-click", Cream).Texture;

    // Currency and items
    public Sprite goldSprite => art.Mark("coins", Gold);
    /// <summary>
    /// The same gem drawing as gem_1, told apart by colour alone. The "DiamondCoin" of rich text
    /// reads this property.
    /// </summary>
    public Sprite diamondSprite => art.Gem(Violet);
    /// <summary>
    /// Red is also the first entry of GemColors, so this matches the numbered gem 0 of the gem_icon
    /// sheet.
    /// </summary>
    public Sprite gem_1 => art.Gem(Red);
    public Sprite tradeAble => art.Mark("swap", Green);
    /// <summary>
    /// Uses the glyph of tradeAble, so the pair reads as yes and no. Barred is given no colour, so
    /// a different tint cannot be chosen here.
    /// </summary>
    public Sprite nonTradeAble => art.Barred("swap");
    public Sprite sellAble => art.Mark("tag", Gold);
    public Sprite nonSellAble => art.Barred("tag");
    public Sprite unequipSprite => art.Barred("t-shirt");
    public Sprite deadIcon => art.Mark("skull", Cream);

    // Notices over things in the world
    public Sprite interactItem => art.Mark("hand-grabbing", Cream);
    public Sprite interactGatheringPickaxe => art.Mark("hammer", Sky);
    public Sprite interactGatheringShear => art.Mark("scissors", Green);
    public Sprite interactGatheringAxe => art.Mark("axe", Orange);
    public Sprite interactGatheringShovel => art.Mark("shovel", Brown);
    public Sprite interactPoint => art.Mark("hand-pointing", Cream);
    public Sprite interactQuestionMark => art.Mark("question", Sky);
    public Sprite interactTalk => art.Mark("chat-circle-dots", Cream);
    public Sprite interactDeco => art.Mark("hand-tap", Gold);
    public Sprite interactHideSpot => art.Mark("eye-slash", Violet);
    public Sprite interactActiveSpot => art.Mark("lightning", Gold);
    public Sprite interactDocumentSpot => art.Mark("file-text", Cream);
    public Sprite interactCloseupSpot => art.Mark("magnifying-glass-plus", Sky);

    // Map data
    public Sprite fishing_icon_sprite => art.Mark("fish", Sky);
    public Sprite warp_icon_sprite => art.Mark("signpost", Violet);
    public Sprite gathering_icon_sprite => art.Mark("plant", Green);
    public Sprite player_icon_sprite => art.Mark("user", Teal);
    public Sprite npc_icon_sprite => art.Mark("smiley", Gold);
    public Sprite monster_icon_sprite => art.Mark("ghost", Red);
    public Sprite work_machine_icon_sprite => art.Mark("gear-six", Soft);
    public Sprite shop_icon_sprite => art.Mark("storefront", Orange);

    // Places of the world map: a taxi stop or any other, and the one in focus
    public Sprite taxiNodeSprite => art.Badge("taxi", Teal);
    /// <summary>
    /// Focus is shown by gold alone, for taxi stops and other places alike; the glyph still tells
    /// which kind it is. A resting colour of gold would hide the focus.
    /// </summary>
    public Sprite taxiNodeActiveSprite => art.Badge("taxi", Gold);
    public Sprite normalNodeSprite => art.Badge("map-pin", Sky);
    public Sprite normalNodeActiveSprite => art.Badge("map-pin", Gold);
    public Sprite item_key_sprite => art.Mark("key", Gold);
    public Sprite item_furniture_sprite => art.Mark("armchair", Brown);
    public Sprite item_equipement_sprite => art.Mark("sword", Sky);
    public Sprite item_material_sprite => art.Mark("cube", Green);
    /// <summary>
    /// Shares its glyph with scientistIcon, so only the violet and teal tints tell the two apart.
    /// </summary>
    public Sprite item_useable_sprite => art.Mark("flask", Violet);

    // Jobs
    public Sprite unemployIcon => art.Mark("backpack", Soft);
    /// <summary>
    /// ReturnJobIconImage ties job numbers to these icons, for example 5 to this one. An icon added
    /// here is not found by number until that switch has a case for it.
    /// </summary>
    public Sprite idolIcon => art.Mark("microphone-stage", Pink);
    public Sprite chefIcon => art.Mark("chef-hat", Cream);
    public Sprite farmerIcon => art.Mark("carrot", Orange);
    public Sprite engineerIcon => art.Mark("wrench", Sky);
    public Sprite designerIcon => art.Mark("dress", Violet);
    public Sprite artistIcon => art.Mark("palette", Gold);
    public Sprite docterIcon => art.Mark("first-aid-kit", Red);
    public Sprite scientistIcon => art.Mark("flask", Teal);

    // Kinds of chat
    public Sprite normalChat => art.Mark("chat-circle", Cream);
    /// <summary>
    /// StyleOf pairs this icon with its line's text colour, Sky for both. The company, announcement
    /// and whisper icons match their text in the same way, so change the colour in both places.
    /// </summary>
    public Sprite partyChat => art.Mark("users-three", Sky);
    public Sprite companyChat => art.Mark("buildings", Green);
    public Sprite annoucementChat => art.Mark("bell-ringing", Gold);
    public Sprite whisperChat => art.Mark("envelope-simple", Pink);
    /// <summary>
    /// Also answers to "iconB_127" in rich text, so a change here shows inside texts as well as
    /// beside shouted lines.
    /// </summary>
    public Sprite shoutChatIcon => art.Mark("megaphone", Orange);

    // Frames, drawn sliced
    public Sprite shopItemBG => art.Frame("shop item", Color.Hex(0x453D66), Color.Hex(0x4D4570));
    public Sprite shopAppearanceBG => art.Frame("shop appearance", Color.Hex(0x5C3F6B), Color.Hex(0x7A5488));
    /// <summary>
    /// The named arguments make a thin edge of 2 with corners of 16; the shop frames above leave
    /// both out and take the defaults of Frame.
    /// </summary>
    public Sprite input_field_bg => art.Frame("input field", Color.Hex(0x1F1B32), Color.Hex(0x4D4570), edgeWidth: 2, radius: 16);
    /// <summary>
    /// The fill is clear, so only a gold edge 6 wide is drawn and whatever lies behind the middle
    /// stays visible.
    /// </summary>
    public Sprite tutorialMaskSprite => art.Frame("tutorial hole", Color.Clear, Color.Hex(Gold), edgeWidth: 6, radius: 12);

    // Speech balloons are tinted by who speaks, so they are painted white.
    public Sprite balloonSprite => art.Frame("balloon", Color.White, Color.Hex(0x3B3049), edgeWidth: 5, radius: 26);
    /// <summary>
    /// White like the balloon's fill, so that one tint can give both the same colour.
    /// </summary>
    public Sprite balloonTailSprite => art.Mark("caret-down", 0xFFFFFF);

    // Banners carry dark text, so they are light.
    public Sprite announceBorder => art.Frame("announcement", Color.Hex(0xFFF1C9), Color.Hex(Gold));
    public Sprite megaphoneBorder => art.Frame("megaphone", Color.White, Color.Hex(Sky));
    public Sprite marriageBorder => art.Frame("marriage", Color.White, Color.Hex(Pink));

    /// <summary>
    /// Built once, at the first read, and the same record is returned afterwards. Named arguments
    /// matter because all seven values are sprites and the compiler could not notice a swap. An
    /// unaccepted quest and a side quest share a glyph and differ only in gold and sky.
    /// </summary>
    public QuestResource questResource => field ??= new(
        questActive: art.Mark("seal-question", Gold),
        questUnAccepted: art.Mark("seal-warning", Gold),
        questSide: art.Mark("seal-warning", Sky),
        questFeatured: art.Badge("star", Orange),
        questDaily: art.Badge("sun", Teal),
        questWeekly: art.Badge("calendar-dots", Violet),
        questRepeatable: art.Badge("arrows-clockwise", Blue));

    /// <summary>
    /// The arguments are matched by position alone: npc, warp, player, gathering. All are sprites,
    /// so a changed order would compile and show the wrong marks.
    /// </summary>
    public MinimapIcon minimapIcon => field ??= new(npc_icon_sprite, warp_icon_sprite, player_icon_sprite, gathering_icon_sprite);

    /// <summary>
    /// Each block passes its main colour, then a lighter and a darker shade of it. A new main
    /// colour needs both shades chosen again, as they are not worked out from it.
    /// </summary>
    public PuzzleBlockResource puzzleBlockResource => field ??= new(
        playerBlock: art.Tile("player block", Red, 0xF59A8B, 0xA8392E),
        normalBlock: art.Tile("block", Brown, 0xE6B77E, 0x8E5B30));

    /// <summary>The sliding board's way out, drawn sliced under the blocks, and the marks over its middle and the player's block.</summary>
    public Sprite puzzleExitSprite => art.Opening("board exit", Green, 0xA6E6AE, 0x3E8F52);

    /// <summary>
    /// Repeats the light shade of puzzleExitSprite, 0xA6E6AE, so the two should change together.
    /// </summary>
    public Sprite puzzleExitMark => art.Mark("sign-out", 0xA6E6AE);

    /// <summary>
    /// Cream stands out from the red of the player's block, over which it lies.
    /// </summary>
    public Sprite puzzlePlayerMark => art.Mark("star", Cream);

    /// <summary>
    /// The order of the parameters is part of the contract for any caller that passes them by
    /// position.
    /// </summary>
    public sealed record QuestResource(
        Sprite questActive, Sprite questUnAccepted, Sprite questSide, Sprite questFeatured,
        Sprite questDaily, Sprite questWeekly, Sprite questRepeatable);

    public sealed record MinimapIcon(Sprite npc, Sprite warp, Sprite player, Sprite gathering_node);

    public sealed record PuzzleBlockResource(Sprite playerBlock, Sprite normalBlock);
}
