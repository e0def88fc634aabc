/*
 * Runs the screen of the picture-pairs game: lays out the cards, seats the players and plays the
 * steps of a turn up to the results. Create makes the panel and Initial hands it the controller;
 * the first update that finds the panel active with a controller plays the opening and then calls
 * onInitialComplete. A click on a picture is passed to the controller and turns nothing by itself.
 * The PlayAnimation methods report their end through an Action, so the next step can wait for
 * them. The dark overlay is shared by banner and popup through counted requests, which have to be
 * released as often as they are made.
 */
using Sound = Tessu.BoardGames.MatchPicture.BoardgameConstant.SoundEffect;

namespace Tessu.BoardGames;

/// <summary>
/// The picture-pairs table: the face-down pictures, each player's character and score at the side, the banner of whose turn it
/// is, the results, and the buttons to chat, to send an emote and to leave.
/// </summary>
public sealed partial class UI_MatchPicture : Panel
{
    public const string ObjectName = "Prefabs/UI_MatchPicture";
    /// <summary>
    /// The time of a whole turn, half of it for each side.
    /// </summary>
    public const float FlipSeconds = 0.3f;
    /// <summary>
    /// How long a picked pair stays in view before it shines or turns back.
    /// </summary>
    public const float LookSeconds = 0.8f;

    /// <summary>
    /// Indexed by a player's seat, so it needs a colour for each seat below Seats.
    /// </summary>
    public static readonly Color[] SeatColors = [Theme.Danger, Theme.Blue, Theme.Green, Theme.Highlight];

    public MatchPicture? propertyBoardgameController;
    public Action? onInitialComplete;
    public TintBlack tintBlackData = null!;
    private readonly List<PictureCard> cards = [];
    /// <summary>
    /// Set once and not reset, so the opening plays a single time for each panel.
    /// </summary>
    private bool started;

    public static UI_MatchPicture Create()
    {
        var panel = Template.Create<UI_MatchPicture>(UIMainManager.Instance.uiReborn);
        panel.SceneObject.Name = ObjectName;
        return panel;
    }

    /// <summary>
    /// Walks up from any piece of the table to the panel. Null when the piece doesn't stand under
    /// one, or when Initial hasn't been called yet.
    /// </summary>
    public static MatchPicture? GetBoardgameController(SceneObject transform) => transform.GetComponentInParent<UI_MatchPicture>()?.propertyBoardgameController;

    public IReadOnlyList<PictureCard> Cards => cards;

    protected override void OnCreated()
    {
        tintBlackData = new TintBlack(imageTintBlack);
        imageTintBlack.Alpha = 0;
        textPleaseWait.Text = Tycoon.Constant.GetText_GENERAL_MESSAGE(Tycoon.Constant.GeneralMessage.PLEASE_WAIT);
        buttonEmote.Label!.Text = Tycoon.Constant.GetText_GENERAL_MESSAGE(Tycoon.Constant.GeneralMessage.EMOTE_BUTTON);
        buttonChat.Label!.Text = Tycoon.Constant.GetText_GENERAL_MESSAGE(Tycoon.Constant.GeneralMessage.CHAT_BUTTON);
        // Plates and characters stay hidden until PlayAnimationInitial brings them in, though
        // SetTable may fill them while they are hidden.
        Array.ForEach(listPlayerStatus, status => status.SceneObject.SetActive(false));
        Array.ForEach(listPlayerAvatar, avatar => avatar.SceneObject.SetActive(false));
    }

    /// <summary>
    /// Only stores the controller and the callback and fills in the texts; the opening itself is
    /// started by OnUpdate.
    /// </summary>
    public void Initial(MatchPicture controller, Action complete)
    {
        (propertyBoardgameController, onInitialComplete) = (controller, complete);
        textGameUID.Text = controller.manager.GetDisplayGameUID();
        SetSpectatorCount(controller.manager);
        textRoundCount.Text = "";
    }

    public void SetSpectatorCount(Boardgame boardgame) => textSpectatorCount.Text = $"{boardgame.GetSpectatorOnline()}";

