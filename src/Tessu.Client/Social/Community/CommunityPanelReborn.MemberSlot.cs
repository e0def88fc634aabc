/*
 * Draws one place of the party as a card with two stacked faces, the member's details and an
 * empty-place hint. Show is the way in: it fills the texts, colour and job icon from the party
 * data and then switches the faces through SetPartySlotActive. The panel finds a member's place
 * again by the party_member that Show keeps.
 */
namespace Tessu.Social;

public sealed partial class CommunityPanelReborn
{
    /// <summary>One of the four places of the party: a member, or an empty place.</summary>
    public sealed class MemberSlot : Template
    {
        /// <summary>
        /// Both numbers are indexes into UIResource.colorPalettes, so that list must reach at least
        /// index 8.
        /// </summary>
        private const int OnlinePalette = 5;
        private const int OfflinePalette = 8;

        public Widget member { get; private set; } = null!;

        public Widget notMember { get; private set; } = null!;

        public Label name { get; private set; } = null!;

        public Label location { get; private set; } = null!;

        public Label status { get; private set; } = null!;

        public Image jobIcon { get; private set; } = null!;

        /// <summary>The member shown last; kept after the place empties.</summary>
        public PartyManager.PartyMember? party_member { get; private set; }

        /// <summary>
        /// Exactly one face is active after this call, whatever was shown before.
        /// </summary>
        public void SetPartySlotActive(bool isActive)
        {
            member.SetActive(isActive);
            notMember.SetActive(!isActive);
        }

        /// <summary>Shows the member, or an empty place for none.</summary>
        public void Show(PartyManager.PartyMember? shown)
        {
            if (shown is null)
            {
                // Switches the face and leaves party_member and the texts as they were.
                SetPartySlotActive(false);
                return;
            }

            party_member = shown;
            name.Text = shown.name;
            // An offline member shows no location, even if the data still carries one.
            location.Text = shown.isOnline ? shown.location ?? "" : "";
            status.Says(shown.isOnline ? FriendTexts.Online : FriendTexts.Offline);
            status.Color = UIResource.instance.colorPalettes[shown.isOnline ? OnlinePalette : OfflinePalette].color;
            // The job comes from the player's unit, not from the party data. Without a unit the
            // icon is hidden, which is why the panel shows the member again when the player spawns
            // or despawns.
            var unit = Player.GetPlayer(shown.uId);
            jobIcon.Sprite = unit?.Status.Job is { } job ? UIResource.instance.ReturnJobIconImage(job.jobId) : null;
            jobIcon.SetActive(unit is not null);
            SetPartySlotActive(true);
        }

        protected override Widget Layout() =>
            Card(
                Stack(
                    member = Column(Gap.Small,
                            Stack(jobIcon = Picture()).Size(96).Background(Theme.Raised, Theme.Round).Pad(12),
                            name = Heading().Plain().Centered(),
                            location = SoftText().Centered(),
                            status = OneLine().Small().Centered())
                        .AlignItems(Align.Center),
                    notMember = Column(Gap.Small,
                            Glyph(Glyphs.UserPlus, 72).Colored(Theme.Line),
                            SoftText(CommunityTexts.EmptyPlace).Centered())
                        .AlignItems(Align.Center).Hidden())
                .Grow())
            .Height(320);
    }
}
