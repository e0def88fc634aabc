using Tessu.Engine.Assets;
using Tessu.Engine.Platform;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Core;

/// <summary>What the update scene fetches before any patch: the server settings, its texts and its picture.</summary>
public sealed class UpdateContent : ContentModule
{
    public const string SettingsPath = ContentFolder.PlatformPath + "/app_game/setting.txt";

    /// <summary>
    /// The server settings file; by default one that lets this build play. With a budget of avatar textures, that many avatars
    /// draw their clothes from a copy of their atlas; without one the loader's settings are left as they are.
    /// </summary>
    public static string Settings(bool isOpen = true, string? row = null, int avatarTextures = 0)
    {
        var settings = new Dictionary<string, object>
        {
            ["maintenance"] = new { login_status = isOpen, allow_version = new[] { row ?? Host.Version } },
            ["information"] = new { store_url = "https://example.org/tessu-vanto/download", fanpage_url = "https://example.org/tessu-vanto/news" },
        };
        if (avatarTextures > 0)
        {
            settings["asset_bundle"] = new { avatar_draw_texture_amount = avatarTextures };
        }

        return Json.Write(settings, pretty: true);
    }

    public override void Build(ContentBuilder content)
    {
        content.WebFile(SettingsPath, Settings());
        content.WebFile($"{ContentFolder.PlatformPath}/image_patch_data.jpg", SvgArt.Draw(Source.Read("Core/update.svg")).EncodeJpeg(90));
        content.Json(
            "file/settings/network/url", new { gameServerHost = "127.0.0.1", backupHost = "127.0.0.1", voiceChatHost = "127.0.0.1" });

        var texts = Source.Rows("Core/update.tsv").ToLookup(row => row[0], row => (Key: row[1], Words: new Words(row[2], row[3], row[4])));
        foreach (var (language, suffix) in Words.Languages.Zip(["en", "th", "jp"]))
        {
            var description = texts.ToDictionary(
                section => section.Key, section => section.ToDictionary(text => text.Key, text => text.Words.In(language)));
            content.WebFile($"{ContentFolder.PlatformPath}/description_loading_{suffix}.txt", Json.Write(description));
        }
    }
}
