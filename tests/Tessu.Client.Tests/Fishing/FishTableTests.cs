/*
 * Checks how FishData.Init builds the fish dictionary from a base table and a table of
 * translations. Each test passes both tables as JSON to Install, which publishes them through a
 * server folder, and then calls Init. English is set as the language beforehand, so the second
 * table supplies the names.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Work;

namespace Tessu.Client.Tests.Fishing;

public sealed class FishTableTests : SettingsRig
{
    public FishTableTests() => Config.Language = "english";

    [Fact]
    public void Fish_come_from_the_base_table_and_take_the_names_the_current_language_has()
    {
        Install(
            """
            [{ "id": 1, "item_id": 300005, "name": "ปลาซาร์ดีน", "behavior": "BBBCD", "hp": 60, "stamina": "6", "min_length": 10.5,
               "max_length": 11.5, "exp": 4, "level": 1 },
             { "id": 2, "item_id": 300206, "name": "ปลาคาร์ป", "behavior": "" }]
            """,
            """[{ "id": 1, "name": "Sardine" }]""");

        // Loading twice must replace the first result: duplicate ids are refused, yet the repeat
        // passes and still leaves two fish.
        FishData.Init();
        FishData.Init();

        var sardine = FishData.GetFishData(1)!;
        // A number given as text is accepted, and halves round to the even neighbour: 10.5 becomes
        // 10 and 11.5 becomes 12.
        Assert.Equal(("Sardine", "BBBCD", 60, 6, 10, 12), (sardine.name, sardine.behavior, sardine.hp, sardine.stamina, sardine.min_length, sardine.max_length));
        var carp = FishData.GetFishData(2)!;
        // Carp has no translation, so it keeps its base name, and its missing numbers read as 0.
        Assert.Equal(("ปลาคาร์ป", 0, 0, 0), (carp.name, carp.min_length, carp.max_length, carp.level));
        Assert.Null(FishData.GetFishData(3));
        Assert.Equal(2, FishData.fishDataDictionary.Count);
    }

    [Theory]
    [InlineData("""[{ "id": 1 }, { "id": 1 }]""", "[]")]
    [InlineData("""[{ "id": 1, "name": 5 }]""", "[]")]
    [InlineData("""[{ "id": 1 }]""", """[{ "id": 2, "name": "Ghost" }]""")]
    public void A_taken_id_a_name_that_is_no_text_or_a_translation_of_no_fish_stops_the_load(string rows, string translated)
    {
        Install(rows, translated);

        Assert.Throws<InvalidDataException>(FishData.Init);
    }

    private void Install(string rows, string translated)
    {
        var content = new ContentBuilder();
        content.File($"file/{Config.SourceLanguage}/{FishData.Table}", rows);
        content.File($"file/english/{FishData.Table}", translated);
        string server = System.IO.Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(Host.Device.DataFolder, server);
    }
}
