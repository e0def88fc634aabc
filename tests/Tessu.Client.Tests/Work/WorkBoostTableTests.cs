/*
 * Checks how the table of work boosts is loaded and how a machine's time panel uses it. Each table
 * test caches JSON rows, calls the static Init and then reads dataDict through Get or the lookup
 * by type; rows that cannot be read show up as entries in Host.Errors. The table and the language
 * setting are static, so the constructor sets the language and Dispose empties the table.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Work;
using static Tessu.Work.WorkBoostData;

namespace Tessu.Client.Tests.Work;

public sealed class WorkBoostTableTests : ContentRig
{
    public WorkBoostTableTests() => Config.Language = Config.SourceLanguage;

    public override void Dispose()
    {
        dataDict.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The items and animation arguments go into the JSON as they stand, so a test can break one
    /// field's type. A good item list is a JSON string that itself holds an array, hence the quoted
    /// "[]" as default.
    /// </summary>
    private static string Row(int id, string name, string items = "\"[]\"", string animation = "1") =>
        $$"""{ "id": {{id}}, "name": "{{name}}", "display_name": "Boost {{id}}", "max_stack": 2, "boost_consumption": 1, "item_requirement": {{items}}, "breakdown_item_requirement": "[{\"item_id\": 7, \"amount\": 3}]", "breakdown_item_requirement_2": "[]", "json_data": "{}", "state_animation": {{animation}} }""";

    [Fact]
    public void Rows_read_their_item_lists_from_text_take_their_kind_from_the_name_and_skip_what_cannot_be_read()
    {
        // Rows 3 and 4 fail on a bare array and on a text animation, and the second row 1 on its
        // repeated id: three errors, with the first row 1 kept. Kinds are matched without regard
        // to case or a trailing blank, and "turbo" becomes NONE.
        Cache($"file/{Config.SourceLanguage}/{Table}", $"[{Row(1, "speedboost ")}, {Row(2, "turbo")}, {Row(3, "OVERCLOCK", items: "[]")}, {Row(4, "overclock", animation: "\"high\"")}, {Row(1, "again")}, {Row(5, "Overclock")}]");

        Init();

        Assert.Equal([1, 2, 5], dataDict.Keys);
        Assert.Equal((BoostType.SPEEDBOOST, BoostType.NONE), (Get(1).boost_type, Get(2).boost_type));
        Assert.Empty(Get(1).item_requirement);
        Assert.Equal([(7, 3)], Get(1).breakdown_item_requirement.Select(item => (item.item_id, item.amount)));
        Assert.Equal(3, Host.Errors.Count(error => error.StartsWith("Failed to read WorkBoostData with data", StringComparison.Ordinal)));
        Assert.Same(Get(5), GetWorkBoostDataFromType(BoostType.OVERCLOCK));
        Assert.Null(GetWorkBoostDataFromType(BoostType.SPEEDBOOST));
    }

    [Fact]
    public void The_language_pass_gives_names_and_a_row_it_does_not_know_is_logged()
    {
        Cache($"file/{Config.SourceLanguage}/{Table}", $"[{Row(1, "speedboost")}]");
        Cache($"file/english/{Table}", """[{ "id": 1, "display_name": "บูสต์", "description": "เร็ว" }, { "id": 9, "display_name": "x" }]""");
        // The language must be set before Init, which then lays the english names over the source
        // rows. Fields that the english row leaves out, such as max_stack, keep their source
        // value.
        Config.Language = "english";

        Init();

        Assert.Equal(("บูสต์", "เร็ว", 2), (Get(1).display_name, Get(1).description, Get(1).max_stack));
        Assert.Contains("WorkBoostData id 9 is missing", Host.Errors);
    }

    /// <summary>
    /// The upper bounds are inclusive: 170 still gives 36 and 200 still gives 32.
    /// </summary>
    [Theory]
    [InlineData(170, 36)]
    [InlineData(171, 32)]
    [InlineData(200, 32)]
    [InlineData(201, 26)]
    public void The_countdown_shrinks_as_the_camera_draws_back(float zoom, float size) => Assert.Equal(size, AutoWorkTimePanel.TextSizeAt(zoom));

    [Fact]
    public void A_working_machine_plays_the_strongest_animation_of_its_boosts()
    {
        Cache($"file/{Config.SourceLanguage}/{Table}", $"[{Row(1, "speedboost", animation: "1")}, {Row(2, "overclock", animation: "3")}]");
        Init();

        Assert.Equal(0, AutoWorkTimePanel.BoostAnimation([]));
        // Boosts 1, 2 and 1 have animations 1, 3 and 1. The result is the maximum, neither the sum
        // of 5 nor the last entry's 1.
        Assert.Equal(3, AutoWorkTimePanel.BoostAnimation([new(1, 7), new(2, 8), new(1, 9)]));
    }
}
