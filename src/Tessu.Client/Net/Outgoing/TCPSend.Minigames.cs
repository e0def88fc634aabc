/*
 * Sends the player's moves in minigames, quizzes, seasonal events, board games, puzzles and vent
 * stations. Most methods write their arguments straight into one packet, while quizzes go through
 * QuizDataWrite and board games and community activities through SendGameMessage, where the caller
 * supplies the remaining fields. Vent tiles have no command of their own and travel as a
 * decoration interaction. Two methods are deliberately empty, so callers may report those events
 * without any traffic resulting.
 */
namespace Tessu.Net;

// Minigames, seasonal events, board games, puzzles and survival-horror stations.
public static partial class TCPSend
{
    public static void DrawingGuessWritePrompt(string playerInput) =>
        Send(Message(TCPCommand.DRAWING_GUESS_WRITE_PROMPT).Write(playerInput));

    /// <summary>
    /// Sends one piece of an image. The piece's length is a 16-bit value, so a call can carry at
    /// most 32767 bytes and larger images need several calls. bytesLeft is passed on as given; the
    /// caller keeps that tally.
    /// </summary>
    public static void DrawingGuessImage(int bytesLeft, byte[] imageBytes) =>
        Send(Message(TCPCommand.DRAWING_GUESS_IMAGE).Write(bytesLeft).Write((short)imageBytes.Length).Write(imageBytes));

    public static void DrawingGuessSelectChoice(int choiceID) => Send(Message(TCPCommand.DRAWING_GUESS_SELECT_CHOICE).Write(choiceID));

    public static void PBRGame_CheckMove() => Send(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE);

    public static void PBRGame_TugTug(bool isRedTeam) => Send(Message(TCPCommand.PBRGAME_TUG).Write(isRedTeam));

    /// <summary>
    /// isHead is an int and is written as one, unlike the bool in PBRGame_TugTug; changing its type
    /// would change the packet.
    /// </summary>
    public static void PBRGame_MarbleBet(int isHead, int value) => Send(Message(TCPCommand.PBRGAME_MARBLE_BET).Write(isHead).Write(value));

    /// <summary>
    /// The count is a full int here, where PuzzleFinish uses one byte. ICollection is needed
    /// because Count is written before the elements are walked.
    /// </summary>
    public static void RandomMenuSubmit(int mode, ICollection<int> param) =>
        Send(Message(TCPCommand.RANDOM_MENU_SUBMIT).Write(mode).Write(param.Count).WriteEach(param));

    /// <summary>The modes and the recipients, then the question with only the answers that have text, each trimmed.</summary>
    public static void SendQuizQuestion(QuizData quizData)
    {
        // The recipient count is one byte, so at most 255 recipients can be named in a question.
        var packet = Message(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT).Write((byte)quizData.quizMode).Write((byte)quizData.quizSendMode)
            .Write((byte)quizData.recipients.Count).WriteEach(quizData.recipients);
        // QuizDataWrite begins with the same two mode bytes again, so this packet carries them
        // twice: once before the recipients and once at the head of the quiz record.
        QuizDataWrite(packet, quizData);
        Send(packet);
    }

    /// <summary>
    /// The question is identified by its owner together with its uid, and only the player's answer
    /// text is added, exactly as passed in.
    /// </summary>
    public static void SendQuizResult(QuizData quizData, string myAnswer) =>
        Send(Message(TCPCommand.QUIZ_MENU_RESULT).Write(quizData.questionOwner).Write(quizData.question_uid).Write(myAnswer));

    /// <summary>The quiz record as the server reads it back.</summary>
    public static void QuizDataWrite(Packet packet, QuizData quizData)
    {
        // Taken into a list once, so that the count written below and the answers written after it
        // come from the same pass over ValidAnswer.
        var answers = quizData.ValidAnswer.ToList();
        packet.Write((byte)quizData.quizMode).Write((byte)quizData.quizSendMode).Write(quizData.questionOwner).Write(quizData.question_uid)
            .Write(quizData.playerName).Write(quizData.question_number).Write(quizData.question_th).Write(quizData.question_en)
            .Write(quizData.timeLimit).Write((byte)answers.Count);
        // Each answer is its text followed by its correctness flag. Answers " Yes " (right) and
        // "No" (wrong) give a count of 2, then "Yes", true, "No", false.
        foreach (var answer in answers)
        {
            packet.Write(answer.answerText.Trim()).Write(answer.isCorrectAnswer);
        }
    }

    public static void SendTempleDescriptionUpdate(int gold) => Send(Message(TCPCommand.TEMPLE_PRAY_DESCRIPTION_UPDATE).Write(gold));

