/*
 * Drives the emote pickers through real clicks and checks what they draw, save and send. Three
 * journeys start in town and open the newer picker, from the chat's line or in code, and wait
 * until its slots match the emotes owned before they index a slot by id. One of these crosses to
 * the classic picker and back, with the favourites and the choice of picker read from the saved
 * config. The last journey opens the picker inside the photo window, where it has less room to
 * grow.
 */
using Tessu.Sandbox.Social;

namespace Tessu.Journeys;

public sealed class EmoteJourneys
{
    /// <summary>
    /// Wave is read back through playMotionEmote and Happy through playFaceEmote, so the two ids
    /// cover both kinds of emote.
    /// </summary>
    private const int Wave = 90001;
    private const int Happy = 95001;

    [Fact]
    public Task An_emote_plays_for_the_player_and_for_another_who_sees_them() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        game.Until(() => Emote.emoteId.Count == EmoteContent.Owned.Count);
        Emote.OpenEmotePanel();
        var picker = game.WaitFor(() => UIMainManager.Instance.NewEmotePanel);
        game.Until(() => picker.emoteSlotDict.Count == EmoteContent.Owned.Count).Screenshot("emote-picker");

        // She sees her own emote: the picker stands beside her, clear of the chat's line that opened it, of her status and
        // buffs above it and of the item shortcuts beside the chat.
        var self = Camera.Main!.WorldToScreen(Player.SelfPlayer!.GetWorldPosition());
        var shown = picker.mainPanel.Rect.ScreenRect;
        // The panel's box is widened by Gap.Huge before the test, so her position must lie outside
        // the panel and outside that margin too.
        Assert.False(shown.Inflate(Gap.Huge).Contains(self));
        Assert.False(shown.Overlaps(Scene.Objects().OfType<RectObject>().First(rect => rect.Name == "Emote").ScreenRect));
        Assert.False(shown.Overlaps(UIMainManager.Instance.mainUI!.UpperLeftCorner.Rect.ScreenRect));
        Assert.False(shown.Overlaps(UIMainManager.Instance.mainUI.shortcutItemPanelReborn.Rect.ScreenRect));

