/*
 * Plays photo mode and the equipment page's quick photo through their own buttons in a running
 * game, and checks the picked pictures, the photos taken and the files left in the gallery. Photo
 * mode is one window whose currentMode moves between a page (SINGLE, GROUP, LANDSCAPE) and RESULT,
 * so the tests wait for that value after a click before they look at anything else. The quick
 * photo is a separate panel that saves straight to its album and reports through texts. Avatars,
 * friends and sprites arrive some frames after they are asked for, which is why waits on
 * IsLoadComplete, on the friend count or on an enabled background come before the checks.
 */
using System.Globalization;
using Tessu.Media;
using Tessu.Sandbox;
using Tessu.Sandbox.Photos;
using Tessu.Sandbox.Social;
using Mode = Tessu.Media.TakeGroupPhoto.PhotoMode;

namespace Tessu.Journeys;

public sealed class PhotoJourneys
{
    /// <summary>
    /// The emote that the pose tests choose. They look for it together with Rect.IsActive, so that
    /// a slot which is not shown is not the one clicked or read.
    /// </summary>
    private const int Smile = 95001;

    /// <summary>
    /// Follows one portrait through the whole round: pose, 3D photo, result, album, back to the
    /// portrait, and the fade that ends photo mode.
    /// </summary>
    [Fact]
    public Task A_portrait_is_posed_taken_in_3D_and_saved_into_the_album() => Journey.InTown(game =>
    {
        var window = game.OpenPhotoMode();
        var avatar = window.GetTakePhotoAvatar(0)!;
        // The starting stance. The rotation of 45 is what the turn further down is measured from.
        Assert.Equal((new Vector2(0, -300), 45f, new Vector2(1.25f)), (avatar.Position, avatar.Rotation, avatar.Scale));
        game.Until(() => window.Picture(PhotoContent.TownSquare).toggle.IsOn).Screenshot("photo-single");
        // An open photo window holds no input lock.
        Assert.Empty(InputManager.instance!.currentLockDisplay);

        game.Click(PhotoTexts.Pose).Click(game.Find<EmoteSlot>(slot => slot.id == Smile && slot.Rect.IsActive)).ClickNamed("TurnAvatar");
        // One click on the button turns the avatar a quarter: 45 + 90 = 135.
        Assert.Equal(135, avatar.Rotation);
        game.Screenshot("photo-pose");

        game.ClickNamed("TakePhoto3D").Until(() => window.currentMode == Mode.RESULT);
        // A 3D photo gives two textures of one size, the colour image at index 0 and its depth
        // image at index 1; the name of the second is that of the first with _DEPTH added.
        var photos = TakeGroupPhoto.GetPhotoTexture();
        Assert.Equal([(1080, 1333), (1080, 1333)], photos.Select(photo => (photo.Width, photo.Height)));
        Assert.Matches(@"^TESSU_VANTO_CHARACTER_\d{14}$", photos[0].Name);
        Assert.Equal(photos[0].Name + "_DEPTH", photos[1].Name);

        // In the depth image the character is one flat grey between the far top and the near bottom.
        var grey = (byte)MathF.Round(0.55f * 255);
        // 0.55 * 255 is 140.25 and rounds to 140, so an opaque pixel of exactly (140, 140, 140)
        // has to occur; one such pixel is enough.
        Assert.Contains(photos[1].GetPixels(), pixel => pixel == new Color32(grey, grey, grey, 255));
        game.Screenshot("photo-result");

        game.ClickNamed("SavePhoto").UntilSeen(string.Format(Language.GetText(PhotoTexts.Saved), TakePhotoCanvas.SAVE_PHOTO_ALBUM_NAME));
        var album = Path.Combine(Host.Device.GalleryFolder, TakePhotoCanvas.SAVE_PHOTO_ALBUM_NAME);
        // Both sides are sorted because Directory.GetFiles promises no order. Equality also means
        // that the album holds nothing besides this pair, so it has to be empty when the test
        // starts.
        Assert.Equal(photos.Select(photo => photo.Name + ".png").Order(), Directory.GetFiles(album).Select(Path.GetFileName).Order());
        game.Click(UITexts.Ok);

        // Closing the result goes back to the portrait with the same pictures, and the character stands afresh without a pose:
        // the picker shows no face or pose chosen either. Closing that ends photo mode.
        game.ClickNamed("ClosePhotoMode").Until(() => window.currentMode == Mode.SINGLE);
        Assert.True(window.Picture(PhotoContent.TownSquare).toggle.IsOn);
        game.Click(PhotoTexts.Pose).Pass(0.5).Screenshot("photo-pose-after-saving");
        Assert.False(game.Find<EmoteSlot>(slot => slot.id == Smile && slot.Rect.IsActive).toggle.IsOn);

        // It fades out over the drawn frames, further gone at each; faded, it takes no click meant for the town, and it goes a
        // second after the click.
        var box = window.Rect.ScreenRect;
        game.ClickNamed("ClosePhotoMode");
        // Samples the window's area about 0.04 s and 0.1 s after the click, and once more when the
        // fade is over. The last one is the yardstick: what still differs from it is what has yet
        // to fade.
        var early = game.Pass(0.04).DrawnPixels(box);
        var later = game.Pass(0.06).DrawnPixels(box);
        var gone = game.Pass(Appearance.Seconds).DrawnPixels(box);
        var (earlyToGo, laterToGo) = (Game.Change(early, gone), Game.Change(later, gone));
        // The margins of 20 ask for a visible step between the samples and for something still
        // left at the second one; a window that vanished at once would leave nothing to go in
        // either.
        Assert.True(earlyToGo > laterToGo + 20 && laterToGo > 20, $"Still to go early in the fade {earlyToGo}, later {laterToGo}");
        // Faded is not yet gone: the window is marked as closing but still held as the instance.
        Assert.True(window.IsClosing && TakeGroupPhoto.instance == window);
        // By now 0.1 s, Appearance.Seconds and 0.6 s have passed since the click, which has to be
        // short of the one second, and the 0.2 s below has to carry it past. A longer
        // Appearance.Seconds would upset both checks.
        game.Pass(0.6);
        Assert.Same(window, TakeGroupPhoto.instance);
        game.Pass(0.2);
        Assert.Null(TakeGroupPhoto.instance);
    });

