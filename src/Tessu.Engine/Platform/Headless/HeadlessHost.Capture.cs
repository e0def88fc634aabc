using Tessu.Engine.Rendering;

namespace Tessu.Engine.Platform;

public sealed partial class HeadlessHost
{
    /// <summary>Draws the screen as the scene stands now. The caller destroys the picture.</summary>
    public Texture Capture() => RenderPipeline.CaptureScreen();

    /// <summary>Draws the screen into a PNG file, making the folder if need be.</summary>
    public void SaveScreenshot(string path)
    {
        var picture = Capture();
        var file = picture.EncodePng();
        picture.Destroy();
        SafeFile.Write(path, file);
    }
}
