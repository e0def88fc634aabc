/*
 * Checks the title table read from JSON, the titles the player owns and the two messages that add
 * to them. Table and owned titles are static, so each test starts by clearing the table, reading
 * it anew and listening for additions, and ends by destroying the manager and clearing the table
 * again. The messages are handed to their registered handlers as hex bytes.
 */
using Tessu.Core;
using Tessu.Engine.Maths;
using Tessu.Engine.Platform;
using Tessu.Net;
using Tessu.Social;

namespace Tessu.Client.Tests.Social;

/// <summary>The title table, the owned titles and their messages.</summary>
public sealed class TitleTests : IDisposable
{
    /// <summary>
    /// Id 1 comes twice, and only its first row has an underlay colour, so the later row shows
    /// whether anything of the earlier one survives.
    /// </summary>
    private const string Table = """
        [
          { "id": 1, "display_name": "First", "textColorHex": "#FF0000", "outLineColorHex": "#00FF00", "underlayColorHex": "#0000FF" },
          { "id": 2, "display_name": "Second", "textColorHex": "#FFFFFF", "outLineColorHex": "#000000" },
          { "id": 1, "display_name": "First again", "textColorHex": "#FF0000", "outLineColorHex": "#00FF00" },
          { "id": -1, "display_name": "Plain", "textColorHex": "#FFFFFF", "outLineColorHex": "#000000" }
        ]
        """;

    private readonly HeadlessHost host = new();
    private readonly List<int> added = [];

    public TitleTests()
    {
        TCPReceive.Init();
        TitleManager.dataDict.Clear();
        TitleManager.Read(Table);
        TitleManager.onTitleAdd.Add(OnAdd);
    }

    public void Dispose()
    {
        TitleManager.Destroy();
        TitleManager.dataDict.Clear();
        host.Dispose();
    }

    [Fact]
    public void A_later_entry_replaces_an_earlier_one_and_a_missing_underlay_is_half_black()
    {
        // Four rows with three different ids leave three entries.
        Assert.Equal(3, TitleManager.GetAllTitleCount());
        Assert.True(TitleManager.GetTitleData(1, out var first));
        Assert.Equal("First again", first.GetDisplayName());
        // The later row replaces the whole entry: the blue underlay of the first is not carried
        // over, and the default applies.
        Assert.Equal(TitleManager.DefaultUnderlay, first.underlayColorHex);
        Assert.Equal(new Color(0, 0, 0, 128 / 255f), first.underlayColor, (a, b) => !TitleManager.TitleData.Differs(a, b));
        Assert.True(TitleManager.GetTitleData(TitleManager.NoTitle, out var none));
        Assert.Equal("Plain", none.GetDisplayName());
    }

    [Fact]
    public void An_empty_table_leaves_only_the_no_title_entry()
    {
        TitleManager.dataDict.Clear();
        TitleManager.Read("");
        // The table was cleared just before, so reading nothing must itself add the no-title
        // entry.
        Assert.Equal([TitleManager.NoTitle], TitleManager.dataDict.Keys);
        Assert.Contains("UNABLE TO LOAD ACHIEVEMENT JSON", host.Errors);
    }

    [Fact]
    public void Owned_titles_come_once_each_and_unknown_ones_are_logged()
    {
        // A two-byte count of 3 is followed by the ids 2, 1 and 2; the repeated one gives the
        // warning and raises no second event.
        Receive(TCPCommand.TITLE_OWNED_INIT, "0300 02000000 01000000 02000000");
        Receive(TCPCommand.TITLE_ADD, "09000000");

        Assert.Equal([2, 1], TitleManager.GetOwnedTitle().Keys);
        Assert.Equal([2, 1], added);
        Assert.Contains("Title 9 Not Exist", host.Errors);
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message == "Title already added");
    }

    [Fact]
    public void A_count_beyond_the_message_is_refused_before_anything_is_added()
    {
        // FF7F is 32767, while the bytes hold a single id. That id is in the table, so an empty
        // result proves the count is checked before the first title is added.
        Assert.ThrowsAny<Exception>(() => Receive(TCPCommand.TITLE_OWNED_INIT, "FF7F 01000000"));
        Assert.Empty(TitleManager.GetOwnedTitle());
    }

    [Fact]
    public void The_session_s_end_forgets_the_owned_titles_but_keeps_the_table()
    {
        TitleManager.TitleAdd(2);
        TitleManager.Destroy();
        TitleManager.TitleAdd(1);

        Assert.Equal([1], TitleManager.GetOwnedTitle().Keys);
        // Destroy also drops the listeners, so title 1 becomes owned without reaching this list.
        Assert.Equal([2], added);
        Assert.Equal(3, TitleManager.GetAllTitleCount());
    }

    /// <summary>
    /// The numbers are offsets from a half-transparent mid grey: 0.000001 still counts as equal,
    /// 0.001 does not, and alpha alone is enough to differ.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(0.000001f, 0, 0, 0, false)]
    [InlineData(0.001f, 0, 0, 0, true)]
    [InlineData(0, 0, 0, 0.5f, true)]
    public void Colours_differ_from_a_tiny_distance_on(float r, float g, float b, float a, bool differs) =>
        Assert.Equal(differs, TitleManager.TitleData.Differs(new Color(0.5f, 0.5f, 0.5f, 0.5f), new Color(0.5f + r, 0.5f + g, 0.5f + b, 0.5f + a)));

    private static void Receive(TCPCommand command, string hex) =>
        TCPReceive.methodReceive[command](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));

    private void OnAdd(int id, TitleManager.TitleData title) => added.Add(id);
}
