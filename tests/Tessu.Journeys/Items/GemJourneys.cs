/*
 * Opens the gem popup straight from its template, without a window that leads to it, and checks
 * its rows and how it closes; a stat line filled with an item's description is then checked in the
 * same layer.
 */
namespace Tessu.Journeys;

public sealed class GemJourneys
{
    [Fact]
    public Task The_gem_popup_has_a_row_for_each_slot_and_closes_on_a_click_outside() => Journey.InTown(game =>
    {
        var popup = Template.Create<GemDetails>(UIMainManager.Instance!.uiRebornPopUp);
        popup.Init(4);
        // The second Init has to replace the first one's rows: three must remain, not four or
        // seven.
        popup.Init(3);
        var rows = game.Screenshot("gem-details").Find<GemDetails>().Rect.GetComponentsInChildren<GemDetails.Gem>();
        Assert.Equal(3, rows.Count);

        game.ClickAt(rows[0].Rect.ScreenRect.Center).Step(2);
        Assert.Same(popup, GemDetails.instance);
        game.ClickAt(new(8, 8)).UntilGone<GemDetails>();
        Assert.Null(GemDetails.instance);

        var stats = Template.Create<DisplayItemPanel.StatDiscription>(UIMainManager.Instance.uiRebornPopUp);
        stats.value.Text = Item.CreateItem(200001, 1)!.GetStatDescription();
        game.UntilSeen(stats.value.Text);
    });
}
