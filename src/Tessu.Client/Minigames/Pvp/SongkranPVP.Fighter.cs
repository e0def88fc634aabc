/*
 * Keeps one player's team, score and flag for the fight and mirrors team and score on a label over
 * their head. The values can be set before the label exists; CreatePlayerScoreOverhead then brings
 * it up to date, and later changes go through the Team and Score setters.
 */
namespace Tessu.Minigames;

public sealed partial class SongkranPVP
{
    /// <summary>One player of the fight: their team, their score, whether they carry the flag, and the label over their head.</summary>
    public sealed class Fighter(int uid)
    {
        private const float PixelsPerHeight = 16;

        public int uid { get; } = uid;

        /// <summary>
        /// Begins at -1, the value of NO_TEAM.
        /// </summary>
        public int team { get; private set; } = -1;

        public SongkranPVPTeam? pointTextPanel { get => field.OrNull(); private set; }

        public int score { get; private set; }

        public bool hasFlag { get; set; }

        /// <summary>
        /// Looked up anew at each read, so it can be null at one time and a player at another.
        /// </summary>
        public Player? Unit => Player.GetPlayer(uid);

        /// <summary>
        /// Updates the label only; the colour of the player's name changes when
        /// CreatePlayerScoreOverhead runs.
        /// </summary>
        public int Team
        {
            get => team;
            set
            {
                team = value;
                pointTextPanel?.SetTeam(value);
            }
        }

        public int Score
        {
            get => score;
            set
            {
                score = value;
                pointTextPanel?.pointText.Text = GetPointDisplay();
            }
        }

        public string GetPointDisplay() => $"{score}";

        /// <summary>
        /// Can be called repeatedly: the label is created once, when the player has a Main to hang
        /// it on, and after that only refreshed.
        /// </summary>
        public void CreatePlayerScoreOverhead()
        {
            var unit = Unit;
            if (pointTextPanel is null && unit?.Main is { } main)
            {
                pointTextPanel = UIMainManager.Instance.CreateSongkranPVPTeam(main.fallingGroup);
            }

            if (pointTextPanel is { } label)
            {
                label.SetTeam(team);
                // Puts the label at the top of the unit: a height of 5 gives 80. Without a unit
                // the height counts as 0.
                label.Place(new Vector3(0, (unit?.IsometricLength.Z ?? 0) * PixelsPerHeight, 0));
                label.pointText.Text = GetPointDisplay();
            }

            if (unit is null)
            {
                GameManager.DebugLog($"Player == null {uid}");
                return;
            }

            // Team 0 gets red and team 1 blue; any other value is logged and keeps the colour the
            // name already has.
            unit.playerNameData.CurrentColorType = team switch
            {
                (int)Minigames.Team.TEAM0 => PlayerNameText.PlayerNameData.ColorType.PVP_TEAM_RED,
                (int)Minigames.Team.TEAM1 => PlayerNameText.PlayerNameData.ColorType.PVP_TEAM_BLUE,
                _ => LogTeam(unit.playerNameData.CurrentColorType),
            };
        }

        public void Destroy() => pointTextPanel?.Destroy();

        private PlayerNameText.PlayerNameData.ColorType LogTeam(PlayerNameText.PlayerNameData.ColorType kept)
        {
            GameManager.DebugLog(((Team)team).ToString());
            return kept;
        }
    }
}
