/*
 * Builds the one window that serves as both the question editor and the answer sheet, and fills
 * the fields that QuizPanel works with. It holds the widgets of both uses; Init and SetEditMode
 * then show the ones that fit. The footer's buttons get their handlers in OnStart and not here.
 */
namespace Tessu.Minigames;

public sealed partial class QuizPanel
{
    private InputField questionInput_th = null!;
    private InputField questionInput_en = null!;
    private InputField questionNumberInput = null!;
    /// <summary>
    /// Stands at index 0 of answerGroupContainer and is hidden in OnStart, which is why the real
    /// rows are placed from index 1 on.
    /// </summary>
    private QuizAnswerGroup answerGroupTemplate = null!;
    private ColumnLayout answerGroupContainer = null!;
    /// <summary>
    /// Shares its parent with the timer icon, so SetEditMode switches the parent and both go
    /// together.
    /// </summary>
    private Dropdown timeSelectDropdown = null!;
    private Button exitButton = null!;
    private Button submitOpenEndedAnswer = null!;
    private Button sendQuestionButton = null!;
    private Button sendQuestionSelectiveButton = null!;
    private Button sendQuestionToAllButton = null!;
    /// <summary>
    /// Runs from the full time down to 0 and shows only on the answer sheet.
    /// </summary>
    private Slider timerSlider = null!;

    protected override Widget Layout() =>
        Overlay(
            Window(
                    Row(Gap.Medium,
                        TitleIcon(Glyphs.Question),
                        questionNumberInput = Field().Named("QuestionNumber").Width(130).With(field => (field.Kind, field.CharacterLimit) = (InputKind.Integer, 3)),
                        Column(Gap.Small,
                            questionInput_th = Field(QuizTexts.QuestionPlaceholder).Named("Question").With(field => field.CharacterLimit = QuestionLimit),
                            questionInput_en = Field(QuizTexts.EnglishPlaceholder).Named("QuestionEnglish").With(field => field.CharacterLimit = QuestionLimit))
                        .Grow()),
                    answerGroupContainer = Column(Gap.Small,
                        answerGroupTemplate = Template.Create<QuizAnswerGroup>()),
                    timerSlider = Bar(Theme.Highlight),
                    Labelled(Glyph(Glyphs.Timer).Colored(Theme.SoftText), timeSelectDropdown = Dropdown().Named("TimeLimit")),
                    Footer(
                        exitButton = Button(QuizTexts.Exit).Named("CloseQuiz"),
                        sendQuestionSelectiveButton = Button(QuizTexts.SendToChosen),
                        sendQuestionToAllButton = Button($"{Language.GetText(QuizTexts.Send)} (GM)"),
                        submitOpenEndedAnswer = PrimaryButton(QuizTexts.Answer),
                        sendQuestionButton = PrimaryButton(QuizTexts.Send)))
                .Width(960).Also(out CanvasGroup _));
}
