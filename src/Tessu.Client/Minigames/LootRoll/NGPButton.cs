/*
 * Shows the hidden loot window again and then hides itself, so the button and the window swap
 * places on a click.
 */
namespace Tessu.Minigames;

/// <summary>Brings the loot window back after the player hid it.</summary>
public sealed class NGPButton : Panel
{
    private Button nGPButton = null!;
    private Label nGPButtonText = null!;

    public void OnClickNGPButton()
    {
        // With no loot panel present, the click only hides this button.
        UIMainManager.Instance.ItemNGPPanel?.Rect.SetActive(true);
        Rect.SetActive(false);
    }

    protected override Widget Layout() =>
        (nGPButton = Button(LootRollTexts.Reopen, OnClickNGPButton, Glyphs.DiceFive).Colored(Theme.Highlight)
            .Anchor(Anchor.LowerCenter, 0, 150))
            .With(button => nGPButtonText = button.Label);
}
