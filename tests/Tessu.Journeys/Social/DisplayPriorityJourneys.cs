/*
 * Checks that with MaxPlayerAvatar at 1 the one avatar drawn is the friend's, while the strangers
 * in town stay hidden.
 */
using Tessu.Sandbox.Social;

namespace Tessu.Journeys;

public sealed class DisplayPriorityJourneys
{
    [Fact]
    public Task A_friend_is_drawn_in_a_crowd_that_hides_the_others() => Journey.InTown(game =>
    {
        Config.MaxPlayerAvatar = 1;
        var niran = game.AddClient().Do(other => other.ToTitle());
        var niranCharacter = game.Server.Data.Characters.Single(character => character.Name == "Niran");
        // The friendship is made on the server before Niran enters the world, so it already stands
        // when the friend first appears to the player.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, niranCharacter);
        niran.Do(other => other.EnterWorld("Niran"));

        var friend = game.WaitFor(() => Player.GetPlayer(niranCharacter.Id));
        var strangers = Player.GetAllPlayers().Where(player => player != friend && player != Player.SelfPlayer).ToList();
        game.Until(() => friend.PlayerAvatar.IsShowAvatar && strangers.Count(player => player.PlayerAvatar.IsShowAvatar) == 0, seconds: 8);
        game.Screenshot("friend-in-a-crowd");
    });
}
