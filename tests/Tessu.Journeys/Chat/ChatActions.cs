namespace Tessu.Journeys;

public static class ChatActions
{
    extension(Game game)
    {
        public ChatPanelReborn Chat => game.WaitFor(() => ChatPanelReborn.Instance);

        /// <summary>Clicks into the chat, types a line and sends it with Enter.</summary>
        public Game Say(string text) => game.Click(game.Chat.inputField).Type(text).Press(KeyCode.Return);

        /// <summary>Switches to the chat tab with this name.</summary>
        public Game OpenChatTab(string name) =>
            game.Click(game.WaitFor(() => Scene.FindComponents<ChatFilter>().FirstOrDefault(tab => tab.displayName.Text == name)).toggle);

        /// <summary>Whether the whole of the tab with this name shows in its row.</summary>
        public bool ChatTabInView(string name)
        {
            var tab = Scene.FindComponents<ChatFilter>().First(tab => tab.displayName.Text == name).Rect.ScreenRect;
            var row = Scene.FindComponents<ChatFilter>().First(tab => tab.displayName.Text == name).SceneObject
                .GetComponentInParent<ScrollView>()!.Rect.ScreenRect;
            return tab.Left >= row.Left - 1 && tab.Right <= row.Right + 1;
        }

        /// <summary>Whether a line holding this text is in the chat list and shown.</summary>
        public bool SeesChat(string part) => Scene.FindComponents<ChatMessage>()
            .Any(row => row.SceneObject.IsActive && row.message?.message.Contains(part, StringComparison.Ordinal) == true);

        public Game UntilChat(string part) => game.Until(() => game.SeesChat(part), what: $"the chat line \"{part}\"");
    }
}
