namespace Tessu.Work;

public static partial class FarmManager
{
    /// <summary>What a plot is doing, as the server reports it.</summary>
    public enum WorkState
    {
        IDLE = 0,
        PREPARING = 1,
        WORKING = 2,
        FINISHED_OWNER = 3,
        FINISHED_ALL = 4,
        SPOILED = 5,
    }

    /// <summary>The last reported state of one plot of a farm. Its times are local dates, worked out when the report was read.</summary>
    public sealed class UpdatePacket
    {
        public int decoUid;
        public int plot_index;
        public WorkState workState;
        public int playerWorkStarterUid;
        public string playerWorkStarterName = "";
        public string currentRecipeName = "";
        public List<WorkRecipeSelect.Item> preparedItem = [];
        public int resultItem = -1;
        public short harvestLeft;
        public DateTime waterEndDate;
        public DateTime growthEndDate;

        /// <summary>The state of a farm that has told nothing of its plots.</summary>
        public static UpdatePacket Empty(int decoUid, int plotIndex, DateTime now) => new()
        {
            decoUid = decoUid,
            plot_index = plotIndex,
            workState = WorkState.IDLE,
            playerWorkStarterUid = -1,
            waterEndDate = now,
            growthEndDate = now,
        };

        public TimeSpan GetWaterTimeSpan(DateTime now) => waterEndDate - now;

        public TimeSpan GetWaterTimeSpan() => GetWaterTimeSpan(Clock.Now);

        public TimeSpan GetGrowthTimeSpan(DateTime now) => growthEndDate - now;

        public TimeSpan GetGrowthTimeSpan() => GetGrowthTimeSpan(Clock.Now);
    }
}
