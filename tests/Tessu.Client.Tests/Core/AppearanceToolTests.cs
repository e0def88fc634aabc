/*
 * Runs the Extension helpers that save and apply a character's looks and write a camera's picture,
 * and checks the files they leave on disk. The player is set up anew for each test and is
 * destroyed before the base rig is taken down.
 */
using Newtonsoft.Json.Linq;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Units;

namespace Tessu.Client.Tests.Core;

public sealed class AppearanceToolTests : SettingsRig
{
    private readonly Player mali = new(7, isSelf: true);

    public AppearanceToolTests() => mali.Init();

    public override void Dispose()
    {
        mali.Destroy();
        base.Dispose();
    }

    [Fact]
    public void Looks_are_kept_whole_under_a_name_or_as_the_temporary_file_and_read_back()
    {
        // An empty name selects the temporary file, and an empty result stands for success.
        Assert.Equal("", Extension.SaveAppearance(mali, ""));
        var file = Path.Join(GameSettings.CHARACTER_CONFIG_DIRECTORY, "appearance_data_temp.json");
        var saved = JObject.Parse(File.ReadAllText(file));
        Assert.Equal((11, 14), (((JArray)saved["appearanceSaveDatas"]!).Count, ((JArray)saved["appearanceSaveColor"]!).Count));
        Assert.Equal("", Extension.ApplyAppearance(""));

        // One command for each saved entry: 11 looks and 14 colours make 25. Colours count from 0,
        // so the last is number 13.
        var commands = Extension.AppearanceCommands(Extension.CreateCharacterAppearanceSave(mali)).ToList();
        Assert.Equal((25, 11), (commands.Count, commands.Count(line => line.StartsWith("/setappearance ", StringComparison.Ordinal))));
        Assert.StartsWith("/setappearancecolor 13 ", commands[^1]);
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("sub/folder")]
    [InlineData("..\\outside")]
    public void A_name_that_would_leave_the_data_folder_is_refused(string name)
    {
        // Assert.Throws wants the exact type, so a refused name is told apart from a missing file,
        // whose FileNotFoundException derives from IOException.
        Assert.Throws<IOException>(() => Extension.SaveAppearance(mali, name));
        Assert.Throws<IOException>(() => Extension.ApplyAppearance(name));
        // The search goes into subfolders, so a file written for sub/folder would be found too.
        Assert.Empty(Directory.GetFiles(GameSettings.CHARACTER_CONFIG_DIRECTORY, "*.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_camera_is_saved_at_the_size_of_the_picture_it_draws_into_or_else_of_the_screen()
    {
        var camera = SceneObject.Create<Camera>();
        var own = new RenderTexture(64, 32);
        camera.Target = own;
        Extension.CamCapture(camera, "own");
        // The capture must hand back the camera with the target it had, be that a texture or null.
        Assert.Same(own, camera.Target);
        camera.Target = null;
        Extension.CamCapture(camera, "screen");
        Assert.Null(camera.Target);

        Assert.Equal((64, 32), PngSize("own"));
        Assert.Equal((Screen.Width, Screen.Height), PngSize("screen"));

        static (int, int) PngSize(string name)
        {
            var png = File.ReadAllBytes(Path.Join(Tessu.Engine.Platform.Host.Device.DataFolder, "Backgrounds", $"{name}.png"));
            // A PNG starts with 8 bytes of signature, then the length and type of the header chunk
            // at 4 bytes each. Width and height follow at 16 and 20, big-endian.
            return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
    }

    [Fact]
    public void A_missing_file_is_an_error_for_the_command()
    {
        Assert.Throws<FileNotFoundException>(() => Extension.ApplyAppearance("nobody"));
    }
}
