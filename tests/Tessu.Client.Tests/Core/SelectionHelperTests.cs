/*
 * Checks pagination, a group of toggles and two counters through the callbacks they raise. The
 * handlers write into one list, and comparing its joined text fixes both the order and the number
 * of calls. xUnit builds a new instance for each case, so the list starts empty.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;

namespace Tessu.Client.Tests.Core;

public sealed class SelectionHelperTests
{
    private readonly List<string> events = [];

    [Theory]
    [InlineData(15, 10, "total page", 0, 10)]
    [InlineData(21, 10, "update", 20, 21)]
    [InlineData(0, 10, "total page", 0, 0)]
    [InlineData(25, 5, "total", 10, 15)]
    [InlineData(25, 0, "total page", 0, 0)]
    public void Paging_follows_its_records(int records, int limit, string expected, int start, int end)
    {
        var pages = new Pagination(25, 10);
        // Stepping back from the first of three pages wraps to the last, records 20 to 25. The
        // listeners come afterwards, so the wrap is not recorded, and Next on the last page raises
        // nothing. With 15 records that page is gone and the first one is shown; with 5 per page
        // the third page stays and covers 10 to 15.
        pages.PreviousLoop();
        pages.OnTotalPageChangeListener += _ => events.Add("total");
        pages.OnPageChangeListener += _ => events.Add("page");
        pages.OnPageUpdateListener += _ => events.Add("update");
        pages.Next();
        pages.Update(records, limit);
        Assert.Equal((expected, start, end), (string.Join(' ', events), pages.PageStartIndex, pages.PageEndIndex));
    }

    [Theory]
    [InlineData(false, "+0 +1")]
    [InlineData(true, "+0 +1 -1")]
    public void One_toggle_is_chosen_at_a_time(bool canDeselect, string expected)
    {
        using var host = new HeadlessHost();
        var manager = new ToggleManager(canDeselect);
        Toggle[] toggles = [Widget.Create<Toggle>(), Widget.Create<Toggle>()];
        manager.Add(0, toggles[0]);
        manager.Add(1, toggles[1]);
        manager.OnSelect += id => events.Add($"+{id}");
        manager.OnDeselect += id => events.Add($"-{id}");

        manager.First();
        manager.Open(1);
        Assert.Equal([(false, true), (true, canDeselect)], toggles.Select(toggle => (toggle.IsOn, toggle.Interactable)));
        // The selection ends up null in both cases, but the deselect event comes only when
        // deselecting is allowed. A removed toggle is no longer heard when it is switched on.
        manager.Deselect();
        manager.Remove(0);
        toggles[0].IsOn = true;
        Assert.Null(manager.Select);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void Counters_report_at_their_target()
    {
        var ready = new ReadyCounter { Count = 3 };
        ready.OnReady += () => events.Add("ready");
        ready.Start();
        var counter = new EventCounterHelper(() => events.Add("counted"), 2);
        for (int i = 1; i <= 4; i++)
        {
            events.Add($"{i}");
            ready.Ready();
            counter.Next();
        }

        // Each counter fires once, on reaching its target, and stays silent on later calls.
        Assert.Equal("1 2 counted 3 ready 4", string.Join(' ', events));
    }
}
