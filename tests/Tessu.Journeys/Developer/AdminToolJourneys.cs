using Tessu.Avatars;

namespace Tessu.Journeys;

public sealed class AdminToolJourneys
{
    [Fact]
    public Task An_administrator_lists_keeps_and_puts_on_a_player_s_looks_and_names_what_lies_under_the_pointer() => Journey.BeforeLaunch(game =>
    {
        game.ToTitle().EnterWorld("Admin");
        var mali = game.AddClient().Do(other => other.ToTitle().EnterWorld("Mali"));
        var seen = game.WaitFor(() => Player.GetAllPlayers().FirstOrDefault(player => player.Status.Name == "Mali"));

        game.Say($"/e {seen.uId}").UntilChat("---EQUIPMENT SLOT---").UntilChat("---FASHION SLOT---");

        game.Say("/raycastdebug").Until(() => OnScreenDebug.instance is not null);
        game.Hover(game.Chat.inputField).Until(() => OnScreenDebug.instance!.textObject.Text.Contains("obj_name ", StringComparison.Ordinal))
            .Pass(0.3).Screenshot("admin-pointer-names");
        game.Say("/raycastdebug").Until(() => OnScreenDebug.instance is null);

        // A name that would reach outside the data folder is refused, and nothing is written for it.
        game.ExpectError("would leave its folder").Say($"/save {seen.uId} ../mali").Pass(0.5);
        Assert.False(File.Exists(Path.Join(GameSettings.CHARACTER_CONFIG_DIRECTORY, "../appearance_data_mali.json")));
        game.Say($"/save {seen.uId} mali")
            .Until(() => File.Exists(Path.Join(GameSettings.CHARACTER_CONFIG_DIRECTORY, "appearance_data_mali.json")));

        game.Say("/apply mali").Until(() => Wears(Player.SelfPlayer!, seen)).Pass(1).Screenshot("admin-looks-put-on");

        // Looks whose part, channel or colour the game does not know change nothing; a known colour after them still goes on.
        var worn = Looks(game, game.OnServer);
        const uint Tint = 0x336699FF;
        foreach (var line in new[] { "/setappearance 0", "/setappearance 1001x", "/setappearancecolor 99 5", "/setappearancecolor 0 -1", "/setappearancecolor 0" })
        {
            game.Say(line);
        }

        game.Say($"/setappearancecolor {(int)AppearanceColorType.COLOR_HAIR_MAIN} {Tint}")
            .Until(() => Player.SelfPlayer!.PlayerAvatar.GetAppearance().GetColor(AppearanceColorType.COLOR_HAIR_MAIN) == Tint);
        Assert.Equal(worn.Parts, Looks(game, game.OnServer).Parts);
        Assert.Equal(worn.Colors.Skip(1), Looks(game, game.OnServer).Colors.Skip(1));

        // Only an administrator's client has the tools, and only an administrator's looks commands are obeyed: a player's line is
        // said as it was typed.
        mali.Do(other => other.Say("/raycastdebug").UntilChat("/raycastdebug"));
        mali.Do(_ => Assert.Null(OnScreenDebug.instance));
        var malis = Looks(game, game.Server.FindPlayer(seen.uId)!);
        mali.Do(other => other.Say($"/setappearancecolor {(int)AppearanceColorType.COLOR_HAIR_MAIN} {Tint}")
            .UntilChat($"/setappearancecolor {(int)AppearanceColorType.COLOR_HAIR_MAIN} {Tint}"));
        var now = Looks(game, game.Server.FindPlayer(seen.uId)!);
        Assert.Equal(malis.Parts, now.Parts);
        Assert.Equal(malis.Colors, now.Colors);
    });

    /// <summary>What the server has the player wear, part by part and channel by channel.</summary>
    private static (int[] Parts, uint[] Colors) Looks(Game game, Sandbox.Server.GameClient client) => game.Server.Run(() =>
        (Enum.GetValues<AppearanceType>().Select(client.Character.Appearance.GetAppearance).ToArray(),
            Enum.GetValues<AppearanceColorType>().Select(client.Character.Appearance.GetColor).ToArray()));

    /// <summary>Whether the player wears every part that the other wears, in every colour of the other's.</summary>
    private static bool Wears(Player player, Player other)
    {
        var (looks, theirs) = (player.PlayerAvatar.GetAppearance(), other.PlayerAvatar.GetAppearance());
        return Enum.GetValues<AppearanceType>().All(part => theirs.GetAppearance(part) is var id && (id <= 0 || looks.GetAppearance(part) == id))
            && Enum.GetValues<AppearanceColorType>().All(channel => looks.GetColor(channel) == theirs.GetColor(channel));
    }
}
