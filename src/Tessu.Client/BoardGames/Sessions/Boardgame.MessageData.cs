namespace Tessu.BoardGames;

public sealed partial class Boardgame
{
    /// <summary>
    /// The one queue of room messages. A join offer opens an epoch for its room and drops what an earlier one held; ending a board
    /// game closes it. Messages are handed over one at a time, the next one frame after the handler's continuation.
    /// </summary>
    public readonly record struct MessageData(int roomKey, ServerMessage serverMessage, float receiveTime, Packet buffer)
    {
        /// <summary>The room key of a closed queue.</summary>
        public const int CLOSED = int.MaxValue;

        private static readonly Queue<MessageData> messages = new();

        public MessageData(int roomKey, ServerMessage serverMessage, Packet buffer) : this(roomKey, serverMessage, Clock.Time, buffer)
        {
        }

        public static bool isWaitingMessage { get; private set; }

        public static int verifyCreateKey { get; private set; } = CLOSED;

        public static int verifyRoomKey { get; private set; } = CLOSED;

        /// <summary>How many messages wait to be handed over.</summary>
        public static int Count => messages.Count;

        public static void ReceiveMessage(int roomKey, ServerMessage serverMessage, Packet buffer)
        {
            if (serverMessage == ServerMessage.BOARDGAME_INTERACTION)
            {
                if (Playing)
                {
                    return;
                }

                ClearMessage();
                isWaitingMessage = true;
                verifyCreateKey = Advance(verifyCreateKey);
                verifyRoomKey = roomKey;
            }

            if (verifyRoomKey == CLOSED)
            {
                return;
            }

            messages.Enqueue(new MessageData(roomKey, serverMessage, buffer));
            PullMessage(verifyCreateKey, roomKey);
        }

        /// <summary>Closes the current epoch.</summary>
        public static void ClearMessage() => ClearMessage(verifyCreateKey, verifyRoomKey);

        /// <summary>Closes the epoch of these keys when it is the current one.</summary>
        public static void ClearMessage(int createKey, int roomKey)
        {
            if (createKey != verifyCreateKey || roomKey != verifyRoomKey)
            {
                return;
            }

            messages.Clear();
            isWaitingMessage = false;
            verifyCreateKey = Advance(verifyCreateKey);
            verifyRoomKey = CLOSED;
        }

        /// <summary>Hands the next message of the epoch's room over, when the queue is idle; other rooms' messages at the front go.</summary>
        public static void PullMessage(int createKey, int roomKey)
        {
            if (!isWaitingMessage || createKey != verifyCreateKey || roomKey != verifyRoomKey || messages.Count == 0)
            {
                return;
            }

            isWaitingMessage = false;
            MessageData entry;
            do
            {
                if (!messages.TryDequeue(out entry))
                {
                    isWaitingMessage = true;
                    return;
                }
            }
            while (entry.roomKey != verifyRoomKey);

            var used = false;
            NextMessage next = isWaitForNextFrame =>
            {
                if (!used)
                {
                    used = true;
                    Continue(createKey, roomKey, isWaitForNextFrame);
                }
            };
            try
            {
                Boardgame.ReceiveMessage(createKey, roomKey, entry.serverMessage, entry.receiveTime, entry.buffer, next);
            }
            catch (Exception failure)
            {
                // A message that does not read is dropped, and the room goes on with the next one rather than stand still.
                GameManager.DebugLogWarning($"Board-game message {entry.serverMessage} dropped: {failure.Message}");
                next(true);
            }
        }

        /// <summary>Marks the queue idle and pulls, while the epoch is still current.</summary>
        public static void NextMessage(int createKey, int roomKey)
        {
            if (createKey != verifyCreateKey || roomKey != verifyRoomKey)
            {
                return;
            }

            isWaitingMessage = true;
            PullMessage(createKey, roomKey);
        }

        /// <summary>Waits the seconds, or for the next frame when they are 0 or less, then goes on.</summary>
        public static IEnumerator<Wait> NextMessage(int createKey, int roomKey, float delayTime)
        {
            yield return delayTime > 0 ? Wait.Seconds(delayTime) : Wait.NextFrame;
            NextMessage(createKey, roomKey);
        }

        private static int Advance(int key) => unchecked(key + 1);

        private static void Continue(int createKey, int roomKey, bool isWaitForNextFrame)
        {
            if (createKey != verifyCreateKey || roomKey != verifyRoomKey)
            {
                return;
            }

            if (!isWaitForNextFrame)
            {
                NextMessage(createKey, roomKey);
            }
            else
            {
                ((Component?)GameManager.Instance ?? RoutineHost.Instance).StartRoutine(NextMessage(createKey, roomKey, -1));
            }
        }
    }
}
