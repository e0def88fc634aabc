/*
 * Takes the annex through each language case, visiting in turn the paper on the desk, the dial
 * safe and the locker. Each stop waits for its window's singleton and a text on screen, takes a
 * screenshot named after the language, and sees the window gone before the next stop, so no check
 * can pass on a window left from the one before.
 */
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class SchoolLanguageJourneys
{
    [Theory]
    [InlineData("thai", "ถ้าไฟดับอีก")]
    [InlineData("japanese", "また停電したら")]
    public Task The_school_reads_in_every_language(string language, string note) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2);
        game.ClickNamed("SchoolObjectives").UntilSeen(HorrorSandboxTexts.ReadTheNote).Screenshot($"annex-objectives-{language}")
            .ClickNamed("SchoolObjectivesClose");
        game.UseInSchool("paper_desk").WaitFor(() => DocumentScreen.instance);
        game.UntilSeen(note).Screenshot($"annex-document-{language}").ClickNamed("DocumentClose").UntilGone<DocumentScreen>();
        game.LeaveRoom().UseInSchool("dial_safe").WaitFor(() => SafeBox.instance);
        game.UntilSeen(HorrorTexts.SafeHint).Screenshot($"safe-{language}").ClickNamed("PuzzleClose").UntilGone<SafeBox>();
        game.LeaveRoom().UseInSchool("hall_locker");
        var hide = game.WaitFor(() => HideScreen.instance);
        // The background sprite is awaited along with the text, because a screenshot taken on the
        // text alone could show the view without its picture.
        game.Until(() => hide.backGround.Sprite is not null).UntilSeen(HorrorTexts.Leave).Screenshot($"hide-view-{language}")
            .ExpectError(HideScreen.NoScreenLog).ClickNamed("LeaveHide").UntilGone<HideScreen>();
    });
}
