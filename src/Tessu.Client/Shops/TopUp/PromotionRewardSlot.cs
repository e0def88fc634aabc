/*
 * Puts a glow box, hidden until SetAcceptableRewardAnimation turns it on, into one stack with the
 * inherited slot layout.
 */
namespace Tessu.Shops;

/// <summary>An item of a reward box, glowing while it can be collected.</summary>
public sealed class PromotionRewardSlot : InventorySlot
{
    public Widget acceptableRewardAnimationPanel { get; private set; } = null!;

    public void SetAcceptableRewardAnimation(bool acceptable) => acceptableRewardAnimationPanel.SetActive(acceptable);

    /// <summary>
    /// The centred glow is 12 larger than the slot, so it reaches 6 past each edge.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            acceptableRewardAnimationPanel = Box(Theme.Highlight.WithAlpha(0.45f), Theme.WellRadius).Size(Theme.SlotSize + 12).Anchor(Anchor.MiddleCenter)
                .ClickThrough().Hidden(),
            base.Layout())
        .Size(Theme.SlotSize);
}
