namespace Tessu.Work;

public static partial class AutoWorkManager
{
    /// <summary>The state of one machine as the server last reported it.</summary>
    public sealed class UpdatePacket
    {
        /// <summary>How long the starter alone may take the products of a finished work.</summary>
        public static readonly TimeSpan OwnerTakeTime = TimeSpan.FromMinutes(15);

        public string currentRecipeName = "";
        public int decoUid;
        public string playerWorkStarterName = "";
        public int playerWorkStarterUid = -1;
        public WorkState workState;
        public DateTime finishDate;
        public DateTime startDate;
        public ErrorCode errorCode = ErrorCode.CANCEL;
        public BoostPermission boostPermission = BoostPermission.CANNOT_NOT_IMPLEMENTED;
        public List<WorkRecipeSelect.Item> preparedItem = [];
        public short current_boost_size;
        public List<WorkBoost> workBoostList = [];
        public short max_player_boost;
        public long startTime;
        public long finishTime;
        public AutoWorkRecipeData? autoWorkRecipeData;

        /// <summary>An idle machine with nothing in it.</summary>
        public UpdatePacket(int decoUid)
        {
            this.decoUid = decoUid;
            (startDate, finishDate) = (Extension.ConvertToDate(0), Extension.ConvertToDate(0));
        }

        /// <exception cref="ArgumentNullException">A name or the prepared list is missing.</exception>
        /// <exception cref="NotImplementedException">The state is none that a machine has.</exception>
        public UpdatePacket(int decoUid, WorkState workState, int playerWorkStarterUid, string playerWorkStarterName, string currentRecipeName,
            long startTime, long finishTime, List<WorkRecipeSelect.Item> preparedItem, BoostPermission boostPermission, short currentBoostSize,
            List<WorkBoost> workBoostList, short max_player_boost, ErrorCode errorCode)
        {
            this.currentRecipeName = currentRecipeName ?? throw new ArgumentNullException(nameof(currentRecipeName));
            this.playerWorkStarterName = playerWorkStarterName ?? throw new ArgumentNullException(nameof(playerWorkStarterName));
            this.preparedItem = preparedItem ?? throw new ArgumentNullException(nameof(preparedItem));
            (this.decoUid, this.playerWorkStarterUid, this.workState, this.errorCode) = (decoUid, playerWorkStarterUid, workState, errorCode);
            (this.boostPermission, this.workBoostList, current_boost_size, this.max_player_boost) =
                (boostPermission, workBoostList, currentBoostSize, max_player_boost);
            finishDate = Extension.ConvertToDate(finishTime);
            startDate = Extension.ConvertToDate(startTime);
            (this.startTime, this.finishTime) = (startDate.ConvertDateToUnix(), finishDate.ConvertDateToUnix());
            autoWorkRecipeData = currentRecipeName.Length == 0 ? null : AutoWorkRecipeData.GetRecipeData(currentRecipeName);
            if (workState > WorkState.BREAK_DOWN)
            {
                throw new NotImplementedException($"A machine has no work state {workState}.");
            }

            // The message carries no materials once the work runs: they are the recipe's.
            if (workState >= WorkState.WORKING && autoWorkRecipeData is { } recipe && preparedItem.Count == 0)
            {
                preparedItem.AddRange(recipe.material.Select(line => new WorkRecipeSelect.Item(line.item_id, line.amount)));
            }
        }

        /// <summary>The time left; once finished, the starter's own time to take the products. Negative once it has passed.</summary>
        public TimeSpan GetTimeSpan() => (workState == WorkState.FINISHED_OWNER ? finishDate + OwnerTakeTime : finishDate) - Clock.Now;

        public AutoWorkRecipeData? GetRecipe() => autoWorkRecipeData;

        /// <summary>How far the work is, in percent with two decimals; below 0 before the start and above 100 after the end.</summary>
        public float CalculatePercentage() => CalculatePercentage(startTime, finishTime, Extension.CurrentUnixTime());

        public static float CalculatePercentage(long start, long finish, long now)
        {
            if (start == finish)
            {
                return 0;
            }

            float percent = (now - start) * 100f / (finish - start);
            return MathF.Round(percent * 100, MidpointRounding.ToEven) / 100;
        }
    }
}
