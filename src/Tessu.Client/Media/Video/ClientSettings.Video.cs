namespace Tessu.Core;

public sealed partial class ClientSettings
{
    /// <summary>The root of the video service, whose watch pages the video screens and the tutorials play; empty for none.</summary>
    public string VideoService { get; set; } = "";
}
