/*
 * Runs the player's side of the marble bet. InitRound resets the window for a round, the plus and
 * minus buttons set the stake, and the bet button opens a question over the window, where choosing
 * heads or tails sends the bet. After that the bet button stays locked until the next InitRound;
 * BetResult locks it as well and shows how the coin fell.
 */
namespace Tessu.Minigames;

/// <summary>The marble bet: over several rounds the player stakes marbles on heads or tails, and the server tells how it fell.</summary>
public sealed class PBR_Marble : Panel
{
    private bool firstShown;
    private int marbleValue;
    private int betAmount = 1;
    private Routine? countdown;
    private Label round = null!;
    private Label timer = null!;
    private Label marbleAmount = null!;
    private Label yourBet = null!;
    private Label betText = null!;
    private Button decreaseAmount = null!;
    private Button increaseAmount = null!;
    private Button betButton = null!;
    private Button closeButton = null!;
    private Button betHead = null!;
    private Button betTail = null!;
    private InputField inputField = null!;
    private Widget betPanel = null!;

    public static PBR_Marble? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Also the upper limit that the plus button checks BetAmount against.
    /// </summary>
    public int MarbleValue
    {
        get => marbleValue;
        set
        {
            marbleValue = value;
            marbleAmount.Text = Language.Format(PartyGameTexts.Marbles, value);
        }
    }

    /// <summary>
    /// The setter checks no range; the plus and minus handlers do that before they change the
    /// value. Setting it also rewrites the field, which keeps the shown stake equal to the one that
    /// Bet sends.
    /// </summary>
    public int BetAmount
    {
        get => betAmount;
        set
        {
            betAmount = value;
            inputField.Text = $"{value}";
        }
    }

    public bool CanBet => betButton.Interactable;

    public bool IsBetPanelShown => betPanel.Rect.IsActiveSelf;

    /// <summary>
    /// InitRound hides the label without clearing its text, so visibility decides here; otherwise
    /// the last round's bet would be returned.
    /// </summary>
    public string YourBet => yourBet.Rect.IsActiveSelf ? yourBet.Text : "";

    public string RoundText => round.Text;

    public void InitRound(int roundNumber, int maxRound, int marbles, int seconds)
    {
        // A question left open from the last round would stake the old amount on this one.
        betPanel.Rect.SetActive(false);
        // Undoes the lock that Bet or BetResult left behind in the round before.
        betButton.Interactable = true;
        round.Text = Language.Format(PartyGameTexts.Round, roundNumber, maxRound);
        MarbleValue = marbles;
        BetAmount = 1;
        yourBet.Rect.SetActive(false);
        // The last round's countdown may still be running and would write to the same label as the
        // new one.
        countdown?.Stop();
        countdown = StartRoutine(Timerdown(seconds));
    }

    /// <summary>
    /// Locks betting even for a player who placed no bet. The countdown is left running, as only
    /// InitRound and OnDestroyed stop it.
    /// </summary>
    public void BetResult(bool isHead)
    {
        // The round is over: heads or tails left open under the result would bet on a coin already fallen.
        betPanel.Rect.SetActive(false);
        betButton.Interactable = false;
        UIMainManager.Instance.PopupActionsPanelCreate(PartyGameTexts.ResultHeader, isHead ? PartyGameTexts.Heads : PartyGameTexts.Tails);
    }

    /// <summary>
    /// Waits a frame before each step and rounds up: from 10 seconds, a frame of 0.02 leaves 9.98
    /// and shows 10, and the step that reaches zero or below shows 0. Given zero or less at the
    /// start, it ends at once and the label keeps its text.
    /// </summary>
    public IEnumerator<Wait> Timerdown(float remaining)
    {
        while (remaining > 0)
        {
            yield return Wait.EndOfFrame;
            remaining -= Clock.Delta;
            timer.Text = $"{(int)MathF.Ceiling(remaining)}";
        }
    }

    protected override Widget Layout() =>
        Area(
            Window(TitleIcon(Glyphs.Coins), round = Title().Named("Round"), timer = Heading().Colored(Theme.Highlight).Named("Timer").InHeader(),
                    marbleAmount = Heading().Named("Marbles"),
                    Row(decreaseAmount = IconButton(Glyphs.Minus).Named("Less"),
                        inputField = Field().Named("Bet").Grow(),
                        increaseAmount = IconButton(Glyphs.Plus).Named("More")),
                    yourBet = Text().Named("YourBet").Hidden(),
                    Footer(betButton = PrimaryButton(default, null, Glyphs.HandCoins).Named("PlaceBet")))
                .Width(700).Anchor(Anchor.MiddleRight, -Theme.ScreenMargin, Theme.HudSideBand),
            betPanel = Overlay(Backdrop(),
                    Window(TitleIcon(Glyphs.Coins), betText = Title().Named("BetQuestion"), closeButton = CloseButton().Named("CloseBet"),
                        Footer(betHead = PrimaryButton(default, null, Glyphs.ArrowFatUp).Named("Heads"),
                            betTail = PrimaryButton(default, null, Glyphs.ArrowFatDown).Named("Tails")))
                    .Width(700))
                .Hidden())
        .Fill();

    protected override void OnCreated()
    {
        instance = this;
        // Set through the property although the field is already 1, because only the setter writes
        // the number into the input field.
        BetAmount = 1;
    }

    protected override void OnStart()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        // The input field only displays the stake. Typing into it would not reach BetAmount, which
        // changes through the two buttons.
        inputField.Interactable = false;
        betButton.Label.Says(PartyGameTexts.Bet);
        betHead.Label.Says(PartyGameTexts.Heads);
        betTail.Label.Says(PartyGameTexts.Tails);
        // Stops at zero: from 1, the first press gives 0 and the next does nothing.
        decreaseAmount.Clicked.Add(() =>
        {
            if (BetAmount > 0)
            {
                BetAmount--;
            }
        });
        // Stops at the marbles owned: with 3 of them, the stake goes from 1 to 2 to 3 and stays
        // there.
        increaseAmount.Clicked.Add(() =>
        {
            if (BetAmount < MarbleValue)
            {
                BetAmount++;
            }
        });
        // Sends nothing yet. It puts the current stake into the question, and the bet goes out
        // only when a side is chosen; closing the question leaves the button usable.
        betButton.Clicked.Add(() =>
        {
            betText.Text = Language.Format(PartyGameTexts.BetQuestion, BetAmount);
            betPanel.Rect.SetActive(true);
        });
        closeButton.Clicked.Add(() => betPanel.Rect.SetActive(false));
        // The side is sent as 1 for heads and 2 for tails, while the second argument only picks
        // the text to show.
        betHead.Clicked.Add(() => Bet(1, PartyGameTexts.Heads));
        betTail.Clicked.Add(() => Bet(2, PartyGameTexts.Tails));
    }

    protected override void OnDestroyed()
    {
        countdown?.Stop();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Sends the stake, then closes the question and locks the button, so that one round takes one
    /// bet from this window. The side's text is looked up first because the YourBet sentence takes
    /// words, not a text number.
    /// </summary>
    private void Bet(int side, int sideText)
    {
        TCPSend.PBRGame_MarbleBet(side, BetAmount);
        betPanel.Rect.SetActive(false);
        betButton.Interactable = false;
        yourBet.Text = Language.Format(PartyGameTexts.YourBet, Language.GetText(sideText));
        yourBet.Rect.SetActive(true);
    }
}
