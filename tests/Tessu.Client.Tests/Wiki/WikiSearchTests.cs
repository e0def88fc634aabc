/*
 * Checks the two parts of the wiki's name search: the fixed-size text that names and keys are
 * copied into, and the job that compares one key with the entries. The job's Execute is called
 * here directly for index after index, so the matching runs in plain order on the test's own
 * thread.
 */
using Tessu.WorldMaps;
using static Tessu.WorldMaps.WikiSearch;

namespace Tessu.Client.Tests.Wiki;

public sealed class WikiSearchTests
{
    [Theory]
    [InlineData("Berry Cake", "Cake", true)]
    [InlineData("Berry Cake", "cake", false)]
    [InlineData("Berry Cake", "Berry Cake!", false)]
    [InlineData("ยาบำรุงสีแดง", "สีแดง", true)]
    [InlineData("赤い薬", "い薬", true)]
    [InlineData("赤い薬", "青", false)]
    public void A_name_holds_a_key_byte_for_byte_case_and_all(string name, string key, bool holds) =>
        Assert.Equal(holds, new FixedText512(name).Contains(new FixedText512(key)));

    /// <summary>
    /// A further letter would need 510 bytes, one more than fits; it is dropped whole, as a cut
    /// inside it would leave bytes that do not decode.
    /// </summary>
    [Fact]
    public void A_name_past_the_capacity_is_cut_at_the_last_whole_character()
    {
        string thai = string.Concat(Enumerable.Repeat("ก", 200));
        var kept = new FixedText512(thai);

        // Each of these letters takes three bytes, so 169 of them fill 507 of the 509.
        Assert.Equal(169 * 3, kept.Length);
        Assert.Equal(thai[..169], kept.ToString());
        Assert.Equal("Apple", new FixedText512("Apple").ToString());
    }

    [Fact]
    public void The_matching_marks_every_entry_in_place_and_an_empty_key_matches_all()
    {
        SearchData[] entries = [new(1, "Apple", (int)DataType.ITEM_USABLE), new(2, "Tusk boar", (int)DataType.MONSTER), new(3, "Apple Tree", 7)];
        bool[] Matches(string key)
        {
            var job = new MyJob { itemDatas = entries, searchkey = new FixedText512(key), searchResults = new SearchResult[entries.Length] };
            Enumerable.Range(0, entries.Length).ToList().ForEach(job.Execute);
            // Entries that do not match are written too, so result i belongs to entry i and only
            // isContain tells whether it was found.
            Assert.Equal(entries.Select(entry => entry.id), job.searchResults.Select(result => result.source_data.id));
            return [.. job.searchResults.Select(result => result.isContain)];
        }

        Assert.Equal([true, false, true], Matches("Apple"));
        Assert.Equal([true, true, true], Matches(""));
        Assert.Equal([false, false, false], Matches("apple"));
    }
}
