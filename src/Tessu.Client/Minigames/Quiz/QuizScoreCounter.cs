namespace Tessu.Minigames;

/// <summary>
/// On the asker's client, counts the answers that the server forwards for each question: a running count after each answer, and
/// the whole tally once the question's time is over. The counts live only in memory.
/// </summary>
public static class QuizScoreCounter
{
    /// <summary>How long after the question's own time the tally waits for late answers.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    private static readonly Dictionary<int, ScoreCounterInstanceData> counterInstanceData = [];
    private static readonly Wait cachedWaitForSeconds = Wait.Seconds(1);
    private static Routine? checking;

    /// <summary>How many counters the last check found.</summary>
    public static int instanceCount { get; private set; }

    public static IReadOnlyDictionary<int, ScoreCounterInstanceData> Counters => counterInstanceData;

    /// <summary>Starts counting a question; one that is counted already goes on as it was.</summary>
    public static void CreateInstance(QuizData quizData)
    {
        if (counterInstanceData.ContainsKey(quizData.question_uid))
        {
            return;
        }

        checking?.Stop();
        checking = GameManager.Instance?.StartRoutine(Check());
        counterInstanceData[quizData.question_uid] = new ScoreCounterInstanceData(quizData, Clock.UtcNow + TimeSpan.FromSeconds(quizData.timeLimit) + Grace);
    }

    /// <summary>An answer for a question that is not being counted is ignored.</summary>
    public static void AddResult(ResultPacket packet)
    {
        if (counterInstanceData.TryGetValue(packet.question_uid, out var counter))
        {
            counter.AddResult(packet);
        }
    }

    public static void ClearAll()
    {
        counterInstanceData.Clear();
        checking?.Stop();
        checking = null;
    }

    /// <summary>Each second, tallies and forgets the questions whose time is over; it ends once there are none.</summary>
    private static IEnumerator<Wait> Check()
    {
        while (true)
        {
            yield return cachedWaitForSeconds;
            var snapshot = counterInstanceData.ToList();
            instanceCount = snapshot.Count;
            foreach (var (uid, counter) in snapshot.Where(entry => entry.Value.endDate <= Clock.UtcNow))
            {
                counter.FinalizeResult();
                counterInstanceData.Remove(uid);
            }

            if (snapshot.Count == 0)
            {
                checking = null;
                yield break;
            }
        }
    }

    private static void Post(string line, ChatType type) => ChatManager.Instance?.SendChatMessage(line, type, true);

    public sealed record ResultPacket(int questionOwner, int question_uid, string answer);

    public sealed class ScoreCounterInstanceData(QuizData quizData, DateTime endDate)
    {
        public QuizData quizData { get; } = quizData;

        public DateTime endDate { get; } = endDate;

        public List<ResultPacket> resultPackets { get; } = [];

        /// <summary>Keeps the answer and posts how many have given that answer so far, as a balloon over the asker only.</summary>
        public void AddResult(ResultPacket packet)
        {
            resultPackets.Add(packet);
            string compared = QuizPanel.GetAnswerCheckText(packet.answer);
            int count = resultPackets.Count(each => QuizPanel.GetAnswerCheckText(each.answer) == compared);
            Post(Language.Format(QuizTexts.RunningCount, packet.answer, count), ChatType.SPECIAL_QUIZ_SCORE_COUNT_HIDDEN);
        }

        /// <summary>The answers grouped by their compared form, each labelled with its first answer, in the order they first came.</summary>
        public List<(string Label, int Count)> CalculateAllResult() => [.. resultPackets
            .GroupBy(packet => QuizPanel.GetAnswerCheckText(packet.answer))
            .Select(group => (group.First().answer, group.Count()))];

        /// <summary>The question, every answer given from the most chosen down, then the question's answers that nobody gave.</summary>
        public void FinalizeResult()
        {
            bool english = Config.LanguageEnum != Config.SupportedLanguage.THAI && quizData.question_en.Length > 0;
            Post(Language.Format(QuizTexts.TallyQuestion, english ? quizData.question_en : quizData.question_th), ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL);
            var groups = CalculateAllResult();
            foreach (var (label, count) in groups.OrderByDescending(group => group.Count))
            {
                Post(Language.Format(QuizTexts.TallyLine, label, count), ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL);
            }

            foreach (var answer in quizData.ValidAnswer.Where(answer => !groups.Exists(group => group.Label == answer.answerText)))
            {
                Post(Language.Format(QuizTexts.TallyLine, answer.answerText, 0), ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL);
            }

            resultPackets.Clear();
        }
    }
}
