/*
 * Checks three small static functions behind the social panels, which turn a friend's record, a
 * pair of numbers or a gender into what is shown. They need no host or scene.
 */
using Tessu.Avatars;
using Tessu.Social;

namespace Tessu.Client.Tests.Social;

public sealed class SocialWidgetTests
{
    /// <summary>
    /// Channels count from zero in the record and from one on screen, so 2 reads as Ch. 3.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Blossom Town", "Ch. 1 Blossom Town")]
    [InlineData(true, 2, "Field", "Ch. 3 Field")]
    [InlineData(true, 0, "", "Ch. 1 ")]
    [InlineData(false, -1, "Offline", "Offline")]
    public void A_friend_online_reads_her_channel_from_one_and_her_map_and_offline_only_the_record(
        bool isOnline, int channel, string location, string shown) =>
        Assert.Equal(shown, FriendButton.LocationOf(new FriendManager.FriendData(7, "Niran", isOnline, location, channel)));

    /// <summary>
    /// The share is clamped, so -5 of 100 gives 0 and 150 of 100 gives 1; a maximum of zero or less
    /// gives 0 instead of a division.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(-5, 100, 0)]
    [InlineData(150, 100, 1)]
    [InlineData(5, 0, 0)]
    [InlineData(5, -3, 0)]
    public void A_bar_fills_by_share_within_its_ends_and_is_empty_without_a_maximum(int value, int maximum, float fill) =>
        Assert.Equal(fill, PartyStatusBarSlotR.Fill(value, maximum));

    [Theory]
    [InlineData(Gender.MALE, "\u2642")]
    [InlineData(Gender.FEMALE, "\u2640")]
    [InlineData(Gender.LGBT, "\u2661")]
    [InlineData((Gender)7, null)]
    public void A_card_shows_each_gender_and_leaves_an_unknown_one_as_it_was(Gender gender, string? glyph) =>
        Assert.Equal(glyph, PlayerCardPanelR.GenderLook(gender)?.Glyph);
}
