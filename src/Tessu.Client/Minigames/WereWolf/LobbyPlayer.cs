/*
 * Builds one player row and holds its state between uses. Layout creates the widgets, Init binds
 * the row to a uid and name, and the code that owns the list then arms the toggle of whoever may
 * be chosen. Reset is the common ground state: Init and SetDead both end in it, so a mark or a
 * tally has to be set after them.
 */
namespace Tessu.Minigames;

public sealed partial class WereWolf
{
    /// <summary>One player in a list of the main panel: the name, a mark of a vote or a death, the votes against, and a known role.</summary>
    public sealed class LobbyPlayer : Template
    {
        public int playerUid { get; private set; }

        public string joinerName { get; private set; } = "";

        /// <summary>
        /// Survives Reset and Init, so a dead player stays sorted as dead when the lists are
        /// refreshed.
        /// </summary>
        public bool isDead { get; private set; }

        public List<int>? VotedBy { get; set; }

        public Toggle toggle { get; private set; } = null!;

        public Image image { get; private set; } = null!;

        public Label playerName { get; private set; } = null!;

        public Widget voteResult { get; private set; } = null!;

        public Label voteResultText { get; private set; } = null!;

        public Label roleText { get; private set; } = null!;

        /// <summary>Below 1 the tally is hidden.</summary>
        public int VoteCount
        {
            set
            {
                voteResult.Rect.SetActive(value >= 1);
                voteResultText.Text = value < 1 ? "0" : $"{value}";
            }
        }

        public void Init(int uid, string name)
        {
            (playerUid, joinerName) = (uid, name);
            playerName.Text = name;
            Rect.Name = $"LOBBYPLAYER {uid}:{name}";
            Reset();
        }

        /// <summary>Inert, with no tally and no mark.</summary>
        public void Reset()
        {
            // Switched off silently while the old handlers are still attached, so clearing a row
            // does not run them.
            toggle.SetIsOnSilently(false);
            toggle.Interactable = false;
            toggle.Changed.Clear();
            VoteCount = 0;
            SetDisplayImage(null);
        }

        public void SetDead(bool dead)
        {
            isDead = dead;
            Reset();
        }

        public void SetDisplayImage(Sprite? sprite)
        {
            // The picture's object is switched off for null, so an unmarked row draws no empty
            // image.
            image.Rect.SetActive(sprite is not null);
            image.Sprite = sprite;
        }

        protected override Widget Layout() =>
            (toggle = ChoiceRow(
                    Stack(image = Picture().Named("image").Size(44)).Size(44),
                    playerName = OneLine().Named("name").Grow(),
                    roleText = SoftText().Named("role").Colored(Theme.Danger),
                    voteResult = Pill(voteResultText = Heading("0").Small(), Theme.Danger).Named("VoteResult")))
                .With(row => row.Colors = Theme.OnDark);
    }
}
