namespace Tessu.Engine.Platform;

/// <summary>The host that the engine is running in.</summary>
public static class Host
{
    public static IHost Current
    {
        get => field ?? throw new InvalidOperationException("The engine has not been started.");
        internal set;
    }

    public static IDisplay Display => Current.Display;

    public static IDevice Device => Current.Device;

    public static ITextEntry TextEntry => Current.TextEntry;

    /// <summary>The application's version, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    /// <summary>Raised by the host, on the main thread, when the system runs short of memory.</summary>
    public static Signal LowMemory { get; } = new();

    /// <summary>Raised by the host when the window gains (true) or loses the focus.</summary>
    public static Signal<bool> FocusChanged { get; } = new();

    /// <summary>The one gate for opening an address: anything but http and https is refused with a warning.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }

        Device.OpenBrowser(address);
        return true;
    }
}