    [Fact]
    public Task A_group_photo_is_taken_only_with_every_place_filled_and_the_player_in_it() => Journey.InTown(game =>
    {
        var friends = game.Server.Data.Characters.Where(character => character.Name is "Niran" or "Sakura").ToList();
        friends.ForEach(friend => game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, friend));
        // Befriending happens on the server, so the client is given time to hear of both friends
        // before the window lists them.
        game.Until(() => FriendManager.GetCurrentFriendListSorted().Count == 2);

        // Niran is elsewhere, so the server tells how she looks, her fashion over what she wears.
        var niran = friends.Single(friend => friend.Name == "Niran");
        // Takes the first item that Niran does not wear but whose slot something she wears already
        // fills. Only then does finding it in that slot show that fashion goes over the outfit.
        var piece = Sandbox.Items.ItemCatalogue.All.First(item => item.Slot is { } slot && niran.Outfit.All(worn => worn.ItemId != item.Id)
            && niran.Outfit.Any(worn => Sandbox.Items.ItemCatalogue.Get(worn.ItemId).Slot == slot));
        game.Server.Run(() => niran.Fashion = [new Sandbox.Items.OwnedItem(piece.Id)]);
        var told = new List<TakePhotoAvatar.AvatarData>();
        // Records come in batches, hence AddRange. It listens from before the window opens, so
        // that the answer about Niran cannot slip by, and the same delegate is handed back to
        // RemoveListener.
        Action<TakePhotoAvatar.AvatarData[]> listen = told.AddRange;
        TakePhotoAvatar.AvatarData.AddListener(listen);

        var window = game.OpenPhotoMode();
        game.ClickNamed("GroupMode").Until(() => window.currentMode == Mode.GROUP);

        // Only the group pictures are offered, the first chosen, and no choice of none that would leave no places.
        game.Until(() => window.Rect.GetComponentsInChildren<PhotoPictureToggle>().Select(picture => picture.PictureId)
            .SequenceEqual([PhotoContent.Picnic, PhotoContent.Pier]), what: "the group pictures alone");
        // The picnic, chosen first, has three places and none is filled.
        Assert.Equal("0/3", window.Named<Label>("PlayerCount").Text);
        game.Click(PhotoTexts.Places);
        // Two of three places are filled, so the photo is refused with a text that names the
        // three; the mode stays GROUP and the missing player can be added.
        game.Click(window.Player("Niran")).Click(window.Player("Sakura")).ClickNamed("TakePhoto");
        game.UntilSeen(string.Format(Language.GetText(PhotoTexts.FillAllPlaces), 3)).Click(UITexts.Ok);

        game.Click(window.Player(Player.SelfPlayer!.Status.Name));
        game.Until(() => Enumerable.Range(0, 3).All(slot => window.GetTakePhotoAvatar(slot)?.IsLoadComplete == true));
        // Places are numbered from 1 in the order of the clicks, while the avatar slots waited for
        // above count from 0.
        Assert.Equal([1, 2, 3], new[] { "Niran", "Sakura", Player.SelfPlayer.Status.Name }.Select(name => window.PlaceOf(name)));
        TakePhotoAvatar.AvatarData.RemoveListener(listen);
        Assert.Equal(piece.Id, told.First(record => record.uid == niran.Id).equipment.GetItemEquipment(piece.Slot!.Value)?.itemId);
        game.Screenshot("photo-group");

        game.ClickNamed("TakePhoto").Until(() => window.currentMode == Mode.RESULT);
        // A group photo is a single texture, with no depth image beside it.
        var photo = Assert.Single(TakeGroupPhoto.GetPhotoTexture());
        Assert.Equal((820, 360), (photo.Width, photo.Height));
        Assert.StartsWith("TESSU_VANTO_COVER_", photo.Name);
        game.Screenshot("photo-group-result");

        // Back on the group page every place is empty again.
        game.ClickNamed("ClosePhotoMode").Until(() => window.currentMode == Mode.GROUP);
        Assert.Null(window.GetTakePhotoAvatar(0));
    });

    /// <summary>
    /// Switches pages straight from RESULT, in both directions, without closing the result first.
    /// Avatars left over from the page before would show up in the slots checked here.
    /// </summary>
    [Fact]
    public Task A_page_opened_from_the_result_of_another_shows_none_of_that_page_s_characters() => Journey.InTown(game =>
    {
        var niran = game.Server.Data.Characters.Single(character => character.Name == "Niran");
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, niran);
        game.Until(() => FriendManager.GetCurrentFriendListSorted().Count == 1);
        var window = game.OpenPhotoMode();
        game.ClickNamed("GroupMode").Until(() => window.currentMode == Mode.GROUP);
        var pier = window.Rect.GetComponentsInChildren<PhotoPictureToggle>().Single(picture => picture.PictureId == PhotoContent.Pier);
        // The pier has two places, so the counter going from 0/3 to 0/2 tells that the new picture
        // has been taken up.
        game.Click(pier.toggle).Until(() => window.Named<Label>("PlayerCount").Text == "0/2");
        game.Click(PhotoTexts.Places).Click(window.Player(Player.SelfPlayer!.Status.Name)).Click(window.Player("Niran"));
        game.Until(() => Enumerable.Range(0, 2).All(slot => window.GetTakePhotoAvatar(slot)?.IsLoadComplete == true));
        game.ClickNamed("TakePhoto").Until(() => window.currentMode == Mode.RESULT);

        // From the group's result to the portrait: the portrait's player stands in it alone.
        game.ClickNamed("SingleMode").Until(() => window.currentMode == Mode.SINGLE);
        // Slot 0 now holds the own player although slot 1 held Niran a moment ago; the null shows
        // that she was cleared away.
        Assert.Equal((Player.SelfPlayerUid, null), (window.GetTakePhotoAvatar(0)?.UID, window.GetTakePhotoAvatar(1)));
        game.Until(() => window.GetTakePhotoAvatar(0)?.IsLoadComplete == true).Screenshot("photo-single-after-group");
        // Taken only to reach RESULT again, so that the way back to the group also starts from a
        // result.
        game.ClickNamed("TakePhoto").Until(() => window.currentMode == Mode.RESULT);

        // From the portrait's result to the group: every place is empty, and nobody stands in the picture.
        game.ClickNamed("GroupMode").Until(() => window.currentMode == Mode.GROUP);
        // The count of 2 shows that the pier is still the chosen picture, though its places were
        // emptied.
        Assert.Equal(("0/2", null), (window.Named<Label>("PlayerCount").Text, window.GetTakePhotoAvatar(0)));
    });

    [Fact]
    public Task A_place_keeps_its_pose_whichever_slider_of_the_group_page_is_moved() => Journey.InTown(game =>
    {
        var window = game.OpenPhotoMode();
        game.ClickNamed("GroupMode").Until(() => window.currentMode == Mode.GROUP).Click(PhotoTexts.Places);
        game.Click(window.Player(Player.SelfPlayer!.Status.Name)).Until(() => window.GetTakePhotoAvatar(0)?.IsLoadComplete == true);
        // Looks the slot up anew at each call, so that a check after a change of tab reads the
        // slot shown then.
        EmoteSlot SmileSlot() => game.Find<EmoteSlot>(slot => slot.id == Smile && slot.Rect.IsActive);
        game.Click(PhotoTexts.Pose).Click(SmileSlot());

        // A slider moves the point in the place's pose; none of them takes the pose away.
        foreach (var slider in window.Rect.GetComponentsInChildren<SliderTessu>().Where(slider => slider.Rect.IsActive).ToList())
        {
            var track = slider.slider.Rect.ScreenRect;
            // Clicks a fifth of the way along the track: one that starts at x = 100 and is 200
            // wide is clicked at x = 140, well off its middle.
            game.ClickAt(new Vector2(track.Min.X + (track.Size.X / 5), track.Center.Y));
            // The field beside the slider shows whole numbers only.
            Assert.DoesNotContain(".", slider.inputField.Text);
        }

        game.Screenshot("photo-group-pose");
        // Goes to the other tab and back, so that the smile is read from the place's kept pose and
        // not just from the last click.
        game.Click(PhotoTexts.Places).Click(PhotoTexts.Pose);
        Assert.True(SmileSlot().toggle.IsOn);

        // The place chosen for posing stays chosen when the places change under it, on either tab.
        var place = window.Named<Dropdown>("PlaceOfPose");
        // Value counts from 0, so 2 is the third entry, a place other than the first, where the
        // player stands.
        place.Value = 2;
        game.Pass(0.3).Click(PhotoTexts.EmptyPlaces).Pass(0.3);
        Assert.Equal(2, place.Value);
        game.Click(PhotoTexts.Places).Click(window.Player(Player.SelfPlayer!.Status.Name)).Pass(0.3);
        // Added again, she gets the first free place, 1, but the choice of the place to pose does
        // not follow her.
        Assert.Equal(1, window.PlaceOf(Player.SelfPlayer!.Status.Name));
        game.Click(PhotoTexts.Pose).Pass(0.3);
        Assert.Equal(2, place.Value);
        // The picker shows the pose of the chosen place, and that one has no smile.
        Assert.False(SmileSlot().toggle.IsOn);
    });

    [Fact]
    public Task The_pose_picker_stays_for_a_player_who_chose_the_classic_emote_picker() => Journey.InTown(game =>
    {
        // Set before the window opens, since this is the setting that must not sway the pose
        // picker.
        Config.jSONConfig.SelfSaveData.use_legacy_emote_panel = true;
        game.OpenPhotoMode();
        // The second of waiting gives the classic panel time to turn up, so that the null below
        // means something.
        game.Click(PhotoTexts.Pose).Pass(1);
        Assert.Null(UIMainManager.Instance.OldEmotePanel);
        game.Click(game.Find<EmoteSlot>(slot => slot.id == Smile && slot.Rect.IsActive));
        Assert.True(game.Find<EmoteSlot>(slot => slot.id == Smile && slot.Rect.IsActive).toggle.IsOn);
        // The picker must not get its way by changing the player's setting.
        Assert.True(Config.jSONConfig.SelfSaveData.use_legacy_emote_panel);
    });

    [Fact]
    public Task The_landscape_frame_steps_through_its_sizes_and_times_of_day() => Journey.InTown(game =>
    {
        var window = game.OpenPhotoMode();
        // The half second lets the page settle before the border is measured.
        game.ClickNamed("LandscapeMode").Until(() => window.currentMode == Mode.LANDSCAPE).Pass(0.5);
        var border = game.Find<Image>(image => image.SceneObject.Name == "Border").Rect;
        Assert.Equal((1060f, 700f), (border.MinWidth, border.MinHeight));
        game.Screenshot("photo-landscape");
        game.ClickNamed("BorderSize").Pass(0.5);
        Assert.Equal((1200f, 800f), (border.MinWidth, border.MinHeight));

        // Dawn, midday and midday again, from the first: the button starts on the second.
        game.ClickNamed("TimeOfDay").ClickNamed("TimeOfDay").ClickNamed("TimeOfDay").Pass(0.2);
        // Three clicks give the second time, the third and then, wrapped round, the first. The
        // choice is read from the log: "Current Time " is 13 characters long, so line[13..] leaves
        // just the name.
        Assert.Equal(["MID_DAY", "MID_DAY", "DAWN"],
            game.Host.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("Current Time ", StringComparison.Ordinal)).Select(line => line[13..]));
    });

    /// <summary>
    /// Runs once for each language and starts before launch, because the language is picked on the
    /// way to the title. The waits and clicks are the only checks; the screenshots, named by
    /// language, are there to be looked at.
    /// </summary>
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task Photo_mode_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is not null);
        game.ClickNamed("EquipmentPhoto");
        var window = game.Find<TakeGroupPhoto>();
        game.Until(() => window.GetTakePhotoAvatar(0)?.IsLoadComplete == true).Screenshot($"photo-single-{language}");
        game.Click(PhotoTexts.Pose).Screenshot($"photo-pose-{language}");
        game.ClickNamed("GroupMode").Until(() => window.currentMode == Mode.GROUP).Click(PhotoTexts.Places).Screenshot($"photo-group-{language}");
        // Photo mode was opened from the equipment page, so closing it leads back to where the
        // quick photo's button is.
        game.ClickNamed("ClosePhotoMode").UntilGone<TakeGroupPhoto>().ClickNamed("EquipmentQuickPhoto");
        var panel = game.Find<TakePhoto>();
        game.Until(() => panel.playerFace.avatar is not null && panel.background.Enabled).Pass(0.5).Screenshot($"quick-photo-{language}");
    });

    [Fact]
    public Task A_quick_photo_saves_its_depth_image_first_and_takes_one_photo_at_a_time() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is not null);
        game.ClickNamed("EquipmentQuickPhoto");
        var panel = game.Find<TakePhoto>();
        game.Until(() => panel.playerFace.avatar is not null && panel.background.Enabled).Pass(0.5).Screenshot("quick-photo");
        // The panel opens with a foreground and a background already chosen.
        Assert.Equal((PhotoContent.FlowerFrame, PhotoContent.TownSquare), (panel.saveSpriteForeground, panel.saveSpriteBackground));
        Assert.True(panel.capture3DButton.Rect.IsActive);

        // The id -1 in row 1 is the choice of no background. Without one the 3D button gives way
        // to the plain one.
        game.Click(Choice(panel, -1, row: 1));
        Assert.True(panel.captureButton.Rect.IsActive);
        Assert.False(panel.capture3DButton.Rect.IsActive);
        Assert.Empty(InputManager.instance!.currentLockDisplay);
        // Choosing a background brings the 3D button back. The second click comes while the first
        // photo is being saved and has to be ignored, which the count of two files below confirms:
        // one photo and its depth image.
        game.Click(Choice(panel, PhotoContent.Beach, row: 1)).Click(panel.capture3DButton).Click(panel.capture3DButton);
        game.UntilSeen(PhotoTexts.PhotoStarted).Until(() => !MyCameraCapture.TakePhotoAvatar.isSavingPhoto, seconds: 20);

        var album = Path.Combine(Host.Device.GalleryFolder, MyCameraCapture.SAVE_CHARACTER_PHOTO_ALBUM_NAME);
        var saved = Directory.GetFiles(album).Select(file => Path.GetFileName(file)!).Order().ToArray();
        Assert.Equal(2, saved.Length);
        Assert.Matches(@"^CHARACTER_\d{14}\.png$", saved[0]);
        Assert.Equal(saved[0].Replace(".png", "_DEPTH.png"), saved[1]);
        // Equal times pass too, as both files may be written within one tick of the file system's
        // clock.
        Assert.True(File.GetLastWriteTimeUtc(Path.Combine(album, saved[1])) <= File.GetLastWriteTimeUtc(Path.Combine(album, saved[0])));
        game.UntilSeen(PhotoTexts.PhotoSaved);
        // Pairs the colour file with the first name and the depth file with the second, and keeps
        // copies among the screenshots, replacing those of an earlier run.
        foreach (var (file, picture) in saved.Zip(new[] { "quick-photo-saved", "quick-photo-saved-depth" }))
        {
            File.Copy(Path.Combine(album, file), Game.ScreenPath(picture), overwrite: true);
        }

        // Waits just past the closing fade. Movement has to be free by then, which is checked
        // before waiting for the panel itself to go.
        game.ClickNamed("CloseQuickPhoto").Pass(Appearance.Seconds + 0.1);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.UntilGone<TakePhoto>();
    });

    [Fact]
    public Task A_quick_photo_whose_depth_image_cannot_be_kept_is_not_saved() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is not null);
        game.ClickNamed("EquipmentQuickPhoto");
        var panel = game.Find<TakePhoto>();
        game.Until(() => panel.playerFace.avatar is not null && panel.background.Enabled).Pass(0.5);

        // A folder stands where each depth image of the next minute would go, so only the colour image can be kept.
        var album = Path.Combine(Host.Device.GalleryFolder, MyCameraCapture.SAVE_CHARACTER_PHOTO_ALBUM_NAME);
        // The file name carries the second at which the photo is taken, which the test cannot know
        // beforehand, so sixty are blocked. AddSeconds carries over the minute: from 12:00:58,
        // second 5 gives a stamp ending in 120103. The 20 seconds allowed for saving fit well
        // inside.
        for (int second = 0; second < 60; second++)
        {
            string stamp = Clock.Now.AddSeconds(second).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            Directory.CreateDirectory(Path.Combine(album,
                string.Format(CultureInfo.InvariantCulture, MyCameraCapture.SAVE_CHARACTER_PHOTO_GRAY_FILE_NAME, stamp) + MyCameraCapture.SAVE_CHARACTER_PHOTO_FILE_EXTENSION));
        }

        game.Click(panel.capture3DButton).UntilSeen(PhotoTexts.PhotoStarted).Until(() => !MyCameraCapture.TakePhotoAvatar.isSavingPhoto, seconds: 20);
        game.UntilSeen(PhotoTexts.PhotoNotSaved).Screenshot("quick-photo-not-saved");
        // GetFiles leaves folders out, so the sixty blockers do not count and the one file is the
        // colour image.
        Assert.Single(Directory.GetFiles(album));
    });

    [Fact]
    public Task A_snapshot_the_canvas_refuses_keeps_the_portrait_page_and_says_so() => Journey.InTown(game =>
    {
        var window = game.OpenPhotoMode();

        // An avatar that is not ready, here one taken away under the canvas, makes the canvas refuse to film.
        window.GetCanvas()!.AddTakePhotoAvatar(1, Player.SelfPlayerUid, Player.SelfPlayer!.Gender)!.Destroy();
        // The avatar in slot 0 is ready; the destroyed one in slot 1 is enough for a refusal.
        game.ClickNamed("TakePhoto");
        game.UntilSeen(PhotoTexts.NotSaved).Screenshot("photo-refused");
        Assert.Equal(Mode.SINGLE, window.currentMode);
    });

    [Fact]
    public Task A_background_whose_picture_comes_after_another_was_chosen_stays_unseen() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is not null);
        game.ClickNamed("EquipmentQuickPhoto");
        var panel = game.Find<TakePhoto>();
        game.Until(() => panel.playerFace.avatar is not null && panel.background.Enabled).Pass(0.5);
        // Kept to compare with later: the id alone would not show that a late picture had replaced
        // the sprite.
        var square = panel.background.Sprite;

        // The beach's picture has never been loaded, so it comes a moment after the town square is chosen again.
        Choice(panel, PhotoContent.Beach, row: 1).IsOn = true;
        // No frame is passed between the two choices, so the beach is still on its way when the
        // square is chosen again. The second that follows gives it time to arrive.
        Choice(panel, PhotoContent.TownSquare, row: 1).IsOn = true;
        game.Pass(1);
        Assert.Equal((PhotoContent.TownSquare, square), (panel.saveSpriteBackground, panel.background.Sprite));
    });

    /// <summary>
    /// The same race as in the quick photo, here on the portrait page of photo mode.
    /// </summary>
    [Fact]
    public Task A_portrait_background_whose_picture_comes_after_another_was_chosen_stays_unseen() => Journey.InTown(game =>
    {
        var window = game.OpenPhotoMode();
        game.Until(() => window.Picture(PhotoContent.TownSquare).toggle.IsOn);
        // Finds the stage by the name of its sprite and holds on to the Image, so that a sprite
        // swapped in later is seen on the same object. SingleOrDefault throws if two images match,
        // so the name has to be unique in the window.
        var stage = game.WaitFor(() => window.Rect.GetComponentsInChildren<Image>().SingleOrDefault(image => image.Sprite?.Name == "background"));
        var square = stage.Sprite;

        window.Picture(PhotoContent.Beach).toggle.IsOn = true;
        window.Picture(PhotoContent.TownSquare).toggle.IsOn = true;
        game.Pass(1);
        Assert.Same(square, stage.Sprite);
    });

    /// <summary>A picture of the quick photo's rows: the foregrounds are row 0, the backgrounds row 1.</summary>
    private static Toggle Choice(TakePhoto panel, int id, int row) =>
        panel.Rect.GetComponentsInChildren<TakePhotoRow>()[row].Rect.GetComponentsInChildren<PhotoPictureToggle>().Single(choice => choice.PictureId == id).toggle;
}
