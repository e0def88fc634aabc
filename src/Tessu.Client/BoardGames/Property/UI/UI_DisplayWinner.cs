/*
 * Presents the final results in a fixed order: photos pop in one by one, then the sound and
 * confetti start while the headline and the words under the photos fade in.
 * PlayAnimationDisplayWinner fills the entries, hides what is to appear later, and counts
 * callbacks to know when each stage is over. Its local Celebrate runs the last stage and calls
 * complete when every fade has ended. Entries are built once by Layout and found again by the
 * player's index.
 */
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The end of the game: the winner named at the top, and each player's photo, name, result and score popping in in turn.</summary>
public sealed class UI_DisplayWinner : Template
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.DISPLAY_WINNER;
    public const int Slots = 4;

    /// <summary>
    /// Kept so that the sound can be stopped when the display is destroyed; it is null until
    /// Celebrate has run.
    /// </summary>
    public TessuAudio? winnerSoundEffectLoop;
    public readonly PlayerPhoto[] listPlayerPhoto = new PlayerPhoto[Slots];
    private TycoonController? property_controller;
    private Label textResultColor = null!;
    private CanvasGroup canvasTextResult = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(Column(Gap.Large,
                Row(Gap.Medium, Glyph(Glyphs.Trophy, 72).Colored(Theme.Gold), textResultColor = Heading().Sized(56).Bold().Outlined().Named("TycoonWinner"))
                    .Justify(Align.Center).Also(out canvasTextResult),
                Row(Gap.Large, Entry(0), Entry(1), Entry(2), Entry(3)).Justify(Align.Center))
            .Anchor(Anchor.MiddleCenter))
        .Fill();

    protected override void OnDestroyed()
    {
        winnerSoundEffectLoop?.StopFadeOut(0);
        winnerSoundEffectLoop = null;
    }

    public void PlayAnimationDisplayWinner(bool active, TycoonController.GameResultData[]? results, Action<bool, float> tinting, Action complete)
    {
        if (!active || Controller?.animation is not { } animation)
        {
            tinting(false, 0.125f);
            complete();
            return;
        }

        tinting(true, 0.125f);
        results ??= [];
        // All entries are hidden first, so a game with two players shows two cards and none left
        // from an earlier call.
        Array.ForEach(listPlayerPhoto, entry => entry.transform.SetActive(false));
        // Looks at the first result alone: the winner is named if that one is a win, so the caller
        // must put a winner first. A draw or an empty list gets the general text.
        textResultColor.Text = results.Length > 0 && results[0].result == (int)Tycoon.GameResult.WIN
            ? Constant.GetText_ACTION_PANEL(Flag, 4, results[0].player.name)
            : Constant.GetText_ACTION_PANEL(Flag, 5);
        canvasTextResult.Alpha = 0;
        var shown = new List<PlayerPhoto>();
        foreach (var result in results)
        {
            // The index picks one of the four slots, so a result outside 0 to 3 is left out
            // instead of failing on the array.
            if (result.player.index is not (>= 0 and < Slots))
            {
                continue;
            }

            var entry = listPlayerPhoto[result.player.index];
            var avatar = Controller.AvatarOf(result.player);
            entry.name.Text = result.player.name;
            entry.score.Text = $"{result.score}";
            entry.photo.Texture = avatar?.bindingAvatarCapture?.GetRenderTexture();
            // Transparent until its turn in the loop below; without a texture it stays that way,
            // so no blank white square appears.
            entry.photo.Color = new Color(0, 0, 0, 0);
            entry.canvas.Alpha = 0;
            (entry.result.Text, entry.result.Color) = result.result switch
            {
                (int)Tycoon.GameResult.WIN => (Constant.GetText_ACTION_PANEL(Flag, 1), new Color(0, 1, 0, 1)),
                (int)Tycoon.GameResult.LOSE => (Constant.GetText_ACTION_PANEL(Flag, 2), new Color(1, 0, 0, 1)),
                (int)Tycoon.GameResult.DRAW => (Constant.GetText_ACTION_PANEL(Flag, 3), new Color(1, 0.92156863f, 0.015686275f, 1)),
                _ => ("", Color.White),
            };
            entry.transform.SetActive(true);
            shown.Add(entry);
        }

        void Celebrate()
        {
            winnerSoundEffectLoop = Constant.PlaySoundEffect(Constant.SoundEffect.GAME_RESULT_WIN);
            Controller.reference.tycoon?.ConfettiSplash();
            // One more than the entries, for the headline: three players make four fades, and with
            // no players the headline's fade alone leads to complete.
            var fading = shown.Count + 1;
            void Faded()
            {
                if (fading > 0 && --fading == 0)
                {
                    complete();
                }
            }

            shown.ForEach(entry => animation.PlayCanvasFading(entry.canvas, 0, 1, 0.5f, Faded));
            animation.PlayCanvasFading(canvasTextResult, 0, 1, 0.5f, Faded);
        }

        // With no entries no photo would ever count down to Celebrate, so it is started here after
        // a short wait.
        if (shown.Count == 0)
        {
            animation.PlayTimeCount(Rect, 0.15f, Celebrate);
            return;
        }

        var popping = shown.Count;
        for (var j = 0; j < shown.Count; j++)
        {
            var entry = shown[j];
            // Finds the result by the entry's slot, since positions in shown and results differ
            // once a result has been left out.
            var result = Array.Find(results, r => r.player.index == Array.IndexOf(listPlayerPhoto, entry));
            // The delays run backwards, so the first result pops in last: with four entries they
            // are 0.9, 0.65, 0.4 and 0.15 seconds.
            animation.PlayTimeCount(entry.name.SceneObject, ((shown.Count - 1 - j) * 0.25f) + 0.15f, () =>
            {
                Constant.PlaySoundEffect(Constant.SoundEffect.DASH);
                if (entry.photo.Texture is not null)
                {
                    entry.photo.Color = Color.White;
                    Controller.AvatarOf(result.player)?.PlayAvatarAnimationResult(result.result);
                }

                animation.PlayBounceSpawn(entry.photo.SceneObject, () =>
                {
                    // Photos overlap in time, so the count, not the order, tells when the last
                    // bounce has ended.
                    if (popping > 0 && --popping == 0)
                    {
                        Celebrate();
                    }
                });
            });
        }
    }

    private Widget Entry(int slot)
    {
        // Stored under its slot number, which must match player.index for the results to find it.
        var entry = listPlayerPhoto[slot] = new PlayerPhoto();
        // The photo pops in on its own; the words under it fade in once every photo has.
        return Card(
                entry.photo = RawPicture().Size(200, 200).AlignSelf(Align.Center),
                Column(Gap.Small,
                        entry.name = OneLine().Bold().Centered(),
                        entry.result = Heading().Centered(),
                        Row(Gap.Small, Glyph(Glyphs.Coins, 30).Colored(Theme.Gold), entry.score = OneLine().Bold().Colored(Theme.Gold)).Justify(Align.Center))
                    .Also(out entry.canvas))
            .Size(300, 380).With(it => entry.transform = it.Rect);
    }

    /// <summary>One player's entry on the results.</summary>
    public sealed class PlayerPhoto
    {
        /// <summary>
        /// The whole card, switched on for players who have a result.
        /// </summary>
        public SceneObject transform = null!;
        /// <summary>
        /// Covers the name, result and score but not the photo, so that the words can fade in
        /// separately.
        /// </summary>
        public CanvasGroup canvas = null!;
        public Label name = null!;
        public Label result = null!;
        public Label score = null!;
        public RawImage photo = null!;
    }
}
