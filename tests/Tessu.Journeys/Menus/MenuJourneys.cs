/*
 * Drives the main menu by clicks and key presses and checks what its panels leave behind, both on
 * screen and in the game's state. The journeys open it mostly through OpenMenu and
 * OpenKeyBindings, which wait for the panel to be ready, so the steps after them can use
 * MenuReborn.instance and the key rows directly. What they check lives largely in static state:
 * the bindings and volumes in Config, the blocked players in ChatManager.ChatMute and the movement
 * lock in InputManager.
 */
namespace Tessu.Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public Task The_menu_opens_on_the_bag_and_closes_again() => Journey.InTown(game =>
    {
        game.OpenMenu().Screenshot("menu-bag");
        var menu = MenuReborn.instance!;
        Assert.Equal(MenuReborn.Panel.INVENTORY, menu.currentPanel);
        // Zooming is off for as long as the menu is open, and closing must give it back.
        Assert.False(Zoom.zoomable);

        game.CloseMenu();
        Assert.False(menu.isMenuOpen);
        Assert.True(Zoom.zoomable);
    });

    [Fact]
    public Task A_key_opens_the_menu_on_its_tab_or_on_the_settings_inside_a_werewolf_game() => Journey.InTown(game =>
    {
        MainMenuPanelReborn.OpenMenu(MenuReborn.Panel.SETTING);
        game.Until(() => MenuReborn.instance is { isMenuOpen: true });
        Assert.Equal(MenuReborn.Panel.SETTING, MenuReborn.instance!.currentPanel);

        // The key of the tab that is open already leaves the open menu as it is, with no second opening.
        var parts = MenuReborn.instance.Rect.GetComponentsInChildren<Appearance>();
        // The first opening's fade has to be over before the second request, or an opacity below 1
        // could come from either of them.
        game.Until(() => parts.All(part => part.Opacity == 1));
        MainMenuPanelReborn.OpenMenu(MenuReborn.Panel.SETTING);
        // The pause is kept short so that a fade started again would still be caught partway;
        // after a longer one it could be back at 1 unnoticed.
        game.Pass(0.05);
        Assert.All(parts, part => Assert.Equal(1, part.Opacity));
        game.ExpectError(WereWolfJourneys.HeldLock);
        game.CloseMenu().WarpTo(Sandbox.Maps.SampleMaps.Town, instance: InstanceType.WEREWOLF);

        // The bag is asked for, but inside the instance the menu opens on the settings and the
        // bag's tab cannot be used.
        MainMenuPanelReborn.OpenMenu(MenuReborn.Panel.INVENTORY);
        game.Until(() => MenuReborn.instance!.isMenuOpen && MenuReborn.instance.Rect.IsActive);
        var settings = MenuReborn.instance!.settingPanel!;
        Assert.Equal(MenuReborn.MenuPanelMode.INSTANCE_MODE, MenuReborn.instance.menuPanelMode);
        Assert.Equal((MenuReborn.Panel.SETTING, false), (MenuReborn.instance.currentPanel, MenuReborn.instance.inventory.Interactable));
        Assert.True(settings.sosButton.Rect.IsActiveSelf);
        game.Click(settings.changeChannelButton).UntilSeen(SettingTexts.NoChannelInInstance).Screenshot("menu-no-channel-here");
    });

    [Fact]
    public Task Blocked_players_are_unblocked_only_when_saved() => Journey.InTown(game =>
    {
        ChatManager.ChatMute.AddPlayer(301, "Niran");
        // A blocked player with an empty name is listed by id instead, which is the "Player id
        // 302" awaited below.
        ChatManager.ChatMute.AddPlayer(302, "");
        ChatManager.ChatMute.AddPlayer(303, "さくら");
        game.OpenMenu().Click(MenuReborn.instance!.community).ClickNamed("BlockedTab");
        var page = game.WaitFor(() => MenuReborn.instance!.communityPanelReborn).Rect.GetComponentInChildren<PlayerBlockSetting>()!;
        game.UntilSeen("Player id 302").Screenshot("blocked-players");

        // A toggle that is on means still blocked. Refreshing drops the unsaved change, so the
        // first row is on again.
        game.Click(page.mutedPlayerObjects[0].toggleTessu).Click(page.refreshButton);
        Assert.All(page.mutedPlayerObjects, row => Assert.True(row.toggleTessu.IsOn));

        // With the rows of 301 and 302 switched off, saving removes both from the page and from
        // the chat's own list, and only 303 stays.
        game.Click(page.mutedPlayerObjects[0].toggleTessu).Click(page.mutedPlayerObjects[1].toggleTessu).Click(page.saveButton);
        Assert.Equal(["さくら"], page.mutedPlayerObjects.Select(row => row.mutedPlayer.name));
        Assert.Equal([303], ChatManager.ChatMute.GetMutedPlayers().Select(player => player.id));

        // The page belongs to its tab: a click on its empty part or a trip to another tab leaves it there.
        game.ClickAt(page.Rect.ScreenRect.Min + new Vector2(20, 20)).Pass(0.5).ClickNamed("FriendsTab").ClickNamed("BlockedTab");
        game.UntilSeen("さくら");
        Assert.True(page.Rect.IsActive);
    });

    [Fact]
    public Task A_key_is_bound_anew_and_a_capture_left_waiting_gives_the_game_back() => Journey.InTown(game =>
    {
        var panel = game.OpenKeyBindings();
        var jump = Row("Jump");
        game.Click(jump.primaryToggle).Press(KeyCode.F);
        Assert.Equal((KeyCode.F, false), (Config.jump.primary, jump.blockInput));
        Assert.Equal("Jump", jump.KeyHolder.Text);

        var dash = Row("Dash");
        game.Click(dash.primaryToggle).Press(KeyCode.LeftShift);
        // Shift pressed alone is bound as the key itself, not as a modifier of another key.
        Assert.Equal((KeyCode.LeftShift, false), (Config.dash.primary, Config.dash.primaryKeyModifier.leftShift));
        game.Click(Row("Interact").primaryToggle).Press(KeyCode.F).Screenshot("settings-keys");
        // Jump and Interact now both hold F. The two texts are joined, so the check passes only if
        // both rows are marked, not just the later one.
        Assert.Equal("DuplicateDuplicate", Clash(jump) + Clash(Row("Interact")));
        game.Click(Row("Shortcut1").primaryToggle).Press(KeyCode.G);

        // The buttons of the HUD name the new keys at once.
        var skills = game.Find<SkillPanelReborn>().skillButtons;
        Assert.Equal(
            (Config.jump.ToDisplay(), Config.dash.ToDisplay(), Config.shortcut1.ToDisplay()),
            (skills[PlayerSkillManager.SKILL_JUMP_INDEX].textKey.Text, skills[PlayerSkillManager.SKILL_DASH_INDEX].textKey.Text,
                game.Find<ShortcutItemPanelReborn>().shortcutSlotList[0].textKeyBG.Text));
        // The comparison above would also hold if capturing G had changed nothing, so the old text
        // is ruled out separately.
        Assert.NotEqual("F1", Config.shortcut1.ToDisplay());

        // Escape ends the capture without being bound, and the empty slot stays empty.
        game.Click(jump.secondaryToggle).Press(KeyCode.Escape);
        Assert.Equal(KeyCode.None, Config.jump.secondary);
        // A waiting slot locks movement. Closing the menu without pressing a key must end the
        // capture and release that lock, or the player could no longer walk.
        game.Click(dash.secondaryToggle);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.CloseMenu();
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT) || dash.blockInput);

        // The new key jumps, the old one no longer does, and the binding is there again after a restart.
        game.UntilMoveEnds().Press(KeyCode.Space).Pass(0.3);
        Assert.False(Player.SelfPlayer!.PhysicsController!.GetPhysicsFalling());
        game.Press(KeyCode.F).Until(() => Player.SelfPlayer!.PhysicsController!.GetPhysicsFalling(), what: "the jump on F");
        // The binding is read inside the restarted game once it has entered the world, so it shows
        // what was stored rather than what this run holds in memory.
        var stored = game.Restart().Do(again => again.ToTitle().EnterWorld()).Ask(_ => (int)Config.jump.primary);
        Assert.Equal((int)KeyCode.F, stored);

        // Single fails at once if a name is missing or listed twice, so no check can run against
        // the wrong row.
        KeyButton Row(string name) => panel.keyObjectList.Single(row => row.Name == name).GetComponent<KeyButton>()!;

        static string Clash(KeyButton row) => row.primaryButtonAnimator.Duplicate ? "Duplicate" : "";
    });

    [Fact]
    public Task A_slot_chosen_with_the_keyboard_waits_for_the_next_key_rather_than_taking_the_enter_that_chose_it() =>
        Journey.InTown(game =>
        {
            var panel = game.OpenKeyBindings();
            var jump = panel.keyObjectList.Single(row => row.Name == "Jump").GetComponent<KeyButton>()!;
            Focus.Select(jump.primaryToggle.SceneObject);
            game.Press(KeyCode.Tab);
            Assert.Same(jump.secondaryToggle.SceneObject, Focus.Selected);

            // Press and release are checked apart, because either half of the Enter that opens the
            // capture could be mistaken for the key to bind.
            game.KeyDown(KeyCode.Return).Pass(0.2);
            Assert.True(jump.blockInput);
            game.KeyUp(KeyCode.Return).Pass(0.2);
            Assert.True(jump.blockInput);
            game.Press(KeyCode.G);
            Assert.Equal((KeyCode.G, false), (Config.jump.secondary, jump.blockInput));

            // While the slot waits, Space, Enter and the arrows are keys to bind rather than moves of the interface.
            foreach (var key in new[] { KeyCode.Space, KeyCode.UpArrow, KeyCode.Return })
            {
                // Each round relies on the focus still being on the secondary slot, where Enter
                // opens the capture. In the last round the first Enter opens it and the second is
                // bound.
                game.KeyDown(KeyCode.Return).Pass(0.2).KeyUp(KeyCode.Return).Pass(0.2).Press(key);
                Assert.Equal((key, false, jump.secondaryToggle.SceneObject), (Config.jump.secondary, jump.blockInput, Focus.Selected));
            }

            // The reset asks first, and then every binding has its first keys again.
            game.Click(jump.secondaryToggle).Click(panel.keyResetButton).UntilSeen(SettingTexts.KeyResetQuestion).Screenshot("settings-keys-reset");
            game.Click(Tessu.UI.UITexts.Confirm).UntilGone<PopupActionsPanel>();
            // The row is looked up afresh, so these checks hold whether the reset keeps the rows
            // or builds new ones.
            var row = panel.keyObjectList.Single(row => row.Name == "Jump").GetComponent<KeyButton>()!;
            Assert.Equal((KeyCode.Space, KeyCode.None, Config.jump), (Config.jump.primary, Config.jump.secondary, row.key));
            Assert.Equal(("Space", "None"), (row.primaryToggle.Label.Text, row.secondaryToggle.Label.Text));
            Assert.DoesNotContain(panel.keyObjectList, key => key.GetComponent<KeyButton>()!.blockInput);
            Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        });

    [Fact]
    public Task Leaving_the_settings_at_once_keeps_the_voice_volumes() => Journey.InTown(game =>
    {
        // The two volumes differ, so a mix-up of input and output would show as well as an
        // overwrite by the panel.
        var voice = Config.jSONConfig.voiceChat;
        (voice.input.Volume, voice.output.Volume) = (60, 80);
        game.OpenMenu().Click(MenuReborn.instance!.settings).Click(MenuReborn.instance.inventory);
        // The settings panel still exists after the change of tab; it is only inactive.
        Assert.False(SettingPanel.instance!.Rect.IsActive);
        Assert.Equal((60, 80), (voice.input.Volume, voice.output.Volume));
    });

    [Fact]
    public Task The_debug_overlay_names_what_is_under_the_pointer_and_the_log_shows_lines() => Journey.InTown(game =>
    {
        // The pointer is put on the button before the overlay opens, so that there is an object
        // for it to name.
        game.Hover(game.Find<MainMenuPanelReborn>().buttonOpenMenu);
        OnScreenDebug.ToggleInstance();
        game.Until(() => OnScreenDebug.instance?.textObject.Text.Contains("obj_name MainMenu") == true);
        DebugLogger.Log("A line for the log");
        game.UntilSeen("A line for the log").Screenshot("debug-overlay");

        // The same call closes the overlay, and its instance must be cleared as well.
        OnScreenDebug.ToggleInstance();
        Assert.Null(OnScreenDebug.instance);
    });
}
