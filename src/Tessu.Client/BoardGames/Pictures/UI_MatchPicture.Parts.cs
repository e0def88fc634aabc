/*
 * Builds the pieces of the picture-pairs table as nested templates and runs their small
 * animations: turning a picture, sliding a name in, popping up a message, counting a score and
 * showing a character with its balloons. A picture is handed the game's animation controller,
 * while the other pieces find it by walking up to the panel, so they have to stand under it.
 * Animated methods report their end through an Action, which lets the caller chain its steps. The
 * popup and the plate are updated by the panel every frame, while the character updates itself.
 */
using Sound = Tessu.BoardGames.MatchPicture.BoardgameConstant.SoundEffect;

namespace Tessu.BoardGames;

// The parts of the picture-pairs table: a picture, the name banner, the popup, a player's plate and a player's character.
public sealed partial class UI_MatchPicture
{
    /// <summary>One picture on the table: its back while it lies face down, its picture when turned.</summary>
    public sealed class PictureCard : Template
    {
        /// <summary>
        /// The game's record for this picture. The panel finds a picture by it and reads its opened
        /// state before letting clicks in.
        /// </summary>
        public MatchPicture.CardData data = null!;
        public Button button = null!;
        private Widget back = null!;
        private Widget face = null!;
        private Label picture = null!;
        private Image faceBox = null!;
        /// <summary>
        /// Null until SetCard, as Layout runs first. The button's handler reads it at the moment of
        /// the click, so a picture without a card ignores clicks.
        /// </summary>
        private Action<PictureCard>? clicked;

        /// <summary>
        /// Face and back lie on top of each other at full size, and from SetCard on only one of
        /// them is active. The button is often disabled while the picture must stay clear to see,
        /// so DisabledAlpha is 1 and it doesn't fade.
        /// </summary>
        protected override Widget Layout() =>
            (button = Clickable(Stack(
                    face = Stack(faceBox = Box(Color.White, 18).Fill().Border(Theme.Ink, 3),
                        picture = Glyph(Glyphs.Star, 84).Anchor(Anchor.MiddleCenter)).Fill(),
                    back = Stack(Box(Theme.Accent, 18).Fill().Border(Theme.Ink, 3),
                        Box(Color.White.WithAlpha(0.25f), 12).Fill(12).ClickThrough(),
                        Glyph(Glyphs.QuestionMark, 64).Colored(Color.White).Anchor(Anchor.MiddleCenter)).Fill()).Size(130, 170),
                () => clicked?.Invoke(this))).Named("PictureCard").With(it => it.Colors = Theme.OnDark with { DisabledAlpha = 1 });

        /// <summary>
        /// Gives the picture its card and shows the side that card.opened asks for, without
        /// animation. It comes up unclickable whatever its state; the panel lets clicks in later
        /// through SetBoardInteractable.
        /// </summary>
        public void SetCard(MatchPicture.CardData card, Action<PictureCard> onClick)
        {
            (data, clicked) = (card, onClick);
            SceneObject.Name = $"Picture {card.index}";
            var (glyph, color) = PictureOf(card.value);
            picture.Text = glyph;
            picture.Color = color;
            face.SceneObject.SetActive(card.opened);
            back.SceneObject.SetActive(!card.opened);
            button.Interactable = false;
        }

        public void SetInteractable(bool interactable) => button.Interactable = interactable;

        /// <summary>Turns the picture over: it narrows to nothing, changes side and widens again.</summary>
        public void Flip(bool up, MatchPicture.AnimationController animation, Action complete)
        {
            // Clicks are cut off before the turn starts, so a picture can't be picked again
            // halfway. They stay off afterwards until SetInteractable is called.
            button.Interactable = false;
            // Each half lasts FlipSeconds / 2, which is 0.15 s of 0.3 s. The sides change between
            // the halves, when the width is 0 and the change can't be seen.
            CustomAnimation.CreateAnimationSequence(animation, Rect, 1, LoopType.Restart, Ease.InOutSine, false, sequence => sequence
                    .Append(Rect.TweenScaleX(0, FlipSeconds / 2))
                    .AppendCallback(() =>
                    {
                        face.SceneObject.SetActive(up);
                        back.SceneObject.SetActive(!up);
                    })
                    .Append(Rect.TweenScaleX(1, FlipSeconds / 2)),
                null, 0, null, () =>
                {
                    // The end state is written out once more, so the picture has its full width
                    // and the right side up before complete runs, whatever the last step left
                    // behind.
                    Rect.LocalScale = Rect.LocalScale with { X = 1 };
                    face.SceneObject.SetActive(up);
                    back.SceneObject.SetActive(!up);
                    complete();
                });
        }

