/*
 * Builds the dial safe's window and defines the dial that fills it. The window starts with an
 * empty row, and MakeDials adds the dials once the pictures have loaded. A press goes from an
 * arrow toggle to SetValue, which stores the new digit and starts PlayAnim; when the roll ends,
 * the callback given to SlotInit has the safe compare its digits. SlotInit must come before
 * SetValue, which fetches its sprites through safeBox.
 */
namespace Tessu.Horror;

public sealed partial class SafeBox
{
    public Widget container { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Vault), Title(HorrorTexts.SafeTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(HorrorTexts.SafeHint),
                    container = Row(Gap.Medium).Justify(Align.Center).Named("SafeDials"))
                .Width(860));

    /// <summary>One dial: the digits roll past in a window between the up and the down button.</summary>
    public sealed class SafeBoxSlot : Template
    {
        /// <summary>
        /// Seconds per digit rolled: a dial restored from 0 to 3 takes three steps, 1.8 seconds.
        /// </summary>
        public const float DELAY = 0.6f;
        private const float Cell = 120;

        private SafeBox safeBox = null!;
        private Action? callBack;
        private Routine? roll;
        private Widget strip = null!;

        /// <summary>
        /// Top, middle and bottom of the strip; at rest the middle one, index 1, fills the clipped
        /// window.
        /// </summary>
        public Image[] image_sets { get; } = new Image[3];

        public Image displayImage => image_sets[0];

        public Toggle increase { get; private set; } = null!;

        public Toggle decrease { get; private set; } = null!;

        public Image increaseOn { get; private set; } = null!;

        public Image increaseOff { get; private set; } = null!;

        public Image decreaseOff { get; private set; } = null!;

        public Image decreaseOn { get; private set; } = null!;

        public Image slot_borderBG { get; private set; } = null!;

        public Image slot_bg { get; private set; } = null!;

        /// <summary>
        /// Holds the target digit from the moment a roll starts, so a combination read in mid-roll
        /// already counts where this dial will stop.
        /// </summary>
        public int old_value { get; private set; }

        public bool IsRolling => roll is { IsRunning: true };

        public void SlotInit(SafeBox box, Action onStop)
        {
            (safeBox, callBack) = (box, onStop);
            increase.Changed.Add(on => SetValue(old_value + 1, on));
            decrease.Changed.Add(on => SetValue(old_value - 1, on));
        }

        /// <summary>Turns the dial to a digit, wrapping past 9 and 0, unless it is still rolling.</summary>
        public void SetValue(int value, bool active)
        {
            if (!active || value == old_value || IsRolling)
            {
                return;
            }

            int a = Wrap(value);
            int old = old_value;
            displayImage.Sprite = safeBox.GetSprite(a);
            image_sets[1].Sprite = safeBox.GetSprite(a);
            image_sets[2].Sprite = safeBox.GetSprite(old);

            // The roll counts back from the new digit to find where it sets out, and its first step runs at once.
            old_value = a;
            // Direction and step count come from the unwrapped value, so 9 turned to 10 is one
            // step up to 0, not nine steps down.
            roll = StartRoutine(PlayAnim(old < value, Math.Abs(value - old)));
        }

        /// <summary>
        /// Rounding down also covers negatives, where a plain remainder would give -1: 10 becomes
        /// 10 - 10 = 0, and -1 becomes -1 + 10 = 9.
        /// </summary>
        public static int Wrap(int value) => value - ((int)Math.Floor(value / 10.0) * 10);

        /// <summary>The dial at rest, showing its digit.</summary>
        public void ShowResting()
        {
            foreach (var image in image_sets)
            {
                image.Sprite = safeBox.GetSprite(old_value);
            }

            strip.Rect.AnchoredPosition = Vector2.Zero;
        }

        public IEnumerator<Wait> PlayAnim(bool up, int steps)
        {
            (increase.Interactable, decrease.Interactable) = (false, false);
            // old_value is already the target here: for 9 turned up to 0, one step back from 0
            // gives 9 as the start.
            int from = Wrap(old_value + (up ? -steps : steps));
            for (var step = 1; step <= steps; step++)
            {
                int shown = Wrap(from + (up ? step : -step));
                // The digit being left goes below the new one on an upward roll and above it on a
                // downward one; the strip then starts one cell off, with the old digit in the
                // window.
                image_sets[up ? 2 : 0].Sprite = safeBox.GetSprite(Wrap(shown + (up ? -1 : 1)));
                image_sets[1].Sprite = safeBox.GetSprite(shown);
                strip.Rect.AnchoredPosition = new Vector2(0, up ? Cell : -Cell);
                // The slide takes 0.48 of the 0.6 seconds, so a digit rests for 0.12 before the
                // strip jumps back for the next step.
                strip.Rect.TweenAnchoredPosition(Vector2.Zero, DELAY * 0.8f);
                yield return Wait.Seconds(DELAY);
            }

            ShowResting();
            // Cleared before the callback, so IsRolling is already false while the safe checks the
            // combination.
            roll = null;
            Log.Guard(() => callBack?.Invoke());
            (increase.Interactable, decrease.Interactable) = (true, true);
            // Switching the arrows off lets the same one be pressed again; a change to off does
            // not turn the dial, because SetValue returns when active is false.
            increase.IsOn = false;
            decrease.IsOn = false;
        }

        /// <summary>Runs an action after some seconds, for as long as the dial lives.</summary>
        public Routine Delay(float seconds, Action action) => CallAfter(seconds, action);

        protected override Widget Layout() =>
            Column(Gap.Small,
                increase = Arrow("Increase", out var upMark, out var upFace),
                Stack(slot_bg = Picture().Fill(),
                        Stack(strip = Column(image_sets[0] = Digit("Image0"), image_sets[1] = Digit("Image1"), image_sets[2] = Digit("Image2")))
                            .Named("Mask").Size(Cell, Cell).Clipped(),
                        slot_borderBG = Picture().Named("Border").Fill().ClickThrough())
                    .Named("Border").Size(Cell + 28, Cell + 28),
                decrease = Arrow("Decrease", out var downMark, out var downFace))
            .AlignItems(Align.Center).With(_ => (increaseOn, decreaseOn, increaseOff, decreaseOff) = (upMark, downMark, upFace, downFace));

        private static Image Digit(string name) => Picture().Named(name).Size(Cell, Cell);

        /// <summary>A dial's button: its picture, with the lit one over it while it is pressed.</summary>
        private static Toggle Arrow(string name, out Image onMark, out Image offFace)
        {
            // A lambda cannot capture an out parameter, so the pictures are held in locals and
            // handed out at the end.
            Image mark = null!;
            Image face = null!;
            var toggle = SlotToggle(Stack(face = Picture().Size(72, 40), mark = Picture().Size(72, 40).Hidden())).Named(name).Size(96, 64);
            toggle.Changed.Add(on => mark.Rect.SetActive(on));
            (onMark, offFace) = (mark, face);
            return toggle;
        }
    }
}
