/*
 * Offers one player as a row that can be switched on. Init fills the name and stores the callback,
 * which gets the id and the shown name when the row is picked.
 */
namespace Tessu.Social;

/// <summary>A player whom the recipient picker offers.</summary>
public sealed class MailRecipientRow : Template
{
    private Label nameText = null!;
    private Action<int, string>? chosen;

    public int uid { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public void Init(int playerId, string name, Action<int, string> onChosen)
    {
        (uid, nameText.Text, chosen) = (playerId, name, onChosen);
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(Glyph(Glyphs.User).Colored(Theme.SoftText), nameText = OneLine().Bold().Grow())
            .OnChange(isOn =>
            {
                // Switching off also raises a change, which is not passed on.
                if (isOn)
                {
                    chosen?.Invoke(uid, nameText.Text);
                }
            });
}
