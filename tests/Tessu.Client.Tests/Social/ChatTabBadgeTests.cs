/*
 * Counts unread lines on a chat tab and checks that its badge shows the full number uncut.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social;

public sealed class ChatTabBadgeTests : HubRig
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(150)]
    public void The_unread_count_of_a_tab_shows_whole(int unread)
    {
        var tab = Template.Create<ChatFilter>(UIMainManager.Instance.uiReborn);
        tab.Init(Config.JSONConfig.ChatGroup.GetDefaultChatGroup()[1], null, null);
        for (int i = 0; i < unread; i++)
        {
            tab.Count();
        }

        // The step lets the label be laid out before WasCut is read; 150 tries the badge with
        // three digits.
        host.Step();

        Assert.Equal($"{unread}", tab.chatCountText.Text);
        Assert.False(tab.chatCountText.WasCut);
    }
}