        /// <summary>A found pair glows gold and stays face up.</summary>
        public void Shine(MatchPicture.AnimationController animation, Action complete)
        {
            // Neither this method nor Flip takes the gold border back, so it lasts as long as the
            // picture does; SetTable builds new pictures for a new layout.
            faceBox.BorderColor = Theme.Gold;
            faceBox.BorderWidth = 8;
            CustomAnimation.PlayBounceSpawn(Rect, 1.15f, 0, 0.4f, complete, animation);
        }

        /// <summary>Each card's picture: a glyph and a colour of its own.</summary>
        public static (string glyph, Color color) PictureOf(Tycoon.ActionCard value)
        {
            // An entry's position is the number of the card it stands for, so moving or inserting
            // one changes the pictures of the cards after it.
            string[] glyphs =
            [
                Glyphs.Coins, Glyphs.HandGrabbing, Glyphs.Fire, Glyphs.Prohibit, Glyphs.Detective, Glyphs.Cards, Glyphs.Ghost, Glyphs.Megaphone,
                Glyphs.Gavel, Glyphs.House, Glyphs.Swap, Glyphs.Hourglass, Glyphs.Sneaker, Glyphs.Rocket, Glyphs.Boot, Glyphs.Anchor,
                Glyphs.Shield, Glyphs.Flag, Glyphs.Bomb, Glyphs.Tag, Glyphs.Diamond, Glyphs.Percent, Glyphs.ArrowFatUp, Glyphs.ArrowFatDown,
                Glyphs.Money, Glyphs.Lock, Glyphs.Target, Glyphs.DiceSix, Glyphs.Sparkle, Glyphs.Repeat, Glyphs.Heart, Glyphs.Star,
            ];
            Color[] colors = [Theme.Danger, Theme.Blue, Theme.Green, Theme.Highlight, Theme.Purple, Theme.Accent, Color.Hex(0xE879A8), Color.Hex(0x8C6A4F)];
            var i = (int)value;
            // There are 32 glyphs but 8 colours, so the colours come round again: value 9 gives
            // House with colour 9 % 8 = 1, Blue, which value 1 has too with HandGrabbing. A value
            // outside 0 to 31 gets a question mark in ink instead of failing.
            return i >= 0 && i < glyphs.Length ? (glyphs[i], colors[i % colors.Length]) : (Glyphs.QuestionMark, Theme.Ink);
        }
    }

    /// <summary>Whose turn it is: the name slides in on two bars, stays a moment and slides away.</summary>
    public sealed class UI_DisplayName : Template
    {
        private Label textNameTop = null!;
        private Label textNameBottom = null!;
        private RectObject layoutNameTop = null!;
        private RectObject layoutNameBottom = null!;

        /// <summary>
        /// Looked up at each use instead of being stored, so it is null until the panel has been
        /// given its game by Initial.
        /// </summary>
        public MatchPicture? propertyBoardgameController => GetBoardgameController(Rect);

        protected override Widget Layout() =>
            Stack(
                Stack(Box(Theme.Panel.WithAlpha(0.92f), 0).Fill(), textNameTop = Heading().Sized(64).Bold().Centered().Anchor(Anchor.MiddleCenter).Named("PicturesBannerName"))
                    .Size(1920, 130).Anchor(Anchor.MiddleCenter, 0, 70).With(it => layoutNameTop = it.Rect),
                Stack(Box(Theme.Accent, 0).Fill(), textNameBottom = OneLine().Sized(36).Colored(Theme.Gold).Centered().Anchor(Anchor.MiddleCenter).Named("PicturesBannerLine"))
                    .Size(1920, 70).Anchor(Anchor.MiddleCenter, 0, -40).With(it => layoutNameBottom = it.Rect))
            .Fill().ClickThrough();

