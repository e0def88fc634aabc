/*
 * Checks three static rules of the inbox panel on plain values: page turning, the item types
 * offered for attaching, and reading a list of ids.
 */
using Tessu.Items;
using Tessu.Social;

namespace Tessu.Client.Tests.Social.Mail;

/// <summary>The mailbox's rules that need no window: turning pages, the picker's tabs and the mass mailing's input.</summary>
public sealed class MailRuleTests
{
    /// <summary>
    /// Pages count from zero: of three, 2 leads on to 0 and 0 back to 2, while a single page leads
    /// to itself.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 1)]
    [InlineData(0, 3, 1, 2)]
    [InlineData(1, 3, 2, 0)]
    [InlineData(0, 1, 0, 0)]
    public void Pages_turn_round_at_both_ends(int current, int pages, int next, int previous)
    {
        Assert.Equal(next, InboxPanel.NextPage(current, pages));
        Assert.Equal(previous, InboxPanel.PreviousPage(current, pages));
    }

    [Fact]
    public void Only_an_administrator_may_attach_keys()
    {
        Assert.DoesNotContain(ItemType.KEY, InboxPanel.PickerTypes(isAdmin: false));
        // The comparison includes the order of the tabs.
        Assert.Equal([ItemType.FURNITURE, ItemType.EQUIPMENT, ItemType.MATERIAL, ItemType.KEY, ItemType.USABLE], InboxPanel.PickerTypes(isAdmin: true));
    }

    /// <summary>
    /// A space after the comma is accepted; an empty part, a letter or a minus sign gives null, not
    /// the ids that could be read.
    /// </summary>
    [Theory]
    [InlineData("303,304", new[] { 303, 304 })]
    [InlineData("303, 304", new[] { 303, 304 })]
    [InlineData("303,,304", null)]
    [InlineData("303,x", null)]
    [InlineData("", null)]
    [InlineData("-1", null)]
    public void The_id_list_is_wrong_as_a_whole_when_any_part_is_not_a_number(string text, int[]? ids) =>
        Assert.Equal(ids, InboxPanel.ReadIds(text));
}
