/*
 * Opens popups and presses the cancel key, the submit key or the area beside them, then reads
 * which answer's callback ran. WindowKeys.Press returns whether something took the key, so a key
 * that must do nothing is checked as well. AnswerBy gives each press a popup of its own, which
 * keeps one answer from leaking into the next.
 */
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI.Popups;

/// <summary>Which answer of a question the cancel and the submit keys and a click beside it press.</summary>
public sealed class PopupAnswerKeyTests : HubRig
{
    [Theory]
    [InlineData(PopupLook.Plain, PopupAnswer.Cancel, "no", "yes", "no")]
    [InlineData(PopupLook.Inverted, PopupAnswer.Cancel, "no", "no", "no")]
    [InlineData(PopupLook.Black, PopupAnswer.Cancel, "no", "", "no")]
    [InlineData(PopupLook.Plain, PopupAnswer.Confirm, "yes", "yes", "yes")]
    [InlineData(PopupLook.Inverted, PopupAnswer.Confirm, "yes", "yes", "yes")]
    [InlineData(PopupLook.Plain, PopupAnswer.None, "", "yes", "no")]
    public void The_cancel_key_and_a_click_beside_give_the_answer_that_backs_out_and_the_submit_key_the_stressed_one(
        PopupLook look, PopupAnswer backOut, string byCancel, string bySubmit, string byClickBeside)
    {
        // An empty string means that no answer was pressed. With PopupAnswer.None the cancel key
        // does nothing, yet a click beside the popup still gives "no"; the look decides what
        // submit presses.
        Assert.Equal(byCancel, AnswerBy(popup => WindowKeys.Press(WindowKey.Cancel), look, backOut));
        Assert.Equal(bySubmit, AnswerBy(popup => WindowKeys.Press(WindowKey.Submit), look, backOut));
        Assert.Equal(byClickBeside, AnswerBy(popup => popup.BgClose(), look, backOut));
    }

    [Fact]
    public void A_message_with_one_answer_takes_it_by_either_key_unless_the_answer_acts()
    {
        string answer = "";
        UIMainManager.Instance.PopupActionsPanelCreate("", "note", "", () => answer += "ok");
        host.Step();
        Assert.True(WindowKeys.Press(WindowKey.Submit));
        // Time passes so that the answered message is gone before the next one opens and waits for
        // the other key.
        host.Run(1);
        UIMainManager.Instance.PopupActionsPanelCreate("", "note", "", () => answer += "ok");
        host.Step();
        Assert.True(WindowKeys.Press(WindowKey.Cancel));
        host.Run(1);
        // The answers are appended, so a key that pressed twice would show as a third "ok".
        Assert.Equal("okok", answer);

        // A lone answer that stops a game's start is Enter's, never Escape's.
        UIMainManager.Instance.PopupActionsPanelCreate("", "starting", "stop", () => answer = "stopped").BacksOutBy(PopupAnswer.None);
        host.Step();
        Assert.False(WindowKeys.Press(WindowKey.Cancel));
        Assert.True(WindowKeys.Press(WindowKey.Submit));
        Assert.Equal("stopped", answer);
    }

    [Fact]
    public void A_cancel_caption_alone_answers_no_key_and_a_back_button_the_cancel_key()
    {
        int stopped = 0, closed = 0;
        // Both buttons carry the same caption; only the kind of button differs, so the two
        // counters show which one the cancel key chose.
        var window = Kit.Overlay(Kit.Backdrop(), Kit.Window(
            Kit.Title("oven"),
            Kit.Footer(Kit.DangerButton(UITexts.Cancel, () => stopped++), Kit.BackButton(UITexts.Cancel, () => closed++))));
        window.Rect.SetParent(UIMainManager.Instance.uiRebornPopUp);
        host.Step();

        Assert.True(WindowKeys.Press(WindowKey.Cancel));
        Assert.Equal((0, 1), (stopped, closed));
        // Neither a danger button nor a back button is taken for the submit key.
        Assert.False(WindowKeys.Press(WindowKey.Submit));
        window.Rect.Destroy();
    }

    private string AnswerBy(Action<PopupActionsPanel> press, PopupLook look, PopupAnswer backOut)
    {
        string answer = "";
        var popup = Template.Create(new PopupActionsPanel { Look = look }, UIMainManager.Instance.uiRebornPopUp);
        popup.Init("", "question", "yes", () => answer = "yes", "no", () => answer = "no");
        popup.BacksOutBy(backOut);
        host.Step();
        press(popup);
        // A press that gave no answer leaves the popup open, so it is removed and a frame passes
        // before the next one.
        popup.Rect.Destroy();
        host.Step();
        return answer;
    }
}
