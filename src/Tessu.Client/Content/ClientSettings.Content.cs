namespace Tessu.Core;

public sealed partial class ClientSettings
{
    /// <summary>The root address of the content server, without a closing slash.</summary>
    public string ContentServer { get; set; } = "";

    /// <summary>The key of the content cipher: 32 bytes as UTF-8.</summary>
    public string ContentKey { get; set; } = "";

    /// <summary>The vector of the content cipher: 16 bytes as UTF-8.</summary>
    public string ContentVector { get; set; } = "";
}
