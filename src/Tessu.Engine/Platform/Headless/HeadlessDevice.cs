namespace Tessu.Engine.Platform;

/// <summary>A machine whose traits can be set, and which remembers what it was asked to show.</summary>
public sealed class HeadlessDevice(string dataFolder) : IDevice
{
    public string DataFolder => dataFolder;

    public string GalleryFolder => Path.Combine(dataFolder, "Pictures");

    public string Id { get; set; } = "headless";

    public string Language { get; set; } = "en";

    public bool HasTouchScreen { get; set; }

    public long FreeDiskSpace { get; set; } = 64L << 30;

    public List<(string Title, string Message)> MessageBoxes { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    public void ShowMessageBox(string title, string message) => MessageBoxes.Add((title, message));

    public void OpenBrowser(Uri address) => OpenedAddresses.Add(address);
}