        /// <summary>
        /// Zero width is what keeps the bars out of sight between banners: the slide opens X to 1
        /// and later closes it to 0 again.
        /// </summary>
        protected override void OnCreated()
        {
            layoutNameTop.LocalScale = layoutNameTop.LocalScale with { X = 0 };
            layoutNameBottom.LocalScale = layoutNameBottom.LocalScale with { X = 0 };
        }

        /// <summary>
        /// Shows the name on both bars and reports once both have closed. Without a controller or a
        /// panel above it there is nothing to animate with, so it reports at once and the game
        /// isn't held up.
        /// </summary>
        public void PlayAnimationDisplayName(string name, Action onAnimationComplete)
        {
            var panel = Rect.GetComponentInParent<UI_MatchPicture>();
            if (propertyBoardgameController?.animation is not { } animation || panel is null)
            {
                onAnimationComplete();
                return;
            }

            (textNameTop.Text, textNameBottom.Text) = (name, name);
            // Each bar runs on its own, so two counters wait for both: enter for the bars that
            // have opened and been held, exit for those that have closed. They are locals, so each
            // call counts its own bars.
            var enter = 2;
            var exit = 2;
            // One soft tint is requested for the whole banner, not one per bar, and given back
            // once when the second hold ends. The panel counts these requests, so the two calls
            // have to stay paired.
            panel.SetTintBlackSoft(true, 0.375f);
            foreach (var bar in new[] { layoutNameTop, layoutNameBottom })
            {
                animation.PlaySlideName(bar, 1, 0.375f, () => animation.PlayTimeCount(bar, 1.75f, () =>
                {
                    // Counts 2, 1, 0, and the bar that reaches 0 starts the closing of both.
                    // Testing for more than 0 first keeps a further callback from starting it
                    // again.
                    if (enter > 0 && --enter == 0)
                    {
                        panel.SetTintBlackSoft(false, 0.375f);
                        foreach (var closing in new[] { layoutNameTop, layoutNameBottom })
                        {
                            animation.PlaySlideName(closing, 0, 0.375f, () =>
                            {
                                // Only the second bar to close gets here with 0, so the caller
                                // hears of the end once.
                                if (exit > 0 && --exit == 0)
                                {
                                    onAnimationComplete();
                                }
                            });
                        }
                    }
                }));
            }
        }
    }

    /// <summary>The table's message box: a header, a message and up to two buttons, which come alive once it has popped in.</summary>
    public sealed class UI_DisplayPopup : Template
    {
        private Label textPopupHeader = null!;
        private Label textPopupMessage = null!;
        private Button buttonPopupConfirm = null!;
        private Button buttonPopupCancel = null!;
        private Widget window = null!;
        /// <summary>
        /// The answers to the question now shown. The buttons are wired once, in Layout, to the
        /// click methods, which reach the current answer through these two fields.
        /// </summary>
        private Action? onConfirmAction;
        private Action? onCancelAction;

        public MatchPicture? propertyBoardgameController => GetBoardgameController(Rect);

        protected override Widget Layout() =>
            Stack(window = Window(TitleIcon(Glyphs.Images), textPopupHeader = Title().Named("PicturesPopupHeader"),
                    textPopupMessage = Text().Named("PicturesPopupMessage"),
                    Footer(buttonPopupCancel = Button("", OnClickCancelButton).Named("PicturesPopupCancel"), Spacer(),
                        buttonPopupConfirm = PrimaryButton("", OnClickConfirmButton).Named("PicturesPopupConfirm")))
                .Width(820).Anchor(Anchor.MiddleCenter))
            .Fill();