    /// <summary>Lays the pictures out face down and gives each player its place, colour and character.</summary>
    public void SetTable()
    {
        if (propertyBoardgameController is not { } game)
        {
            return;
        }

        textPleaseWait.SceneObject.SetActive(false);
        // The old pictures and the list of them go together, so that CardOf can't find one that
        // has been destroyed.
        cardGrid.Rect.DestroyChildren();
        cards.Clear();
        // Up to 12 cards lie in 4 columns, more in 6: 12 cards make 3 rows of 4, and 24 make 4
        // rows of 6.
        var columns = game.listCardData.Length <= 12 ? 4 : 6;
        cardGrid.ConstraintCount = columns;
        foreach (var card in game.listCardData)
        {
            cards.Add(Template.Create<PictureCard>(cardGrid).With(picture => picture.SetCard(card, OnClickCard)));
        }

        List<AvatarCapture> captures = [];
        foreach (var player in game.listPlayerData)
        {
            if (player.index is not (>= 0 and < Seats))
            {
                continue;
            }

            var avatar = listPlayerAvatar[player.index];
            // The character comes before the plate, because the plate's portrait is the texture of
            // the capture made here.
            captures.Add(avatar.CreateAvatarDummy(player.index, player.uid, player.gender));
            var status = listPlayerStatus[player.index];
            status.SetPlayerName(player.name);
            status.SetPlayerColor(SeatColors[player.index], Color.White);
            status.SetPlayerPhoto(avatar.GetAvatarTexture());
            status.SetScoreValue(0, player.score);
            status.SetPlayerPlaying(false);
        }

        // The captures are gathered in the loop and reloaded in a single call once all the players
        // are set up.
        AvatarCapture.Reload(captures);
        SetTurn();
    }

    /// <summary>The players pop in one after another, a quarter of a second apart.</summary>
    public void PlayAnimationInitial(Action onAnimationComplete)
    {
        var players = propertyBoardgameController?.listPlayerData.Where(player => player.index is >= 0 and < Seats).ToList() ?? [];
        var animation = propertyBoardgameController?.animation;
        if (players.Count == 0 || animation is null)
        {
            if (animation is null)
            {
                onAnimationComplete();
                return;
            }

            // With nobody to bring in, the table still waits the 0.15 s that the first player
            // would have had.
            animation.PlayTimeCount(Rect, 0.15f, onAnimationComplete);
            return;
        }

        // Each player reports twice, once for the plate and once for the character, so 3 players
        // make 6 reports before the caller is told.
        var (total, done) = (2 * players.Count, 0);
        void Done()
        {
            if (++done == total)
            {
                onAnimationComplete();
            }
        }

        for (var i = 0; i < players.Count; i++)
        {
            // The delay follows the place in the list and not the seat, so empty seats leave no
            // gap: the third player comes at 0.15 + 0.25 * 2 = 0.65 s. The local is declared
            // inside the loop so that each callback keeps its own seat.
            var index = players[i].index;
            animation.PlayTimeCount(listPlayerStatus[index].SceneObject, 0.15f + (0.25f * i), () =>
            {
                listPlayerStatus[index].SceneObject.SetActive(true);
                listPlayerAvatar[index].SceneObject.SetActive(true);
                listPlayerStatus[index].PlayAnimationInitial(Done);
                listPlayerAvatar[index].PlayAnimationInitial(Done);
            });
        }
    }

    public void PlayAnimationDisplayName(bool isNextTurn, string name, Action onAnimationComplete)
    {
        // The turn counter is brought up to date even when no banner follows.
        SetTurn();
        if (!isNextTurn)
        {
            onAnimationComplete();
            return;
        }

        uiDisplayName.PlayAnimationDisplayName(name, onAnimationComplete);
    }

    /// <summary>The marker moves to the player whose turn it is.</summary>
    public void SetPlaying(MatchPicture.PlayerData? playing)
    {
        // Goes through all seated players, so the previous marker is cleared in the same pass; a
        // null playing clears them all.
        foreach (var player in propertyBoardgameController?.listPlayerData ?? [])
        {
            if (player.index is >= 0 and < Seats)
            {
                listPlayerStatus[player.index].SetPlayerPlaying(player == playing);
            }
        }
    }

    /// <summary>The face-down pictures answer clicks only while it is the own player's pick.</summary>
    public void SetBoardInteractable(bool interactable) => cards.ForEach(card => card.SetInteractable(interactable && !card.data.opened));

