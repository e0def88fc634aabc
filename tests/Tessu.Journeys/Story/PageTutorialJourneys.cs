/*
 * Plays the full-screen page tutorials against the sandbox server, opened by the mail icon, by a
 * quest step, by a server message and from the menu's book. WithPageTutorials comes first in each
 * journey, because it sets the static Keep flag without which SetAsideUnlessKept empties the
 * tutorial table. Entering the world then brings up the mail tutorial, which has to be closed
 * before the journey goes on to its own subject. Viewers are told apart by the name of the
 * tutorial they hold, and the seen marks are read from CharacterConfig.Instance.tutorial under the
 * same names.
 */
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public sealed class PageTutorialJourneys
{
    [Fact]
    public Task The_mail_tutorial_opens_once_by_itself_and_the_book_shows_every_topic() => Journey.BeforeLaunch(game =>
    {
        // WithPageTutorials does not refill a table that has already been emptied, so it stands
        // before the title is reached.
        game.WithPageTutorials().ToTitle().EnterWorld();

        // The welcome letter lights the mail icon, which opens the mail tutorial on its first page.
        var viewer = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
        // On the first of two pages there is nothing to go back to, so back is off and next is on;
        // at 2/2 next goes off instead.
        game.Until(() => viewer.pageIndex.Text == "1/2" && !viewer.backButton.Interactable && viewer.nextButton.Interactable);
        game.UntilSeen(SamplePageTutorials.Mail.Pages[0].Labels[0].Text.In(Journey.Language)).Screenshot("page-tutorial-mail");
        // The mark is set as soon as the tutorial is open, without waiting for its last page or
        // its closing.
        Assert.True(CharacterConfig.Instance.tutorial[SamplePageTutorials.Mail.Name]);
        game.Click(viewer.nextButton).Until(() => viewer.pageIndex.Text == "2/2" && !viewer.nextButton.Interactable);
        game.UntilSeen(SamplePageTutorials.Mail.Pages[1].Text.In(Journey.Language)).Screenshot("page-tutorial-mail-letter");
        game.Click(viewer.closeButton!).Until(() => viewer.IsDestroyed);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // Once seen, it does not open again for this character.
        UIMainManager.Instance.MailNotificationIconCreate(1);
        // That nothing opens cannot be waited for, so half a second is given in which a second
        // viewer would have shown.
        game.Pass(0.5);
        Assert.False(game.Has<TutorialPanelFullscreen>());

        // The book in the menu lists the book's topics first, with the sub-topic under its topic, and opens on the first.
        game.OpenMenu().ClickNamed("wiki");
        var book = game.WaitFor(() => MenuReborn.instance?.tutorialPanelFullscreen);
        // Counting a toggle for each entry of All shows that sub-topics have toggles too, besides
        // the topics at the top level.
        game.Until(() => book.tutorial?.name == SamplePageTutorials.Town.Name && book.topicToggles.Count == SamplePageTutorials.All.Count);
        game.UntilSeen(SamplePageTutorials.Town.Pages[0].Labels[1].Text.In(Journey.Language)).Screenshot("page-tutorial-book");
        // The same viewer object changes its tutorial in place, so book stays valid through all
        // the clicks that follow.
        game.Click(SamplePageTutorials.Quests.Title.In(Journey.Language)).Until(() => book.tutorial?.name == SamplePageTutorials.Quests.Name);
        game.Click(SamplePageTutorials.Pass.Title.In(Journey.Language)).Until(() => book.tutorial?.name == SamplePageTutorials.Pass.Name);
        game.UntilSeen(SamplePageTutorials.Pass.Pages[0].Labels[1].Text.In(Journey.Language)).Screenshot("page-tutorial-book-pass");
        game.Click(SamplePageTutorials.NewJob.Title.In(Journey.Language)).Until(() => book.tutorial?.name == SamplePageTutorials.NewJob.Name);
        game.UntilSeen(SamplePageTutorials.NewJob.Pages[0].Labels[0].Text.In(Journey.Language)).Screenshot("page-tutorial-book-job");
    });

    [Fact]
    public Task A_quest_tutorial_opens_when_its_quest_moves_on_to_its_step() => Journey.BeforeLaunch(game =>
    {
        game.WithPageTutorials().ToTitle().EnterWorld();
        // The mail tutorial comes up on entry here as well, and is waited out so that the talk
        // with the baker starts on a free screen.
        var mail = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
        game.Click(mail.closeButton!).Until(() => mail.IsDestroyed);

        var quest = SampleQuests.BakersErrand;
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        // The quest tutorial hangs on step 1. Waiting for the step first tells a quest that did
        // not start from a tutorial that did not open.
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1);
        var errand = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Errand.Name));
        game.UntilSeen(SamplePageTutorials.Errand.Pages[0].Text.In(Journey.Language)).Screenshot("page-tutorial-quest");
        game.Click(errand.closeButton!).Until(() => errand.IsDestroyed);
    });

    /// <summary>
    /// The language goes both to the title and to each text looked for, so a page left in another
    /// language fails the wait for its words.
    /// </summary>
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_tutorials_read_in_every_language_and_one_the_server_names_opens_without_being_marked_seen(string language) =>
        Journey.BeforeLaunch(game =>
        {
            game.WithPageTutorials().ToTitle(language).EnterWorld();
            var mail = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
            game.UntilSeen(SamplePageTutorials.Mail.Pages[0].Labels[0].Text.In(language)).Screenshot($"page-tutorial-mail-{language}");
            game.Click(mail.closeButton!).Until(() => mail.IsDestroyed);

            // The server may show any tutorial, one already seen as well; it is shown and not marked.
            game.OnServer.Send(TCPCommand.TUTORIAL_OPEN, m => m.String(SamplePageTutorials.Town.Name));
            var ordered = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Town.Name));
            game.UntilSeen(SamplePageTutorials.Town.Pages[0].Labels[1].Text.In(language)).Screenshot($"page-tutorial-ordered-{language}");
            Assert.Equal("1/2", ordered.pageIndex.Text);
            // Unlike the mail tutorial, whose mark is true while its first page is still up, one
            // ordered by the server leaves the mark false.
            Assert.False(CharacterConfig.Instance.tutorial[SamplePageTutorials.Town.Name]);
            game.Click(ordered.nextButton).UntilSeen(SamplePageTutorials.Town.Pages[1].Text.In(language))
                .Screenshot($"page-tutorial-ordered-last-{language}");
            game.Click(ordered.closeButton!).Until(() => ordered.IsDestroyed);

            // A sub-topic it names is chosen inside its topic, which stays folded until the player opens it.
            game.OnServer.Send(TCPCommand.TUTORIAL_OPEN, m => m.String(SamplePageTutorials.Quests.Name));
            var sub = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Quests.Name));
            game.UntilSeen(SamplePageTutorials.Quests.Pages[0].Labels[0].Text.In(language)).Screenshot($"page-tutorial-sub-topic-{language}");
            var chosen = sub.topicToggles[SamplePageTutorials.Quests.Id].GetComponent<Toggle>()!;
            // On but not active means chosen yet hidden: the toggle is selected while the topic
            // above it is still folded.
            Assert.True(chosen.IsOn && !chosen.SceneObject.IsActive);
            // Clicking the topic does two things at once: it shows the topic's own pages and
            // unfolds the sub-topics, so the hidden toggle becomes active and loses its selection.
            game.Click(SamplePageTutorials.Town.Title.In(language)).Until(() => sub.tutorial?.name == SamplePageTutorials.Town.Name && chosen.SceneObject.IsActive)
                .Screenshot($"page-tutorial-sub-topic-unfolded-{language}");
            Assert.False(chosen.IsOn);
            game.Click(sub.closeButton!).Until(() => sub.IsDestroyed);

            game.OpenMenu().ClickNamed("wiki");
            // The title can be clicked once the menu holds its viewer, so the book is waited for
            // although its value is not used.
            game.WaitFor(() => MenuReborn.instance?.tutorialPanelFullscreen);
            game.Click(SamplePageTutorials.Fishing.Title.In(language)).Pass(1).Screenshot($"page-tutorial-book-video-{language}");
        });
}
