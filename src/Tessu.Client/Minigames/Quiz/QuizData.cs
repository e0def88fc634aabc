namespace Tessu.Minigames;

/// <summary>One question: who asks it, to whom, in which words, with which answers and for how long.</summary>
public sealed class QuizData
{
    public const int DefaultTimeLimit = 30;

    private int currentUseIndex;

    public QuizData(QuizMode quizMode)
    {
        this.quizMode = quizMode;
        question_uid = Rng.Range(int.MinValue, int.MaxValue);
        answers = [.. Enumerable.Range(0, MaxIndex + 1).Select(slot => new Answer { answerChoiceIndex = (byte)slot, isCorrectAnswer = slot == 0 })];
        CurrentUseIndex = 0;
    }

    /// <summary>The last answer slot, counted from 0: six slots, A to F, with the default settings.</summary>
    public static int MAX_ANSWER_INDEX => GameEventSettings.GetData().quiz_max_answer_index;

    public static int MaxIndex => MAX_ANSWER_INDEX;

    /// <summary>From this slot in use on, the answers are shown in two columns.</summary>
    public static int ANSWER_DOUBLE_COLUM_INDEX => GameEventSettings.GetData().quiz_answer_double_colum_index;

    public int questionOwner { get; set; }

    public string playerName { get; set; } = "";

    public QuizMode quizMode { get; set; }

    public QuizSendMode quizSendMode { get; set; }

    /// <summary>0 leaves the question unnumbered.</summary>
    public byte question_number { get; set; }

    public int question_uid { get; set; }

    public string question_th { get; set; } = "";

    public string question_en { get; set; } = "";

    public List<Answer> answers { get; }

    /// <summary>In seconds.</summary>
    public int timeLimit { get; set; } = DefaultTimeLimit;

    public List<int> recipients { get; } = [];

    public bool isCountingScore { get; set; }

    /// <summary>The last slot in use: setting it holds it within the slots and marks every slot again.</summary>
    public int CurrentUseIndex
    {
        get => currentUseIndex;
        set
        {
            currentUseIndex = Math.Clamp(value, 0, MaxIndex);
            LastAnswerUseIndex(currentUseIndex);
        }
    }

    public bool IsShowTwoColum => currentUseIndex >= ANSWER_DOUBLE_COLUM_INDEX;

    /// <summary>The answers with text, as they are sent.</summary>
    public IEnumerable<Answer> ValidAnswer => answers.Where(answer => !string.IsNullOrEmpty(answer.answerText));

    /// <summary>The capital letter of a slot: A for slot 0.</summary>
    public static string LetterOf(int slot) => ((char)('A' + slot)).ToString();

    /// <summary>Stores an answer's text and flag in a slot; an open question accepts every answer and a count marks none.</summary>
    public void AddAnswer(Answer answer, int slot)
    {
        if (slot < 0 || slot >= answers.Count)
        {
            return;
        }

        answers[slot].answerText = answer.answerText;
        answers[slot].isCorrectAnswer = quizMode switch
        {
            QuizMode.OPEN_ENDED_QUESTION => true,
            QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE => false,
            _ => answer.isCorrectAnswer,
        };
    }

    /// <summary>Takes an answer out of use: its slot moves to the end, empty and not correct.</summary>
    public void MoveToLast(Answer answer)
    {
        if (answers.Remove(answer))
        {
            answer.answerText = "";
            answer.isCorrectAnswer = false;
            answers.Add(answer);
        }
    }

    /// <summary>Numbers the slots in order and marks those in use, the one that adds an answer, and the hidden ones.</summary>
    public void LastAnswerUseIndex(int index)
    {
        for (int slot = 0; slot < answers.Count; slot++)
        {
            var answer = answers[slot];
            answer.answerChoiceIndex = (byte)slot;
            answer.showAddButton = slot == index + 1;
            answer.isHidden = slot > index + 1;
            answer.removeAble = slot < index || (slot == index && slot != 0);
        }
    }

    /// <summary>One answer slot.</summary>
    public sealed class Answer
    {
        public string answerText { get; set; } = "";

        public bool isCorrectAnswer { get; set; }

        public byte answerChoiceIndex { get; set; }

        /// <summary>The slot after the last one in use, which adds an answer.</summary>
        public bool showAddButton { get; set; }

        public bool isHidden { get; set; }

        public bool removeAble { get; set; }

        public bool IsInUse => !showAddButton && !isHidden;

        public void PrintDebug() => GameManager.DebugLog(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} {1} {2} {3} {4} {5} {6}", LetterOf(answerChoiceIndex), isCorrectAnswer, answerChoiceIndex, showAddButton, isHidden, removeAble, answerText));
    }
}
