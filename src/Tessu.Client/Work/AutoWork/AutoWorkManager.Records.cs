namespace Tessu.Work;

public static partial class AutoWorkManager
{
    public enum WorkState : byte
    {
        IDLE = 0,
        PREPARING = 1,
        WORKING = 2,
        FINISHED_OWNER = 3,
        FINISHED_ALL = 4,
        BREAK_DOWN = 5,
    }

    /// <summary>What the server allows at a machine now: to cancel its work, or to take its products.</summary>
    public enum ErrorCode
    {
        CAMERA = -2,
        UN_INTERACTABLE = -1,
        CANCEL = 0,
        TAKE = 1,
    }

    /// <summary>Whether the own player may boost a machine now, and why not.</summary>
    public enum BoostPermission : byte
    {
        CAN_BOOST = 0,
        CANNOT_ALREADY_BOOSTED = 1,
        CANNOT_NO_BOOST_LEFT = 2,
        CANNOT_AT_MAX_MACHINE_BOOST = 3,
        CANNOT_NO_PERMISSION = 4,
        CANNOT_WRONG_WORK_STATE = 5,
        CANNOT_OUTSIDE_COMPANY = 6,
        CANNOT_NOT_IMPLEMENTED = 7,
        CANNOT_NOT_BOOST_OWN_WORK = 8,
        CANNOT_WRONG_JOB = 9,
        NOT_ENOUGH_ITEM = 10,
        CANNOT_AT_MAX_STACK_BOOST = 11,
    }

    /// <summary>One boost on a machine, and who gave it.</summary>
    public sealed record WorkBoost(int boostId, int playerUid);

    /// <summary>A machine's open message: what the opener may do there.</summary>
    public sealed class AutoWorkOpenPacket
    {
        public int decoUid;
        public string machineName = "";
        public HashSet<int> allowedRecipeBookId = [];
        public bool allowStart;
        public BoostPermission boostPermission;
        public short current_boost_size;
        public List<WorkBoost> workBoostList = [];
        public short player_remaining_boost;
        public short work_max_boost;
        public short player_max_boost;
    }

    /// <summary>The answer to a boost, sent to everyone at the machine.</summary>
    public sealed class AutoWorkBoostData
    {
        public int booster_uid;
        public int boost_id;
        public int decoUid;
        public bool isSuccess;
        public short current_boost_size;
        public List<WorkBoost> workBoostList = [];
        public short player_remaining_boost;
        public short work_max_boost;
        public short player_max_boost;
        public BoostPermission boostPermission;
    }

    public interface IAutoWorkBooostInfo
    {
        int Player_remaining_boost { get; set; }

        int Player_max_boost { get; set; }

        DateTime Next_boost_update { get; set; }
    }

    /// <summary>The own player's boosts: how many are left, how many at most, and when more come.</summary>
    public sealed class AutoworkBoostInfo : IAutoWorkBooostInfo
    {
        public int Player_remaining_boost { get; set; }

        public int Player_max_boost { get; set; }

        public DateTime Next_boost_update { get; set; }
    }
}
