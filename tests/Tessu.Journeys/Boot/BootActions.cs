namespace Tessu.Journeys;

public static class BootActions
{
    /// <summary>
    /// Launches the game as a returning player, with its content and language in place, and plays up to the game's scene.
    /// </summary>
    public static Game Boot(this Game game, string? language = null)
    {
        language ??= Journey.Language;
        if (!File.Exists(GameSettings.CONFIG_DIRECTORY))
        {
            File.WriteAllText(GameSettings.CONFIG_DIRECTORY, ReturningSettings(language));
        }

        if (!Directory.Exists(ResourceManager.GetRootPatchData()))
        {
            game.WithContent();
        }

        return game.Launch().AgreeToUpdate().UntilGameStarts();
    }

    /// <summary>
    /// The settings file of a player who has played before: her language, the news already read, and the status line of version,
    /// frame rate and ping switched off, so that pictures show nothing that changes from one run to the next.
    /// </summary>
    public static string ReturningSettings(string language) =>
        $"Language:{language}\nNewsVersion:{Sandbox.News.NewsContent.Version}\nShowGameVersion:0\nShowFramerate:0\nShowPing:0\n";

    /// <summary>Journeys run as a debug build, which asks before it updates.</summary>
    public static Game AgreeToUpdate(this Game game) =>
        game.Click(game.Find<PatchPopup>(popup => popup.Key == "download_patch_alert_popup").YesButton);

    public static Game UntilGameStarts(this Game game) => game.Until(() => GameManager.MainCamera is not null, seconds: 120);
}
