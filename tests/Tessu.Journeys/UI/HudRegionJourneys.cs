using Tessu.Houses;
using Tessu.Media;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;
using Tessu.Social;
using Tessu.Work;

namespace Tessu.Journeys;

/// <summary>The HUD's groups stand apart from one another in the states that bring most of them out at once.</summary>
public sealed class HudRegionJourneys
{
    [Fact]
    public Task In_her_house_with_a_quest_pinned_and_the_zoom_buttons_shown_the_edit_switch_stands_apart_from_every_other_group() => Journey.InTown(game =>
    {
        var slimes = SampleQuests.SlimeTrouble;
        game.PlayQuestAt(Townspeople.Registrar, slimes).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(slimes.Id) is not null).TalkToTheEnd();
        game.Until(() => game.Find<PinQuestPanel>().pinQuestSlots.Count == 1);

        // She stops the guide to the quest's next step, which knows no way out of a house.
        var stop = UIMainManager.Instance.mainUI!.pathAssitCancelButton;
        if (stop.Rect.IsActive)
        {
            game.Click(stop).Until(() => !stop.Rect.IsActive);
        }

        // With the zoom buttons too, the lower right corner holds the most groups there are.
        Config.ShowZoomButton = true;
        game.EnterHouseOf(Player.SelfPlayerUid).WaitFor(() => EditHouse.instance?.openEditModeToggle.Rect is { IsActive: true } shown ? shown : null);
        game.Pass(1).Screenshot("hud-house-pinned");
        game.HudGroupsStandApart();
        Assert.Contains(UIMainManager.Instance.mainUI!.ShownGroups(), group => EditHouse.instance!.openEditModeToggle.Rect.IsWithin(group));
        Assert.Contains(UIMainManager.Instance.mainUI!.ShownGroups(), group => group == game.Find<PinQuestPanel>().Rect);

        // Out of edit mode again, the switch is back among the HUD's groups.
        game.StartEditing().ClickNamed("CloseEdit").Until(() => EditHouse.instance!.valueToolsMode == EditHouse.ToolsMode.CLOSE).Pass(1);
        game.HudGroupsStandApart();
        Assert.Contains(UIMainManager.Instance.mainUI!.ShownGroups(), group => EditHouse.instance!.openEditModeToggle.Rect.IsWithin(group));
    });

    [Fact]
    public Task In_the_square_with_the_voice_server_gone_and_the_zoom_buttons_shown_the_voice_status_the_board_and_the_ovens_time_stand_clear_of_the_HUD() => Journey.InTown(game =>
    {
        var voice = game.WaitFor(() => VoiceChatController.Instance is { IsNetworkInitialized: true } ready ? ready : null);
        game.WalkTo(new Vector2(33.5f, 40.5f));
        var board = game.WaitFor(() => Decoration.FindDecorationRefName("ranking_board")?.FirstOrDefault()?.leaderboard is { Rect.IsActive: true } shown
            ? shown
            : null);
        var oven = game.WaitFor(() => Decoration.FindDecorationRefName("oven")?.FirstOrDefault() is { } found
            && AutoWorkManager.GetAutoWorkTimePanel(found.uId) is { Rect.IsActive: true } shown ? shown : null);
        foreach (var line in (string[])["Fresh bread until noon!", "Who is at the pond?", "See you at the fountain."])
        {
            game.Say(line);
        }

        Config.ShowZoomButton = true;
        game.Until(() => Zoom.Instance?.zoomButtonRect is not null);
        game.Stage.Sandbox.Voice.DropAll();
        game.Until(() => voice._autoReconnectRoutine is { IsRunning: true }).UntilSeen("Reconnecting").Pass(1).Screenshot("hud-square-voice-lost");
        game.HudGroupsStandApart();

        // The voice status stands in the chat's column, over the chat's line and under its last lines.
        var chat = game.Find<ChatPanelReborn>();
        var status = game.AsDrawn(() => Scene.Objects().OfType<RectObject>().Single(part => part.Name == "VoiceStatus" && part.IsWithin(chat.SceneObject)).ScreenRect);
        var view = chat.chatScrollRect.Rect.ScreenRect;
        var lines = game.AsDrawn(() => chat.chatContainer.Rect.Children.OfType<RectObject>().Where(row => row.IsActive)
            .Select(row => row.ScreenRect).Where(row => row.Overlaps(view)).ToList());
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.False(line.Inflate(-1).Overlaps(status), $"The voice status at {status} covers the chat line at {line}."));
        Assert.True(status.Top <= view.Y + 1, $"The voice status at {status} stands in the chat's list at {view}.");

        // The board and the oven's time stand in the world, under every group of the HUD.
        int hud = UIMainManager.OrderOf(UIMainManager.Layer.Hud);
        Assert.True(board.Rect.Canvas?.SortingOrder < hud, "the board draws under the HUD");
        Assert.True(oven.Rect.Canvas?.SortingOrder < hud, "the oven's time draws under the HUD");
    });
}

public static class HudRegionActions
{
    extension(Game game)
    {
        /// <summary>
        /// Fails when two groups of the HUD that show now overlap as drawn, naming both and where they stand: the groups of its
        /// corners and edges, and whatever a feature has put on its lower strip.
        /// </summary>
        public Game HudGroupsStandApart()
        {
            var groups = game.AsDrawn(() =>
            {
                var hud = UIMainManager.Instance.mainUI!;
                var onStrip = hud.lowerPanel_transform.Children.OfType<RectObject>().Where(part => part.IsActive && part.InheritedAlpha > 0.05f);
                return hud.ShownGroups().Concat(onStrip).Select(group => (Name: $"{group.Parent?.Name}/{group.Name}", Bounds: group.ScreenRect)).ToList();
            });
            Assert.True(groups.Count > 4, $"only {groups.Count} groups of the HUD show");
            var crossing = groups.SelectMany((one, i) => groups.Skip(i + 1).Where(other => one.Bounds.Inflate(-1).Overlaps(other.Bounds.Inflate(-1)))
                .Select(other => $"{one.Name} at {one.Bounds} and {other.Name} at {other.Bounds}")).ToList();
            Assert.True(crossing.Count == 0, $"HUD groups stand over each other: {string.Join("; ", crossing)}");
            return game;
        }
    }
}
