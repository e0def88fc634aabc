namespace Tessu.Sandbox;

public sealed record SandboxOptions
{
    /// <summary>A folder written by <see cref="Content.ContentFolder.Update"/>.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Where accounts and characters persist; null keeps them in memory.</summary>
    public string? SaveFile { get; init; }

    /// <summary>A file whose keys are laid over client.json, as the game's own <c>--settings</c> does; null reads client.json alone.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Takes whichever ports are free instead of those in client.json.</summary>
    public bool UseFreePorts { get; init; }

    /// <summary>With a time here, the servers start at it with fixed dice, record requests, and move on only when told to.</summary>
    public DateTime? SteppedFrom { get; init; }

    public Action<string>? Log { get; init; }
}
