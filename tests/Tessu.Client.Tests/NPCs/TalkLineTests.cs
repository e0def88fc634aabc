/*
 * Checks which animation goes with which line when several dialogues are queued in one talk. A
 * small TalkSession records what OnLineShown receives, and the test advances it until nothing is
 * left.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Units;

namespace Tessu.Client.Tests.NPCs;

public sealed class TalkLineTests : HubRig
{
    public TalkLineTests() => SceneObject.Create<InputManager>();

    [Fact]
    public void Each_line_plays_its_own_animation_entry_and_a_line_without_one_gets_none()
    {
        var talk = new Talk();
        // Only the first line has an entry, so the later ones get null instead of borrowing from
        // the next dialogue. There, "9" has no line and never shows up.
        talk.AddConversation(new UnitDialogueData(["Hello.", "", "Fine day.", "Bye."], ["3"]));
        talk.AddConversation(new UnitDialogueData(["Wait!", "Take this."], ["wave", "7", "9"]));
        host.Step();
        while (talk.AdvanceConversation())
        {
            host.Step();
        }

        // The empty line is skipped; the second dialogue's entries stay with its own lines.
        Assert.Equal(["3", null, null, "wave", "7"], talk.Shown);
        talk.Destroy();
    }

    private sealed class Talk : TalkSession
    {
        public Talk() => OpenPanel("Orange", "TestTalk");

        public List<string?> Shown { get; } = [];

        public override void Destroy()
        {
            if (ClosePanel("TestTalk"))
            {
                ReleasePanel();
            }
        }

        protected override void OnCloseButton() => Destroy();

        protected override void OnNothingQueued()
        {
        }

        protected override void OnTextEffectFinish()
        {
        }

        protected override void OnLineShown(string? animation) => Shown.Add(animation);
    }
}
