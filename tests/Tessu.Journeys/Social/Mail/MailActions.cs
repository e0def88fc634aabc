/*
 * Steps the mail journeys share: opening the mailbox through the postman, and finding a letter's
 * row by its sender.
 */
using Tessu.Sandbox.NPCs;
using Tessu.Social;

namespace Tessu.Journeys;

public static class MailActions
{
    extension(Game game)
    {
        /// <summary>Asks the postman for the letters and waits for the mailbox.</summary>
        public InboxPanel OpenMailbox()
        {
            game.TalkTo(Townspeople.Postman).Click(NPCTexts.MailInbox);
            return game.WaitFor(() => InboxPanel.instance is { Rect.IsActiveSelf: true } inbox ? inbox : null);
        }

        // One label in the row must equal the name exactly; of several such letters, the first
        // found is returned.
        public MailSlot MailFrom(InboxPanel inbox, string sender) =>
            game.WaitFor(() => inbox.mailDictionary.Values.FirstOrDefault(row => row.Rect.GetComponentsInChildren<Label>().Any(label => label.Text == sender)));
    }
}