        /// <summary>
        /// Fills the window for one question and pops it in. A null confirm or cancel hides that
        /// button, while a null header or message leaves the text blank. A click doesn't close the
        /// window by itself; that is left to the two actions. onAnimationComplete tells that the
        /// window has popped in, not that the player has answered.
        /// </summary>
        public void PlayAnimationInitial(string? header, string? message, string? confirm, string? cancel, Action? onConfirm, Action? onCancel,
            Action? onAnimationComplete)
        {
            textPopupHeader.Text = header ?? "";
            textPopupMessage.Text = message ?? "";
            buttonPopupConfirm.Label!.Text = confirm ?? "";
            buttonPopupCancel.Label!.Text = cancel ?? "";
            buttonPopupConfirm.SceneObject.SetActive(confirm is not null);
            buttonPopupCancel.SceneObject.SetActive(cancel is not null);

            // Enter takes a notice's only answer, as the result's; of two, leaving the table or staying, it takes neither.
            buttonPopupConfirm.Answers(cancel is null ? WindowKey.Submit : WindowKey.None);
            (buttonPopupConfirm.Interactable, buttonPopupCancel.Interactable) = (false, false);
            (onConfirmAction, onCancelAction) = (onConfirm, onCancel);
            // A button needs both a text and an action to come alive, so one that has a text but
            // no action is shown yet can't be pressed.
            void Ready()
            {
                buttonPopupConfirm.Interactable = confirm is not null && onConfirm is not null;
                buttonPopupCancel.Interactable = cancel is not null && onCancel is not null;
                onAnimationComplete?.Invoke();
            }

            // With no controller to animate the window, the buttons come alive at once; they were
            // disabled above and would otherwise stay so.
            if (propertyBoardgameController?.animation is { } animation)
            {
                animation.PlayBounceSpawn(window.SceneObject, Ready);
            }
            else
            {
                Ready();
            }
        }

        /// <summary>
        /// The panel passes a half that swings between 0.65 and 1. Using it for all three channels
        /// darkens and brightens the button faces without shifting their hue.
        /// </summary>
        public void OnAnimationUpdate(float half, float full)
        {
            foreach (var button in new[] { buttonPopupConfirm, buttonPopupCancel })
            {
                // Buttons that can't be pressed are left out, so the pulse begins only when the
                // popup is ready for an answer.
                if (button.Interactable && button.TargetGraphic is Image face)
                {
                    face.Tint = new Color(half, half, half, 1);
                }
            }
        }

        public void OnClickConfirmButton()
        {
            MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_CONFIRM);
            onConfirmAction?.Invoke();
        }

