/*
 * Checks the state that the client keeps for an automatic work machine: reading it off the wire,
 * replacing it, and working out progress, time left and speed from it. The constructor caches two
 * recipes, loads them, registers the packet handlers and stops the clock at ten. Tests then build
 * an UpdatePacket directly, or send hex through Receive and fetch the result with GetUpdatePacket.
 * States and recipes are static, so Dispose clears them before the base rig is taken down.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Net;
using Tessu.Work;
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Client.Tests.Work;

public sealed class AutoWorkStateTests : ContentRig
{
    /// <summary>
    /// On the wire this number reads 29000000, low byte first, which is how the packets below
    /// begin.
    /// </summary>
    private const int Machine = 41;
    private const string Cake = "bake_cake";
    private static readonly DateTime Ten = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The recipe files must be cached before Init reads them, and the handlers registered before
    /// Receive looks one up. The cake has the number 0 on purpose and the second recipe the number
    /// 8, so that one can be found by number and the other cannot.
    /// </summary>
    public AutoWorkStateTests()
    {
        Config.Language = Config.SourceLanguage;
        Cache($"file/{Config.SourceLanguage}/{AutoWorkRecipeData.Folder}/{Cake}",
            """{ "recipe_id": 0, "display_name": "Cake", "time": 10, "material": [ { "item_id": 5, "amount": 2 }, { "item_id": 6, "amount": 1 } ] }""");
        Cache($"file/{Config.SourceLanguage}/{AutoWorkRecipeData.Folder}/numbered", """{ "recipe_id": 8, "display_name": "Numbered" }""");
        AutoWorkRecipeData.Init();
        TCPReceive.Init();
        Host.Time.SetUtcNow(Ten);
    }

    public override void Dispose()
    {
        AutoWorkManager.DestroyAll();
        AutoWorkRecipeData.recipeDictionaryString.Clear();
        AutoWorkRecipeData.recipeDictionaryInt.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Minutes count from the stopped clock, so negative values lie in the past.
    /// </summary>
    private static long At(double minutes) => Ten.AddMinutes(minutes).ConvertDateToUnix();

    private static void Receive(string hex) => TCPReceive.methodReceive[TCPCommand.WORK_AUTO_UPDATE](new Packet(Convert.FromHexString(hex.Replace(" ", ""))));

    /// <summary>
    /// The packet ends after the state byte, so all the values checked here are defaults and none
    /// was sent.
    /// </summary>
    [Fact]
    public void An_idle_machine_has_no_starter_no_recipe_and_may_be_cancelled()
    {
        Receive("29000000 00");

        var state = GetUpdatePacket(Machine)!;
        Assert.Equal((-1, "", "", 0L, 0L), (state.playerWorkStarterUid, state.playerWorkStarterName, state.currentRecipeName, state.startTime, state.finishTime));
        Assert.Equal((ErrorCode.CANCEL, BoostPermission.CANNOT_NOT_IMPLEMENTED), (state.errorCode, state.boostPermission));
        Assert.Null(state.autoWorkRecipeData);
        Assert.Empty(state.preparedItem);
    }

    /// <summary>
    /// Both states are given an empty list of prepared items; a working one fills it from the
    /// recipe, if the recipe is known.
    /// </summary>
    [Fact]
    public void A_working_machine_of_a_known_recipe_holds_its_materials_and_an_unknown_one_holds_nothing()
    {
        var known = new UpdatePacket(Machine, WorkState.WORKING, 7, "Mali", Cake, At(0), At(10), [], BoostPermission.CAN_BOOST, 0, [], 5, ErrorCode.CANCEL);
        var unknown = new UpdatePacket(Machine, WorkState.WORKING, 7, "Mali", "gone", At(0), At(10), [], BoostPermission.CAN_BOOST, 0, [], 5, ErrorCode.CANCEL);

        Assert.Equal([(5, 2), (6, 1)], known.preparedItem.Select(item => (item.item_id, item.amount)));
        // The items are copies, so clearing or changing what a machine holds leaves the shared
        // recipe alone.
        Assert.NotSame(known.autoWorkRecipeData!.material[0], known.preparedItem[0]);
        Assert.Empty(unknown.preparedItem);
        Assert.Null(unknown.autoWorkRecipeData);
    }

    [Fact]
    public void A_state_outside_the_six_and_a_missing_name_are_refused()
    {
        Assert.Throws<NotImplementedException>(() => new UpdatePacket(1, (WorkState)6, -1, "", "", 0, 0, [], 0, 0, [], 0, ErrorCode.CANCEL));
        var missing = Assert.Throws<ArgumentNullException>(() => new UpdatePacket(1, WorkState.IDLE, -1, null!, "", 0, 0, [], 0, 0, [], 0, 0));
        Assert.Equal("playerWorkStarterName", missing.ParamName);
    }

    [Fact]
    public void A_later_state_replaces_the_first_and_lets_go_of_what_was_prepared()
    {
        // State 1, starter 7, the name Mali with length 4, the recipe bake_cake with length 9,
        // then one item: number 5, amount 2. The recipe also asks for item 6, so the list must
        // come from the packet and not from the recipe.
        Receive("29000000 01 07000000 0400 4D616C69 0900 62616B655F63616B65 01000000 05000000 02000000");
        var first = GetUpdatePacket(Machine)!;
        Assert.Equal([(5, 2)], first.preparedItem.Select(item => (item.item_id, item.amount)));

        Receive("29000000 00");

        // The old state object is emptied as well as replaced, so anyone still holding it no
        // longer sees the items.
        Assert.Empty(first.preparedItem);
        Assert.Equal(WorkState.IDLE, GetUpdatePacket(Machine)!.workState);
    }

    [Fact]
    public void A_working_state_reads_its_boosts_and_times_off_the_wire()
    {
        // Start and finish lie five minutes to either side of the clock, hence the 50 percent
        // below. The boosts are a short count of 2 followed by pairs, where E9030000 is 1001, and
        // the last short is the limit of 5.
        Receive("29000000 02 07000000 0400 4D616C69 0900 62616B655F63616B65 " + Hex(At(-5)) + Hex(At(5)) +
            "01000000 00 0200 E9030000 07000000 E9030000 08000000 0500");

        var state = GetUpdatePacket(Machine)!;
        Assert.Equal((7, "Mali", ErrorCode.TAKE, BoostPermission.CAN_BOOST, (short)2, (short)5),
            (state.playerWorkStarterUid, state.playerWorkStarterName, state.errorCode, state.boostPermission, state.current_boost_size, state.max_player_boost));
        Assert.Equal([new WorkBoost(1001, 7), new WorkBoost(1001, 8)], state.workBoostList);
        Assert.Equal(50, state.CalculatePercentage(), 2);
    }

    /// <summary>
    /// Equal start and finish give 0 and not a division by zero. Times outside the work are passed
    /// on as they are: 20 minutes into a work of 10 gives 200, and 5 minutes before it gives -50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 10, 5, 50)]
    [InlineData(0, 10, 20, 200)]
    [InlineData(0, 10, -5, -50)]
    [InlineData(0, 3, 1, 33.33)]
    public void Progress_is_a_percentage_with_two_decimals_and_is_not_held_within_bounds(double start, double finish, double now, float percent) =>
        Assert.Equal(percent, UpdatePacket.CalculatePercentage(At(start), At(finish), At(now)), 2);

    /// <summary>
    /// A work that ended five minutes ago has -5 + 15 = 10 minutes left for its starter. Once
    /// anyone may take it, the plain -5 remains, so callers must expect a negative time.
    /// </summary>
    [Theory]
    [InlineData(WorkState.FINISHED_OWNER, -5, 10)]
    [InlineData(WorkState.FINISHED_ALL, -5, -5)]
    [InlineData(WorkState.WORKING, 7, 7)]
    public void The_time_left_of_a_work_its_starter_may_take_has_fifteen_minutes_more(WorkState state, double finish, double left)
    {
        var work = new UpdatePacket(Machine, state, 7, "Mali", Cake, At(-10), At(finish), [], 0, 0, [], 0, ErrorCode.TAKE);

        Assert.Equal(TimeSpan.FromMinutes(left), work.GetTimeSpan());
    }

    [Fact]
    public void A_recipe_numbered_zero_is_found_by_name_only()
    {
        Assert.NotNull(AutoWorkRecipeData.GetRecipeData(Cake));
        // The file holds no recipe_name, so the name comes from the file's own name.
        Assert.Equal(["numbered"], AutoWorkRecipeData.recipeDictionaryInt.Values.Select(recipe => recipe.recipe_name));
        Assert.Empty(AutoWorkMachineData.GetMachineRecipe("nowhere"));
    }

    [Theory]
    [InlineData("", false, false)]
    [InlineData("""{ "repeat_recipe_button": true }""", true, false)]
    [InlineData("""{ "repeat_recipe_button": false }""", false, false)]
    [InlineData("{}", false, false)]
    [InlineData("5", false, true)]
    [InlineData("null", false, true)]
    [InlineData("[]", false, true)]
    [InlineData("""{ "repeat_recipe_button": "yes" }""", false, true)]
    [InlineData("""{ "repeat_recipe_button": 1 }""", false, true)]
    public void The_repeat_button_is_offered_only_when_the_settings_say_so_and_settings_that_do_not_read_say_no(
        string settings, bool offered, bool misshapen)
    {
        Cache("file/settings/company/work_machine", settings);
        var answers = new List<bool>();
        try
        {
            GetIsShowRepeatRecipePanel(answers.Add);
            // The second call must give the same answer from the remembered value, without reading
            // the settings again.
            GetIsShowRepeatRecipePanel(answers.Add);
            Assert.Equal([offered, offered], answers);
            // The field holds 1 for yes and 0 for no once the settings have been asked for.
            Assert.Equal(offered ? 1 : 0, isShowRepeatRecipePanel);
            // A misshapen setting is warned of once although it was asked for twice. An object
            // that merely lacks the property is a plain no and gives no warning.
            Assert.Equal(misshapen ? 1 : 0, Host.Logged.Count(entry => entry.Level == LogLevel.Warning
                && entry.Message.Contains("The work machine settings do not read", StringComparison.Ordinal)));
        }
        finally
        {
            // With -1 the next caller reads the settings afresh; without this the answer of one
            // row would carry over to the next.
            isShowRepeatRecipePanel = -1;
        }
    }

    /// <summary>
    /// A machine without a stored state runs at 1. Two boosts bring it to 2, and nine are held at
    /// 3.
    /// </summary>
    [Fact]
    public void The_speed_of_a_machine_grows_with_its_boosts_up_to_three_times()
    {
        var deco = new Tessu.Units.Decoration(1, Machine, null, false);
        Assert.Equal(1, Tessu.Units.Decoration.GetAnimationTimeScale(deco));
        AddUpdatePacket(Machine, new UpdatePacket(Machine, WorkState.WORKING, 7, "", Cake, 0, 0, [], 0, 2, [], 4, 0));
        Assert.Equal(2, Tessu.Units.Decoration.GetAnimationTimeScale(deco));
        AddUpdatePacket(Machine, new UpdatePacket(Machine, WorkState.WORKING, 7, "", Cake, 0, 0, [], 0, 9, [], 4, 0));
        Assert.Equal(3, Tessu.Units.Decoration.GetAnimationTimeScale(deco));
        deco.Destroy();
    }

    private static string Hex(long value) => Convert.ToHexString(BitConverter.GetBytes(value));
}
