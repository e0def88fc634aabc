namespace Tessu.Core;

public sealed partial class ClientSettings
{
    /// <summary>32 ASCII characters, shared with the account service.</summary>
    public string GuestKey { get; set; } = "";

    /// <summary>16 ASCII characters, shared with the account service.</summary>
    public string GuestVector { get; set; } = "";

    /// <summary>Follows the device's id in the pass phrase of the remembered password.</summary>
    public string PassPhraseSuffix { get; set; } = "";

    public string GoogleWebClientId { get; set; } = "";

    /// <summary>The service that stands in for Google and Facebook; empty for none.</summary>
    public string SignInStandIn { get; set; } = "";
}
