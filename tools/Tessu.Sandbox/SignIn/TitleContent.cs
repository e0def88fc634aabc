using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.SignIn;

/// <summary>The title's picture, and the event switches with the sign-in methods.</summary>
public sealed class TitleContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.Package("resource/background/login", package => package.Add("login", new Sprite(SvgArt.Draw(Source.Read("Core/update.svg")))));
        var android = new { login = new { facebook = true, google = true, guest = true }, account_link = new { facebook = true, google = true } };
        content.Json("file/settings/event/all_event_setting", new { login_config = new { android } });
    }
}