        game.Click(picker.emoteSlotDict[Wave].toggle).Until(() => Player.SelfPlayer!.PlayerAvatar.playMotionEmote == $"{Wave}");
        game.Click(picker.emoteSlotDict[Happy].toggle).Until(() => Player.SelfPlayer!.PlayerAvatar.playFaceEmote == $"{Happy}")
            .Screenshot("emote-played");
        game.Press(KeyCode.Escape).UntilGone<EmotePanel>();
        // Her uid is read here, before the other client's turn, because inside Do the static
        // Player answers for the client that is running.
        var mali = Player.SelfPlayerUid;
        other.Do(niran => niran.Until(() => Player.GetPlayer(mali)?.PlayerAvatar.playFaceEmote == $"{Happy}")
            .Screenshot("emote-seen-by-another"));
        // The wave was played before the face, so once the face is seen on the other screen the
        // motion is read without a further wait. It also shows that the face did not replace the
        // motion.
        Assert.Equal($"{Wave}", other.Ask(_ => Player.GetPlayer(mali)!.PlayerAvatar.playMotionEmote));
    });

    [Fact]
    public Task Favourites_lead_the_picker_and_the_classic_picker_keeps_their_places() => Journey.InTown(game =>
    {
        game.Until(() => Emote.emoteId.Count == EmoteContent.Owned.Count);
        game.ClickNamed("Emote");
        var picker = game.WaitFor(() => UIMainManager.Instance.NewEmotePanel);
        game.Until(() => picker.emoteSlotDict.Count == EmoteContent.Owned.Count);
        // In favourite mode these two clicks choose favourites; the saved list is only checked
        // after saveFavorite is clicked below.
        game.Click(picker.setFavoriteMode).Click(picker.emoteSlotDict[90004].toggle).Click(picker.emoteSlotDict[Happy].toggle)
            .Screenshot("emote-favourites");

        // Each star is drawn whole on its own slot, not cut by the grid's edge above it.
        foreach (var slot in picker.emoteSlotDict.Values)
        {
            var box = slot.Rect.ScreenRect;
            // Screen Y grows upwards here: Y is the lower edge and Top the upper one. All drawn
            // parts under the toggle are measured, since a child can spill out even when the
            // toggle's own box fits.
            Assert.All(Drawn(slot.favoriteToggle.Rect), part => Assert.True(
                part.ScreenRect is var drawn && drawn.X >= box.X && drawn.Right <= box.Right && drawn.Y >= box.Y && drawn.Top <= box.Top,
                $"the star of {slot.id} at {part.ScreenRect} spills out of its slot at {box}"));
        }

        game.Click(picker.saveFavorite);
        // Order sorts by id, 90004 before 95001, so this checks which favourites were saved and
        // not the order they are kept in.
        Assert.Equal([90004, Happy], Config.jSONConfig.SelfSaveData.favorite_emotes.Order());
        // Sibling index 0 is the first place in the grid, which is how a favourite leads the
        // picker.
        Assert.Equal(0, picker.emoteSlotDict[90004].Rect.SiblingIndex);

        game.Click(picker.addEmoteRow);
        // The two grids count their rows apart: the press leaves two emote rows and still one
        // action row.
        Assert.Equal((2, 1), (Config.jSONConfig.emoteRowCount, Config.jSONConfig.actionRowCount));

        game.Click(picker.useLegacyUI);
        var classic = game.WaitFor(() => UIMainManager.Instance.OldEmotePanel);

        // The emote group is the picker of the design in use.
        UIMainManager.Instance.HideUI(UIType.EMOTE, show: false, "photo");
        Assert.Equal(0, classic.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        UIMainManager.Instance.HideUI(UIType.EMOTE, show: true, "photo");
        game.UntilGone<EmotePanel>().Screenshot("emote-classic");
        Assert.True(Config.jSONConfig.SelfSaveData.use_legacy_emote_panel);

        // The search stays inside the favourites' container, because the same emote may also have
        // a toggle elsewhere in the classic picker.
        var favourite = classic.favouriteContainer.Rect.GetComponentsInChildren<EmoteToggleR>().First(toggle => toggle.emoteId == 90004);
        game.Click(favourite.toggle).Click(classic.disFavouriteButton);
        // Zeros are dropped before comparing, so an emptied place in the list is allowed: [0,
        // 95001] passes just as [95001] does.
        Assert.Equal([Happy], Config.jSONConfig.SelfSaveData.favorite_emotes.Where(id => id != 0));

        // The classic picker's settings lead back to the newer one.
        game.Click(classic.settingButton).Screenshot("emote-classic-settings").Click(classic.useLegacyEmote);
        game.UntilGone<EmotePanelR>().WaitFor(() => UIMainManager.Instance.NewEmotePanel);
        Assert.False(Config.jSONConfig.SelfSaveData.use_legacy_emote_panel);
        Emote.ToggleEmotePanel();
        game.UntilGone<EmotePanel>();
    });

    [Fact]
    public Task The_row_buttons_stop_before_the_picker_runs_off_the_screen_and_every_row_shows_whole() => Journey.InTown(game =>
    {
        game.Until(() => Emote.emoteId.Count == EmoteContent.Owned.Count);
        game.ClickNamed("Emote");
        var picker = game.WaitFor(() => UIMainManager.Instance.NewEmotePanel);
        game.Until(() => picker.emoteSlotDict.Count == EmoteContent.Owned.Count);
        var screen = ((RectObject)picker.Rect.Parent!).ScreenRect;
        // Each grid is tried in turn with its own buttons. The row count is passed as a function
        // so that it is read after the presses, not when the array is built.
        foreach (var (grid, more, fewer, rows) in new[]
        {
            ("actions", picker.addActionRow, picker.decreaseActionRow, (Func<int>)(() => picker._actionRowCount)),
            ("emotes", picker.addEmoteRow, picker.decreaseEmoteRow, () => picker._emoteRowCount),
        })
        {
            for (var press = 0; press < picker.maxRow; press++)
            {
                game.Click(more).Pass(0.1);
            }

            game.Pass(0.3);
            // At least 2 shows that the button did add a row; at most maxRow - 1 shows that the
            // screen's edge stopped it before the picker's own limit. With a maxRow of 6, for
            // example, 2 to 5 would pass.
            Assert.InRange(rows(), 2, picker.maxRow - 1);
            var panel = picker.mainPanel.Rect.ScreenRect;
            Assert.True(panel.Top <= screen.Top, $"The picker at {panel} runs off the screen at {screen}.");
            foreach (var slot in picker.emoteSlotDict.Values)
            {
                // The view is the scroll area around the slot, widened by one pixel to absorb
                // rounding. Only the lower and upper edges are compared.
                var (shown, view) = (slot.Rect.ScreenRect, slot.SceneObject.GetComponentInParent<ScrollView>()!.Rect.ScreenRect.Inflate(1));
                Assert.True(shown.Y >= view.Y && shown.Top <= view.Top, $"The slot of {slot.id} at {shown} is cut by its grid at {view}.");
            }

            game.Screenshot($"emote-rows-{grid}");
            // The added rows are taken away again, so that the second grid is not measured with
            // the first one still grown.
            for (var press = 0; press < picker.maxRow; press++)
            {
                game.Click(fewer).Pass(0.1);
            }
        }
    });

    [Fact]
    public Task The_pose_picker_of_the_photo_window_keeps_its_rows_within_the_room_under_the_sliders() => Journey.InTown(game =>
    {
        game.OpenPhotoMode();
        // The picker counts as open only when the slot for Happy is active, not merely present in
        // the scene.
        game.Click(PhotoTexts.Pose).Until(() => game.Find<EmoteSlot>(slot => slot.id == Happy && slot.Rect.IsActive) is not null);
        var picker = game.Find<EmotePanel>();
        for (var press = 0; press < picker.maxRow; press++)
        {
            game.Click(picker.addActionRow).Pass(0.1);
        }

        game.Pass(0.3);
        var (panel, room) = (picker.mainPanel.Rect.ScreenRect, ((RectObject)picker.Rect.Parent!).ScreenRect);
        // Here the lower edge is the one at risk, so the panel's Y is held against the room's,
        // with one pixel of tolerance.
        Assert.True(panel.Y >= room.Y - 1, $"The picker at {panel} runs out of its room at {room}.");
        game.Screenshot("photo-pose-rows");
    });

    /// <summary>
    /// Walks the tree depth first and yields each child ahead of its own descendants. The rect
    /// passed in is not itself part of the result.
    /// </summary>
    private static IEnumerable<RectObject> Drawn(RectObject rect) =>
        rect.Children.OfType<RectObject>().SelectMany(child => Drawn(child).Prepend(child));
}
