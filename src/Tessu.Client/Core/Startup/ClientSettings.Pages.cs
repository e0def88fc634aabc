namespace Tessu.Core;

public sealed partial class ClientSettings
{
    /// <summary>The game's contact page, which the settings open in the browser.</summary>
    public string ContactPage { get; set; } = "";
}
