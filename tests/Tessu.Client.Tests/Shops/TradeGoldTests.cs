/*
 * Types texts into the own gold field of a trade window and checks both the offer that is kept and
 * the text that is shown.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The own gold field of the trade window, which shows the offer with separators.</summary>
public sealed class TradeGoldTests : HubRig
{
    [Theory]
    [InlineData("250", 250, "250")]
    [InlineData("1,200", 1200, "1,200")]
    [InlineData("1200", 1200, "1,200")]
    [InlineData("abc", 40, "40")]
    [InlineData("-5", 40, "40")]
    [InlineData("", 40, "40")]
    [InlineData("99999999999", 40, "40")]
    public void An_edit_offers_a_whole_number_with_or_without_separators_and_anything_else_shows_the_offer_that_stands(
        string typed, int offered, string shown)
    {
        var window = UIMainManager.Instance.TradePanelCreate(5);
        // An offer of 40 stands first, so a refused text has something to fall back to. The last
        // case is refused because 99999999999 is beyond the range of an int, although it is a
        // whole number.
        window.TradeAddGold(40, 1 - TradeManager.TradeData.TradeSender);

        window.OnMoneyInputFieldEndEdit(typed);

        Assert.Equal((offered, shown), (window.Money, Field(window).Text));
    }

    private static InputField Field(Component window) =>
        window.SceneObject.GetComponentsInChildren<InputField>(includeInactive: true).First(found => found.SceneObject.Name == "OfferGold");
}
