/*
 * Checks the small rules behind several event windows: the boss bar, the damage meter, temple
 * offerings, dice bounds and the quiz. Most are static functions called with plain values, and
 * only the boss bar test builds UI objects. The quiz tests follow a question from its answer
 * slots, through the packet it is read from, to the grouping of the answers players gave. The
 * sample content is installed in the constructor, before any test reads game data.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Minigames;

public sealed class EventRuleTests : SettingsRig
{
    public EventRuleTests() => SampleCache.Install(Host.Device.DataFolder);

    /// <summary>
    /// Halves doubles the share and splits it at one half: 0.6 fills the lower part to 1 and the
    /// upper to (0.6 - 0.5) * 2 = 0.2. Rounding to even turns 12.5 into 12 and 37.5 into 38.
    /// Negative health empties both parts although the text keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "12%", 0.25f, 0)]
    [InlineData(3, 8, "38%", 0.75f, 0)]
    [InlineData(6, 10, "60%", 1, 0.2f)]
    [InlineData(10, 10, "100%", 1, 1)]
    [InlineData(5, 10, "50%", 1, 0)]
    [InlineData(0, 10, "0%", 0, 0)]
    [InlineData(-3, 10, "-30%", 0, 0)]
    public void The_boss_bar_reads_a_rounded_percentage_and_fills_its_halves_in_turn(int hp, int maxHp, string text, float below, float above)
    {
        float percent = (float)hp / maxHp;
        Assert.Equal(text, $"{MathF.Round(percent * 100, MidpointRounding.ToEven)}%");
        var (lower, upper) = BossHPBar.Halves(percent);
        Assert.Equal(below, lower, 4);
        Assert.Equal(above, upper, 4);
    }

    [Fact]
    public void A_boss_already_hurt_when_its_bar_opens_shows_its_hp_at_once()
    {
        Config.Language = "english";
        // The language must be chosen before its data is reset, and both come before the monster
        // table and the UI are created.
        Language.ResetLanguageData();
        MonsterData.Init();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        var boss = new Monster(101, 77) { Status = { HPMax = 1000, HP = 300 } };
        try
        {
            var bar = UIMainManager.Instance.CreateBossHpBar();
            bar.Init(boss);
            // No frame is stepped after Init, so the bar must already stand at its value: 300 of
            // 1000 is 0.3, which fills the lower half to 0.6.
            Assert.Equal((0.6f, 0f), (bar.LowerHalf, bar.UpperHalf));
        }
        finally
        {
            boss.Destroy();
        }
    }

    [Theory]
    [InlineData(0, "0.00")]
    [InlineData(12.345, "12.35")]
    [InlineData(1234.5, "1234.50")]
    public void The_meter_shows_two_decimals(double perSecond, string shown) => Assert.Equal(shown, DPSMeter.Format(perSecond));

    /// <summary>
    /// The share is capped, so 5000 out of 1000 gives 100 and not 500. An empty purse gives 0
    /// without a division by zero, and a negative amount also gives 0.
    /// </summary>
    [Theory]
    [InlineData(200, 1000, 20)]
    [InlineData(210, 1000, 21)]
    [InlineData(5000, 1000, 100)]
    [InlineData(50, 0, 0)]
    [InlineData(-5, 1000, 0)]
    public void An_offering_is_a_share_of_the_purse_from_0_to_100(int amount, int gold, int percent) =>
        Assert.Equal(percent, TemplePreyPopup.PercentOf(amount, gold));

    /// <summary>
    /// Numbers outside the range move to its nearest end, but text that is no number gives null, so
    /// callers can tell a bad entry from a small one.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("25000", 10000)]
    [InlineData("-4", 1)]
    [InlineData("77", 77)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    public void A_roll_bound_is_a_whole_number_from_1_to_10000(string typed, int? bound) => Assert.Equal(bound, RandomValue.ParseBound(typed));

    [Theory]
    [InlineData(TimeLimit.FIFTEEN_SEC, 15)]
    [InlineData(TimeLimit.THIRTY_SEC, 30)]
    [InlineData(TimeLimit.ONE_MIN, 60)]
    [InlineData(TimeLimit.THREE_MIN, 180)]
    [InlineData(TimeLimit.FIVE_MIN, 300)]
    public void Each_time_limit_has_its_seconds(TimeLimit limit, int seconds) => Assert.Equal(seconds, limit.GetTimeInSec());

    [Fact]
    public void A_time_limit_outside_the_list_fails() => Assert.Throws<NotImplementedException>(() => ((TimeLimit)9).GetTimeInSec());

    [Theory]
    [InlineData("  Far   MEADOW ", "farmeadow")]
    [InlineData("far\tmeadow\r\n", "farmeadow")]
    [InlineData("   ", "")]
    public void Answers_are_compared_without_case_or_blanks(string typed, string compared) =>
        Assert.Equal(compared, QuizPanel.GetAnswerCheckText(typed));

    [Fact]
    public void A_new_question_has_one_answer_in_use_and_removing_one_moves_its_slot_to_the_end()
    {
        // A closed question always has six slots, of which only the first starts in use. The
        // second offers the add button, and later ones stay hidden.
        var quiz = new QuizData(QuizMode.CLOSED_ENDED_QUESTION);
        Assert.Equal(6, quiz.answers.Count);
        Assert.Equal([true, false, false, false, false, false], quiz.answers.Select(answer => answer.isCorrectAnswer));
        Assert.Equal((false, true, false), (quiz.answers[0].removeAble, quiz.answers[1].showAddButton, quiz.answers[1].isHidden));
        Assert.True(quiz.answers[2].isHidden);

        // CurrentUseIndex is the index of the last answer in use, so 2 means three answers.
        quiz.CurrentUseIndex = 2;
        (quiz.answers[0].answerText, quiz.answers[1].answerText, quiz.answers[2].answerText) = ("A", "B", "C");
        var removed = quiz.answers[1];
        // Removal takes two steps: the slot moves to the end with its text emptied, and then the
        // caller lowers the index. C moves up to slot 1 and is renumbered, and the add button
        // appears on slot 2, just past the last answer in use.
        quiz.MoveToLast(removed);
        quiz.CurrentUseIndex--;
        Assert.Equal(["A", "C", "", "", "", ""], quiz.answers.Select(answer => answer.answerText));
        Assert.Equal(1, quiz.answers[1].answerChoiceIndex);
        Assert.Same(removed, quiz.answers[^1]);
        Assert.True(quiz.answers[2].showAddButton);

        // An index past the end is held at 5, and with every slot in use none is left to offer the
        // add button.
        quiz.CurrentUseIndex = 99;
        Assert.Equal(5, quiz.CurrentUseIndex);
        Assert.True(quiz.IsShowTwoColum is false && quiz.answers.All(answer => !answer.showAddButton));
    }

    [Fact]
    public void The_quiz_record_reads_in_wire_order_and_its_answers_follow_the_mode()
    {
        var packet = new Packet();
        // The casts to byte matter, since the overload of Write decides how many bytes go out and
        // the reader expects this exact order and width. Eight answers are written although a
        // question holds six, to show that the surplus is dropped.
        packet.Write((byte)QuizMode.OPEN_ENDED_QUESTION).Write((byte)QuizSendMode.PLAYER_IN_SELECTION).Write(42).Write(-7).Write("Pim")
            .Write((byte)3).Write("คำถาม").Write("Question").Write(60).Write((byte)8);
        for (int i = 0; i < 8; i++)
        {
            packet.Write($"answer {i}").Write(false);
        }

        var quiz = TCPReceive.QuizDataRead(new Packet(packet.GetByteArray()));
        Assert.Equal((42, -7, "Pim", (byte)3, "คำถาม", "Question", 60), (quiz.questionOwner, quiz.question_uid, quiz.playerName,
            quiz.question_number, quiz.question_th, quiz.question_en, quiz.timeLimit));
        Assert.Equal(QuizSendMode.PLAYER_IN_SELECTION, quiz.quizSendMode);
        Assert.Equal(6, quiz.answers.Count);
        Assert.Equal("answer 5", quiz.answers[5].answerText);
        // Every flag was sent as false, yet in an open question each listed answer counts as
        // correct.
        Assert.True(quiz.answers.All(answer => answer.isCorrectAnswer));
    }

    [Fact]
    public void Answers_are_grouped_by_their_compared_form_under_the_first_given()
    {
        var counter = new QuizScoreCounter.ScoreCounterInstanceData(new QuizData(QuizMode.OPEN_ENDED_QUESTION), DateTime.UnixEpoch);
        // Blanks and case are ignored, so three spellings of "Blue Sky" fall together, BLUESKY
        // included, and the text shown is the one that came first.
        counter.resultPackets.AddRange([new(1, 9, "Blue Sky"), new(1, 9, "red"), new(1, 9, "  blue sky"), new(1, 9, "BLUESKY"), new(1, 9, "Red ")]);
        Assert.Equal([("Blue Sky", 3), ("red", 2)], counter.CalculateAllResult());
    }
}
