using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.Core;

/// <summary>A first start loads its tables from the language chooser's answer; a table that fails there ends the start as at once.</summary>
public sealed class StartFailureTests : HubRig
{
    private readonly List<LanguageMetaData> languages = [.. Language.languageMetaData];
    private readonly (bool Debug, bool Verbose) logging = (GameManager.IsDebug, Log.Verbose);

    public StartFailureTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Cache($"file/{Config.SourceLanguage}/database/job_db", "5");
    }

    public override void Dispose()
    {
        Language.languageMetaData.Clear();
        Language.languageMetaData.AddRange(languages);
        (GameManager.IsDebug, Log.Verbose) = logging;
        base.Dispose();
    }

    [Theory]
    [InlineData(false, GameManager.StartFailureCode)]
    [InlineData(true, nameof(InvalidDataException))]
    public void A_table_that_fails_after_the_language_is_chosen_is_reported_and_opens_no_title(bool debug, string shown)
    {
        host.IsDebugBuild = debug;
        var manager = SceneObject.Create<GameManager>();
        host.RunUntil(() => Scene.FindComponents<PopupActionToggleList>().Any());

        var chooser = Scene.FindComponents<PopupActionToggleList>().Single();
        chooser.confirmButton.Clicked.Invoke();
        host.Step();

        var report = Scene.FindComponents<PopupActionsPanel>().Single(popup => popup is not PopupActionToggleList);
        Assert.Contains(shown, report.text1.Text, StringComparison.Ordinal);
        Assert.Empty(Scene.FindComponents<TitleScene>());
        Assert.Contains(host.Errors, error => error.Contains(nameof(InvalidDataException), StringComparison.Ordinal));
        manager.SceneObject.Destroy();
    }
}
