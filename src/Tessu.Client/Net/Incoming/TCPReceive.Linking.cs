/*
 * Opens the guest's register panel on a reminder and reports how linking the account went.
 */
namespace Tessu.Net;

// Linking a guest account.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterLinking()
    {
        On(TCPCommand.ACCOUNT_ANONYMOUS_REMINDER, _ => UIMainManager.Instance.GuestRegisterCreate());
        On(TCPCommand.ACCOUNT_REGISTER_RESULT, AccountRegisterResult);
    }

    private static void AccountRegisterResult(Packet packet)
    {
        var errorCode = packet.ReadShort();
        if (errorCode != 0)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, GuestAccountLinking.GetErrorText(errorCode));
            // After a refusal the form stays open, and its button works again for another try.
            RegisterFormPanel.Instance?.SetButtonInteractible(true);
            return;
        }

        UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, LoginTexts.Linked);
        // Success closes the form and the linking panel, either of which may already be gone.
        RegisterFormPanel.Instance?.Rect.Destroy();
        GuestAccountLinking.Instance?.Rect.Destroy();
    }
}
