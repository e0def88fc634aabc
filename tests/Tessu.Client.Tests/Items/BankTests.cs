using Tessu.Items;

namespace Tessu.Client.Tests.Items;

public sealed class BankTests
{
    [Theory]
    [InlineData("500", true, 500)]
    [InlineData("-5", false, 0)]
    [InlineData("0", false, 0)]
    [InlineData("12.5", false, 0)]
    [InlineData("1,500", false, 0)]
    [InlineData("99999999999", false, 0)]
    public void Only_a_whole_amount_above_zero_goes_to_the_bank(string typed, bool sent, int gold)
    {
        Assert.Equal(sent, BankInventoryPanel.TryReadGold(typed, out var read));
        if (sent)
        {
            Assert.Equal(gold, read);
        }
    }
}
