using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Units;

namespace Tessu.Client.Tests.NPCs;

/// <summary>A sign read page by page in the talk panel.</summary>
public sealed class DecorationConversationTests : HubRig
{
    private static UnitDialogueData Pages(params string[] pages) => new() { msg = [.. pages] };

    private static void Submit(InputPressType press)
    {
        InputManager.instance!.AddKey(InputType.SUBMIT, press);
    }

    [Fact]
    public void Pages_type_one_after_another_skipping_empty_ones_and_the_last_press_closes_the_sign()
    {
        SceneObject.Create<InputManager>();
        var sign = new DecorationConversation("Notice board");
        var panel = NPCTalkPanel.instance!;
        int ended = 0;
        sign.OnConversationEnd += () => ended++;
        host.Step();

        // A close button that did nothing would be a dead end on the screen; the sign is read with next.
        Assert.False(panel.buttonClosePanelButton.Rect.IsActiveSelf);

        sign.AddConversation(Pages("Market day", "", "Bring a basket"));
        Assert.Equal((0, false), (sign.dialogueCursor, panel.npcTalkTextEffect.IsFinish()));

        // A press while the page types shows it whole; a release does nothing.
        Submit(InputPressType.KEY_DOWN);
        host.Step();
        Assert.Equal((0, true), (sign.dialogueCursor, panel.npcTalkTextEffect.IsFinish()));
        Submit(InputPressType.KEY_UP);
        host.Step();
        Assert.Equal(0, sign.dialogueCursor);

        panel.buttonNext.Clicked.Invoke();
        Assert.Equal((2, "Bring a basket"), (sign.dialogueCursor, panel.textNPCSpeechText.Text));
        panel.npcTalkTextEffect.AdvanceAll();
        panel.buttonNext.Clicked.Invoke();
        host.Step();

        Assert.Equal((true, 1), (sign.IsDestroyed, ended));
        Assert.Null(NPCTalkPanel.instance);
    }

    [Fact]
    public void A_sign_of_empty_pages_closes_at_the_first_press()
    {
        var sign = new DecorationConversation("Notice board");
        host.Step();
        sign.AddConversation(Pages("", ""));
        NPCTalkPanel.instance!.buttonNext.Clicked.Invoke();
        Assert.True(sign.IsDestroyed);
    }
}
