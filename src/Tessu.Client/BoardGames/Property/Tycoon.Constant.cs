/*
 * Reads and writes the property game's packet fields, builds its text ids and looks up its sounds.
 * The record classes pass a packet to the readers one field at a time; each call consumes its
 * bytes, so calls must follow the record's field order. One-byte and short fields widen to int,
 * which lets the records keep plain int fields. The text methods add an enum value times 100 to a
 * base id and hand the sum to BoardgameConstant. The only stored state is a read-only table of
 * sound names, indexed by effect number.
 */
namespace Tessu.BoardGames;

public sealed partial class Tycoon
{
    /// <summary>The property game's wire fields, texts and sounds: every record is read and written through these.</summary>
    public static class Constant
    {
        public const float CAMERA_FOCUS_OFFSET = 128.0f;
        public const float AVATAR_MOVE_MOVE_SPEED = 5.0f;
        public const float AVATAR_MOVE_DASH_SPEED = 40.0f;
        public const float MONEY_ANIMATION_MIN_DURATION = 0.25f;
        public const float MONEY_ANIMATION_MAX_DURATION = 3.0f;
        public const float MONEY_ANIMATION_CHANGE_SPEED = 1.0f;
        public const float BALLOON_POPUP_CHAT_DURATION = 4.0f;
        public const float BALLOON_POPUP_SYSTEM_DURATION = 4.0f;

        /// <summary>
        /// Each text family owns a range of ids, split into blocks of 100 per enum value or flag
        /// bit. Bases ending in 00 take an index from the caller, which must stay below 100 or it
        /// reaches the next block. Those ending in 01 take no index, or only a 0 or 1 picked by a
        /// bool.
        /// </summary>
        public const int GENERAL_MESSAGE_BASE = 11010101;
        public const int POPUP_MESSAGE_BASE = 11020100;
        public const int ENTER_PLACE_BASE = 11030101;
        public const int ACTION_PANEL_BASE = 11040100;
        public const int SPEND_MESSAGE_BASE = 11050100;
        public const int ACTION_CARD_BASE = 11060100;
        public const int LUCKY_DRAW_BASE = 11070101;

        /// <summary>
        /// Position is the effect's number: 7 gives "sfx_wedding_cheer" and 35, the last, gives
        /// "sfx_craft_fail". SoundName's bound of 36 must equal this length; a larger bound would
        /// throw on the missing entry, a smaller one would silence the last effects.
        /// </summary>
        private static readonly string[] Sounds =
        [
            "system_equipment_equip", "system_vtq_menu_close01", "system_vtq_menu_open01", "system_vtq_button_toggle01",
            "sfx_skill_buff_6", "sfx_skill_buff_3", "sfx_skill_debuff_1", "sfx_wedding_cheer", "system_fishing_fail01",
            "sfx_fishing_high_tension02", "sfx_stun", "sfx_sh_hanako_attack", "sfx_wedding_bell_slow", "sfx_show_off_item",
            "sfx_explosion_1", "sfx_unlock", "sfx_idol_songoflove", "sfx_sh_door_close", "sfx_bleeding_saw", "sfx_critical_attack",
            "sfx_dash", "sfx_alpaca_music", "sfx_first_aid", "sfx_chef_throwpepper", "sfx_level_up", "sfx_sh_cat", "sfx_pet_happy",
            "system_shop_buy_sell", "sfx_skill_buff_7", "sfx_sh_dancer_ko_2", "sfx_sh_spider_attack", "sfx_taunt", "sfx_harvest_cut",
            "sfx_enhancement_fail", "sfx_craft_success", "sfx_craft_fail",
        ];

        /// <summary>
        /// The number picks the text block, so renumbering a member changes its text: DEPOSIT_MONEY
        /// is 11010101 + 600 = 11010701.
        /// </summary>
        public enum GeneralMessage
        {
            PLEASE_WAIT = 0,
            BREAK_TURN = 1,
            BUY_LAND = 2,
            UPGRADE_LAND = 3,
            CHAT_BUTTON = 4,
            EMOTE_BUTTON = 5,
            DEPOSIT_MONEY = 6,
        }

        public enum PopupMessage
        {
            CLOSE_GAME = 0,
            PLAY_TIMEOUT = 1,
            LEAVE_TIMEOUT = 2,
        }

        public enum SpendMessage
        {
            HOUSE_SMALL = 0,
            HOUSE_MEDIUM = 1,
            HOUSE_LARGE = 2,
            DEPOSIT_MONEY = 3,
        }

        /// <summary>
        /// Values index Sounds directly, so a new effect needs its name at the same position and a
        /// higher bound in SoundName.
        /// </summary>
        public enum SoundEffect
        {
            BUTTON_DECK = 0,
            BUTTON_CLOSE = 1,
            BUTTON_CONFIRM = 2,
            BUTTON_TOGGLE = 3,
            BUTTON_USE_CARD = 4,
            BUTTON_FLIP_CARD = 5,
            BUTTON_DROP_CARD = 6,
            GAME_RESULT_WIN = 7,
            GAME_TIMEOUT = 8,
            TIME_ALARM = 9,
            NOTHING = 10,
            DEAD = 11,
            PLAY_TIME = 12,
            UPGRADE = 13,
            DOWNGRADE = 14,
            ROLL_DICE = 15,
            PURCHASE = 16,
            PRISON = 17,
            STEAL = 18,
            KICK = 19,
            DASH = 20,
            BREAK_TURN = 21,
            CONTINUE_TURN = 22,
            DRAW_CARD = 23,
            GET_STAR = 24,
            LOST_STAR = 25,
            GET_MONEY = 26,
            LOST_MONEY = 27,
            SHARE_MONEY = 28,
            GHOST_ATTACK = 29,
            FINANCIAL_ATTACK = 30,
            INTERRUPT_CARD = 31,
            SWAP_POSITION = 32,
            TIME_MACHINE = 33,
            LOCK_DICE_SUCCESS = 34,
            LOCK_DICE_FAIL = 35,
        }

