/*
 * Draws one badge for each rank side by side, checks its number and scale, and takes a picture of
 * the row.
 */
namespace Tessu.Journeys;

public sealed class RankJourneys
{
    [Fact]
    public Task Every_rank_has_a_badge_at_the_size_asked_for() => Journey.InTown(game =>
    {
        foreach (var rank in VIPData.GetRanks())
        {
            var badge = Template.Create(new VipIconDisplay { size = new(80, 80) }, UIMainManager.Instance!.uiRebornPopUp);
            // Badges 80 wide stand 110 apart, leaving a gap of 30.
            badge.Anchor(Anchor.UpperCenter, rank.id * 110, -40).Init(rank);

            var number = badge.Rect.GetComponentInChildren<Label>()!;
            Assert.Equal(($"{rank.id}", 0.5f), (number.Text, number.Rect.Parent!.LocalScale.X));
        }

        game.Screenshot("vip-badges");
    });
}
