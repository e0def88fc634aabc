using Tessu.Net;
using Tessu.Session;

namespace Tessu.Journeys;

public class SignInJourneys
{
    [Fact]
    public Task A_player_signs_in_by_e_mail_and_joins_a_channel() => Journey.AtTitle(game =>
    {
        game.Server.Override(TCPCommand.ACTIVATE_PLAYER, (_, _) => { });
        game.Screenshot("title").LeaveLanding().Screenshot("title-methods").Click(LoginTexts.WithEmail).Screenshot("title-email", 1);
        game.EnterLogin("mali@example.org", "sandbox").UntilSeen("Mali").Screenshot("title-characters", 1.5);
        game.Press(KeyCode.Return).UntilSeen("Channel 4").Screenshot("title-channels").Click("Cancel").UntilGone<SelectChannelPanel>();
        game.PickCharacterAndChannel().Until(() => game.Server.Received(TCPCommand.ACTIVATE_PLAYER).Any());
    });
}
