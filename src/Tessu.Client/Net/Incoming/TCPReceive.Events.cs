/*
 * Reads each event message and drives the matching window, or the chat for a random roll.
 * LootRollInit creates the loot panel, and the later loot messages reach it only while it exists.
 * QuizDataRead is shared by a quiz question and the score counter, whereas opening the quiz menu
 * starts from a template chosen by mode. Modes that the quiz menu and the random result do not
 * know end in an exception before anything is shown.
 */
namespace Tessu.Net;

// The event windows that the server opens by message: the loot rolls, the quiz and its counts, the random roll and
// the temple offering.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterEvents()
    {
        On(TCPCommand.LOOT_ROLL_INIT, LootRollInit);
        On(TCPCommand.LOOT_ROLL_TYPE_SELECT, LootRollTypeSelect);
        On(TCPCommand.LOOT_ROLL_RESOLVE, LootRollResolve);
        On(TCPCommand.QUIZ_MENU_OPEN, QuizMenuOpen);
        On(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT, QuizMenuQuestionRead);
        On(TCPCommand.QUIZ_MENU_RESULT, QuizMenuResultReceive);
        On(TCPCommand.QUIZ_MENU_SCORE_COUNTER_MENU_CREATE, QuizScoreCounter);
        On(TCPCommand.RANDOM_MENU_OPEN, RandomMenuOpen);
        On(TCPCommand.RANDOM_MENU_RESULT, RandomMenuResult);
        On(TCPCommand.TEMPLE_PRAY_OPEN, TemplePreyOpen);
        On(TCPCommand.TEMPLE_PRAY_DESCRIPTION_UPDATE, TemplePrayDescriptionUpdate);
    }

    private static void LootRollInit(Packet packet)
    {
        // ReadItemPacket takes the item's bytes from the same packet, so the time limit can be
        // read only after it.
        var (sessionId, item, timeLimit) = (packet.ReadInt(), Item.ReadItemPacket(packet), packet.ReadInt());
        // A panel that is still there gets SetItemNGPPanel(true) before ItemNGPPanelCreate
        // supplies the one for the new item.
        if (UIMainManager.Instance.ItemNGPPanel is { } window)
        {
            window.SetItemNGPPanel(true);
        }

        UIMainManager.Instance.ItemNGPPanelCreate().SetItem(sessionId, item, timeLimit);
    }

    private static void LootRollTypeSelect(Packet packet)
    {
        var (sessionId, score) = (packet.ReadInt(), packet.ReadInt());
        Log.Warning("LootRollTypeSelect");
        UIMainManager.Instance.ItemNGPPanel?.SetScore(sessionId, score);
    }

    /// <summary>What follows a flag of 1 (a number, a text and a number) is read past and not shown.</summary>
    private static void LootRollResolve(Packet packet)
    {
        int sessionId = packet.ReadInt();
        if (packet.ReadByte() == 1)
        {
            (_, _, _) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt());
        }

        UIMainManager.Instance.ItemNGPPanel?.RollResolve(sessionId);
    }

    private static void RandomMenuOpen(Packet packet) => UIMainManager.Instance.RandomValuePanelCreate((RandomValue.RandomMode)packet.ReadInt());

    /// <summary>The drawn result as a chat line of the roller's; a number roll without both values, or another mode, is dropped.</summary>
    private static void RandomMenuResult(Packet packet)
    {
        // The mode is kept as an int so that an unknown one can be named in the exception below.
        var (roller, mode, result) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        var values = packet.ReadList(packet.ReadInt(), entry => entry.ReadInt());
        // The same fields mean different things by mode. For a player roll the result is a
        // player's uid: with three values and result 7 the text gets 3 and "Name[7]", or "...[7]"
        // if that player is not found. For a number roll, values 1 and 100 with result 42 give 1,
        // 100 and 42. The guarded arm must stay above the plain RANDOM_NUMBER arm, which catches
        // lists of fewer than two values.
        string text = (RandomValue.RandomMode)mode switch
        {
            RandomValue.RandomMode.RANDOM_PLAYER => Language.Format(RandomTexts.PlayerResult, values.Count,
                Player.GetPlayer(result) is { } drawn ? $"{drawn.Status.Name}[{result}]" : $"...[{result}]"),
            RandomValue.RandomMode.RANDOM_NUMBER when values.Count >= 2 => Language.Format(RandomTexts.NumberResult, values[0], values[1], result),
            RandomValue.RandomMode.RANDOM_NUMBER => throw new InvalidDataException("A number roll's result needs its two values."),
            _ => throw new NotImplementedException($"Random Mode {mode}"),
        };
        // A roller who is not found is named by uid, such as Player7, so the line still appears.
        string name = Player.GetPlayer(roller)?.Status.Name ?? $"Player{roller}";
        ChatManager.ReceivedChatMessage(new PacketChat(ChatType.SPECIAL_RANDOM_ITEM, text, roller, name, 0));
    }

    private static void TemplePreyOpen(Packet packet) => TemplePreyPopup.Create(packet.ReadInt());

    private static void TemplePrayDescriptionUpdate(Packet packet) =>
        TemplePreyPopup.SetDescription(packet.ReadInt(), packet.ReadInt(), packet.ReadString());

    /// <summary>The quiz record: answers fill the slots from the first, and those beyond the slots are read past.</summary>
    public static QuizData QuizDataRead(Packet packet)
    {
        // The constructor argument is read first and the initialisers run in the order written, so
        // this order is the message's layout. Moving a line here would misread the fields after
        // it.
        var quizData = new QuizData(packet.ReadEnum<QuizMode>())
        {
            quizSendMode = packet.ReadEnum<QuizSendMode>(),
            questionOwner = packet.ReadInt(),
            question_uid = packet.ReadInt(),
            playerName = packet.ReadString(),
            question_number = packet.ReadByte(),
            question_th = packet.ReadString(),
            question_en = packet.ReadString(),
            timeLimit = packet.ReadInt(),
        };
        var answers = packet.ReadList(packet.ReadByte(), entry => new QuizData.Answer { answerText = entry.ReadString(), isCorrectAnswer = entry.ReadBool() });
        for (int slot = 0; slot < answers.Count; slot++)
        {
            quizData.AddAnswer(answers[slot], slot);
        }

        return quizData;
    }

    private static void QuizMenuOpen(Packet packet)
    {
        var template = QuizPanel.GetQuizTemplate(packet.ReadEnum<QuizMode>());
        // The check comes before the emote is sent, so an unknown mode leaves no emote and no
        // panel behind.
        if (!Enum.IsDefined(template.quizMode))
        {
            throw new NotImplementedException($"Quiz mode {template.quizMode}");
        }

        // The emote is sent to the server and also played here on the own player.
        TCPSend.SendForceUseEmote(QuizPanel.OpenEmote);
        GameScene.PlayAnimation(QuizPanel.OpenEmote, Player.SelfPlayer);
        QuizPanel.Create().Init(template, true);
        MenuReborn.instance?.ClosePanel();
    }

    private static void QuizMenuQuestionRead(Packet packet)
    {
        var quizData = QuizDataRead(packet);
        // Points at the last answer: four answers give 3, and none give -1.
        quizData.CurrentUseIndex = quizData.answers.Count - 1;
        if (!Enum.IsDefined(quizData.quizMode))
        {
            throw new NotImplementedException($"Quiz mode {quizData.quizMode}");
        }

        QuizPanel.Create().Init(quizData, false);
    }

    private static void QuizMenuResultReceive(Packet packet) =>
        Minigames.QuizScoreCounter.AddResult(new Minigames.QuizScoreCounter.ResultPacket(packet.ReadInt(), packet.ReadInt(), packet.ReadString()));

    /// <summary>
    /// Within this class the bare name QuizScoreCounter means this method, so the type has to be
    /// reached through Minigames.
    /// </summary>
    private static void QuizScoreCounter(Packet packet) => Minigames.QuizScoreCounter.CreateInstance(QuizDataRead(packet));
}
