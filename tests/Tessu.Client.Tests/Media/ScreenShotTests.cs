/*
 * Takes pictures through ScreenShot on a headless host and checks what is left afterwards: the
 * files in the device's data folder, the HUD's alpha and the static isSharingScreenShot flag. The
 * shutter tests share one path. They create a ScreenShot under uiReborn, step a frame, call
 * ScreenshortPC, then run the host past PreviewSeconds before asserting. Until that time has
 * passed the HUD and the flag may still be in their picture-taking state, so an earlier assert
 * would prove nothing.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Platform;
using Tessu.Media;
using Tessu.UI;

namespace Tessu.Client.Tests.Media;

public sealed class ScreenShotTests : HubRig
{
    [Fact]
    public void Pictures_of_the_same_second_each_get_a_file_of_their_own()
    {
        List<string> taken = [];
        for (var picture = 0; picture < 3; picture++)
        {
            // The file has to exist before the next call: GetFilePath only returns a path, and the
            // byte written under it is what makes the name taken.
            var path = ScreenShot.GetFilePath();
            File.WriteAllBytes(path, [1]);
            taken.Add(Path.GetFileName(path));
        }

        var stem = Path.GetFileNameWithoutExtension(taken[0]);
        Assert.Equal([$"{stem}.png", $"{stem} (2).png", $"{stem} (3).png"], taken);
    }

    [Fact]
    public void Two_taps_of_the_shutter_in_one_frame_keep_one_picture_and_the_hud_comes_back()
    {
        var shutter = Template.Create<ScreenShot>(UIMainManager.Instance.uiReborn);
        host.Step();
        // No frame is stepped between the two calls, so the second arrives while the first picture
        // is still under way and must be dropped.
        shutter.ScreenshortPC();
        shutter.ScreenshortPC();
        host.Run(ScreenShot.PreviewSeconds + 0.2);

        Assert.Single(Directory.GetFiles(host.Device.DataFolder, "*" + ScreenShot.FileExtension));
        Assert.False(ScreenShot.isSharingScreenShot);
        Assert.Equal(1, UIMainManager.Instance.uiRebornCanvasGroup.Alpha);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// With 0 the shutter is hidden before any frame follows the press, with 3 after the picture
    /// has had three frames to get going.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_shutter_put_away_while_its_picture_is_under_way_gives_the_hud_back_and_takes_its_flash_with_it(int frames)
    {
        var shutter = Template.Create<ScreenShot>(UIMainManager.Instance.uiReborn);
        host.Step();
        shutter.ScreenshortPC();
        host.Step(frames);

        // Camera mode ends while the picture is taken: the blocker that holds the shutter goes.
        shutter.Rect.SetActive(false);
        host.Run(ScreenShot.PreviewSeconds + 0.2);

        Assert.Equal(1, UIMainManager.Instance.uiRebornCanvasGroup.Alpha);
        Assert.False(ScreenShot.isSharingScreenShot);
        Assert.Null(shutter.imageShow);
        // The same shutter is shown and pressed again, because a busy state left over from the
        // broken-off picture would make it ignore this press.
        shutter.Rect.SetActive(true);
        shutter.ScreenshortPC();
        host.Run(ScreenShot.PreviewSeconds + 0.2);
        Assert.NotEmpty(Directory.GetFiles(host.Device.DataFolder, "*" + ScreenShot.FileExtension));
    }

    [Fact]
    public void A_picture_whose_folder_cannot_be_written_keeps_the_shutter_working()
    {
        var folder = host.Device.DataFolder;
        var shutter = Template.Create<ScreenShot>(UIMainManager.Instance.uiReborn);
        host.Step();

        // The game's data folder is taken by a file of that name, so nothing can be written under it.
        Directory.Delete(folder, recursive: true);
        File.WriteAllBytes(folder, []);
        shutter.ScreenshortPC();
        host.Run(ScreenShot.PreviewSeconds + 0.2);

        Assert.False(ScreenShot.isSharingScreenShot);
        Assert.Equal(1, UIMainManager.Instance.uiRebornCanvasGroup.Alpha);
        Assert.Null(shutter.imageShow);

        // With the folder back, the same shutter must work again. Exactly one file shows that the
        // failed press left nothing behind.
        File.Delete(folder);
        Directory.CreateDirectory(folder);
        shutter.ScreenshortPC();
        host.Run(ScreenShot.PreviewSeconds + 0.2);
        Assert.Single(Directory.GetFiles(folder, "*" + ScreenShot.FileExtension));
    }
}
