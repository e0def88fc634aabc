/*
 * Shows one slot in either grid of the vanity desk. The desk takes the widget from a pool and
 * calls Init each time it is reused, so Init must set every visible part again. Toggling a slot
 * drives the preview through the desk's static methods, and the plus button starts a purchase
 * there.
 */
namespace Tessu.Avatars;

/// <summary>One slot of the vanity desk: a stored part, an empty slot, the locked one after them, or the one to buy.</summary>
public sealed class VanityItem : Template
{
    private Label itemNameText = null!;
    private Image imageSprite = null!;
    private Widget lockPanel = null!;
    private Widget buyPanel = null!;
    /// <summary>
    /// Counts the calls of Init. A picture asked for by call 1 that arrives after call 2 finds 2
    /// here and is dropped.
    /// </summary>
    private int loading;

    public Toggle toggleTessu { get; private set; } = null!;

    public Button buySlotButton { get; private set; } = null!;

    public AppearanceType appearanceType { get; private set; }

    public int index { get; private set; }

    public int appearanceId { get; private set; }

    public void Init(AppearanceType appearanceType, int index, int appearanceId, bool isBuySlot, bool islock)
    {
        (this.appearanceType, this.index, this.appearanceId) = (appearanceType, index, appearanceId);
        int request = ++loading;
        imageSprite.Rect.SetActive(appearanceId >= 1);
        itemNameText.Text = appearanceId >= 1 ? AppearanceFile.GetAppearanceData(appearanceId)?.name ?? "" : "";
        if (appearanceId >= 1)
        {
            // Only the latest picture asked for is shown, when slots are reused quickly.
            AppearanceSlot.LoadAppearanceSprite(appearanceId, sprite =>
            {
                if (request == loading && !IsDestroyed)
                {
                    imageSprite.Sprite = sprite;
                }
            });
        }

        buyPanel.Rect.SetActive(isBuySlot);
        lockPanel.Rect.SetActive(islock);
        // Only owned slots can be chosen, so Set and Equip never receive the locked slot or the
        // one to buy.
        toggleTessu.Interactable = !isBuySlot && !islock;
    }

    protected override Widget Layout() =>
        toggleTessu = SlotToggle(
            imageSprite = Picture().Size(96),
            itemNameText = SlotCount().Aligned(TextAlign.Bottom),
            lockPanel = Glyph(Glyphs.Lock, 40).Colored(Theme.SoftText).Hidden(),
            buyPanel = buySlotButton = RoundButton(Glyphs.Plus, () => VanityDeskPanel.Instance?.SendBuySlot()).Hidden())
        .OnChange(OnToggle);

    /// <summary>
    /// When the player moves straight to another slot the group still has a selection, so the
    /// preview is reset only once no slot is on.
    /// </summary>
    private void OnToggle(bool isOn)
    {
        if (isOn && appearanceId > 0)
        {
            VanityDeskPanel.TryAppearance(appearanceId);
        }
        else if (VanityDeskPanel.Instance is { HasSelection: false })
        {
            VanityDeskPanel.ResetAppearance();
        }
    }
}
