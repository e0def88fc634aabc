namespace Tessu.Engine.Platform;

/// <summary>The machine and its user.</summary>
public interface IDevice
{
    /// <summary>The per-user folder of settings and cached content. It exists.</summary>
    string DataFolder { get; }

    /// <summary>Where pictures are saved for the player. It may not exist yet.</summary>
    string GalleryFolder { get; }

    /// <summary>The same on every run on this machine.</summary>
    string Id { get; }

    /// <summary>The system's language as a two-letter code such as "th".</summary>
    string Language { get; }

    /// <summary>Whether the player can touch the screen itself; a touch pad does not count.</summary>
    bool HasTouchScreen { get; }

    /// <summary>Bytes free on the disk of the data folder.</summary>
    long FreeDiskSpace { get; }

    void ShowMessageBox(string title, string message);

    /// <summary>Hands an address to the browser. Game code calls <see cref="Host.OpenUrl"/>, which checks it first.</summary>
    void OpenBrowser(Uri address);
}
