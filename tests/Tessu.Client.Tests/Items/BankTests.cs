/*
 * Feeds typed text to BankInventoryPanel.TryReadGold: signed whole numbers pass unchanged, zero
 * and negatives included, while a decimal point, a thousands comma or a value too large for an int
 * is refused.
 */
using Tessu.Items;

namespace Tessu.Client.Tests.Items;

public sealed class BankTests
{
    [Theory]
    [InlineData("500", true, 500)]
    [InlineData("-5", true, -5)]
    [InlineData("0", true, 0)]
    [InlineData("12.5", false, 0)]
    [InlineData("1,500", false, 0)]
    [InlineData("99999999999", false, 0)]
    public void A_whole_amount_goes_to_the_bank_as_typed_and_the_server_judges_it(string typed, bool sent, int gold)
    {
        Assert.Equal(sent, BankInventoryPanel.TryReadGold(typed, out var read));
        if (sent)
        {
            Assert.Equal(gold, read);
        }
    }
}