        /// <summary>
        /// Any nonzero byte counts as true, while the writer below emits only 1 or 0.
        /// </summary>
        public static bool Boolean(Packet packet) => packet.ReadByte() != 0;

        /// <summary>
        /// The cast makes the byte signed, giving −128 to 127: 255 reads as −1 and 200 as −56.
        /// Counts and place indexes read this way therefore top out at 127 and can be negative.
        /// </summary>
        public static int Byte(Packet packet) => (sbyte)packet.ReadByte();

        /// <summary>
        /// PlayerData takes a defeatRound below zero as not defeated and MoveData walks negative
        /// runs backwards, so the sign must survive the widening to int.
        /// </summary>
        public static int Short(Packet packet) => packet.ReadShort();

        public static int Integer(Packet packet) => packet.ReadInt();

        public static string String(Packet packet) => packet.ReadString();

        public static void Boolean(Packet packet, bool value) => packet.Write(value ? (byte)1 : (byte)0);

        public static void Byte(Packet packet, sbyte value) => packet.Write((byte)value);

        public static void Byte(Packet packet, short value) => packet.Write((byte)value);

        /// <summary>
        /// Keeps only the low eight bits: −1 goes out as 255 and reads back as −1, but 200 reads
        /// back as −56 and 300 as 44.
        /// </summary>
        public static void Byte(Packet packet, int value) => packet.Write((byte)value);

        public static void Short(Packet packet, short value) => packet.Write(value);

        public static void Integer(Packet packet, int value) => packet.Write(value);

        public static void String(Packet packet, string value) => packet.Write(value);

        /// <summary>The element at the index, when the index is within the list.</summary>
        public static bool TryGetValue<T>(List<T?> list, int index, out T? value)
        {
            // True means only that the index exists; the element itself may still be null, as an
            // emptied card slot is.
            var within = index >= 0 && index < list.Count;
            value = within ? list[index] : default;
            return within;
        }

        /// <summary>Replaces the element at the index, or pads the list with default values up to it and appends; false for a negative index.</summary>
        public static bool TrySetValue<T>(List<T?> list, int index, T? value)
        {
            if (index < 0)
            {
                return false;
            }

            // Padding includes the index itself, so the assignment below always has an element to
            // replace. With two elements and index 4, three defaults are added and the last is
            // overwritten.
            while (list.Count <= index)
            {
                list.Add(default);
            }

            list[index] = value;
            return true;
        }

        public static string GetText_GENERAL_MESSAGE(GeneralMessage value, params object?[]? arguments) =>
            BoardgameConstant.Text(GENERAL_MESSAGE_BASE + 100 * (int)value, arguments);

        public static string GetText_POPUP_MESSAGE(PopupMessage value, int index, params object?[]? arguments) =>
            BoardgameConstant.Text(POPUP_MESSAGE_BASE + 100 * (int)value + index, arguments);

        /// <summary>
        /// The action card wording sits one id above the normal one in the same block.
        /// </summary>
        public static string GetText_ENTER_PLACE(PlaceType value, bool isUseFromActionCard, params object?[]? arguments) =>
            BoardgameConstant.Text(ENTER_PLACE_BASE + 100 * (int)value + (isUseFromActionCard ? 1 : 0), arguments);

        /// <summary>By the flag's bit position: the first flag, 1, reads 100 above the base.</summary>
        public static string GetText_ACTION_PANEL(int flag, int index, params object?[]? arguments) =>
            BoardgameConstant.Text(ActionPanelTextId(flag, index), arguments);

        /// <summary>
        /// Log2 gives the highest set bit, so flag 1 adds 0 and flag 8 adds 300: with index 2,
        /// 11040102 and 11040402. Combined flags use the highest one, and 0 counts as bit 0 because
        /// Log2 returns 0 for it.
        /// </summary>
        public static int ActionPanelTextId(int flag, int index) => ACTION_PANEL_BASE + 100 * BitOperations.Log2((uint)flag) + index;

        public static string GetText_SPEND_MESSAGE(SpendMessage value, int index, params object?[]? arguments) =>
            BoardgameConstant.Text(SPEND_MESSAGE_BASE + 100 * (int)value + index, arguments);

        public static string GetText_ACTION_CARD(ActionCard value, int index, params object?[]? arguments) =>
            BoardgameConstant.Text(ACTION_CARD_BASE + 100 * (int)value + index, arguments);

        /// <summary>
        /// Same layout as the place texts: block by value, then 1 more when the draw came from an
        /// action card.
        /// </summary>
        public static string GetText_LUCKY_DRAW(LuckyDraw value, bool isUseFromActionCard, params object?[]? arguments) =>
            BoardgameConstant.Text(LUCKY_DRAW_BASE + 100 * (int)value + (isUseFromActionCard ? 1 : 0), arguments);

        /// <summary>The sound of an effect, or an empty name for a value that has none.</summary>
        public static string SoundName(SoundEffect value) => (int)value is >= 0 and < 36 ? Sounds[(int)value] : "";

        /// <summary>Plays at the own player, looped only for a win; none for a value that has no sound.</summary>
        public static TessuAudio? PlaySoundEffect(SoundEffect value) => SoundName(value) is { Length: > 0 } name
            ? AudioManager.Instance?.PlayAudio(name, value == SoundEffect.GAME_RESULT_WIN, Player.SelfPlayer?.Main?.SceneObject)
            : null;
    }
}
