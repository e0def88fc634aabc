/*
 * Checks that the movement lock outlasts a conversation panel that is replaced while it closes:
 * the late end of the first panel must not release what the second still needs.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.NPCs;

public sealed class ConversationPanelTests : HubRig
{
    public ConversationPanelTests() => SceneObject.Create<InputManager>();

    [Fact]
    public void Topics_opened_again_as_the_last_ones_fade_keep_the_player_in_place_until_they_close()
    {
        UIMainManager.Instance.NPCConversationPanelCreate([]);
        var first = UIMainManager.Instance.NPCConversationPanel!;
        Host.Step(2);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        first.OnClosePanel();
        // No frame runs between the close and this call, so the two panels overlap. The second
        // that follows gives the first one time to finish going.
        UIMainManager.Instance.NPCConversationPanelCreate([]);
        var second = UIMainManager.Instance.NPCConversationPanel!;
        Host.Step(2);
        Host.Run(1);
        Assert.Same(second, UIMainManager.Instance.NPCConversationPanel);
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));

        second.OnClosePanel();
        Host.Run(1);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    }
}
