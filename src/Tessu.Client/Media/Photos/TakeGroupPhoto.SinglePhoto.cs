/*
 * Builds the page that composes a photo from a background, an avatar and a foreground, and lets
 * derived pages extend it. Layout creates the widgets, Setup attaches their handlers and Init
 * fills the picture choices; that order matters, because Init turns toggles on and relies on the
 * handlers to load the first pictures. Picture ids drive the stage and the snapshot, while pose
 * ids go to the window, which poses the avatar in slot 0. A photo click gets its textures from
 * CreatePhotoData, parks them in the window's static holder and opens the result page.
 */
namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>
    /// One player's character between a chosen background and foreground, in a pose chosen from the emote picker and frozen at a
    /// point of its animation. The photo buttons compose it; the 3D one shows only for a background with a depth image.
    /// </summary>
    public class SinglePhoto : PhotoReferenceBase
    {
        private const float SliderMiddle = 50;
        private const float SliderMost = 100;
        private const float QuarterTurn = 90;
        private const float FullTurn = 360;

        /// <summary>
        /// Filled only by the Init that takes records. A page set up through the other Init leaves
        /// it empty, and then the background getters below fall back to -1 and false unless
        /// overridden.
        /// </summary>
        private TakePhoto.TakePhotoSetting.Data[] background_data_single = [];

        public SinglePhoto() : this(PhotoMode.SINGLE)
        {
        }

        protected SinglePhoto(PhotoMode photoMode) : base(photoMode)
        {
        }

        public PhotoStage stage { get; private set; } = null!;

        public Image backGround => stage.backGround;

        public Image foreGround => stage.foreGround;

        public RawImage playerRawImage => stage.playerRawImage;

        public Toggle foreGroundToggle { get; private set; } = null!;

        public Toggle backGroundToggle { get; private set; } = null!;

        public Toggle? animationFrameToggle { get; private set; }

        public Widget animationFrameRootObject { get; private set; } = null!;

        public SliderTessu? emoteFrameSlider { get; private set; }

        public SliderTessu? actionFrameSlider { get; private set; }

        /// <summary>
        /// One group holds the toggles of both picture tabs, told apart by their ActionMode. The
        /// window destroys it when it goes, not this page.
        /// </summary>
        public ImageGroup imageGroup { get; } = new();

        public EmotePanel? emotePanel { get; private set; }

        /// <summary>
        /// Changes only when a tab turns on, so it names the tab opened last; SetImageGroup reads
        /// it to decide which new toggles start visible.
        /// </summary>
        public ActionMode currentActionMode { get; protected set; }

        public Button? rotateButton { get; private set; }

        /// <summary>
        /// In this and the three ids below, -1 means nothing is chosen.
        /// </summary>
        public int currentForeGroundId { get; protected set; } = -1;

        public int currentBackGroundId { get; protected set; } = -1;

        public int currentAnimationAction { get; protected set; } = -1;

        public int currentAnimationEmote { get; protected set; } = -1;

        /// <summary>
        /// Sizes the stage only. TakePhotoOf picks the size of the snapshot by the window's mode,
        /// so an override has to agree with the size listed there.
        /// </summary>
        protected virtual (int Width, int Height) PhotoSize => TakePhotoCanvas.SAVE_CHARACTER_FILE_SIZE;

        protected virtual float StageZoom => 0.57f;

        /// <summary>Whether the page has a slider of its own for the point in the action.</summary>
        protected virtual bool HasActionPoint => true;

        /// <summary>
        /// The virtual members are read while the tree is built, so an override can't depend on
        /// widgets that come later in it. actionFrameSlider stays null when HasActionPoint is
        /// false, hence the null checks on it. The turn button gets its handler here, but the photo
        /// buttons get theirs in the base Setup; a handler added here as well would take two photos
        /// per click.
        /// </summary>
        public override Widget Layout() =>
            gameObject = Row(Gap.Huge,
                    Column(Gap.Large,
                        stage = Template.Create(new PhotoStage { PhotoSize = PhotoSize, Zoom = StageZoom }),
                        UnderStage()),
                    Column(Gap.Large,
                        cameraModeHolder = Row().Named("ModeHolder"),
                        Tabs([foreGroundToggle = Tab(PhotoTexts.Foreground), backGroundToggle = Tab(PhotoTexts.Background),
                            animationFrameToggle = Tab(PhotoTexts.Pose), .. MoreTabs()]),
                        Stack([
                            imageGroup.Layout(),
                            animationFrameRootObject = Column(Gap.Medium,
                                PoseChooser(),
                                Labelled(PhotoTexts.EmotePoint, emoteFrameSlider = PointSlider()),
                                HasActionPoint ? Labelled(PhotoTexts.ActionPoint, actionFrameSlider = PointSlider()) : null,
                                Stack(emotePanel = Template.Create<EmotePanel>()).Grow()).Hidden(),
                            .. MoreAreas()]).Grow(),
                        Footer(
                            rotateButton = Button(PhotoTexts.Turn, OnRotateButton, Glyphs.ArrowClockwise).Named("TurnAvatar"),
                            Spacer(),
                            takePhoto3D = Button(PhotoTexts.TakePhoto3D, glyph: Glyphs.Cube).Named("TakePhoto3D"),
                            takePhoto = PrimaryButton(PhotoTexts.TakePhoto, glyph: Glyphs.Camera).Named("TakePhoto")))
                    .Grow())
                .Grow();

        /// <summary>A point in a pose from 0 to 100, read in whole steps.</summary>
        private static SliderTessu PointSlider() =>
            Template.Create<SliderTessu>().Grow().With(slider => slider.inputField.Kind = InputKind.Integer);

        /// <summary>
        /// Has to follow Layout, which creates the toggles used here, and precede Init, whose first
        /// choices reach the stage through these handlers.
        /// </summary>
        public override void Setup()
        {
            base.Setup();
            foreGroundToggle.Changed.Add(value => OnForeGroundToggle(value, ActionMode.FOREGROUND_CHANGE));
            backGroundToggle.Changed.Add(value => OnBackGroundToggle(value, ActionMode.BACKGROUND_CHANGE));
            emoteFrameSlider?.Init(SliderMiddle, 0, SliderMost, OnEmoteFrameChange);
            actionFrameSlider?.Init(SliderMiddle, 0, SliderMost, OnActionFrameChange);
            animationFrameToggle?.Changed.Add(value => OnAnimationFrameToggle(value, ActionMode.ANIMATION_FRAME_CHANGE));
            // Picks in the emote panel are routed to OverrideEmoteSlotAction, so they pose the
            // photo's avatar and land in the current pose ids.
            if (emotePanel is not null)
            {
                (emotePanel.forceHideHint, emotePanel.overrideEmoteSlotAction) = (true, OverrideEmoteSlotAction);
                (emotePanel.createEmptySlot, emotePanel.preferToggleInsteadOfButton) = (true, true);

                // The picker stands at the top of the room left under the sliders, rather than where it stands over the HUD.
                emotePanel.mainPanel.Anchor(Anchor.UpperLeft);
            }
        }

        /// <summary>
        /// The character stands afresh without a pose each time the page poses it again, even back from the photo it took: the
        /// page then forgets its face and pose and the picker shows its empty slots as chosen, so that what the page highlights
        /// is what the next photo takes.
        /// </summary>
        public void ForgetPose()
        {
            (currentAnimationEmote, currentAnimationAction) = (-1, -1);
            // The sliders are not reset, so the next pose picked starts at the point where they
            // still stand.
            emotePanel?.SelectAnimationWithoutCallback(-1);
        }

        public void Init(int[] foreground, TakePhoto.TakePhotoSetting.Data[] background)
        {
            // Stored before the toggles are built: turning on the first background runs
            // SetBackGroundSprite, which looks up the record here to decide whether the 3D button
            // shows.
            background_data_single = background;
            Init(foreground, [.. background.Select(data => data.id)], [.. background.Select(data => data.has_grayscale)]);
        }

        /// <summary>Builds both picture choices with the first picture of each chosen, and opens the background tab.</summary>
        public void Init(int[] foreGroundSpriteIds, int[] backGroundSpriteIds, bool[] hasGrayScales)
        {
            // An empty list gives -1, which turns on the empty slot if the group has one.
            currentForeGroundId = foreGroundSpriteIds.FirstOrDefault(-1);
            currentBackGroundId = backGroundSpriteIds.FirstOrDefault(-1);
            // All tabs go off first, so that turning the background tab on is a change. Its
            // handler sets currentActionMode, which leaves the background toggles built next
            // visible and the foreground ones hidden.
            foreGroundToggle.Group?.SwitchAllOff();
            backGroundToggle.IsOn = true;
            SetImageGroup(currentBackGroundId, backGroundSpriteIds, ActionMode.BACKGROUND_CHANGE, SetBackGroundSprite, hasGrayScales);
            SetImageGroup(currentForeGroundId, foreGroundSpriteIds, ActionMode.FOREGROUND_CHANGE, SetForeGroundSprite,
                new bool[foreGroundSpriteIds.Length]);
        }

        public void SetImageGroup(int currentId, int[] ids, ActionMode actionMode, Action<bool, int> handler, bool[] grayScales)
        {
            // The other tabs have no pictures to choose from, so a call for them is a caller's
            // mistake and throws.
            if (actionMode is not (ActionMode.FOREGROUND_CHANGE or ActionMode.BACKGROUND_CHANGE))
            {
                throw new NotImplementedException($"{actionMode} มีภาพให้โหลดด้วยหรอ ? ผิดแล้วหล่ะ");
            }

            var isShown = actionMode == currentActionMode;
            if (imageGroup.createEmpty)
            {
                var empty = imageGroup.CreateToggle(actionMode);
                empty.Rect.SetActive(isShown);
                // The handler is attached before IsOn is set, here and in the loop, so the initial
                // choice runs through the same path as a click.
                empty.Changed.Add(value => handler(value, -1));
                empty.IsOn = currentId < 1;
            }

            for (var i = 0; i < ids.Length; i++)
            {
                // A copy for each round: the lambdas below run later and would all see the final
                // value of i if they read ids[i] themselves.
                var id = ids[i];
                var toggle = imageGroup.CreateToggle(actionMode);
                toggle.Rect.SetActive(isShown);
                Extension.LoadTakePhotoThumbnail<Sprite>(id, "icon", sprite => ImageGroup.SetIconSprite(toggle, sprite));
                toggle.Changed.Add(value => handler(value, id));
                if (toggle.SceneObject.GetComponentInParent<PhotoPictureToggle>() is { } picture)
                {
                    picture.PictureId = id;
                    // A depth list shorter than the ids is accepted; pictures past its end get no
                    // depth mark.
                    picture.depthMark.Rect.SetActive(i < grayScales.Length && grayScales[i]);
                }

                toggle.IsOn = id == currentId;
            }
        }

        public void SetRenderImage(RenderTexture texture) => stage.SetRenderImage(texture);

        public TakePhotoCanvas? GetPhotoCanvas() => instance?.GetCanvas();

        public virtual int GetForeGroundID() => currentForeGroundId;

        /// <summary>
        /// Answers from the record, so a current id without a record counts as no background and
        /// gives -1, unlike the foreground getter, which returns its id unchecked.
        /// </summary>
        public virtual int GetBackGroundID() => BackgroundRecord()?.id ?? -1;

        public virtual bool GetHasGrayScale() => BackgroundRecord()?.has_grayscale ?? false;

        public virtual float GetGrayScale() => BackgroundRecord()?.avatar_grayscale ?? -1;

        public override void OnClickTakePhoto3D()
        {
            GameManager.DebugLog("กดถ่ายรูป 3D");
            TakePhotoOf(isTakePhoto3D: true);
        }

        public override void OnClickTakePhoto()
        {
            GameManager.DebugLog("กดถ่ายรูปธรรมดา");
            TakePhotoOf(isTakePhoto3D: false);
        }

        /// <summary>The picker's choice poses the avatar instead of the player; the unequip slot takes that kind of pose away.</summary>
        public virtual void OverrideEmoteSlotAction(int id, bool isEmoteAnimation)
        {
            // Without a window the choice is dropped and the id is not remembered either.
            if (instance is not { } window)
            {
                return;
            }

            if (isEmoteAnimation)
            {
                currentAnimationEmote = id;
                // The slider's 0 to 100 becomes a fraction, 25 giving 0.25, and a missing slider
                // counts as 50, so 0.5. A negative id makes the window clear this kind of pose and
                // leave the other kind alone.
                window.SetAnimationAvatar(0, id, (emoteFrameSlider?.value ?? SliderMiddle) / SliderMost, true);
            }
            else
            {
                currentAnimationAction = id;
                window.SetAnimationAvatar(0, id, (actionFrameSlider?.value ?? SliderMiddle) / SliderMost, false);
            }
        }

        /// <summary>
        /// The value is not used: the current pose is applied again and the point is read from the
        /// slider there. With no pose chosen the id is -1, which only clears.
        /// </summary>
        public virtual void OnEmoteFrameChange(float value) => OverrideEmoteSlotAction(currentAnimationEmote, true);

        public virtual void OnActionFrameChange(float value) => OverrideEmoteSlotAction(currentAnimationAction, false);

        public virtual void OnBackGroundToggle(bool value, ActionMode actionMode) => OnPictureToggle(value, actionMode);

        public virtual void OnForeGroundToggle(bool value, ActionMode actionMode) => OnPictureToggle(value, actionMode);

        public virtual void OnAnimationFrameToggle(bool value, ActionMode actionMode)
        {
            SetUIMode(value, actionMode);
            if (value)
            {
                currentActionMode = actionMode;
                GameManager.DebugLog("OnAnimationFrameToggle");
            }
        }

        public virtual void SetUIMode(bool value, ActionMode actionMode)
        {
            GameManager.DebugLogWarning($"SETUIMODE {actionMode} {value}");
            // The "or" is part of the pattern, so value governs both modes. A tab turning off
            // hides both areas, so in a switch of tabs the change to on has to come last for its
            // area to show.
            imageGroup.gameObject.Rect.SetActive(value && actionMode is ActionMode.FOREGROUND_CHANGE or ActionMode.BACKGROUND_CHANGE);
            var isPose = value && actionMode == ActionMode.ANIMATION_FRAME_CHANGE;
            animationFrameRootObject.Rect.SetActive(isPose);
            emotePanel?.Rect.SetActive(isPose);
            if (isPose)
            {
                HidePickerSettings();
            }
        }

        public virtual void SetBackGroundSprite(bool value, int sprite_id)
        {
            GameManager.DebugLog($"SetBackGroundSprite {value} {sprite_id}");
            currentBackGroundId = sprite_id;
            // A picture that arrives after another was chosen is not shown over it.
            Extension.LoadTakePhotoResource<Sprite>(sprite_id, "background", sprite =>
            {
                if (currentBackGroundId == sprite_id)
                {
                    stage.Show(backGround, sprite);
                }
            });
            // Follows the record at once, without waiting for the sprite to load; the empty choice
            // has no record and hides the button.
            takePhoto3D?.Rect.SetActive(GetHasGrayScale());
        }

        public virtual void SetForeGroundSprite(bool value, int sprite_id)
        {
            GameManager.DebugLog($"SetForeGroundSprite {value} {sprite_id}");
            // Set before the load starts, because the callback compares against it: if 3 arrives
            // after 5 was chosen, 3 is not shown.
            currentForeGroundId = sprite_id;
            Extension.LoadTakePhotoResource<Sprite>(sprite_id, "foreground", sprite =>
            {
                if (currentForeGroundId == sprite_id)
                {
                    stage.Show(foreGround, sprite);
                }
            });
        }

        /// <summary>A quarter turn further, held within a whole turn.</summary>
        public void OnRotateButton()
        {
            if (GetPhotoCanvas()?.GetTakePhotoAvatar(0) is { } avatar)
            {
                // Floor keeps the result from 0 up to but not including 360: 315 + 90 = 405, less
                // one whole turn, is 45. A negative angle wraps upwards too, -10 becoming 350,
                // where a plain remainder would stay negative.
                var turned = avatar.Rotation + QuarterTurn;
                avatar.Rotation = turned - (FullTurn * MathF.Floor(turned / FullTurn));
            }
        }

        /// <summary>
        /// This hook and the three after it let a derived page add widgets at fixed places in
        /// Layout; here they add nothing.
        /// </summary>
        protected virtual Widget? UnderStage() => null;

        protected virtual Widget? PoseChooser() => null;

        protected virtual IEnumerable<Toggle> MoreTabs() => [];

        protected virtual IEnumerable<Widget> MoreAreas() => [];

        /// <summary>The picker's own settings and favourites belong to the emote window, not to a pose; they go once it is made.</summary>
        private void HidePickerSettings()
        {
            if (emotePanel is { } picker)
            {
                foreach (var setting in new Widget[] { picker.useLegacyUI, picker.showCloseButton, picker.showFavHint, picker.closeButton, picker.setFavoriteMode })
                {
                    setting.Rect.SetActive(false);
                }
            }
        }

        private void OnPictureToggle(bool value, ActionMode actionMode)
        {
            SetUIMode(value, actionMode);
            if (value)
            {
                currentActionMode = actionMode;
                imageGroup.Show(actionMode);
            }
        }

        private TakePhoto.TakePhotoSetting.Data? BackgroundRecord() =>
            currentBackGroundId < 0 ? null : Array.Find(background_data_single, data => data.id == currentBackGroundId);

        private void TakePhotoOf(bool isTakePhoto3D)
        {
            // Goes by the window's mode, not the page's own. Any mode but SINGLE and GROUP, or no
            // window, yields null names, and the click ends without a photo.
            var (color, gray, size) = instance?.currentMode switch
            {
                PhotoMode.SINGLE => (TakePhotoCanvas.SAVE_CHARACTER_COLOR_FILE_NAME, TakePhotoCanvas.SAVE_CHARACTER_GRAY_FILE_NAME,
                    TakePhotoCanvas.SAVE_CHARACTER_FILE_SIZE),
                PhotoMode.GROUP => (TakePhotoCanvas.SAVE_COVER_COLOR_FILE_NAME, TakePhotoCanvas.SAVE_COVER_GRAY_FILE_NAME,
                    TakePhotoCanvas.SAVE_COVER_FILE_SIZE),
                _ => (null, null, default),
            };
            if (color is null || gray is null)
            {
                return;
            }

            CreatePhotoData(isTakePhoto3D, color, gray, size, GetForeGroundID(), GetBackGroundID(), GetPhotoCanvas(), GetGrayScale(),
                (colorTexture, depthTexture) =>
                {
                    // The holder takes the new textures first, which frees the previous photo. On
                    // both early exits below, setting it to null then destroys whatever was just
                    // delivered, including a depth image that came without colour.
                    SetPhotoTexture(colorTexture, depthTexture);
                    if (instance is not { } window)
                    {
                        SetPhotoTexture(null, null);
                        return;
                    }

                    // A canvas that refused the snapshot leaves nothing to show: the page stays as it is and says so.
                    if (colorTexture is null)
                    {
                        SetPhotoTexture(null, null);
                        CreatePopupFailPanel(PhotoTexts.NotSaved);
                        return;
                    }

                    // GetPhotoTexture leaves out a missing depth image, so the result page
                    // receives one texture or two, colour first.
                    window.resultPhoto.SetResult(GetPhotoTexture());
                });
        }
    }
}