    public void PlayAnimationOpenCard(MatchPicture.CardData card, Action complete)
    {
        // A card without a picture has nothing to turn, so it reports at once and the game goes
        // on.
        if (CardOf(card) is not { } picture)
        {
            complete();
            return;
        }

        MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_TOGGLE);
        // Pictures are made only by SetTable, which needs a controller, so one is set whenever a
        // picture has been found.
        picture.Flip(true, propertyBoardgameController!.animation, complete);
    }

    /// <summary>A pair shines and the score counts up; two that differ are looked at a moment and turn back down.</summary>
    public void PlayAnimationPair(bool matched, MatchPicture.CardData? first, MatchPicture.CardData? second, MatchPicture.PlayerData? player,
        Action complete)
    {
        var animation = propertyBoardgameController!.animation;
        // Missing cards and cards without a picture drop out here, so the counters below wait only
        // for pictures that will report.
        var pictures = new[] { first, second }.Select(card => card is null ? null : CardOf(card)).OfType<PictureCard>().ToList();
        if (player is { index: >= 0 and < Seats })
        {
            // Score and balloon change at once, while the pictures wait for LookSeconds.
            listPlayerStatus[player.index].SetScoreValue(0, player.score);
            listPlayerAvatar[player.index].SetDisplayPopupSystem(Language.GetText(matched ? PicturesTexts.Pair : PicturesTexts.NoMatch), null);
        }

        animation.PlayTimeCount(Rect, LookSeconds, () =>
        {
            if (matched)
            {
                MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_CONFIRM);
                var waiting = pictures.Count;
                // With no pictures no callback would ever come, so the end is reported directly;
                // the loop below then has nothing to do.
                if (waiting == 0)
                {
                    complete();
                }

                pictures.ForEach(picture => picture.Shine(animation, () =>
                {
                    if (--waiting == 0)
                    {
                        complete();
                    }
                }));
                return;
            }

            var turning = pictures.Count;
            if (turning == 0)
            {
                complete();
            }

            pictures.ForEach(picture => picture.Flip(false, animation, () =>
            {
                // The last picture to lie face down reports the end, about LookSeconds +
                // FlipSeconds = 1.1 s after the call.
                if (--turning == 0)
                {
                    complete();
                }
            }));
        });
    }

    /// <summary>The results in a popup that stays until the player leaves, with the winner's cheer.</summary>
    public void PlayAnimationConclusion(List<(MatchPicture.PlayerData player, Tycoon.GameResult result, int score)> results, Action complete)
    {
        SetPlaying(null);
        SetBoardInteractable(false);
        var winners = results.Where(entry => entry.result == Tycoon.GameResult.WIN).ToList();
        // Only a single winner is named; several winners, or none, count as a draw.
        var header = winners.Count == 1 ? Language.Format(PicturesTexts.Winner, winners[0].player.name) : Language.GetText(PicturesTexts.Draw);
        var lines = string.Join("\n", results.Select(entry => Language.Format(PicturesTexts.ResultLine, entry.player.name,
            Tycoon.Constant.GetText_ACTION_PANEL((int)UI_Tycoon.ActionPanel.DISPLAY_WINNER, 1 + (int)entry.result), entry.score)));
        foreach (var (player, result, score) in results)
        {
            if (player.index is >= 0 and < Seats)
            {
                listPlayerStatus[player.index].SetScoreValue(0, score);
                listPlayerAvatar[player.index].PlayAvatarAnimation(false, result == Tycoon.GameResult.WIN ? UI_PlayerAvatar.DanceAction : UI_PlayerAvatar.IdleAction,
                    0, -1, false, 1);
            }
        }

        // The winning sound is for the own player's victory alone; others who win are shown only
        // in the text and by their dance.
        if (winners.Any(entry => entry.player.self))
        {
            MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.GAME_RESULT_WIN)?.StopFadeOut(3);
        }

        // The callback is called once the popup has popped in, so it doesn't wait for the player.
        // With no second button, Close is the only answer and leaves the table.
        ShowPopup(header, lines, Language.GetText(PicturesTexts.Close), Boardgame.Destroy, null, null, complete);
    }

    public void SetTintBlackSoft(bool active, float delay) => tintBlackData.Play(active, delay, isSoftTint: true);

    public void SetTintBlackHard(bool active, float delay) => tintBlackData.Play(active, delay, isSoftTint: false);

    public bool CheckPositionScreenPointOverlapRectangleCanvasMask(Vector2 point) => parentScrollView.ScreenRect.Contains(point);

    /// <summary>Leaving is asked first; it leaves the room, so that the player is never kept at the table.</summary>
    public void OnClickButtonClose()
    {
        MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_CLOSE);
        ShowPopup(Language.GetText(PicturesTexts.LeaveHeader), Language.GetText(PicturesTexts.LeaveMessage), Language.GetText(PicturesTexts.Leave),
            Boardgame.Destroy, Language.GetText(PicturesTexts.Stay), HidePopup, null);
    }

    public void OnClickButtonChat()
    {
        MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_TOGGLE);
        BoardgameConstant.ToggleChatOverBoard();
    }

    public void OnClickButtonEmote()
    {
        MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_TOGGLE);
        if (Emote.IsEmoteInstanceExist())
        {
            Emote.CloseEmotePanel();
        }
        else
        {
            Emote.OpenEmotePanel();
        }
    }

    protected override void OnDestroyed() => BoardgameConstant.LowerChat();

    protected override void OnUpdate()
    {
        if (!started && propertyBoardgameController is { } game && SceneObject.IsActive)
        {
            // Set before the animation starts, so that the following frames don't start it again
            // while it runs.
            started = true;
            game.animation.PlayBounceInitial(Rect, () => onInitialComplete?.Invoke());
        }
    }

    protected override void OnLateUpdate()
    {
        BoardgameConstant.LowerClosedChat();
        var time = Clock.Time;
        // Full swings between 0.3 and 1, about once every 0.84 s (2π / 7.5), and half follows it
        // between 0.65 and 1. Working them out once here keeps plates and popup buttons pulsing
        // together.
        var full = 0.65f + (0.35f * MathF.Sin(7.5f * time));
        var half = 0.5f + (0.5f * full);
        tintBlackData.Update(time);
        Array.ForEach(listPlayerStatus, status => status.OnAnimationUpdate(time, half, full));
        uiDisplayPopup.OnAnimationUpdate(half, full);
    }

    private void SetTurn()
    {
        if (propertyBoardgameController is { } game)
        {
            textRoundCount.Text = Language.Format(PicturesTexts.Turn, game.playerTurnCount, game.playerTurnTotal);
        }
    }

    private PictureCard? CardOf(MatchPicture.CardData card) => cards.Find(picture => picture.data == card);

    /// <summary>
    /// Only asks the game to open the card; the picture turns when PlayAnimationOpenCard is called.
    /// </summary>
    private void OnClickCard(PictureCard card) => propertyBoardgameController?.OpenCard(card.data);

    /// <summary>The question is asked again in place when it is already up, so that it holds the dark overlay once and one answer lifts it.</summary>
    private void ShowPopup(string header, string message, string? confirm, Action? onConfirm, string? cancel, Action? onCancel, Action? complete)
    {
        if (!uiDisplayPopup.SceneObject.IsActiveSelf)
        {
            uiDisplayPopup.SceneObject.SetActive(true);
            SetTintBlackHard(true, 0.125f);
            TintOverBanner(true);
        }

        uiDisplayPopup.PlayAnimationInitial(header, message, confirm, cancel, onConfirm, onCancel, complete);
    }

    private void HidePopup()
    {
        // Mirrors the test in ShowPopup, so the hard tint is released only when the popup holds
        // one, even if this is called twice.
        if (uiDisplayPopup.SceneObject.IsActiveSelf)
        {
            SetTintBlackHard(false, 0.125f);
            TintOverBanner(false);
            uiDisplayPopup.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The turn banner stands over the dark overlay that it brings, but a question darkens it with the rest of the table, so
    /// that no bar of a banner still sliding runs out from behind the question; the close button stays over both.
    /// </summary>
    private void TintOverBanner(bool over)
    {
        var (tint, banner) = (imageTintBlack.SceneObject, uiDisplayName.SceneObject);
        // The comparison comes first and its result is then checked against over, so the tint
        // moves only when it is on the wrong side. With the tint at 3, the banner at 4 and over
        // true, the tint goes to 4 and the banner drops to 3; with over false the same step takes
        // it back.
        if (tint.SiblingIndex < banner.SiblingIndex == over)
        {
            tint.SiblingIndex = banner.SiblingIndex;
        }
    }

    /// <summary>The dark overlay: soft and hard requests are counted, and the hard ones darken more.</summary>
    public sealed class TintBlack(Image image)
    {
        public readonly Image image = image;
        public int soft;
        public int hard;
        /// <summary>
        /// The fade's start and end time, as X and Y.
        /// </summary>
        public Vector2 count;
        /// <summary>
        /// The fade's first and last alpha, as X and Y.
        /// </summary>
        public Vector2 alpha;

        public void Play(bool active, float delay, bool isSoftTint)
        {
            if (isSoftTint)
            {
                // Stops at 0, so a release too many can't swallow the next request.
                soft = Math.Max(soft + (active ? 1 : -1), 0);
            }
            else
            {
                hard = Math.Max(hard + (active ? 1 : -1), 0);
            }

            var now = Clock.Time;
            count = new Vector2(now, now + delay);
            // Fades from the alpha now on the image, so a change of direction midway doesn't jump.
            // Hard wins over soft: if a banner ends while a question is up, soft falls to 0 but
            // the target stays 0.75.
            alpha = new Vector2(image.Alpha, hard != 0 ? 0.75f : soft != 0 ? 0.5f : 0);
            // Only a hard tint catches the pointer; under a soft one the overlay lets clicks
            // through.
            image.CatchesPointer = hard != 0;
            Update(now);
        }

        public void Update(float time)
        {
            if (image.Alpha == alpha.Y)
            {
                return;
            }

            // A fade whose ends are equal has no steps to take, so the target is set straight
            // away.
            if (alpha.X == alpha.Y)
            {
                image.Alpha = alpha.Y;
                return;
            }

            // The share of the fade that has passed, from 0 to 1. A delay of 0 counts as finished,
            // which also avoids dividing by zero. Going from 0 to 0.75 in 0.125 s, after 0.0625 s
            // u is 0.5 and the alpha 0.375.
            var u = count.X >= count.Y ? 1 : Math.Clamp((time - count.X) / (count.Y - count.X), 0, 1);
            image.Alpha = alpha.X + ((alpha.Y - alpha.X) * u);
        }
    }
}
