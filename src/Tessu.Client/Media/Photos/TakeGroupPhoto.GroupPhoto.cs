/*
 * Runs the group page, on which players are assigned to the places of a chosen picture and posed
 * there. Init lists the pictures and players; choosing a picture leads through SetBackGroundSprite
 * to SetPlayerBackGroundData, which makes room for its places. A player's toggle leads to
 * AddPlayerToPosition, which changes selectedFriend, and UpdatePlayerPosition then brings counts,
 * rows, avatars and the place dropdown in line with it. Poses belong to places and not to players,
 * and the emote controls edit the place at currentPlayerIndex. CanTake reads the counts last
 * worked out, so a change to the places has to be followed by UpdatePlayerPosition.
 */
namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>
    /// A group picture whose places the player fills from herself and her friends, each place with its own pose. It is taken
    /// only with every place filled and the player among them.
    /// </summary>
    public sealed partial class GroupPhoto() : SinglePhoto(PhotoMode.GROUP)
    {
        private const float SliderMiddle = 50;
        /// <summary>
        /// The top of the slider's range; dividing by it turns a slider value into a fraction.
        /// </summary>
        private const float SliderMost = 100;

        private TakePhoto.TakePhotoSetting.GroupPhotoData.BackGroundData[] background_data_group = [];
        /// <summary>
        /// Indexed by place, in step with selectedFriendAnimation, and null where the place is
        /// empty. Both arrays grow but do not shrink, so they can be longer than the current
        /// picture's places.
        /// </summary>
        private FriendObject?[] selectedFriend = [];
        private PlayerAnimationData[] selectedFriendAnimation = [];

        public Button? resetPlayerPosition { get; private set; }

        public Label playerCount { get; private set; } = null!;

        public Toggle positionManagementToggle { get; private set; } = null!;

        public Widget playerIndexRootObject { get; private set; } = null!;

        public Widget friendContainer { get; private set; } = null!;

        public List<FriendObject> friendObjects { get; } = [];

        public Dropdown playerSelectDropdown { get; private set; } = null!;

        /// <summary>
        /// The place whose pose is being edited, counted from 0 like the dropdown's options, while
        /// the number on a player's row is one higher.
        /// </summary>
        public int currentPlayerIndex { get; private set; }

        public int selectPlayerCount { get; private set; }

        public int selectPlayerLength { get; private set; }

        public bool isSelectPlayerSelf { get; private set; }

        public TakePhoto.TakePhotoSetting.GroupPhotoData.BackGroundData? currentBackGroundData { get; private set; }

        public IReadOnlyList<FriendObject?> SelectedFriends => selectedFriend;

        protected override (int Width, int Height) PhotoSize => TakePhotoCanvas.SAVE_COVER_FILE_SIZE;

        protected override float StageZoom => 0.85f;

        // A place keeps one point for its pose, emote or action, and the emote slider moves it. The portrait's action slider
        // would pose the place with the portrait's own action, which a group never sets, and so take the place's pose away.
        protected override bool HasActionPoint => false;

        public override void Setup()
        {
            base.Setup();

            // The picture's own foreground goes into the photo, so a foreground of another picture is not offered; and every
            // group picture is offered without a choice of none, which would have no places and take a photo of nobody.
            foreGroundToggle.Rect.SetActive(false);
            imageGroup.createEmpty = false;
            resetPlayerPosition?.Clicked.Add(ResetPlayerPosition);
            positionManagementToggle.Changed.Add(value => OnPositionManagement(value, ActionMode.PLAYER_INDEX_CHANGE));
            playerSelectDropdown.Changed.Add(OnPlayerSelectChanged);
        }

        public void Init(TakePhoto.TakePhotoSetting.GroupPhotoData group)
        {
            background_data_group = group.background;
            // One group picture supplies both layers, so the same ids are passed twice, with false
            // for each of them.
            int[] ids = [.. background_data_group.Select(data => data.id)];
            Init(ids, ids, new bool[ids.Length]);
            // The friend list is joined by an entry made for the player herself, placed first so
            // that she can take a place like a friend.
            FriendManager.FriendData self = new(Player.SelfPlayerUid, Extension.GetUnitName(Player.SelfPlayer), true, "", -1);
            foreach (var friend in FriendManager.GetCurrentFriendListSorted().Prepend(self))
            {
                var entry = Template.Create<FriendObject>(friendContainer);
                entry.friendData = friend;
                entry.Index = -1;
                if (friend.uid == Player.SelfPlayerUid)
                {
                    entry.MarkSelf();
                }

                // Init reads friendData, so it comes after the assignment above; the listener is
                // added once the toggle has its starting state.
                entry.Init();
                entry.toggle.Changed.Add(value => AddPlayerToPosition(value, entry));
                friendObjects.Add(entry);
            }
        }

        public TakePhoto.TakePhotoSetting.GroupPhotoData.BackGroundData? GetBackGroundData(int backGroundSpriteId) =>
            Array.Find(background_data_group, data => data.id == backGroundSpriteId);

        public void SetPlayerBackGroundData(int sprite_id)
        {
            currentBackGroundData = GetBackGroundData(sprite_id);
            var places = PlaceCount;
            // Going from a picture with three places to one with five adds empty places 3 and 4
            // with fresh poses and leaves 0 to 2 as they were. Going back to three keeps all five
            // entries, so their players and poses are still there if a larger picture is chosen
            // again.
            if (selectedFriend.Length < places)
            {
                var grown = selectedFriendAnimation.Length;
                Array.Resize(ref selectedFriend, places);
                Array.Resize(ref selectedFriendAnimation, places);
                for (var index = grown; index < places; index++)
                {
                    selectedFriendAnimation[index] = new PlayerAnimationData(index);
                }
            }

            // Needed even when nothing grew, since the count, the free places and the dropdown
            // depend on the picture's number of places.
            UpdatePlayerPosition();
        }

        public void AddPlayerToPosition(bool value, FriendObject friendObject)
        {
            GameManager.DebugLog($"SelectedPlayerCount {selectedFriend.Length} MaxPlayerCount {PlaceCount}");
            if (value)
            {
                // A player gets the lowest empty place, not the one after the last.
                if (GetFirstEmptySpot(out var index))
                {
                    selectedFriend[index] = friendObject;
                    UpdatePlayerPosition();
                }
                else
                {
                    // With no place left the toggle goes back off, so that it does not show a
                    // player who has no place.
                    friendObject.toggle.IsOn = false;
                }

                return;
            }

            // Looks by uid through the whole array, including places beyond the current picture.
            // The others do not move up: with A, B and C in places 0 to 2, taking B out leaves C
            // in place 2, and the next player added goes to place 1.
            for (var index = 0; index < selectedFriend.Length; index++)
            {
                if (selectedFriend[index]?.friendData?.uid == friendObject.friendData?.uid)
                {
                    selectedFriend[index] = null;
                    UpdatePlayerPosition();
                }
            }
        }

        public void UpdatePlayerPosition()
        {
            UpdatePlayerCount();
            var hasRoom = AvailableSpot();
            foreach (var entry in friendObjects)
            {
                var isPlaced = selectedFriend.Contains(entry);
                // When the picture is full, players without a place are locked, but those with one
                // stay usable so that they can be taken out.
                entry.toggle.Interactable = isPlaced || hasRoom;
                if (!isPlaced)
                {
                    entry.Index = -1;
                }
            }

            // Goes over the whole array and not just the picture's places, so entries beyond the
            // picture are refreshed against its data too.
            for (var index = 0; index < selectedFriend.Length; index++)
            {
                selectedFriend[index]?.Index = index + 1;
                // An empty place passes null here. The pose follows the avatar, so a player who
                // takes over a place also takes over its pose.
                RefreshPhotoAvatarGroup(index, selectedFriend[index], currentBackGroundData);
                OnPlayerFrameChanged(selectedFriendAnimation[index]);
            }

            var options = Enumerable.Range(0, PlaceCount).Select(index =>
                index < selectedFriend.Length && selectedFriend[index]?.friendData is { } friend ? friend.name : Language.GetText(PhotoTexts.EmptyPlace));
            playerSelectDropdown.SetOptions(options);

            // The new options still name the place whose pose is being edited; one that the picture no longer has gives way to the first.
            if (currentPlayerIndex >= PlaceCount)
            {
                currentPlayerIndex = 0;
            }

            // Set silently, so that rebuilding the list does not count as choosing a place and
            // does not run OnPlayerSelectChanged.
            playerSelectDropdown.SetValueSilently(currentPlayerIndex);
        }

        public void UpdatePlayerCount()
        {
            var places = PlaceCount;
            // Players kept beyond the picture's places are left out, so they neither fill the
            // photo nor count as the player being in it.
            var filled = selectedFriend.Take(places).OfType<FriendObject>().ToList();
            (selectPlayerCount, selectPlayerLength) = (filled.Count, places);
            isSelectPlayerSelf = Player.SelfPlayer is { } self && filled.Any(entry => entry.friendData?.uid == self.uId);
            playerCount.Text = $"{selectPlayerCount}/{selectPlayerLength}";
        }

        /// <summary>The lowest empty place of the picture.</summary>
        public bool GetFirstEmptySpot(out int index)
        {
            // The smaller of the two keeps the search inside the array. With four places of which
            // 0 and 2 are taken the result is 1; with none free, or no picture, it is -1.
            var places = Math.Min(PlaceCount, selectedFriend.Length);
            index = Array.FindIndex(selectedFriend, 0, places, entry => entry is null);
            return index >= 0;
        }

        public bool AvailableSpot() => GetFirstEmptySpot(out _);

        /// <summary>Empties every place; the poses of the places stay.</summary>
        public void ResetPlayerPosition()
        {
            // Copied into a list first, because the loop itself changes selectedFriend.
            foreach (var entry in selectedFriend.OfType<FriendObject>().Distinct().ToList())
            {
                // Emptying the place is left to the toggle's listener: AddPlayerToPosition gets
                // false, clears the place and refreshes the page.
                entry.toggle.IsOn = false;
            }

            (selectPlayerCount, selectPlayerLength, isSelectPlayerSelf) = (0, PlaceCount, false);
        }

        public void OnPlayerSelectChanged(int playerIndex)
        {
            // Stored before the slider is set, so that a change reported by the slider would be
            // written to the newly chosen place and not to the previous one.
            currentPlayerIndex = playerIndex;
            // Null as long as no picture has made places.
            if (CurrentPlace() is not { } place)
            {
                return;
            }

            emoteFrameSlider?.value = place.frameValue;
            // Without the callback, since showing the stored pose is not a new choice of one.
            emotePanel?.SelectAnimationWithoutCallback(place.id);
            OnPlayerFrameChanged(place);
        }

        /// <summary>
        /// The slider value becomes a fraction: 50 gives 0.5, the middle of the animation. Without
        /// an instance nothing happens.
        /// </summary>
        public void OnPlayerFrameChanged(PlayerAnimationData data) =>
            instance?.SetAnimationAvatar(data.index, data.id, data.frameValue / SliderMost, data.isEmoteAnimation);

        public void OnPositionManagement(bool value, ActionMode actionMode)
        {
            SetUIMode(value, actionMode);
            // The mode is stored only by the tab that comes on, so the tab going off cannot
            // overwrite it, whichever of the two reports first.
            if (value)
            {
                currentActionMode = actionMode;
            }
        }

        /// <summary>
        /// Sends the chosen emote or action to the place being edited; its frame value stays, so
        /// the new pose is frozen at the same point.
        /// </summary>
        public override void OverrideEmoteSlotAction(int id, bool isEmoteAnimation)
        {
            if (CurrentPlace() is { } place)
            {
                (place.id, place.isEmoteAnimation) = (id, isEmoteAnimation);
                OnPlayerFrameChanged(place);
            }
        }

        public override void OnEmoteFrameChange(float value)
        {
            if (CurrentPlace() is { } place)
            {
                place.frameValue = value;
                OnPlayerFrameChanged(place);
            }
        }

        public override void OnAnimationFrameToggle(bool value, ActionMode actionMode)
        {
            base.OnAnimationFrameToggle(value, actionMode);
            if (value)
            {
                // Opening the tab loads the current place's pose into the slider and the emote
                // panel.
                OnPlayerSelectChanged(currentPlayerIndex);
            }
        }

        public override void SetUIMode(bool value, ActionMode actionMode)
        {
            base.SetUIMode(value, actionMode);
            playerIndexRootObject.Rect.SetActive(value && actionMode == ActionMode.PLAYER_INDEX_CHANGE);
            if (value)
            {
                resetPlayerPosition?.Rect.SetActive(true);
            }
        }

        /// <summary>A group picture gives both layers.</summary>
        public override void SetBackGroundSprite(bool value, int sprite_id)
        {
            base.SetBackGroundSprite(value, sprite_id);
            GameManager.DebugLog($"SetBackGroundSprite {value} {sprite_id}");
            // Places change only when a picture is chosen. Switching one off leaves the current
            // places as they are, while the foreground follows in both cases.
            if (value)
            {
                SetPlayerBackGroundData(sprite_id);
            }

            SetForeGroundSprite(value, sprite_id);
        }

        public override void SetForeGroundSprite(bool value, int sprite_id) => base.SetForeGroundSprite(value, sprite_id);

        /// <summary>
        /// The foreground comes from the same picture as the background, so its id is the
        /// background's.
        /// </summary>
        public override int GetForeGroundID() => currentBackGroundId;

        /// <summary>
        /// Gives -1, the id for no layer, both when nothing is chosen and when the id is not among
        /// the group pictures.
        /// </summary>
        public override int GetBackGroundID() => currentBackGroundId < 0 ? -1 : GetBackGroundData(currentBackGroundId)?.id ?? -1;

        public override bool GetHasGrayScale() => false;

        public override float GetGrayScale() => 0;

        public override void OnClickTakePhoto3D()
        {
            if (CanTake())
            {
                base.OnClickTakePhoto3D();
            }
        }

        public override void OnClickTakePhoto()
        {
            if (CanTake())
            {
                base.OnClickTakePhoto();
            }
        }

        protected override Widget? UnderStage() =>
            Row(Gap.Large,
                Glyph(Glyphs.UsersThree).Colored(Theme.SoftText),
                playerCount = Heading().Named("PlayerCount").Grow(),
                resetPlayerPosition = Button(PhotoTexts.EmptyPlaces, glyph: Glyphs.ArrowCounterClockwise).Named("EmptyPlaces"));

        protected override Widget? PoseChooser() => playerSelectDropdown = Dropdown().Named("PlaceOfPose");

        protected override IEnumerable<Toggle> MoreTabs() => [positionManagementToggle = Tab(PhotoTexts.Places)];

        protected override IEnumerable<Widget> MoreAreas() =>
            [playerIndexRootObject = Column(Gap.Small,
                SoftText(PhotoTexts.Players),
                ScrollList(friendContainer = Grid(2).Named("Players")).Grow()).Hidden()];

        /// <summary>
        /// Zero until a picture is chosen, which leaves no free place, an empty dropdown and a
        /// count of 0/0.
        /// </summary>
        private int PlaceCount => currentBackGroundData?.positions.Length ?? 0;

        private PlayerAnimationData? CurrentPlace() =>
            currentPlayerIndex >= 0 && currentPlayerIndex < selectedFriendAnimation.Length ? selectedFriendAnimation[currentPlayerIndex] : null;

        /// <summary>
        /// With five places, 5/5 including the player passes, 5/5 without her shows SelfMustBeIn,
        /// and 4/5 shows FillAllPlaces with the number 5. At 0/0 there is nothing to fill, so her
        /// presence is not asked for. The popup is shown here, so callers just stop on false.
        /// </summary>
        private bool CanTake()
        {
            if (selectPlayerCount == selectPlayerLength && (selectPlayerLength == 0 || isSelectPlayerSelf))
            {
                return true;
            }

            if (selectPlayerCount == selectPlayerLength)
            {
                CreatePopupFailPanel(PhotoTexts.SelfMustBeIn);
            }
            else
            {
                CreatePopupFailPanel(PhotoTexts.FillAllPlaces, selectPlayerLength);
            }

            return false;
        }

        /// <summary>The pose of one place: an emote or an action, frozen at a point from 0 to 100.</summary>
        public sealed class PlayerAnimationData(int index)
        {
            /// <summary>
            /// The place this pose belongs to, equal to its position in selectedFriendAnimation; it
            /// tells the instance which avatar to pose.
            /// </summary>
            public int index { get; } = index;

            public bool isEmoteAnimation { get; set; } = true;

            /// <summary>
            /// Stays -1 until an emote or action is chosen for the place.
            /// </summary>
            public int id { get; set; } = -1;

            public float frameValue { get; set; } = SliderMiddle;
        }
    }
}
