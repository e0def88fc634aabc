/*
 * Feeds the messages of the game into DrawingGuess.instance, the one piece of state they share.
 * Most handlers read their whole message and then go through InDrawing, which runs the call on the
 * window or logs that it is gone. State changes and the notice of a missing picture skip that log,
 * and a picture's chunk has its own error handling. Both result messages begin with the same score
 * list, read by ReadDrawingScores.
 */
namespace Tessu.Net;

// The drawing-and-guessing game: its states, the steps that the player acts in, the pictures, the answers and the results.
public static partial class TCPReceive
{
    /// <summary>What is logged when a drawing game's message comes after the game is gone.</summary>
    public const string NoDrawingWindow = "instance detroyed";

    [RegistersHandlers]
    private static void RegisterDrawing()
    {
        On(TCPCommand.DRAWING_GUESS_CHANGE_STATE, DrawingGuessChangeState);
        On(TCPCommand.DRAWING_GUESS_WRITE_PROMPT, DrawingGuessWritePrompt);
        On(TCPCommand.DRAWING_GUESS_IMAGE, DrawingGuessImage);
        On(TCPCommand.DRAWING_GUESS_READY, DrawingGuessReady);
        On(TCPCommand.DRAWING_GUESS_DISPLAY_CHOICE, DrawingGuessDisplayChoice);
        On(TCPCommand.DRAWING_GUESS_SELECT_CHOICE, DrawingGuessSelectChoice);
        On(TCPCommand.DRAWING_GUESS_ROUND_RESULT, DrawingGuessRoundResult);
        On(TCPCommand.DRAWING_GUESS_END_RESULT, DrawingGuessEndResult);
        On(TCPCommand.DRAWING_GUESS_DRAWING_PROMPT, DrawingGuessDrawingPrompt);
    }

    private static void DrawingGuessChangeState(Packet packet)
    {
        var (milliseconds, state) = (packet.ReadInt(), (DrawingGuess.GameState)packet.ReadInt());
        // The time is sent before the state, but the window takes them the other way round.
        // Without a window the change is dropped silently.
        DrawingGuess.instance?.ChangeState(state, milliseconds);
    }

    private static void DrawingGuessWritePrompt(Packet packet)
    {
        var (step, promptOwner, pictureOwner) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        InDrawing(window => window.WritePrompt(step, promptOwner, pictureOwner));
    }

    private static void DrawingGuessImage(Packet packet)
    {
        // Only a 1 is followed by picture data. Any other value is reported to the window as a
        // failed picture, and nothing more is read.
        if (packet.ReadByte() != 1)
        {
            DrawingGuess.instance?.ReceiveImage(false);
            return;
        }

        int bytesLeft = packet.ReadInt();
        // These reads stand outside the try below, so an exception from a malformed message leaves
        // this method, while a failure in the window is only logged.
        var chunk = packet.ReadBytes(packet.CheckCount(packet.ReadShort()));
        try
        {
            (DrawingGuess.instance ?? throw new InvalidOperationException(NoDrawingWindow)).ReceiveImage(true, bytesLeft, chunk);
        }
        catch (Exception failure)
        {
            // A picture that cannot be taken in costs that picture, never the message after it.
            GameManager.DebugLogError(failure.ToString());
        }
    }

    private static void DrawingGuessReady(Packet packet)
    {
        var ready = new DrawingGuess.ReadyPacket(packet.ReadInt(), packet.ReadByte() == 1);
        InDrawing(window => window.ReceivePlayerReady(ready));
    }

    private static void DrawingGuessDisplayChoice(Packet packet)
    {
        var (canAnswer, promptOwner, pictureOwner) = (packet.ReadByte() == 1, packet.ReadInt(), packet.ReadInt());
        var choices = packet.ReadList(packet.ReadInt(), entry => (entry.ReadInt(), entry.ReadString()));
        // Shuffling changes the order of the choices but not their pairs: each text keeps the id
        // beside it, so a choice must be known by its id and not by its place in the list.
        InDrawing(window => window.ReceiveDisplayChoice(DrawingGuess.Shuffle(choices), promptOwner, pictureOwner, canAnswer));
    }

    private static void DrawingGuessSelectChoice(Packet packet)
    {
        var (player, choice) = (packet.ReadInt(), packet.ReadInt());
        InDrawing(window => window.ReceivePlayerSelectChoice(player, choice));
    }

    private static void DrawingGuessRoundResult(Packet packet)
    {
        var scores = ReadDrawingScores(packet);
        // Each choice holds a list of its own with its own count byte, so choices differ in
        // length. One with two players is an int, a text, a byte and two more ints. The right
        // answer can be reached only once all of them are read.
        var choices = packet.ReadList(packet.ReadByte(), entry => new DrawingGuess.ChoiceScorePacket(
            entry.ReadInt(), entry.ReadString(), entry.ReadList(entry.ReadByte(), player => player.ReadInt())));
        int rightAnswer = packet.ReadInt();
        InDrawing(window => window.RoundResult(scores, choices, rightAnswer));
    }

    private static void DrawingGuessEndResult(Packet packet)
    {
        var scores = ReadDrawingScores(packet);
        InDrawing(window => window.EndResult(scores));
    }

    private static void DrawingGuessDrawingPrompt(Packet packet)
    {
        string prompt = packet.ReadString();
        InDrawing(window => window.SetQuestion(prompt));
    }

    /// <summary>
    /// A count byte comes first, then three ints for each score.
    /// </summary>
    private static List<DrawingGuess.ScorePacket> ReadDrawingScores(Packet packet) =>
        packet.ReadList(packet.ReadByte(), entry => new DrawingGuess.ScorePacket(entry.ReadInt(), entry.ReadInt(), entry.ReadInt()));

    /// <summary>
    /// Callers finish reading the packet before they come here, so a missing window loses the
    /// action but leaves no field unread. The instance is read once, and the action gets the very
    /// window that was tested.
    /// </summary>
    private static void InDrawing(Action<DrawingGuess> act)
    {
        if (DrawingGuess.instance is { } window)
        {
            act(window);
        }
        else
        {
            GameManager.DebugLogError(NoDrawingWindow);
        }
    }
}
