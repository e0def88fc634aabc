namespace Tessu.Core;

public sealed partial class ClientSettings
{
    /// <summary>Puts a developer button in the settings, which opens the screens that no game of the town leads to. Off as shipped.</summary>
    public bool DeveloperMenu { get; set; }
}
