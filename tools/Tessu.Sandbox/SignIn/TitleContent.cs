using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Session;

namespace Tessu.Sandbox.SignIn;

/// <summary>The title's picture and music, the event switches with the sign-in methods, and the older panel's links.</summary>
public sealed class TitleContent : ContentModule
{
    public const string SwitchesPath = "file/settings/event/all_event_setting";

    /// <summary>The event and feature switches of an ordinary day; a sandbox may lay others over them.</summary>
    public static object Switches { get; } = new
    {
        login_config = new
        {
            android = new
            {
                login = new { facebook = true, google = true, guest = true },
                account_link = new { facebook = true, google = true },
            },
        },
        name_plate_sort_type = (int)Tessu.UI.SortType.ALWAYS_FRONT,
        allow_title = true,
        allow_battle_pass = true,
        loykathong_fishing_button = true,
        force_disable_auto_work_boost = false,

        // The game host's question may go to players the asker picks from those nearby.
        quiz_allow_selective = true,

        // Halloween is on: at Pumpkin Night the campers' moves at monsters reach the slasher as well.
        halloween_pvp = true,
    };

    public override void Build(ContentBuilder content)
    {
        content.Package("resource/background/login", package =>
            package.Add("login", new Sprite(SvgArt.Draw(Source.Read("SignIn/title.svg")))));
        content.Sound(TitleScene.Music, Tessu.Core.AudioType.BGM, () => new Synth(12.8f)
            .Tune("C5 . E5 G5 A5 . G5 . F5 . A5 F5 E5 . . . D5 . F5 A5 G5 . E5 C5 D5 . B4 . C5 . . .", 0.4f, Timbre.Flute)
            .Tune("C3 G3 A3 E3 F3 C4 C3 G3 D3 A3 E3 G3 G3 D3 C3 G3", 0.8f));
        content.Json(SwitchesPath, Switches);
        content.Json("file/settings/url/url", new[]
        {
            Link(LoginTexts.Register, "register"), Link(LoginTexts.ForgotPassword, "password"), Link(LoginTexts.DeleteAccount, "delete"),
        });
    }

    private static LoginPanelReborn.UrlData Link(int textId, string page) => new()
    {
        displayName = textId,
        platformDatas = [new() { platform = LoginPanelReborn.Platform.ANDROID, url = $"https://example.org/tessu-vanto/account/{page}" }],
    };
}
