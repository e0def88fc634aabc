using System.Globalization;

namespace Tessu.Social;

// An administrator sends the mail being written, attachments and all, to a list of character ids. The same list entered twice
// confirms; each recipient's mail takes the attachments out of the own bag, so the bag is topped up before each one.
public sealed partial class InboxPanel
{
    public const int MaxMassAmount = 99;
    private const string AddItemCommand = "/additem {0} {1}";

    /// <summary>How many times the bag is topped up for one recipient before the sending gives up.</summary>
    public const int MaxTopUpRounds = 10;

    /// <summary>While the sending routine runs; it ends however the routine does, so a failed sending never blocks the next.</summary>
    public static bool isSending => sendMailCoroutine?.IsRunning == true;

    public static Routine? sendMailCoroutine { get; private set; }

    /// <summary>The id list entered last; the same text again confirms. The inbox's destruction forgets it.</summary>
    public static string lastInput { get; private set; } = "";

    public void OnMassSendButton() => UIMainManager.Instance.PopupActionInputPanelCreate(Language.GetText(MailTexts.AskIds), ConfirmAction, confirmText: Language.GetText(MailTexts.Check));

    /// <summary>Ids that do not all read as numbers are wrong as a whole; a first entry is shown, the same one again sends.</summary>
    public void ConfirmAction(string text)
    {
        if (ReadIds(text) is not { } ids)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(Worded(MailTexts.WrongInput, text));
            return;
        }

        var items = ExtractItems();
        if (text == lastInput)
        {
            GMSendMailMultiple(ids, headerInputField.Text, writeMailInputField.Text, items);
            Rect.Destroy();
        }
        else
        {
            lastInput = text;
            foreach (int id in ids)
            {
                TCPSend.PlayerInfo(id, TCPPacketRequest.REQUEST_PLAYER_INFO_INBOX_PANEL_AS_CHAT);
            }

            foreach (var (itemId, amount) in items)
            {
                Say(ItemData.Get(itemId) is { } row ? string.Format(CultureInfo.InvariantCulture, "{0}x{1}", row.itemName, amount) : "");
            }

            Say(Worded(MailTexts.AgainToConfirm, text));
        }

        Rect.SetActive(false);
    }

    /// <summary>The ids of a comma-separated list in order, or none when any part is not a number.</summary>
    public static int[]? ReadIds(string text)
    {
        var ids = text.Split(',').Select(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : -1).ToArray();
        return ids.Contains(-1) ? null : ids;
    }

    /// <summary>The attachments as (item id, amount), empty slots left out.</summary>
    public List<(int ItemId, int Amount)> ExtractItems() =>
        [.. itemSlot.Select(slot => slot.item is { } item ? (item.itemId, item.amount) : (-1, -1)).Where(pair => pair.Item1 != -1)];

    public static void GMSendMailMultiple(int[] recipients, string subject, string content, List<(int ItemId, int Amount)> items)
    {
        if (Player.SelfPlayer is not { } self)
        {
            return;
        }

        if (!self.Status.IsAdmin)
        {
            GameManager.DebugLogError($"Player id {self.uId} is trying to use admin func");
            return;
        }

        if (isSending)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(Language.GetText(MailTexts.StillSending));
            return;
        }

        try
        {
            sendMailCoroutine = ((Component?)GameManager.Instance ?? RoutineHost.Instance).StartRoutine(LoopSend(recipients, subject, content, items));
            GameLoop.ForgetAtStop(static () => sendMailCoroutine = null);
        }
        catch (Exception exception)
        {
            sendMailCoroutine?.Stop();
            GameManager.DebugLogError(exception);
        }
    }

    /// <summary>Whether the bag holds less of an item than a mail takes, and how many to add: one more than the shortfall.</summary>
    public static bool IsLackResource(int itemId, int amount, out int missing)
    {
        missing = 0;
        if (itemId < 1 || amount < 1)
        {
            return false;
        }

        int held = Inventory.GetAmountOfItem(itemId);
        if (held < amount)
        {
            missing = amount - held + 1;
            return true;
        }

        return false;
    }

    public static void SendMailByFindIndex(int recipient, string subject, string content, List<(int ItemId, int Amount)> items)
    {
        var types = new List<ItemType>();
        var indices = new List<int>();
        var amounts = new List<short>();
        foreach (var (itemId, amount) in items.Where(pair => pair.ItemId > 0 && pair.Amount > 0).Take(MAX_SEND_ITEM))
        {
            if (ItemData.Get(itemId) is not { } row || !Inventory.FindItem<Item>(row.GetItemType(), itemId, out var stack, out _, out int serverIndex))
            {
                throw new InvalidOperationException("Item Not Exist ?");
            }

            if (stack.amount < amount)
            {
                throw new InvalidOperationException("Not enough item amount");
            }

            (types, indices, amounts) = ([.. types, row.GetItemType()], [.. indices, serverIndex], [.. amounts, (short)amount]);
        }

        Say(Worded(MailTexts.SentTo, recipient));
        TCPSend.MailSend(recipient, subject, content, (byte)types.Count, [.. types], [.. indices], [.. amounts]);
    }

    private static IEnumerator<Wait> LoopSend(int[] recipients, string subject, string content, List<(int ItemId, int Amount)> items)
    {
        if (items.Any(pair => pair.Amount > MaxMassAmount || (pair.Amount < 0 && pair.ItemId > 0)))
        {
            GameManager.DebugLogError("Item amount exceed 99 or less than 0");
            yield break;
        }

        foreach (int recipient in recipients)
        {
            // A server that ignores the command would leave the bag short for ever.
            for (int round = 1; ; round++)
            {
                foreach (var (itemId, amount) in items.Where(pair => pair.ItemId >= 1))
                {
                    if (IsLackResource(itemId, amount, out int missing))
                    {
                        ChatManager.Instance?.SendChatMessage(string.Format(CultureInfo.InvariantCulture, AddItemCommand, itemId, missing), ChatType.SAY, true);
                        yield return Wait.Seconds(0.1f);
                    }
                }

                yield return Wait.Seconds(0.5f);
                if (!items.Any(pair => IsLackResource(pair.ItemId, pair.Amount, out _)))
                {
                    break;
                }

                if (round == MaxTopUpRounds)
                {
                    GameManager.DebugLogError($"The bag was not topped up for {recipient}: the mass mail stops");
                    Say(Worded(MailTexts.NotToppedUp, recipient));
                    yield break;
                }
            }

            yield return Wait.Seconds(1);
            try
            {
                SendMailByFindIndex(recipient, subject, content, items);
            }
            catch (InvalidOperationException failure)
            {
                GameManager.DebugLogError(failure.Message);
            }
        }
    }

    private static string Worded(int textId, object value) => string.Format(CultureInfo.InvariantCulture, Language.GetText(textId), value);

    private static void Say(string line) => ChatManager.Instance?.SendMessageToPlayer(line, ChatType.SYSTEM);
}
