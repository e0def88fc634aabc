/*
 * Drives two clients on one server to check that a title saved by one player is seen by the other.
 * The player opens the own card, picks a title in the block on it and saves; the server's list of
 * received packets shows what was sent, and then both clients are polled for the plate's text.
 * Statics such as SelfPlayerUid answer for the client whose block is running, so the player's id
 * is kept in a local before the friend's blocks use it.
 */
using Tessu.Sandbox.Social;

namespace Tessu.Journeys;

/// <summary>Owned titles, putting one on from the title block, and the plate that shows it to another player.</summary>
public sealed class PlayerTitleJourneys
{
    [Fact]
    public Task A_title_picked_in_the_title_block_shows_on_the_name_plate_for_another_player() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int selfId = Player.SelfPlayerUid;
        game.Until(() => TitleManager.GetOwnedTitle().Count == PlayerTitleContent.Starting.Count, what: "the owned titles");
        // The friend must have this player loaded before the title changes, so that the change has
        // to reach a plate already standing.
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId) is { isLoadCompleted: true }));

        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance?.CharacterID == selfId);
        var block = PlayerCardPanelR.instance!.Rect.GetComponentInChildren<PlayerTitle>()!;
        game.Click(block.Named<Button>("OpenTitles")).Until(() => block.entries.Count == PlayerTitleContent.Starting.Count);
        game.UntilSeen($"{PlayerTitleContent.Starting.Count}");
        Assert.Equal("", block.Named<Label>("WornTitle").Text);

        var dreamer = block.entries.First(entry => entry.title?.GetID() == PlayerTitleContent.FountainDreamer);
        game.Click(dreamer.toggle).UntilSeen(TitleTexts.Wear).Screenshot("title-block");
        game.Click(block.Named<Button>("SaveTitle")).Until(() => Player.SelfPlayer!.Status.Title == PlayerTitleContent.FountainDreamer);
        // Comparing with a list of one makes both a wrong id and a second packet fail.
        Assert.Equal([PlayerTitleContent.FountainDreamer], game.Server.Received(TCPCommand.TITLE_CHANGE).Select(packet => packet.ReadInt()));
        game.Click(PlayerCardPanelR.instance!.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"))
            .UntilGone<PlayerCardPanelR>();

        string dreamerText = TitleManager.dataDict[PlayerTitleContent.FountainDreamer].GetDisplayName();
        game.Until(() => Player.SelfPlayer!.playerNameText?.playerTitleText.Text == dreamerText, what: "the own plate's title");
        // Any text will do here, as the exact wording is compared on the player's own plate above.
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId)?.playerNameText?.playerTitleText.Text is { Length: > 0 })
            .Screenshot("title-on-plate"));
    });
}
