/*
 * Drives the salon swatch panel through the game's developer menu, once in each of three
 * languages, and checks it against the appearance of the player's own avatar. The journey enters
 * the world, opens the panel and waits for its colours, then compares marks, names and prices
 * before it picks a swatch. After that it copies the worn colour onto the picked swatch and closes
 * the panel.
 */
namespace Tessu.Journeys;

public sealed class SalonSwatchJourneys
{
    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_developer_menu_shows_the_salon_toggles_with_prices_and_worn_marks(string language) => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle(language).EnterWorld();
        game.OpenDeveloperMenu().Click(SwatchTexts.Entry).Until(game.Has<SalonSwatchPanel>);
        var panel = game.Find<SalonSwatchPanel>();
        // Two colours are the least that will do, since a swatch other than the worn one is picked
        // further down.
        game.Until(() => panel.colourSwatches.Count > 1, what: "the hair colours").Pass(0.5);

        // The worn fringe and the worn colour carry their marks from the start; the prices take their currency's colour.
        var look = Player.SelfPlayer!.PlayerAvatar!.GetAppearance();
        var parts = panel.Rect.GetComponentsInChildren<AppearanceShopToggleR>();
        Assert.NotEmpty(parts);
        // The comparison runs both ways: a mark on a fringe that is not worn fails as surely as a
        // missing mark on the worn one.
        Assert.All(parts, part => Assert.Equal(part.appearanceId == look.GetAppearance(AppearanceType.HAIR_FRONT), part.IsObtained));
        Assert.All(parts, part => Assert.Equal($"[APPEARANCE][{part.appearanceId}]", part.SceneObject.Name));
        Assert.All(parts, part => Assert.Equal($"{SalonSwatchPanel.PartPrice}", part.priceText.Text));
        uint worn = look.GetColor(AppearanceColorType.COLOR_HAIR_MAIN);
        Assert.All(panel.colourSwatches, swatch => Assert.Equal(swatch.color == worn, swatch.IsObtained));
        Assert.Equal([.. Enumerable.Range(0, panel.colourSwatches.Count).Select(index => $"{index}")], panel.colourSwatches.Select(swatch => swatch.SceneObject.Name));

        // A chosen swatch tells its colour type, colour, currency, trade item and price; the worn colour can be copied onto it.
        var other = panel.colourSwatches.First(swatch => swatch.color != worn);
        game.Click(other.toggle).UntilSeen($"COLOR_HAIR_MAIN {other.color:X8} CASH -1 {SalonSwatchPanel.ColourPrice}");
        game.Screenshot($"salon-swatches-{language}");
        game.ClickNamed("CopyWorn").UntilSeen($"COLOR_HAIR_MAIN {worn:X8} CASH -1 {SalonSwatchPanel.ColourPrice}");
        // Copying changes the swatch's own colour, so other now equals worn although it was chosen
        // for differing from it.
        Assert.Equal(worn, other.color);
        game.ClickNamed("CloseSwatches").UntilGone<SalonSwatchPanel>();
    });
}
