/*
 * Runs a real game start over a sample cache in which the source language's job table is the bare
 * number 5, so that loading it throws InvalidDataException. Each test creates a GameManager, runs
 * frames until the language chooser is there and then picks a language by one of the two ways. It
 * expects one report popup, a logged error and no title scene. The language list and the logging
 * switches are static, so they are copied first and put back in Dispose.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Sandbox.Content;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.Core;

/// <summary>
/// A first start loads its tables from the language chooser's answer, and the login panel loads them again from its language
/// list; a table that fails in either ends the start as one that fails at once.
/// </summary>
public sealed class StartFailureTests : HubRig
{
    /// <summary>
    /// Field initialisers run before the base constructor, so both copies are taken before the rig
    /// sets anything up. The list is copied by element because Dispose clears the shared one in
    /// place.
    /// </summary>
    private readonly List<LanguageMetaData> languages = [.. Language.languageMetaData];
    private readonly (bool Debug, bool Verbose) logging = (GameManager.IsDebug, Log.Verbose);

    public StartFailureTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        // The broken table is cached after the sample content is installed, so that the install
        // cannot write over it.
        Cache($"file/{Config.SourceLanguage}/database/job_db", "5");
    }

    public override void Dispose()
    {
        Language.languageMetaData.Clear();
        Language.languageMetaData.AddRange(languages);
        (GameManager.IsDebug, Log.Verbose) = logging;
        base.Dispose();
    }

    /// <summary>
    /// A release build shows the player only the failure code and a debug build names the
    /// exception, while the log names it in both.
    /// </summary>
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

        // The chooser is itself a PopupActionsPanel and has to be left out, or Single could find
        // it instead of the report.
        var report = Scene.FindComponents<PopupActionsPanel>().Single(popup => popup is not PopupActionToggleList);
        Assert.Contains(shown, report.text1.Text, StringComparison.Ordinal);
        Assert.Empty(Scene.FindComponents<TitleScene>());
        Assert.Contains(host.Errors, error => error.Contains(nameof(InvalidDataException), StringComparison.Ordinal));
        manager.SceneObject.Destroy();
    }

    [Fact]
    public void A_table_that_fails_after_the_login_panel_changes_the_language_is_reported_and_opens_no_title()
    {
        host.IsDebugBuild = false;
        var manager = SceneObject.Create<GameManager>();
        host.RunUntil(() => Scene.FindComponents<PopupActionToggleList>().Any());

        var panel = UIMainManager.Instance.NewLoginPanelCreate();
        Dropdown? languages = null;
        // With fewer than two options the step below would wrap to the same value and change no
        // language, so the test waits for the list to fill.
        host.RunUntil(() => (languages = panel.SceneObject.GetComponentInChildren<Dropdown>(includeInactive: true)) is { Options.Count: > 1 });
        languages!.Value = (languages.Value + 1) % languages.Options.Count;
        host.Step();

        var report = Scene.FindComponents<PopupActionsPanel>().Single(popup => popup is not PopupActionToggleList);
        Assert.Equal(GameManager.StartFailureCode, report.text1.Text);
        Assert.Empty(Scene.FindComponents<TitleScene>());
        Assert.Contains(host.Errors, error => error.Contains(nameof(InvalidDataException), StringComparison.Ordinal));
        manager.SceneObject.Destroy();
    }
}
