/*
 * Opens the quiz editor on a fresh closed question and checks that the preselected time limit
 * reaches the quiz data without anyone touching the dropdown: THIRTY_SEC, so 30.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Minigames;

namespace Tessu.Client.Tests.Minigames;

/// <summary>The quiz editor, as the server opens it.</summary>
public sealed class QuizPanelTests : HubRig
{
    [Fact]
    public void A_new_question_takes_the_time_its_dropdown_shows()
    {
        var editor = QuizPanel.Create();
        editor.Init(QuizPanel.GetQuizTemplate(QuizMode.CLOSED_ENDED_QUESTION), true);
        Host.Step(2);

        Assert.Equal(TimeLimit.THIRTY_SEC.GetTimeInSec(), editor.quizData.timeLimit);
        editor.ForceClose();
        Host.Run(1);
    }
}
