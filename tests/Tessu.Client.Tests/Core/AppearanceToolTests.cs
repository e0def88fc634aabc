using Newtonsoft.Json.Linq;
using Tessu.Core;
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
        Assert.Equal("", Extension.SaveAppearance(mali, ""));
        var file = Path.Join(GameSettings.CHARACTER_CONFIG_DIRECTORY, "appearance_data_temp.json");
        var saved = JObject.Parse(File.ReadAllText(file));
        Assert.Equal((11, 14), (((JArray)saved["appearanceSaveDatas"]!).Count, ((JArray)saved["appearanceSaveColor"]!).Count));
        Assert.Equal("", Extension.ApplyAppearance(""));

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
        Assert.Throws<IOException>(() => Extension.SaveAppearance(mali, name));
        Assert.Throws<IOException>(() => Extension.ApplyAppearance(name));
        Assert.Empty(Directory.GetFiles(GameSettings.CHARACTER_CONFIG_DIRECTORY, "*.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_missing_file_is_an_error_for_the_command()
    {
        Assert.Throws<FileNotFoundException>(() => Extension.ApplyAppearance("nobody"));
    }
}