    public static void SendTempleSubmit(int gold) => Send(Message(TCPCommand.TEMPLE_PRAY_SUBMIT).Write(gold));

    public static void SendLootRollSelect(int lootSessionID, NGP rollType)
    {
        Log.Warning("SendLootRollSelect");
        Send(Message(TCPCommand.LOOT_ROLL_TYPE_SELECT).Write(lootSessionID).Write((byte)rollType));
    }

    public static void BoardgameEmote(int roomKey, int emoteID) => Send(Message(TCPCommand.BOARDGAME_EMOTE).Write(roomKey).Write(emoteID));

    /// <summary>
    /// The caller's action appends the fields that belong to this message, after the room key and
    /// the message number.
    /// </summary>
    public static void BoardgameMessage(int roomKey, ClientMessage clientMessage, Action<TCPPacket> action) =>
        SendGameMessage(TCPCommand.BOARDGAME_MESSAGE, roomKey, (int)clientMessage, action);

    public static void CommunityActivityUpdate(int key, int code, Action<TCPPacket> action) =>
        SendGameMessage(TCPCommand.COMMUNITY_ACTIVITY_UPDATE, key, code, action);

    public static void LoyKatong() => Send(TCPCommand.EVENT_LOYKATONG);

    public static void EventChristmasLeaderboard() => Send(TCPCommand.EVENT_CHRISTMAS_LEADERBOARD);

    /// <summary>
    /// Only the slot's server_index is sent, so the server finds the item by its own numbering, not
    /// by the client's slot object.
    /// </summary>
    public static void EventChristmasContribute(InventoryMapperSlot inventoryMapper, int amount) =>
        Send(Message(TCPCommand.EVENT_CHRISTMAS_CONTRIBUTE).Write(inventoryMapper.server_index).Write(amount));

    public static void EventChristmasTakeReward() => Send(TCPCommand.EVENT_CHRISTMAS_TAKE_REWARD);

    public static void EventSongkranJDLeaderboard(string jd_name) => Send(Message(TCPCommand.EVENT_SONGKRAN_JD_LEADERBOARD).Write(jd_name));

    public static void EventSongkranJDContribute(InventoryMapperSlot inventoryMapper, int amount, string jd_name) =>
        Send(Message(TCPCommand.EVENT_SONGKRAN_JD_CONTRIBUTE).Write(inventoryMapper.server_index).Write(amount).Write(jd_name));

    public static void EventSongkranJDTakeReward(string jd_name) => Send(Message(TCPCommand.EVENT_SONGKRAN_JD_TAKE_REWARD).Write(jd_name));

    public static void EnterJapan2024() => Send(TCPCommand.ENTER_JAPAN_2024);

    public static void PuzzleStop(int decoUid, string jsonSave) => Send(Message(TCPCommand.PUZZLE_STOP).Write(decoUid).Write(jsonSave));

    /// <summary>
    /// The count is one byte, so args may hold at most 255 values; an empty array sends a count of
    /// 0.
    /// </summary>
    public static void PuzzleFinish(int decoUid, int[] args) =>
        Send(Message(TCPCommand.PUZZLE_FINISH).Write(decoUid).Write((byte)args.Length).WriteEach(args));

    public static void PuzzleFail(int decoUid)
    {
        // The server is not told of failed attempts.
    }

    public static void SendSHVentTileUpdate(int x, int y)
    {
        // The server does not follow the player through the vents.
    }

    public static void SendSHVentTileInteract(int decoUid, int x, int y)
    {
        // Folds the two coordinates into a single block id, which then goes out as the only
        // argument of an ordinary interaction with the decoration.
        var cellKey = AirVent.PositionToBlockId(x, y);
        GameManager.DebugLogWarning($"SendSHVentTileInteract {decoUid}:{cellKey}");
        DecorationInteract(decoUid, [cellKey]);
    }

    public static void SendSHVentTakeDamage(int damage) => Send(Message(TCPCommand.SH_HIDING_TAKE_DAMAGE).Write(damage));

    /// <summary>
    /// Common path for messages whose tail depends on their code. Key and code always come first,
    /// so the reader can choose how to read the rest.
    /// </summary>
    private static void SendGameMessage(TCPCommand command, int key, int code, Action<TCPPacket> writeFields)
    {
        var packet = Message(command);
        packet.Write(key).Write(code);
        // Runs before Send and on the same packet, so the action must only append fields and not
        // send the packet itself. If it throws, nothing goes out.
        writeFields(packet);
        Send(packet);
    }
}