        public void OnClickCancelButton()
        {
            MatchPicture.BoardgameConstant.PlaySoundEffect(Sound.BUTTON_CLOSE);
            onCancelAction?.Invoke();
        }
    }

    /// <summary>A player's plate: colour, portrait, name, the marker of whose turn it is and the score, counting to each new value.</summary>
    public sealed class UI_PlayerStatus : Template
    {
        /// <summary>
        /// While set, OnAnimationUpdate repaints the marker each frame.
        /// </summary>
        public bool isPlayerPlaying;
        /// <summary>
        /// Layout fills the entry and OnCreated then wraps it in a Data, so Layout has to run
        /// first. A second counter would need a longer array and its own widgets in Layout.
        /// </summary>
        public readonly PlayerScore[] listPlayerScore = new PlayerScore[1];
        /// <summary>
        /// Empty until OnCreated, so SetScoreValue ignores any call that comes earlier.
        /// </summary>
        public PlayerScore.Data[] listPlayerScoreData = [];
        private Image imageBackgroundInfo = null!;
        private Image imagePlayerPlaying = null!;
        private RawImage imagePlayerPhoto = null!;
        private Label textPlayerName = null!;

        protected override Widget Layout()
        {
            // The counter has to exist before the tree is built, since its image and value are
            // assigned while the row below is put together.
            listPlayerScore[0] = new PlayerScore();
            return Stack(
                imagePlayerPlaying = Box(Theme.Gold, Theme.WindowRadius + 6).Fill(-6),
                Box(Theme.HudPanel, Theme.WindowRadius).Fill(),
                Row(Gap.Medium,
                        Stack(imageBackgroundInfo = Box(Color.White, Theme.Round).Fill(), imagePlayerPhoto = RawPicture().Size(88, 88).Anchor(Anchor.MiddleCenter))
                            .Size(92, 92),
                        Column(Gap.Small,
                            textPlayerName = OneLine().Bold(),
                            Row(Gap.Small, listPlayerScore[0].image = Glyph(Glyphs.Star, 30).Colored(Theme.Gold),
                                OneLine(PicturesTexts.Score).Small().Colored(Theme.SoftText),
                                listPlayerScore[0].value = OneLine("0").Bold().Colored(Theme.Gold).Named("PicturesScore"))).Grow())
                    .Pad(16, 12).Fill())
            .Size(400, 120);
        }

        protected override void OnCreated()
        {
            listPlayerScoreData = [.. listPlayerScore.Select(score => new PlayerScore.Data { main = score })];
            // The marker is hidden by a clear colour and not by deactivating it, so showing it is
            // just a matter of painting it.
            imagePlayerPlaying.Color = new Color(0, 0, 0, 0);
        }

        /// <summary>
        /// The panel activates the plate just before this call. Without an animation controller it
        /// reports at once, so a caller that counts its pieces still gets this one's answer.
        /// </summary>
        public void PlayAnimationInitial(Action onAnimationComplete)
        {
            if (GetBoardgameController(Rect)?.animation is { } animation)
            {
                animation.PlayBounceSpawn(SceneObject, onAnimationComplete);
                return;
            }

            onAnimationComplete();
        }

        public void SetPlayerName(string name) => textPlayerName.Text = name;

        /// <summary>
        /// The new alpha is the colour's own times the one already there, so an opaque colour
        /// leaves the disc's transparency as it was.
        /// </summary>
        public void SetPlayerColor(Color main, Color sub) => imageBackgroundInfo.Color = main.WithAlpha(main.A * imageBackgroundInfo.Color.A);

        public void SetPlayerPhoto(Texture? texture)
        {
            imagePlayerPhoto.Texture = texture;
            // Without a texture the portrait is made fully clear, so only the coloured disc behind
            // it is seen.
            imagePlayerPhoto.Color = texture is null ? new Color(0, 0, 0, 0) : Color.White;
        }

        /// <summary>
        /// Turning the marker on only sets the flag, and the next OnAnimationUpdate paints it.
        /// Turning it off has to clear the colour here, because the update no longer touches it
        /// then.
        /// </summary>
        public void SetPlayerPlaying(bool playing)
        {
            isPlayerPlaying = playing;
            if (!playing)
            {
                imagePlayerPlaying.Color = new Color(0, 0, 0, 0);
            }
        }

        public void SetScoreImage(int index, string glyph)
        {
            if (index >= 0 && index < listPlayerScore.Length)
            {
                listPlayerScore[index].image.Text = glyph;
            }
        }

        /// <summary>
        /// Starts a count from the number on show to the new value. If a count from 0 to 100 has
        /// reached 40 when 200 comes in, it goes on from 40 to 200 and doesn't jump. An index
        /// without a counter is ignored.
        /// </summary>
        public void SetScoreValue(int index, int value)
        {
            if (index < 0 || index >= listPlayerScoreData.Length)
            {
                return;
            }

            var data = listPlayerScoreData[index];
            var now = Clock.Time;
            // Worked out from the old range and times, so it has to come before both are
            // overwritten below.
            var start = CalcAnimationScoreValue(now, data.time, data.value);
            data.value = (start, value);
            // X is the start and Y the end, both in Clock.Time, the clock whose time the panel
            // also passes to OnAnimationUpdate.
            data.time = new Vector2(now, now + CalcAnimationScoreDuration(data.value));
            data.main.value.Text = $"{start}";
        }

        public void OnAnimationUpdate(float time, float half, float full)
        {
            foreach (var data in listPlayerScoreData)
            {
                // Equal ends mean that the counter is at rest, so its text isn't written again
                // each frame.
                if (data.value.from == data.value.to)
                {
                    continue;
                }

                var shown = CalcAnimationScoreValue(time, data.time, data.value);
                // On arrival the start is set to the target, which marks the count as finished for
                // the test above. The final number is still written once below.
                if (shown == data.value.to)
                {
                    data.value.from = shown;
                }

                data.main.value.Text = $"{shown}";
            }

            if (isPlayerPlaying)
            {
                // Brightness follows half, from 0.65 to 1, and opacity follows full, from 0.3 to
                // 1, so the marker glows and fades in step.
                imagePlayerPlaying.Color = new Color(half, half, half, full);
            }
        }

        /// <summary>
        /// Shares the money count of UI_PlaceBuilding, so a change made there changes how the
        /// scores count too.
        /// </summary>
        public static int CalcAnimationScoreValue(float time, Vector2 timeRange, (int from, int to) valueRange) =>
            UI_PlaceBuilding.CalcAnimationMoneyValue(time, timeRange, valueRange);

        /// <summary>
        /// Allows one second per 1000 points of change, up or down, held between the two limits: a
        /// change of 500 asks for 0.5 s before the clamp. The cast to float comes before the
        /// subtraction, so two values far apart can't overflow an int.
        /// </summary>
        public static float CalcAnimationScoreDuration((int from, int to) valueRange) =>
            Math.Clamp(Math.Abs((float)valueRange.to - valueRange.from) / 1000, MatchPicture.BoardgameConstant.SCORE_ANIMATION_MIN_DURATION,
                MatchPicture.BoardgameConstant.SCORE_ANIMATION_MAX_DURATION);

        /// <summary>One counter of the plate: its icon and its number.</summary>
        public sealed class PlayerScore
        {
            public Label image = null!;
            public Label value = null!;

            /// <summary>Where a counter's count runs from and to, and when.</summary>
            public sealed class Data
            {
                public PlayerScore main = null!;
                public (int from, int to) value;
                public Vector2 time;
            }
        }
    }

    /// <summary>A player's character beside the table, with the balloons of what she says and what the game tells her.</summary>
    public sealed class UI_PlayerAvatar : PosedAvatar
    {
        public const int IdleAction = AvatarPose.IdleAction;
        public const int DanceAction = 90002;
        public const float DefaultRotation = 135;

        /// <summary>
        /// Belongs to this character: made on the first CreateAvatarDummy, reused for whoever sits
        /// here later and destroyed together with the character.
        /// </summary>
        public AvatarCapture? bindingAvatarCapture;
        /// <summary>
        /// Place and facing are remembered here so that CreateAvatarDummy can apply them to the
        /// next player's character as well.
        /// </summary>
        public Vector2 bindingAvatarPosition;
        public float bindingAvatarRotation = DefaultRotation;
        /// <summary>
        /// Read again in each OnLateUpdate, so assigning the field alone is enough to take effect
        /// within a frame.
        /// </summary>
        public DisplayPopupMode modeDisplayPopupChat;
        public DisplayPopupMode modeDisplayPopupSystem;
        private RawImage imagePlayerAvatar = null!;
        /// <summary>
        /// Each balloon sits in two groups: the outer one here takes its alpha from the display
        /// mode, the inner one from the balloon's animation. Keeping them apart lets the mode hide
        /// and show a balloon while its animation runs on undisturbed.
        /// </summary>
        public CanvasGroup canvasGroupConstraintChat = null!;
        public CanvasGroup canvasGroupConstraintSystem = null!;
        private CanvasGroup canvasGroupPopupChat = null!;
        private Label textPopupChat = null!;
        private CanvasGroup canvasGroupPopupSystem = null!;
        private Label textPopupSystem = null!;
        /// <summary>
        /// Doubles as the sign that a chat balloon is running: set when one starts and null again
        /// when it completes. Invoking it interrupts the balloon.
        /// </summary>
        private CustomAnimation.InterruptSequence? interruptSequencePopupChat;
        private CustomAnimation.InterruptSequence? interruptSequencePopupSystem;
        /// <summary>
        /// Keeps repeated CreateAvatarDummy calls from adding the chat handler twice, which would
        /// show each message twice, and tells OnDestroyed whether there is one to remove.
        /// </summary>
        private bool listening;

        /// <summary>Whether a balloon shows: always, never, or only while it lies inside the play area.</summary>
        public enum DisplayPopupMode
        {
            SHOW = 0,
            HIDE = 1,
            MASK = 2,
        }

        protected override Widget Layout() =>
            Stack(
                imagePlayerAvatar = RawPicture().Size(170, 170).Anchor(Anchor.MiddleCenter),
                Stack(Balloon(out textPopupChat, Color.White).Also(out canvasGroupPopupChat)).Fill().ClickThrough().Also(out canvasGroupConstraintChat),
                Stack(Balloon(out textPopupSystem, Theme.Gold).Also(out canvasGroupPopupSystem)).Fill().ClickThrough().Also(out canvasGroupConstraintSystem))
            .Size(170, 170);

        /// <summary>
        /// The inner groups start clear, so the empty balloons aren't seen before their first text.
        /// </summary>
        protected override void OnCreated() => (canvasGroupPopupChat.Alpha, canvasGroupPopupSystem.Alpha) = (0, 0);

        protected override void OnDestroyed()
        {
            if (listening)
            {
                // Left in the list, the handler would keep this character in memory and go on
                // being called after it is gone.
                ChatManager.onReceiveChat.Remove(OnReceiveChat);
            }

            bindingAvatarCapture?.Destroy();
            bindingAvatarCapture = null;
            // The pose lets go of the capture as well, so that it doesn't hold on to one that has
            // been destroyed.
            pose.Capture = null;
        }

        /// <summary>After the frame's other updates: a player's emote whose time is up ends, and the balloons follow their modes.</summary>
        protected override void OnLateUpdate()
        {
            pose.Update(Clock.Time);
            SetVisiblePopupChat(modeDisplayPopupChat);
            SetVisiblePopupSystem(modeDisplayPopupSystem);
        }

        public void PlayAnimationInitial(Action onAnimationComplete)
        {
            if (GetBoardgameController(Rect)?.animation is { } animation)
            {
                animation.PlayBounceSpawn(SceneObject, onAnimationComplete);
                return;
            }

            onAnimationComplete();
        }

        /// <summary>
        /// The capture is made once and turned to whoever sits here, at the avatar's place and facing; a player's emote still running
        /// ends, and the chat is listened to once.
        /// </summary>
        public AvatarCapture CreateAvatarDummy(int index, int uid, Gender gender)
        {
            if (!listening)
            {
                ChatManager.onReceiveChat.Add(OnReceiveChat);
                listening = true;
            }

            bindingAvatarCapture ??= new AvatarCapture();
            bindingAvatarCapture.Reset(index, uid, gender);
            pose.Capture = bindingAvatarCapture;
            imagePlayerAvatar.Texture = bindingAvatarCapture.GetRenderTexture();
            SetAvatarPosition(bindingAvatarPosition.X, bindingAvatarPosition.Y);
            SetAvatarRotation(bindingAvatarRotation);
            pose.StopAvatarEmotion(pose.isReceiveUserEmotion);
            pose.StopAvatarAnimation(pose.isReceiveUserAnimation);
            SetVisiblePopupChat(modeDisplayPopupChat);
            SetVisiblePopupSystem(modeDisplayPopupSystem);
            return bindingAvatarCapture;
        }

        /// <summary>
        /// Null until CreateAvatarDummy has run, which is why the panel makes the character before
        /// it sets the portrait on the plate.
        /// </summary>
        public Texture? GetAvatarTexture() => bindingAvatarCapture?.GetRenderTexture();

        public void SetAvatarPosition(float x, float y)
        {
            bindingAvatarPosition = new Vector2(x, y);
            imagePlayerAvatar.Rect.AnchoredPosition = bindingAvatarPosition;
        }

        /// <summary>
        /// The angle is kept even while there is no capture, and CreateAvatarDummy applies it once
        /// there is one.
        /// </summary>
        public void SetAvatarRotation(float degrees)
        {
            bindingAvatarRotation = degrees;
            bindingAvatarCapture?.SetRotation(degrees);
        }

        /// <summary>Shows the character, or leaves its place empty; nothing changes when it already is so.</summary>
        public void SetAvatarVisible(bool visible)
        {
            // The texture itself records whether the character is shown, so no separate flag has
            // to be kept in step.
            if ((imagePlayerAvatar.Texture is not null) == visible)
            {
                return;
            }

            // Hiding drops only the link to the texture; the capture lives on and supplies it
            // again later. When asked to show before a capture exists, the texture stays null and
            // the place stays clear.
            imagePlayerAvatar.Texture = visible ? GetAvatarTexture() : null;
            imagePlayerAvatar.Color = imagePlayerAvatar.Texture is null ? new Color(0, 0, 0, 0) : Color.White;
        }

        public void SetDisplayPopupChat(string text, Action? complete)
        {
            // The old balloon is interrupted before the new one is stored. Should its completion
            // run at that moment, it clears the field while that still holds the old sequence and
            // not the new one.
            interruptSequencePopupChat?.Invoke();
            textPopupChat.Text = text;
            interruptSequencePopupChat = GetBoardgameController(Rect)?.animation.PlayBalloonPopupChat(canvasGroupPopupChat,
                MatchPicture.BoardgameConstant.BALLOON_POPUP_CHAT_DURATION, () =>
                {
                    interruptSequencePopupChat = null;
                    complete?.Invoke();
                });
            // The mode acts only on a running balloon, so it is applied again now that one has
            // started. Otherwise the outer group would keep the alpha of the previous balloon
            // until the late update.
            SetVisiblePopupChat(modeDisplayPopupChat);
        }

        /// <summary>
        /// Works like SetDisplayPopupChat but with a balloon, sequence and duration of its own, so
        /// a message from the game and a chat message can stand side by side without interrupting
        /// each other.
        /// </summary>
        public void SetDisplayPopupSystem(string text, Action? complete)
        {
            interruptSequencePopupSystem?.Invoke();
            textPopupSystem.Text = text;
            interruptSequencePopupSystem = GetBoardgameController(Rect)?.animation.PlayBalloonPopupSystem(canvasGroupPopupSystem,
                MatchPicture.BoardgameConstant.BALLOON_POPUP_SYSTEM_DURATION, () =>
                {
                    interruptSequencePopupSystem = null;
                    complete?.Invoke();
                });
            SetVisiblePopupSystem(modeDisplayPopupSystem);
        }

        /// <summary>Keeps the mode; while a chat balloon runs, shows or hides it by the mode.</summary>
        public void SetVisiblePopupChat(DisplayPopupMode mode)
        {
            modeDisplayPopupChat = mode;
            ApplyMode(mode, interruptSequencePopupChat is not null, canvasGroupConstraintChat, canvasGroupPopupChat.Rect);
        }

        public void SetVisiblePopupSystem(DisplayPopupMode mode)
        {
            modeDisplayPopupSystem = mode;
            ApplyMode(mode, interruptSequencePopupSystem is not null, canvasGroupConstraintSystem, canvasGroupPopupSystem.Rect);
        }

        private void ApplyMode(DisplayPopupMode mode, bool running, CanvasGroup holder, RectObject balloon)
        {
            // With no balloon running there is nothing to hide, and returning here also saves the
            // search for the panel on each frame.
            if (!running)
            {
                return;
            }

            // MASK goes by the balloon's centre alone: one that sticks out of the play area still
            // shows in full while its centre is inside. Without a panel above, it is hidden.
            var visible = mode switch
            {
                DisplayPopupMode.SHOW => true,
                DisplayPopupMode.HIDE => false,
                _ => Rect.GetComponentInParent<UI_MatchPicture>() is { } panel && panel.CheckPositionScreenPointOverlapRectangleCanvasMask(balloon.ScreenRect.Center),
            };
            var alpha = visible ? 1 : 0;
            if (holder.Alpha != alpha)
            {
                holder.Alpha = alpha;
            }
        }

        /// <summary>
        /// The namespace is needed because the plain name UI_PlayerAvatar means this nested class
        /// here, not the one whose Balloon is wanted.
        /// </summary>
        private static Widget Balloon(out Label text, Color color) => BoardGames.UI_PlayerAvatar.Balloon(out text, color, 10, 280);

        /// <summary>What the player says aloud shows over her character.</summary>
        private void OnReceiveChat(ChatManager.Chat chat)
        {
            // Each listening character gets the message, so each picks out its own player's by
            // uid. Other kinds of chat are ignored, as is anything that comes while there is no
            // capture.
            if (bindingAvatarCapture is { } capture && chat.senderId == capture.GetUID() && chat.chatType == ChatType.SAY)
            {
                SetDisplayPopupChat(chat.message, null);
            }
        }
    }
}
