/*
 * Runs a quiz question through its life: the asker edits and sends it, or an asked player answers
 * it before the time is up. Create must be followed by Init, which binds a QuizData and draws it;
 * adding or deleting an answer changes that data and runs Init again. Sending goes through
 * OnSubmitQuestion to Send, answering through OnSubmitAnswer or OnSubmitOpenEndedAnswer, and both
 * lead to ForceClose, a chat message and a message to the server. Edits are stored in quizData as
 * they are made, so a redraw keeps them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessu.Minigames;

/// <summary>
/// A question, in the editor of the player who asks it or on the answer sheet of a player who is asked. Every question opens a
/// panel of its own, so several can be open at once. The answers are posted in the chat and reported to the server.
/// </summary>
public sealed partial class QuizPanel : Panel
{
    public const int PLAYER_SELECT_LIMIT_COUNT = 10;
    public const int AreaDistance = 48;
    public const int QuestionLimit = 128;
    public const int OpenEmote = 263;
    public const int SendEmote = 264;

    /// <summary>The recipient count goes as one byte.</summary>
    public const int MostRecipients = byte.MaxValue;

    private const float CloseSeconds = 0.3f;
    private const float ClosedScale = 0.8f;

    /// <summary>
    /// Rows are kept under the index of their first answer, and answers under their slot number.
    /// RebuildAnswers marks them all, takes the ones it needs and collects the rest, so widgets are
    /// reused between redraws.
    /// </summary>
    private readonly SharedSlotHandler<QuizAnswerGroup> sharedGroupSlot = new();
    private readonly SharedSlotHandler<QuizAnswer> sharedQuizAnswerObject = new();
    private Routine? delay_close_sequence;
    /// <summary>
    /// Set once and never cleared, which makes GetCloseSequence start a single fade however often
    /// closing is asked for.
    /// </summary>
    private Sequence? closing;

    public QuizData quizData { get; private set; } = null!;

    public bool isEditMode { get; private set; }

    public SpriteRenderer? spriteRenderer { get; set; }

    public RectObject? testObject { get; set; }

    public static QuizPanel Create()
    {
        var panel = UIMainManager.Instance.QuizPanelCreate();
        panel.Rect.SetActive(true);
        return panel;
    }

    /// <summary>A new question of a mode, as the editor starts it: unnumbered, with empty words and 30 seconds.</summary>
    public static QuizData GetQuizTemplate(QuizMode mode) => new(mode) { question_number = 0, timeLimit = QuizData.DefaultTimeLimit };

    /// <summary>The form in which two answers are compared: trimmed, in small letters, with no white space anywhere.</summary>
    public static string GetAnswerCheckText(string text) => WhiteSpace().Replace(text.Trim().ToLowerInvariant(), "");

    /// <summary>Every other player on the map within the distance of the own one along each of the two map axes.</summary>
    public static List<int> PlayersInArea() => RandomValue.PlayersAround(AreaDistance);

    /// <summary>
    /// Also runs on each redraw in the editor. There the time limit is read from the dropdown
    /// again, so the dropdown's choice wins over the value in the data given.
    /// </summary>
    public void Init(QuizData quizData, bool isEditMode)
    {
        (this.quizData, this.isEditMode) = (quizData, isEditMode);
        if (isEditMode)
        {
            quizData.timeLimit = SelectedTimeLimit.GetTimeInSec();
        }

        RebuildAnswers();
        timerSlider.MinValue = 0;
        // A limit of 0 would give a bar with no length, so the range is at least 0 to 1.
        timerSlider.MaxValue = Math.Max(quizData.timeLimit, 1);
        timerSlider.Value = timerSlider.MaxValue;
        questionInput_th.SetTextSilently(quizData.question_th);
        questionInput_en.SetTextSilently(quizData.question_en);
        questionNumberInput.SetTextSilently(quizData.question_number == 0 ? "" : $"{quizData.question_number}");
        questionInput_th.IsReadOnly = questionInput_en.IsReadOnly = questionNumberInput.IsReadOnly = !isEditMode;

        // An unnumbered question shows its answerers no empty number box.
        questionNumberInput.Rect.SetActive(isEditMode || quizData.question_number != 0);

        if (isEditMode)
        {
            bool admin = (Player.SelfPlayer?.Status as PlayerStatus)?.IsAdmin == true;
            questionInput_en.Rect.SetActive(admin);
            sendQuestionToAllButton.Rect.SetActive(admin);
            questionInput_th.Rect.SetActive(true);
            SetEditMode(true);
            return;
        }

        sendQuestionToAllButton.Rect.SetActive(false);
        // Just one wording is shown to the answerer. An empty English text falls back to the base
        // language, whichever language is set.
        bool english = Config.LanguageEnum != Config.SupportedLanguage.THAI && quizData.question_en.Length > 0;
        questionInput_en.Rect.SetActive(english);
        questionInput_th.Rect.SetActive(!english);
        SetEditMode(false);
        Close(quizData.timeLimit);
    }

    public void SetEditMode(bool isEditMode)
    {
        timerSlider.Rect.SetActive(!isEditMode);
        sendQuestionButton.Rect.SetActive(isEditMode);
        sendQuestionSelectiveButton.Rect.SetActive(isEditMode && GameEventSettings.GetData().quiz_allow_selective);
        // Only a typed answer needs a button; in the lettered modes pressing the answer submits
        // it.
        submitOpenEndedAnswer.Rect.SetActive(!isEditMode && quizData.quizMode == QuizMode.OPEN_ENDED_QUESTION);
        timeSelectDropdown.Rect.Parent!.SetActive(isEditMode);
    }

    /// <summary>Closes after a delay; asked again while waiting, it waits afresh and fills the time bar again.</summary>
    public void Close(float seconds)
    {
        // Without stopping the first wait, its earlier end would close the panel in the middle of
        // the new one.
        delay_close_sequence?.Stop();
        timerSlider.Value = timerSlider.MaxValue;
        delay_close_sequence = CallAfter(seconds, () => GetCloseSequence());
    }

    /// <summary>Stops taking input and closes at once; from then on the sheet counts as closing, though it still fades out.</summary>
    public void ForceClose()
    {
        (GetComponent<Appearance>() ?? Rect.AddComponent(new Appearance { PlaysWhenEnabled = false })).LockControls();

        delay_close_sequence?.Stop();
        delay_close_sequence = null;
        GetCloseSequence();
    }

    /// <summary>Fades the panel out while it shrinks a little, then destroys it.</summary>
    public Sequence GetCloseSequence()
    {
        if (closing is not null)
        {
            return closing;
        }

        var group = GetComponent<CanvasGroup>() ?? Rect.AddComponent<CanvasGroup>();
        // Fade and shrink both start at 0 and take CloseSeconds; the appended callback follows
        // them, so the panel still exists while it fades.
        return closing = Extension.AutoKillSequence().SetLink(Rect)
            .Insert(0, group.TweenAlpha(0, CloseSeconds))
            .Insert(0, Rect.TweenScale(ClosedScale, CloseSeconds))
            .AppendCallback(() => SceneObject.Destroy());
    }

    /// <summary>The base-language question must have words, and at least one answer in use must have more than white space.</summary>
    public bool CheckCanSubmitQuestion()
    {
        if (quizData.question_th.Trim().Length == 0)
        {
            ChatManager.AddToastText(Language.GetText(QuizTexts.NoQuestion));
            return false;
        }

        // One filled answer is enough; empty slots in use are let through here and left out by
        // Shows on the sheet.
        if (!AnswersInUse().Any(answer => !string.IsNullOrWhiteSpace(answer.answerText)))
        {
            ChatManager.AddToastText(Language.GetText(QuizTexts.NoAnswer));
            return false;
        }

        return true;
    }

    public void OnSubmitQuestion(QuizSendMode sendMode)
    {
        if (!CheckCanSubmitQuestion())
        {
            return;
        }

        quizData.quizSendMode = sendMode;
        quizData.playerName = Player.SelfPlayer?.Status.Name ?? "";
        quizData.questionOwner = Player.SelfPlayerUid;
        // The list belongs to the question and not to this attempt, so a second press of a send
        // button must start from an empty one.
        quizData.recipients.Clear();
        // Counting takes no right answer and a fixed time, so the marks and the dropdown's limit
        // are overwritten just before sending.
        if (quizData.quizMode == QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE)
        {
            quizData.answers.ForEach(answer => answer.isCorrectAnswer = false);
            quizData.timeLimit = TimeLimit.FIFTEEN_SEC.GetTimeInSec();
        }

        // PLAYER_IN_ENTIRE_MAP has no case here: it goes on to Send with no recipients, as the
        // server does the spreading.
        switch (sendMode)
        {
            case QuizSendMode.PLAYER_IN_AREA:
                // Cut to what the count byte can hold: with 300 players near, the first 255 are
                // asked.
                quizData.recipients.AddRange(PlayersInArea().Take(MostRecipients));
                if (quizData.recipients.Count == 0)
                {
                    NobodyToAsk();
                    return;
                }

                break;
            case QuizSendMode.PLAYER_IN_SELECTION:
                var picker = PlayerListSelectorSeachAblePanel.Create();
                picker.SetLimit(PLAYER_SELECT_LIMIT_COUNT, Language.GetText(QuizTexts.TooMany));
                picker.Init(QuizTexts.Picker, QuizTexts.PickerDescription, QuizTexts.Send, chosen =>
                {
                    quizData.recipients.AddRange(chosen.Select(entry => entry.uid).Take(PLAYER_SELECT_LIMIT_COUNT));
                    if (quizData.recipients.Count == 0)
                    {
                        NobodyToAsk();
                        return;
                    }

                    Send();
                });
                // The picker answers later through its callback, which does the sending; going on
                // to the Send below would send without recipients.
                return;
        }

        Send();
    }

    /// <summary>Closes the sheet at once and posts the answer, as right or wrong, before reporting it.</summary>
    public void OnSubmitAnswer(QuizData.Answer answer)
    {
        // Closing comes first as it locks the controls, so a second press cannot send another
        // answer during the fade.
        ForceClose();
        PostAnswer(answer.answerText, answer.isCorrectAnswer);
        TCPSend.SendQuizResult(quizData, answer.answerText);
    }

    public void OnSubmitOpenEndedAnswer()
    {
        if (sharedQuizAnswerObject.GetExistingSlot(0, out var typed) is false || typed.Answer is null)
        {
            GameManager.DebugLog("No anser block ?");
            return;
        }

        string text = typed.answerText.Text.Trim();
        // Two forms are kept: for " Blue Sky " the chat and the server get "Blue Sky", while
        // "bluesky" is compared, so an accepted "BLUE SKY" matches.
        string compared = GetAnswerCheckText(text);
        if (compared.Length == 0)
        {
            // Nothing was answered yet: the sheet stays open and nothing is reported.
            ChatManager.AddToastText(Language.GetText(QuizTexts.NoAnswer));
            return;
        }

        ForceClose();
        bool correct = quizData.ValidAnswer.Any(answer => GetAnswerCheckText(answer.answerText) == compared);
        PostAnswer(text, correct);
        TCPSend.SendQuizResult(quizData, text);
    }

    public void OnClickAdd(QuizData.Answer answer)
    {
        // With A and B in use the index goes from 1 to 2: C comes into use and D becomes the slot
        // that adds. At the last slot the setter's clamp keeps the index, and no adding slot is
        // left.
        quizData.CurrentUseIndex++;
        SaveCurrentDataAndUpdateUI();
    }

    public void OnClickDelete(QuizData.Answer answer)
    {
        // The setter below renumbers the list as it stands, so the move has to come first.
        // Deleting B from A, B and C leaves the third answer in slot 1, now lettered B, and slot 2
        // becomes the one that adds.
        quizData.MoveToLast(answer);
        quizData.CurrentUseIndex--;
        SaveCurrentDataAndUpdateUI();
    }

    public void SaveCurrentDataAndUpdateUI()
    {
        Log.Warning(nameof(SaveCurrentDataAndUpdateUI));
        Init(quizData, isEditMode);
    }

    /// <summary>Nothing to do: the keyboard's focus follows the kit.</summary>
    public void SetObjectFocus(Selectable selectable)
    {
    }

    protected override void OnCreated()
    {
        sharedGroupSlot.createFunc = () => Template.Create<QuizAnswerGroup>(answerGroupContainer);
        sharedQuizAnswerObject.createFunc = () => Template.Create<QuizAnswer>(answerGroupContainer);

        // The editor's question takes its time from the dropdown as soon as it opens, so the dropdown holds its choice by then.
        timeSelectDropdown.SetOptions(Enum.GetValues<TimeLimit>().Select(limit => limit.ToDisplayText()));
        timeSelectDropdown.SetValueSilently((int)TimeLimit.THIRTY_SEC);
    }

    protected override void OnStart()
    {
        testObject?.SetActive(false);
        answerGroupTemplate.Rect.SetActive(false);
        questionNumberInput.Placeholder.Text = "No.";
        questionNumberInput.Changed.Add(OnNumberChanged);
        // Only the stored text is trimmed; the field keeps its spaces until the next redraw, so
        // typing between words is not disturbed.
        questionInput_th.Changed.Add(text => quizData.question_th = text.Trim());
        questionInput_en.Changed.Add(text => quizData.question_en = text.Trim());
        timeSelectDropdown.Changed.Add(_ => quizData.timeLimit = SelectedTimeLimit.GetTimeInSec());
        sendQuestionButton.Clicked.Add(() => OnSubmitQuestion(QuizSendMode.PLAYER_IN_AREA));
        sendQuestionSelectiveButton.Clicked.Add(() => OnSubmitQuestion(QuizSendMode.PLAYER_IN_SELECTION));
        sendQuestionToAllButton.Clicked.Add(() => OnSubmitQuestion(QuizSendMode.PLAYER_IN_ENTIRE_MAP));
        exitButton.Clicked.Add(ForceClose);
        submitOpenEndedAnswer.Clicked.Add(OnSubmitOpenEndedAnswer);
    }

    protected override void OnUpdate()
    {
        if (!isEditMode)
        {
            // Only draws the time left; the closing itself comes from the wait started in Close.
            timerSlider.Value = Math.Max(timerSlider.Value - Clock.Delta, 0);
        }
    }

    protected override void OnDestroyed() => spriteRenderer?.SceneObject.Destroy();

    [GeneratedRegex(@"[\t\s\n\r]")]
    private static partial Regex WhiteSpace();

    /// <summary>
    /// Relies on the options standing in the order of the enum's values, as OnCreated adds them, so
    /// that position 2 means ONE_MIN.
    /// </summary>
    private TimeLimit SelectedTimeLimit => (TimeLimit)Math.Clamp(timeSelectDropdown.Value, 0, (int)TimeLimit.FIVE_MIN);

    private IEnumerable<QuizData.Answer> AnswersInUse() => quizData.answers.Where(answer => answer.IsInUse);

    private void OnNumberChanged(string text)
    {
        // 999 becomes 255 and -5 becomes 0, and the field is rewritten to what was stored. Text
        // that is no number, such as an emptied field, leaves the question unnumbered.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            quizData.question_number = (byte)Math.Clamp(number, 0, byte.MaxValue);
            questionNumberInput.SetTextSilently($"{quizData.question_number}");
        }
        else
        {
            quizData.question_number = 0;
            questionNumberInput.SetTextSilently("");
        }
    }

    private void NobodyToAsk()
    {
        UIMainManager.Instance.PopupActionsPanelCreate("", QuizTexts.NobodyNear);
        ForceClose();
        SendQuestionChat();
    }

    private void Send()
    {
        TCPSend.SendForceUseEmote(SendEmote);
        GameScene.PlayAnimation(SendEmote, Player.SelfPlayer);
        TCPSend.SendQuizQuestion(quizData);
        ForceClose();
        SendQuestionChat();
    }

    /// <summary>An administrator's English question goes first, then always the base-language one.</summary>
    private void SendQuestionChat()
    {
        if ((Player.SelfPlayer?.Status as PlayerStatus)?.IsAdmin == true && quizData.question_en.Length > 0)
        {
            PostQuestion(quizData.question_en);
        }

        PostQuestion(quizData.question_th);
    }

    private void PostQuestion(string question) => ChatManager.Instance?.SendChatMessage(quizData.question_number == 0
        ? Language.Format(QuizTexts.QuestionUnnumbered, question)
        : Language.Format(QuizTexts.QuestionNumbered, quizData.question_number, question), ChatType.SPECIAL_QUIZ_QUESTION, true);

    /// <summary>
    /// Right and wrong answers share one wording; the chat type alone tells them apart.
    /// </summary>
    private void PostAnswer(string answer, bool correct) => ChatManager.Instance?.SendChatMessage(quizData.question_number == 0
            ? Language.Format(QuizTexts.CorrectUnnumbered, answer)
            : Language.Format(QuizTexts.CorrectNumbered, quizData.playerName, quizData.question_number, answer),
        correct ? ChatType.SPECIAL_QUIZ_CORRECT_ANSWER : ChatType.SPECIAL_QUIZ_WRONG_ANSWER, true);

    /// <summary>Rows of one answer, or of two once many are in use; a row is built only when one of its answers shows.</summary>
    private void RebuildAnswers()
    {
        sharedGroupSlot.MarkDirty();
        sharedQuizAnswerObject.MarkDirty();
        if (!isEditMode && quizData.quizMode == QuizMode.OPEN_ENDED_QUESTION)
        {
            var row = sharedGroupSlot.GetOrCreate(0, out _);
            row.Rect.SiblingIndex = 1;
            var typed = sharedQuizAnswerObject.GetOrCreate(0, out _);
            typed.Rect.SetParent(row.answerContainer.Rect);
            // A fresh Answer and not one of the question's: the typed text must not overwrite an
            // accepted answer, nor may an accepted answer show on the sheet.
            typed.Init(new QuizData.Answer { isCorrectAnswer = true }, OnSubmitAnswer, OnClickAdd, OnClickDelete, isEditMode, quizData);
        }
        else if (isEditMode || quizData.quizMode is QuizMode.CLOSED_ENDED_QUESTION or QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE)
        {
            CreateAllAnswerObject();
        }
        else
        {
            SceneObject.Destroy();
            throw new NotImplementedException(quizData.quizMode.ToString());
        }

        sharedGroupSlot.CollectUnUsed();
        sharedQuizAnswerObject.CollectUnUsed();
    }

    private void CreateAllAnswerObject()
    {
        int perRow = quizData.IsShowTwoColum ? 2 : 1;
        int position = 1;
        for (int first = 0; first < quizData.answers.Count; first += perRow)
        {
            var shown = quizData.answers.Skip(first).Take(perRow).Where(Shows).ToList();
            if (shown.Count == 0)
            {
                continue;
            }

            var row = sharedGroupSlot.GetOrCreate(first, out _);
            // Counts shown rows only, so a row left out makes no gap. With two answers to a row,
            // first is 0, 2 and 4; if the middle pair is empty, the other two rows take positions
            // 1 and 2.
            row.Rect.SiblingIndex = position++;
            row.answers.Clear();
            foreach (var answer in shown)
            {
                var widget = sharedQuizAnswerObject.GetOrCreate(answer.answerChoiceIndex, out _);
                widget.Rect.SetParent(row.answerContainer.Rect);
                // A reused widget may come from another row or place, so putting each one last in
                // turn restores the order of the slots.
                widget.Rect.SetAsLastSibling();
                widget.Grow();
                widget.Init(answer, OnSubmitAnswer, OnClickAdd, OnClickDelete, isEditMode, quizData);
                row.answers.Add(widget);
            }
        }
    }

    /// <summary>
    /// The editor shows the slots in use and the one that adds. The sheet shows answers with text,
    /// so with B empty it lists A and C under their own letters.
    /// </summary>
    private bool Shows(QuizData.Answer answer) => isEditMode ? !answer.isHidden : answer.answerText.Length > 0;
}
