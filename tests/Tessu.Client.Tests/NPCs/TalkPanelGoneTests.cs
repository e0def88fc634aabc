/*
 * Checks that a talk ends properly when its panel is destroyed from outside rather than closed: it
 * counts as destroyed, tells its listeners once and gives up the movement lock. One test uses a
 * bare TalkSession and clears the popups, the other a sign whose panel is destroyed directly.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.NPCs;

/// <summary>A talk whose panel something else takes down, as a tutorial does when it clears the popups before it starts.</summary>
public sealed class TalkPanelGoneTests : HubRig
{
    public TalkPanelGoneTests() => SceneObject.Create<InputManager>();

    [Fact]
    public void A_talk_whose_panel_is_cleared_away_ends_and_lets_the_player_go()
    {
        var talk = new Talk();
        int closed = 0;
        talk.AddClosingAction(() => closed++);
        host.Step();
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // Works on a copy, since destroying a popup changes the list of children.
        foreach (var popup in UIMainManager.Instance.uiRebornPopUp.Children.ToArray())
        {
            popup.DestroyNow();
        }

        host.Step();
        Assert.Equal((true, 1, false), (talk.IsDestroyed, closed, InputManager.instance.IsLocked(InputType.MOVEMENT)));

        // A key press afterwards reaches no talk.
        InputManager.instance.AddKey(InputType.SUBMIT, InputPressType.KEY_DOWN);
        host.Step();
        Assert.Equal(0, talk.Advanced);
    }

    [Fact]
    public void A_sign_whose_panel_is_cleared_away_tells_those_who_wait_for_its_end()
    {
        var sign = new DecorationConversation("Notice board");
        int ended = 0;
        sign.OnConversationEnd += () => ended++;
        host.Step();

        NPCTalkPanel.instance!.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal((true, 1), (sign.IsDestroyed, ended));
    }

    private sealed class Talk : TalkSession
    {
        public Talk() => OpenPanel("Orange", "TestTalk");

        public int Advanced { get; private set; }

        public override void Destroy()
        {
            // The panel is released only if ClosePanel reports true, so a repeated Destroy need
            // not release it twice.
            if (ClosePanel("TestTalk"))
            {
                ReleasePanel();
            }
        }

        protected override void OnCloseButton() => Destroy();

        /// <summary>
        /// The talk has no lines, so a key press that still reached it would end up here and raise
        /// the count.
        /// </summary>
        protected override void OnNothingQueued() => Advanced++;

        protected override void OnTextEffectFinish()
        {
        }
    }
}
