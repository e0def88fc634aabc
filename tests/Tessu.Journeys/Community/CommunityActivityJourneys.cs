/*
 * Plays the shared activities of the town's decorations through a running client and checks the
 * menu, the inventory, the packets the server received and the way the decoration is turned. A
 * journey opens an activity's menu, picks an action, passes or gives up the test that comes with
 * it, and waits until Turn equals what TurnOf gives for the new stage. Steps within a journey
 * build on each other: the bonfire goes from stage 0 to 1, 2 and back to 0, with a second client
 * watching. The last journey has the server send hand-built messages instead, to check refusals,
 * missing texts and a broken count.
 */
using Tessu.Sandbox.CommunityActivities;
using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public sealed class CommunityActivityJourneys
{
    [Fact]
    public Task The_park_lights_its_bonfire_together_and_everyone_sees_it() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        // The uid is asked for inside the other client, because Player.SelfPlayerUid answers for
        // whichever client is running the code.
        game.SendBeside(other.Ask(_ => Player.SelfPlayerUid), "bonfire");
        // Waiting for the load to begin comes first; otherwise UntilArrived could be met by the
        // map she is still standing on.
        other.Do(niran => niran.Until(() => LoadManager.IsLoading).UntilArrived().WalkUpToActivity("bonfire"));

        var menu = game.OpenActivity("bonfire");
        var texts = CommunityActivity.GetActivityText(SampleDecorations.Bonfire.Id)!;
        // At stage 0 there is one action and nothing to reset, so the panel is exactly one row
        // high and the reset button is hidden.
        Assert.Equal((texts.header, UI_SelectAction.HeightFor(1), UI_SelectAction.ActionHeight, false),
            (menu.Header, menu.PanelHeight, menu.listActionButton[0].Rect.Size.Y, menu.resetButton.Rect.IsActiveSelf));
        game.Screenshot("community-menu");
        // Counted before the click, because the first action uses up two logs and the check below
        // compares against this number.
        int logs = Inventory.GetAmountOfItem(CommunityActivityModule.Log);
        game.Click(menu.listActionButton[0]).UntilGone<UI_SelectAction>();
        game.Until(() => Turn("bonfire") == CommunityActivity.TurnOf(1));
        Assert.Equal(logs - 2, Inventory.GetAmountOfItem(CommunityActivityModule.Log));

        // The other player's menu went with the change, and her bonfire turned as well.
        other.Do(niran => niran.Until(() => UI_SelectAction.instant is null)
            .UntilSeen(TakenOver(CommunityActivity.GetActivityText(SampleDecorations.Bonfire.Id)!))
            .Until(() => Turn("bonfire") == CommunityActivity.TurnOf(1)).Screenshot("community-taken-over"));

        // The menu closed with the action, so it has to be opened again to show what stage 1
        // offers.
        menu = game.WalkUpToActivity("bonfire");
        Assert.True(menu.resetButton.Rect.IsActiveSelf);
        // The reset button now adds its own height to that of the action rows, which is why the
        // panel is taller than HeightFor alone.
        Assert.Equal(UI_SelectAction.HeightFor(menu.listActionButton.Count) + UI_SelectAction.ResetHeight, menu.PanelHeight);
        game.Pass(0.5).Screenshot("community-menu-reset");
        game.Click(menu.listActionButton[0]).Until(() => UI_Accurate.instant is not null).Screenshot("community-accurate");
        // The progress is read before PassAccurate plays the test; "0/3" means that none of its
        // three steps has been taken.
        var test = UI_Accurate.instant!;
        Assert.Equal("0/3", test.Progress);
        game.PassAccurate();
        game.Until(() => Turn("bonfire") == CommunityActivity.TurnOf(2));
        // The server has also received the update for action 1, so the packets are filtered by
        // action; passing the test must have sent action 2 exactly once.
        Assert.Equal(1, game.Server.Received(TCPCommand.COMMUNITY_ACTIVITY_UPDATE).Count(packet => IsAction(packet, 2)));
        other.Do(niran => niran.Until(() => Turn("bonfire") == CommunityActivity.TurnOf(2))
            .Screenshot("community-bonfire-lit"));

        // Done, only the reset is left; putting the fire out asks first.
        menu = game.WalkUpToActivity("bonfire");
        // Stage 2 is the last one: no action is left, and only the reset remains.
        Assert.Equal((0, true), (menu.listActionButton.Count, menu.resetButton.Rect.IsActiveSelf));
        game.Click(menu.resetButton).UntilSeen(Language.Format(CommunityActivityTexts.ResetQuestion, texts.header, texts.reset)).Screenshot("community-reset")
            .Click(Language.Format(CommunityActivityTexts.ResetConfirm, texts.header, texts.reset));
        // The reset counts only once the confirming answer has been clicked, and it takes the
        // decoration back to the turn of stage 0.
        game.Until(() => Turn("bonfire") == CommunityActivity.TurnOf(0));
    });

    [Fact]
    public Task The_pump_and_the_drum_take_their_tests_and_a_test_given_up_sends_nothing() => Journey.InTown(game =>
    {
        var menu = game.OpenActivity("water_pump");
        game.Click(menu.listActionButton[0]).Until(() => UI_Speed.instant is not null).Pass(1).Screenshot("community-speed");
        // Its big button swells and shrinks again, inviting a press.
        Assert.True(UI_Speed.instant!.customButton.IsPulsing && game.DrawnChange(UI_Speed.instant.customButton.Rect) >= 6, "The pump's button does not pulse");

        // As the other stations' tests do, it dims the world beside it, which takes no press while the test runs.
        var beside = new Vector2(Journey.ScreenWidth * 0.85f, Journey.ScreenHeight * 0.5f);
        // The point at 85% of the width lies outside the test's window, yet the next check finds
        // that a press there still lands on the test's own panel and not on the world.
        Assert.False(UI_Speed.instant!.Rect.GetComponentInChildren<WindowStacking>()!.Rect.ScreenRect.Contains(beside));
        Assert.True(PointerRouter.HitTest(beside)?.Rect.IsWithin(UI_Speed.instant.Rect));
        game.Click(CommunityActivityTexts.GiveUp).UntilGone<UI_Speed>().Pass(1);
        // Nothing was sent earlier in this journey, so an empty list proves that giving up sends
        // no update; the second passed before it gives a wrong packet time to arrive.
        Assert.Empty(game.Server.Received(TCPCommand.COMMUNITY_ACTIVITY_UPDATE));

        game.WalkUpToActivity("water_pump");
        game.Click(UI_SelectAction.instant!.listActionButton[0]).PassSpeed();
        // Exactly one update is expected, since the attempt given up above must not have left one
        // behind.
        game.Until(() => game.Server.Received(TCPCommand.COMMUNITY_ACTIVITY_UPDATE).Count == 1);

        // The test's keys come back a moment after it ends; only then is she sent on, so that no map loads while they are held.
        game.Until(Interaction.GetInteractable, what: "the test's lock let go");
        menu = game.OpenActivity("festival_drum");
        Assert.Equal(Language.Format(CommunityActivityTexts.ItemGiven, ItemData.Get(CommunityActivityModule.Herb)!.itemName, 1), menu.listActionButton[0].Rect.GetComponentsInChildren<Label>().Single(label => label.Rect.Name == "Item").Text);
        int herbs = Inventory.GetAmountOfItem(CommunityActivityModule.Herb);
        // The screenshot needs the sample beats on screen, so the wait is for that stage and not
        // merely for the panel to exist.
        game.Click(menu.listActionButton[0]).Until(() => UI_Rhythm.instant is { stage: UI_Rhythm.Stage.SAMPLE_BEATS }).Pass(1.5).Screenshot("community-rhythm");
        // One herb more matches the count of 1 that the action's label promised above.
        game.PassRhythm().Until(() => Inventory.GetAmountOfItem(CommunityActivityModule.Herb) == herbs + 1);
        game.Until(() => Turn("festival_drum") == CommunityActivity.TurnOf(1)).Screenshot("community-drum");
    });

    [Fact]
    public Task An_activity_without_its_texts_opens_its_menu_without_names() => Journey.InTown(game =>
    {
        // The third value, false, turns the request down, so the client shows the refusal and no
        // menu.
        game.OnServer.Send(TCPCommand.COMMUNITY_ACTIVITY_INTERACT, m => m.Int(5).Int(6).Bool(false));
        game.UntilSeen(CommunityActivityTexts.Refused);
        // The byte after 424242 is the number of actions, here 1. No texts exist for 424242, so
        // the header, the reset label and the action's name come out empty while the menu still
        // opens.
        game.Drive(TCPCommand.COMMUNITY_ACTIVITY_INTERACT, m => m.Int(5).Int(6).Bool(true).Int(424242).Byte(1)
            .Short(1).Byte(1).Byte(0).Int(0).Byte(0).Bool(false));
        // This update carries other numbers than the message that opened the menu, so the menu
        // must survive it; the next line reads the same menu.
        game.Drive(TCPCommand.COMMUNITY_ACTIVITY_UPDATE, m => m.Int(7).Int(99999).Int(0).Byte(1).Byte(9));
        var menu = UI_SelectAction.instant!;
        Assert.Equal(("", "", "", true), (menu.Header, menu.resetButton.Label.Text,
            menu.listActionButton.Single().Rect.GetComponentsInChildren<Label>().Single(label => label.Rect.Name == "Name").Text, menu.resetButton.Rect.IsActiveSelf));
        Assert.Equal(Language.Format(CommunityActivityTexts.ActionCount, 1), menu.Detail);

        // A count of 128 or more reads as negative: the message fails, and the menu that is open stays as it was.
        game.ExpectError("TCP ParseError").ExpectError("an action count of -128");
        // This is the message that opened the menu, except for the count: 128 read as a signed
        // byte is 128 - 256 = -128.
        game.OnServer.Send(TCPCommand.COMMUNITY_ACTIVITY_INTERACT, m => m.Int(5).Int(6).Bool(true).Int(424242).Byte(128)
            .Short(1).Byte(1).Byte(0).Int(0).Byte(0).Bool(false));
        game.Until(() => game.HasLogged("an action count of -128"));
        Assert.Same(menu, UI_SelectAction.instant);
        Assert.Single(menu.listActionButton);
    });

    private static string TakenOver(CommunityActivity.ActivityText texts) => Language.Format(CommunityActivityTexts.TakenOver, texts.header, texts.reset);

    /// <summary>How the decoration of that name on this map is turned now.</summary>
    private static float Turn(string decoration) => Decoration.FindDecorationRefName(decoration)![0].IsometricRotation;

    /// <summary>
    /// Reads a packet from its start: two ints stand before the action, and they must be read first
    /// to get to it.
    /// </summary>
    private static bool IsAction(Packet packet, short action)
    {
        packet.ReadInt();
        packet.ReadInt();
        return packet.ReadShort() == action;
    }
}
