/*
 * Lists the clip names of decoration sprites and gives each key a constant. MotionSet numbers the
 * names from 1 by position, and the constants repeat those numbers by hand, so list and constants
 * must change together. Lookups use the table that Initial registers.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    /// <summary>The animations of decoration sprites.</summary>
    public sealed class SpriteMotion() : MotionSet<SpriteMotion>(
        RESOURCE_ID, RESOURCE_NAME,
        "basic_idle", "basic_running", "basic_interaction", "working_machine_put", "working_machine_finish", "working_machine_dirty",
        "basic_trigger_enter", "basic_trigger_exit", "basic_idle_2", "basic_running_2", "basic_interaction_2", "vending_empty",
        "vending_close", "vending_open", "vending_vip", "percent_0", "percent_25", "percent_50", "percent_75", "percent_100")
    {
        public const int RESOURCE_ID = 1_000_000;
        public const string RESOURCE_NAME = "decoration";

        /// <summary>
        /// Stands for "basic_idle", the first name, which has no number of its own. Nothing ties
        /// these values to the list: a name inserted before another would leave the later constants
        /// pointing one clip too early.
        /// </summary>
        public const int BASIC_IDLE_1 = 1;
        public const int BASIC_RUNNING_1 = 2;
        public const int BASIC_INTERACTION_1 = 3;
        public const int WORKING_MACHINE_PUT = 4;
        public const int WORKING_MACHINE_FINISH = 5;
        public const int WORKING_MACHINE_DIRTY = 6;
        public const int BASIC_TRIGGER_ENTER = 7;
        public const int BASIC_TRIGGER_EXIT = 8;
        public const int BASIC_IDLE_2 = 9;
        public const int BASIC_RUNNING_2 = 10;
        public const int BASIC_INTERACTION_2 = 11;
        public const int VENDING_EMPTY = 12;
        public const int VENDING_CLOSE = 13;
        public const int VENDING_OPEN = 14;
        public const int VENDING_VIP = 15;
        /// <summary>
        /// Percentages rise in steps of 25 but keys by 1, so 50 percent is key 18.
        /// </summary>
        public const int PERCENT_0 = 16;
        public const int PERCENT_25 = 17;
        public const int PERCENT_50 = 18;
        public const int PERCENT_75 = 19;
        public const int PERCENT_100 = 20;
    }
}
