/*
 * Shows one row per gem slot in a popup, which closes on a click outside, on its close button or
 * on the way to the enhancement window. Init may run again for another piece: it adds missing rows
 * and hides surplus ones, but leaves the text and picture of reused rows for the owner to refill.
 */
namespace Tessu.Items;

/// <summary>The popup with a row for each gem slot of a piece. Whoever opens it asks <see cref="instance"/> first.</summary>
public sealed class GemDetails : Panel, IPointerClickHandler
{
    private readonly List<Gem> slotList = [];
    private Widget selfTransform = null!;
    private Widget slotParent = null!;

    public static GemDetails? instance { get => field.OrNull(); private set; }

    public bool closeOnClickOutSide { get; set; } = true;

    public Button gemManageButton { get; private set; } = null!;

    public void Init(int slotCount)
    {
        // Rows are kept, not destroyed: Init(3) followed by Init(1) leaves three in the list with
        // the first one shown, and a later Init(2) shows the second again without creating it.
        while (slotList.Count < slotCount)
        {
            slotList.Add(Create<Gem>(slotParent));
        }

        foreach (var (index, row) in slotList.Index())
        {
            row.Rect.SetActive(index < slotCount);
        }
    }

    public void Close()
    {
        // Cleared before the destroy, so whoever asks for the instance next finds no popup.
        instance = null;
        Rect.Destroy();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // The dimmed shade fills the area around the window and catches the pointer; a click
        // within the window's own rectangle must not close it.
        if (closeOnClickOutSide && !selfTransform.Rect.ScreenRect.Contains(pointer.Position))
        {
            Close();
        }
    }

    public void OnEnhanceButton()
    {
        UIMainManager.Instance.Menu?.ClosePanel();
        EnhancementPanel.CreateEnhancePanel();
        Close();
    }

    protected override Widget Layout() =>
        Overlay(
            Box(Theme.Dim, 0).Fill().With(shade => shade.CatchesPointer = true),
            selfTransform = Window(TitleIcon(Glyphs.Diamond), Title(ItemTexts.GemSlots), CloseButton(Close),
                slotParent = Column(Gap.Small),
                Footer(gemManageButton = PrimaryButton(ItemTexts.ManageGems, OnEnhanceButton, Glyphs.Hammer))).Width(620));

    protected override void OnCreated() => instance = this;

    /// <summary>One slot's row. It reads as an open slot until its owner fills it.</summary>
    public sealed class Gem : Template
    {
        public Label detail { get; private set; } = null!;

        public Image gemImage { get; private set; } = null!;

        protected override Widget Layout() =>
            Well(Row(
                gemImage = Picture(new GemEffect(Item.GemType.EMPTY_SLOT, -1, null, -1).GetGemSprite()).Size(48).Named("Image"),
                detail = SoftText(ItemTexts.EmptyGemSlot).Named("Detail").Grow()));
    }
}
