/*
 * Lays out the keypad safe's window, with the entry's row above the digit, clear and delete keys.
 * The row starts empty, and LoadResouce fills it with one PassWordSlot per digit of the
 * combination. The keys do nothing until OnNumPadClick attaches their handlers, so Layout must
 * have built them by then.
 */
namespace Tessu.Horror;

public sealed partial class SafeBox2
{
    public Widget container { get; private set; } = null!;

    public Button[] Numpad { get; } = new Button[10];

    public Button Delete { get; private set; } = null!;

    public Button ClearAll { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Vault), Title(HorrorTexts.SafeTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    Well(container = Row(Gap.Medium).Justify(Align.Center).Named("SafeDigits")).Pad(Gap.Large),
                    Grid(3).Spacing(Gap.Medium).Holding(
                        Key(7), Key(8), Key(9), Key(4), Key(5), Key(6), Key(1), Key(2), Key(3),
                        ClearAll = DangerButton("C").Named("SafeClear"), Key(0), Delete = IconButton(Glyphs.Backspace).Named("SafeDelete")))
                .Width(560));

    /// <summary>
    /// Stores the button under its digit, not its grid position: Numpad[7] is the first key of the
    /// grid, and OnNumPadClick can take the index as the digit typed.
    /// </summary>
    private Button Key(int digit) => Numpad[digit] = Button($"{digit}").Named($"SafeKey{digit}").Height(96);

    /// <summary>One place of the entry.</summary>
    public sealed class PassWordSlot : Template
    {
        public Label OutputNumber { get; private set; } = null!;

        protected override Widget Layout() => OutputNumber = Heading().Sized(64).Centered().Width(56);
    }
}
