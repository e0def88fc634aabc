/*
 * Checks the emote list, the favourites and the row rules of the two pickers. The list, its
 * listeners and the config are static, so the constructor makes a self player and subscribes a
 * recorder, and Dispose empties the list, puts in a fresh config and destroys the player. The
 * picker tests call static methods on plain lists and numbers.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Net;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Social;

public sealed class EmoteTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<int> added = [];

    public EmoteTests()
    {
        _ = new Player(5, isSelf: true);
        Emote.OnEmoteAdd.Add(added.Add);
    }

    private static List<int> Favorites => Config.jSONConfig.SelfSaveData.favorite_emotes;

    public void Dispose()
    {
        // Two delegates over the same list and method compare equal, so this matches the one added
        // in the constructor.
        Emote.OnEmoteAdd.Remove(added.Add);
        Emote.ClearEmoteList();
        Player.SelfPlayer?.Destroy();
        Config.jSONConfig = new Config.JSONConfig();
        host.Dispose();
    }

    [Fact]
    public void Favourites_lead_by_id_and_place_and_the_rest_follow_by_rising_id()
    {
        new[] { 95003, 95001, 90002, 95002 }.ToList().ForEach(Emote.AddEmoteID);
        Favorites.AddRange([95001, 95003]);

        // 95003 leads although 95001 was starred first; 90002 and 95002, not starred, follow by
        // rising id.
        Assert.Equal([95003, 95001, 90002, 95002], Emote.GetSortedEmoteId());
        var split = Emote.GetSortedEmoteIdSplit();
        Assert.Equal([95003, 95001, 95002], split[true]);
        Assert.Equal([90002], split[false]);
    }

    [Fact]
    public void An_id_comes_once_and_is_announced_each_time_and_one_of_no_range_is_passed_over()
    {
        Emote.AddEmoteID(90005);
        Emote.AddEmoteID(90005);
        Emote.AddEmoteID(89999);
        Emote.AddEmoteID(100000);

        Assert.Equal([90005], Emote.emoteId);
        Assert.Equal([90005, 90005], added);
        // A kind without ids has no key at all, so split[true] would throw here.
        Assert.Equal([false], Emote.GetSortedEmoteIdSplit().Keys);
        Assert.Throws<NotImplementedException>(() => Emote.IsEmote(89999));
    }

    [Fact]
    public void The_wire_adds_an_emote()
    {
        TCPReceive.Init();
        TCPReceive.methodReceive[TCPCommand.EMOTE_ADD](new Packet(BitConverter.GetBytes(95004)));
        Assert.Equal([95004], Emote.emoteId);
    }

    [Fact]
    public void A_favourite_is_added_once_and_taken_away_by_its_first_place()
    {
        var changes = new List<(int, bool)>();
        Emote.OnFavoriteChange.Add(changes.Add);
        Emote.AddToFavorite(95001);
        Emote.AddToFavorite(95001);
        Emote.RemoveFromFavorite(95001);
        Emote.OnFavoriteChange.Remove(changes.Add);

        Assert.Empty(Favorites);
        // The second add is announced but stores nothing, which is why one removal empties the
        // list.
        Assert.Equal([(95001, true), (95001, true), (95001, false)], changes);
    }

    /// <summary>
    /// A later id moves into the freed place and the list gets one shorter. With nothing behind it,
    /// the place stays as 0 and the length is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 95001, 95003, 95002 }, 95003, new[] { 95001, 95002 })]
    [InlineData(new[] { 95001, 95002 }, 95002, new[] { 95001, 0 })]
    [InlineData(new[] { 95003, 0, 95002 }, 95003, new[] { 95002, 0 })]
    public void The_classic_picker_leaves_a_gap_and_closes_up_behind_it(int[] before, int removed, int[] after)
    {
        var favorites = before.ToList();
        EmotePanelR.RemoveFavourite(favorites, removed);
        Assert.Equal(after, favorites);
    }

    [Fact]
    public void The_classic_picker_fills_the_first_gap_first()
    {
        List<int> favorites = [95001, 0];
        // 95004 takes the 0 at index 1; 95002 then finds no gap and goes on the end.
        EmotePanelR.SetFavourite(favorites, 95004);
        EmotePanelR.SetFavourite(favorites, 95002);
        Assert.Equal([95001, 95004, 95002], favorites);
    }

    /// <summary>
    /// 5 + 3 is over 7, so both fall back to 1; 3 + 2 fits and is kept, as is a saved 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 7, 1, 1)]
    [InlineData(3, 2, 7, 3, 2)]
    [InlineData(0, 4, 7, 0, 4)]
    public void A_picker_starts_with_one_row_each_when_the_saved_rows_are_too_many(int emote, int action, int max, int e, int a) =>
        Assert.Equal((e, a), EmotePanel.StartingRows(emote, action, max));

    /// <summary>
    /// With 6 rows in the other grid, 7 - 6 leaves 1 of the 2 wanted; 0 is raised to 1 and 8 cut to
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 7, 2)]
    [InlineData(2, 6, 7, 1)]
    [InlineData(0, 1, 7, 1)]
    [InlineData(8, 0, 7, 7)]
    public void A_row_button_keeps_at_least_one_row_and_leaves_room_for_the_other_grid(int wanted, int other, int max, int rows) =>
        Assert.Equal(rows, EmotePanel.ClampRows(wanted, other, max));
}
