/*
 * Shows one answer slot and serves both the editor and the answer sheet with the same widgets.
 * Init binds it to an Answer and decides from the edit mode, the question's mode and the slot's
 * marks which layers are seen and which take input. Typing and ticking write straight into that
 * Answer, while presses go out through the callbacks given to Init. QuizPanel runs Init again on
 * widgets it reuses, so Init has to set whatever a former binding may have left behind.
 */
namespace Tessu.Minigames;

/// <summary>
/// One answer of a question: its letter, its text and, in a question with correct answers, whether it is one. The slot after the
/// last answer in use adds another in the editor.
/// </summary>
public sealed class QuizAnswer : Template
{
    private QuizData.Answer? answer;
    private Action<QuizData.Answer>? onSubmitAnswer;
    private Action<QuizData.Answer>? onClickAdd;
    private Action<QuizData.Answer>? onClickDelete;

    public Label choiceText { get; private set; } = null!;

    public InputField answerText { get; private set; } = null!;

    public Toggle correctAnswerToggle { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    public Button removeButton { get; private set; } = null!;

    public CanvasGroup mainCanvasGroup { get; private set; } = null!;

    public CanvasGroup answerDisplayCanvasGroup { get; private set; } = null!;

    public CanvasGroup addAnswerCanvasGroup { get; private set; } = null!;

    public QuizData? hostData { get; private set; }

    public bool isEditMode { get; private set; }

    public QuizData.Answer? Answer => answer;

    /// <summary>
    /// Alpha alone would leave an unseen layer catching presses, so the three are switched
    /// together.
    /// </summary>
    public static void ShowCanvasGroup(CanvasGroup group, bool show) =>
        (group.Alpha, group.Interactable, group.BlocksInput) = (show ? 1 : 0, show, show);

    public void Init(QuizData.Answer answer, Action<QuizData.Answer> onSubmitAnswer, Action<QuizData.Answer> onClickAdd,
        Action<QuizData.Answer> onClickDelete, bool isEditMode, QuizData hostData)
    {
        (this.answer, this.onSubmitAnswer, this.onClickAdd, this.onClickDelete) = (answer, onSubmitAnswer, onClickAdd, onClickDelete);
        (this.isEditMode, this.hostData) = (isEditMode, hostData);
        // Set silently, since binding a slot is not an edit and the Changed handler would write
        // into the answer.
        answerText.SetTextSilently(answer.answerText);
        choiceText.Text = QuizData.LetterOf(answer.answerChoiceIndex);
        correctAnswerToggle.SetIsOnSilently(answer.isCorrectAnswer);
        ShowCanvasGroup(mainCanvasGroup, !answer.isHidden);
        Rect.SetActive(!answer.isHidden);

        // The letter sits in a round box; hiding its parent takes the box away too.
        choiceText.Rect.Parent!.SetActive(hostData.quizMode switch
        {
            QuizMode.CLOSED_ENDED_QUESTION or QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE => true,
            QuizMode.OPEN_ENDED_QUESTION => false,
            _ => throw new NotImplementedException(hostData.quizMode.ToString()),
        });
        correctAnswerToggle.Rect.SetActive(hostData.quizMode == QuizMode.CLOSED_ENDED_QUESTION);

        // The click area lies over the answer: it takes the press on the slot that adds an answer, and on a lettered answer to be chosen.
        bool chosen = !isEditMode && hostData.quizMode != QuizMode.OPEN_ENDED_QUESTION;
        // In the editor the area is off on an answer in use, so the press reaches the field, the
        // checkbox and the remove button.
        button.Rect.SetActive(isEditMode ? answer.showAddButton : chosen);
        if (answer.showAddButton)
        {
            answerText.IsReadOnly = true;
            ShowCanvasGroup(addAnswerCanvasGroup, true);
            ShowCanvasGroup(answerDisplayCanvasGroup, false);
            // The button stays in the row, though unseen, as the layer it belongs to has alpha 0.
            removeButton.Interactable = false;
            removeButton.Rect.SetActive(isEditMode);
            return;
        }

        ShowCanvasGroup(addAnswerCanvasGroup, false);
        if (isEditMode)
        {
            ShowCanvasGroup(answerDisplayCanvasGroup, true);
            removeButton.Rect.SetActive(true);
            // With only A in use it cannot be removed; with A and B in use both can, so at least
            // one answer stays.
            removeButton.Interactable = answer.removeAble;
            answerText.IsReadOnly = false;
            correctAnswerToggle.Interactable = hostData.quizMode == QuizMode.CLOSED_ENDED_QUESTION;
        }
        else
        {
            removeButton.Rect.SetActive(false);
            bool typed = hostData.quizMode == QuizMode.OPEN_ENDED_QUESTION;
            answerText.IsReadOnly = !typed;

            // In a closed question the answer shows but the click area beneath it takes the press.
            (answerDisplayCanvasGroup.Alpha, answerDisplayCanvasGroup.Interactable, answerDisplayCanvasGroup.BlocksInput) = (1, typed, typed);
            // Clears the tick and not the answer: the player must not see which one is right, yet
            // isCorrectAnswer has to survive for OnSubmitAnswer to read. A change that was not
            // silent would write false into it.
            correctAnswerToggle.SetIsOnSilently(false);
        }
    }

    public void OnButtonClick()
    {
        if (answer is null || hostData is null)
        {
            return;
        }

        // The two modes form one pattern, so all three conditions must hold for an answer to be
        // submitted. IsInUse leaves out the slot that adds and the hidden ones.
        if (!isEditMode && hostData.quizMode is QuizMode.CLOSED_ENDED_QUESTION or QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE && answer.IsInUse)
        {
            onSubmitAnswer?.Invoke(answer);
        }
        else if (isEditMode && answer.showAddButton)
        {
            onClickAdd?.Invoke(answer);
        }
    }

    private void OnRemove()
    {
        if (answer is not null)
        {
            onClickDelete?.Invoke(answer);
        }
    }

    protected override Widget Layout() =>
        Stack(
                Box(Theme.Well, Theme.WellRadius).Fill(),
                Row(Gap.Medium,
                        Stack(choiceText = Heading().Centered()).Size(Theme.ControlHeight).Background(Theme.Accent, Theme.Round),
                        // As long as the question at most: six answers at the field's own bound would not fit into one message, and the
                        // question would be lost while the editor closes as if it went.
                        answerText = Field(QuizTexts.AnswerPlaceholder).Grow().With(field => field.CharacterLimit = QuizPanel.QuestionLimit),
                        correctAnswerToggle = Checkbox(),
                        removeButton = IconButton(Glyphs.Trash, OnRemove).Named("Remove"))
                    .Pad(Gap.Medium, Gap.Small).Also(out CanvasGroup display),
                Row(Gap.Small, Glyph(Glyphs.PlusCircle, 44).Colored(Theme.Accent))
                    .Justify(Align.Center).Fill().ClickThrough().Also(out CanvasGroup add),
                button = Clickable(Box(Color.Clear, Theme.WellRadius).Fill().With(area => area.CatchesPointer = true), OnButtonClick).Fill())
            .Also(out CanvasGroup main).MinHeight(Theme.ControlHeight + (2 * Gap.Small))
            .With(_ =>
            {
                (mainCanvasGroup, answerDisplayCanvasGroup, addAnswerCanvasGroup) = (main, display, add);
                // The handlers are added once here and read the answer field at each change, so
                // after another Init they write into the answer then shown. Before the first Init
                // they do nothing.
                answerText.Changed.Add(text => answer?.answerText = text);
                correctAnswerToggle.Changed.Add(isOn => answer?.isCorrectAnswer = isOn);
            });
}
