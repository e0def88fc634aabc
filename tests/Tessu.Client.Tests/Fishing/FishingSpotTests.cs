/*
 * Covers three static parts of fishing spots: the picture length for a stretch, the test for
 * fishing emotes, and the shared list of spots in range. The last test creates real spots in
 * static collections and has to clean up after itself.
 */
using Tessu.Work;

namespace Tessu.Client.Tests.Fishing;

public sealed class FishingSpotTests
{
    /// <summary>
    /// Both ends count, so 55 to 57 gives 3, and 2.7 to 5 counts from 2 and gives 4. Long stretches
    /// stop at 8, even with ends beyond the range of an int, while the slanted and NaN rows give 1.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 5, 3, 3, 4)]
    [InlineData(52, 52, 55, 57, 3)]
    [InlineData(0, 20, 0, 0, 8)]
    [InlineData(4, 4, 4, 4, 1)]
    [InlineData(1, 5, 9, 5, 1)]
    [InlineData(float.NaN, 5, 9, 5, 1)]
    [InlineData(-3e9f, 3e9f, 0, 0, 8)]
    public void A_stretch_loads_the_picture_of_its_length(float x1, float x2, float y1, float y2, int length) =>
        Assert.Equal(length, FishingSpot.LengthOf(x1, x2, y1, y2));

    [Theory]
    [InlineData(139, true)]
    [InlineData(71, false)]
    [InlineData(72, true)]
    [InlineData(75, true)]
    [InlineData(76, false)]
    [InlineData(142, false)]
    [InlineData(143, true)]
    [InlineData(148, true)]
    [InlineData(149, false)]
    public void The_fishing_emotes_are_told_apart_from_the_others(int emote, bool fishing) => Assert.Equal(fishing, FishingNew.IsFishingAnim(emote));

    [Theory]
    [InlineData(new[] { 7 }, new int[0])]
    [InlineData(new[] { 7, 7 }, new int[0])]
    [InlineData(new[] { 7, 8, 7 }, new[] { 8 })]
    public void A_spot_that_goes_is_left_however_often_it_was_entered(int[] entered, int[] left)
    {
        var spot = FishingSpot.Create(7);
        var other = FishingSpot.Create(8);
        try
        {
            entered.ToList().ForEach(FishingSpot.AddFishingSpotInRange);
            // Entering a spot twice lists it twice, so destroying it must remove every copy and
            // leave spot 8 alone.
            spot.Destroy();
            Assert.Equal(left, FishingSpot.fishingSpotInRange);
            Assert.False(FishingSpot.fishingSpotDictionary.ContainsKey(7));
        }
        finally
        {
            other.Destroy();
            FishingSpot.fishingSpotInRange.Clear();
        }
    }
}
