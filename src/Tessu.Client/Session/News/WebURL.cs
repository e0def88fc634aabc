namespace Tessu.Session;

/// <summary>The game's pages on the web.</summary>
public sealed class WebURL
{
    public string globalURL = "";
    public string facebookURL = "";
    public string instagamURL = "";
    public string tiktokURL = "";
}
