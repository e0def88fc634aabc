/*
 * Works out the colour, text and icon of a player's name and writes them into the two lines of the
 * plate assigned to it. PlayerNameText calls Init and then AssignText, so the player is known
 * before the first drawing. Later changes of colour type, spectator state or stats all end in
 * SetColor. The chosen type and the spectator flag are kept here, so the next plate to be assigned
 * is drawn with them.
 */
using Tessu.Engine.Text;

namespace Tessu.UI;

public sealed partial class PlayerNameText
{
    /// <summary>How a player's name is coloured. The player holds it and hands it to each plate made for it.</summary>
    public sealed class PlayerNameData
    {
        private const float SpectatorAlpha = 150 / 255f;

        private static readonly Color PartyColor = new Color32(245, 116, 44);

        private WorldText? nameText;
        private WorldText? playerIconText;
        private Player? player;

        public enum ColorType
        {
            DEFAULT,
            PARTY,
            PVP_TEAM_RED,
            PVP_TEAM_BLUE,
        }

        public PlayerNameText? nameTextMain { get => field.OrNull(); private set; }

        /// <summary>
        /// Setting it stores the type and redraws at once. A direct call of SetColor stores
        /// nothing, so its colour lasts only until the next refresh.
        /// </summary>
        public ColorType CurrentColorType
        {
            get;
            set => SetColor(field = value);
        }

        public bool IsSpectator
        {
            get;
            set
            {
                field = value;
                RefreshColor();
            }
        }

        /// <summary>
        /// Draws nothing by itself; AssignText has to follow.
        /// </summary>
        public void Init(Player player, PlayerNameText nameTextMain) => (this.player, this.nameTextMain) = (player, nameTextMain);

        public void AssignText(WorldText nameText, WorldText playerIconText)
        {
            (this.nameText, this.playerIconText) = (nameText, playerIconText);
            RefreshColor();
        }

        public void RefreshColor() => SetColor(CurrentColorType);

        public void SetColor(ColorType colorType)
        {
            // Without living lines or a player nothing is drawn, and the kept state waits for
            // AssignText.
            if (nameText.IsAlive() && playerIconText.IsAlive() && player is not null)
            {
                var plate = GetNamePlateData(player);
                nameText.Color = ColorOf(colorType, plate);
                nameText.Text = player.Status.Name;
                playerIconText.Text = plate is null ? "" : Extension.GetSpriteText("NamePlate", plate.image);
                // Set after the text, as the left edge depends on the name's width: with the edge
                // at -20 the icon goes to -20 - 15 * 0.6 = -29.
                playerIconText.SceneObject.LocalPosition = new Vector3(nameText.LocalBounds.Left - (NameSize * 0.6f), 0, 0);
            }

            player?.ReloadColorTextOnTheHead();
        }

        private Color ColorOf(ColorType colorType, NamePlateData? plate)
        {
            // An undefined value is only logged; the switch then colours it like DEFAULT.
            if (!Enum.IsDefined(colorType))
            {
                GameManager.DebugLogError("ColorType " + colorType);
            }

            // The two team colours ignore this and stay opaque for spectators.
            var alpha = IsSpectator ? SpectatorAlpha : 1;
            return colorType switch
            {
                ColorType.PARTY => PartyColor.WithAlpha(alpha),
                ColorType.PVP_TEAM_RED => Color.Red,
                ColorType.PVP_TEAM_BLUE => Color.Cyan,
                _ => (plate is null ? Color.White : ParseHtmlColor(plate.color)).WithAlpha(alpha),
            };
        }
    }
}
