namespace Tessu.Media;

/// <summary>
/// The shutter of camera mode: a picture of the whole screen without the HUD, saved as a PNG in the game's data folder, with a short
/// flash of it over the interface.
/// </summary>
public sealed class ScreenShot : Template
{
    public const string FileTimeFormat = "yyyy-MM-dd-HHmmss";
    public const string FileExtension = ".png";

    /// <summary>How long the HUD stays away, and the flash of the picture stays.</summary>
    public const float PreviewSeconds = 0.4f;

    /// <summary>A capture is under way; another is refused meanwhile.</summary>
    public static bool isSharingScreenShot { get; private set; }

    /// <summary>The flash of the last picture, while it shows.</summary>
    public SceneObject? imageShow { get => field.OrNull(); private set; }

    private Texture? previewPicture;
    private Routine? previewRoutine;
    private bool isHidingHud;

    /// <summary>The file of a picture taken now; a second picture of the same second gets " (2)" and so on, keeping the first.</summary>
    public static string GetFilePath()
    {
        var stem = SafeFile.Join(Host.Device.DataFolder, Clock.Now.ToString(FileTimeFormat));
        var path = stem + FileExtension;
        for (var copy = 2; File.Exists(path); copy++)
        {
            path = $"{stem} ({copy}){FileExtension}";
        }

        return path;
    }

    /// <summary>Takes a picture and keeps it; there is no sharing on this platform. A second tap before it is kept is refused.</summary>
    public void ScreenshortPC()
    {
        if (isSharingScreenShot)
        {
            return;
        }

        // Busy from the tap, so that a second tap in the same frame does not wait for the frame's end beside the first.
        isSharingScreenShot = true;
        StartRoutine(Capture());
        StartRoutine(HideHudForPicture());
    }

    protected override Widget Layout() => RoundButton(Glyphs.FrameCorners, ScreenshortPC);

    // Put away mid-picture, as when camera mode ends at once, its routines stop with it: what they would have given back goes now.
    protected override void OnDisabled()
    {
        ShowHud();
        EndPreview();
        isSharingScreenShot = false;
    }

    // Ends with the session too, when the flag would otherwise stay set.
    protected override void OnDestroyed() => isSharingScreenShot = false;

    private IEnumerator<Wait> Capture()
    {
        yield return Wait.EndOfFrame;
        var picture = RenderPipeline.CaptureScreen();
        if (!FileManager.TryWrite(GetFilePath(), picture.EncodePng()))
        {
            GameManager.DebugLogWarning("The screenshot could not be written.");
        }

        ShowPreview(picture);
        isSharingScreenShot = false;
    }

    private IEnumerator<Wait> HideHudForPicture()
    {
        isHidingHud = true;
        UIMainManager.Instance.uiRebornCanvasGroup.Alpha = 0;
        yield return Wait.RealSeconds(PreviewSeconds);
        ShowHud();
    }

    private void ShowHud()
    {
        if (isHidingHud && UIMainManager.Instance is { } hub)
        {
            hub.uiRebornCanvasGroup.Alpha = 1;
        }

        isHidingHud = false;
    }

    private void ShowPreview(Texture picture)
    {
        EndPreview();
        var flash = RawPicture(picture).Named("ScreenShotPreview").Fill().ClickThrough();
        flash.Rect.SetParent(UIMainManager.Instance.uiRebornPopUp);
        (imageShow, previewPicture) = (flash.SceneObject, picture);
        previewRoutine = StartRoutine(EndPreviewLater());
    }

    private IEnumerator<Wait> EndPreviewLater()
    {
        yield return Wait.RealSeconds(PreviewSeconds);
        previewRoutine = null;
        EndPreview();
    }

    private void EndPreview()
    {
        previewRoutine?.Stop();
        imageShow?.Destroy();
        previewPicture?.Destroy();
        (previewRoutine, imageShow, previewPicture) = (null, null, null);
    }
}
