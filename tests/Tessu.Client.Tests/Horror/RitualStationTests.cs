using Tessu.Client.Tests.UI;
using Tessu.Horror;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>The televisions, the candles and the talismans: a solve that is closed on before it is told still counts, once.</summary>
public sealed class RitualStationTests : HubRig
{
    [Fact]
    public void A_station_whose_pictures_cannot_be_had_opens_nothing_and_can_be_tried_again()
    {
        Television.Init(1, "tv", new Television.TelevisionSave("1"), false);
        LightCandle.Init(2, "candles", new LightCandle.LightCandleSave(), false);
        Talisman.Init(3, "shrine", new Talisman.TalismanSave(), false);
        host.Step(3);

        Assert.False(Television.isLoadingResource);
        Assert.False(LightCandle.isLoadingResource);
        Assert.False(Talisman.isLoadingResource);
        Assert.Null(Television.instance);
        Assert.Null(LightCandle.instance);
        Assert.Null(Talisman.instance);
    }

    [Theory]
    [InlineData("31902", 2)]
    [InlineData("19919", 1)]
    [InlineData("55555", 0)]
    [InlineData("000009", 5)]
    public void The_code_s_largest_digit_names_the_picture_and_the_first_of_equals_wins(string code, int picture) =>
        Assert.Equal(picture, Television.FindtargetImage(code));

    [Fact]
    public void Candles_lit_in_their_order_and_closed_on_at_once_still_report_the_solve()
    {
        var altar = UIMainManager.Instance.LightCandleCreate();
        host.Step();
        foreach (var candle in altar.correctOrder.ToArray())
        {
            altar.OncandleButtonClick(altar.candleButton[candle]);
            host.Run(0.3);
        }

        Assert.True(altar.isSolved);
        Assert.False(altar.isSendedResult);
        altar.SceneObject.DestroyNow();
        Assert.True(altar.isSendedResult);
    }

    [Fact]
    public void A_wrong_candle_puts_out_every_flame_and_closing_then_reports_nothing()
    {
        var altar = UIMainManager.Instance.LightCandleCreate();
        host.Step();
        var order = altar.correctOrder.ToArray();
        altar.OncandleButtonClick(altar.candleButton[order[0]]);
        host.Run(0.3);
        altar.OncandleButtonClick(altar.candleButton[order[2]]);
        host.Run(1);

        Assert.Equal(0, altar.currentIndex);
        Assert.Empty(altar.selectedFlameList);
        Assert.All(altar.candleButton, button => Assert.True(button.Interactable));
        altar.SceneObject.DestroyNow();
        Assert.False(altar.isSendedResult);
    }

    [Fact]
    public void Talismans_all_placed_and_closed_on_at_once_still_report_the_solve()
    {
        var shrine = UIMainManager.Instance.TalismanCreate();
        host.Step();
        foreach (var entry in shrine.talismanObjects)
        {
            shrine.OnPointerDownOn(entry);
            entry.talisman.Rect.AnchoredPosition = entry.talismanTarget.Rect.AnchoredPosition + new Vector2(100, 0);
            shrine.OnPointerUpOn();
            Assert.True(entry.isInRightPosition);
        }

        shrine.OnPointerDownOn(shrine.talismanObjects[0]);
        Assert.False(shrine.isDragging);
        Assert.True(shrine.isSolved);
        shrine.SceneObject.DestroyNow();
        Assert.True(shrine.isSendedResult);
    }

    [Fact]
    public void A_talisman_dropped_too_far_from_its_mark_stays_free()
    {
        var shrine = UIMainManager.Instance.TalismanCreate();
        host.Step();
        var entry = shrine.talismanObjects[2];
        shrine.OnPointerDownOn(entry);
        entry.talisman.Rect.AnchoredPosition = entry.talismanTarget.Rect.AnchoredPosition + new Vector2(150, 0);
        shrine.OnPointerUpOn();

        Assert.False(entry.isInRightPosition);
        Assert.Equal(0, shrine.correctTalismanCount);
        shrine.SceneObject.DestroyNow();
        Assert.False(shrine.isSendedResult);
    }
}
