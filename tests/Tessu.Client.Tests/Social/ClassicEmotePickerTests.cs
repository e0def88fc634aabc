using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Social;

/// <summary>What a click on an emote of the classic picker uses and chooses.</summary>
public sealed class ClassicEmotePickerTests : ConnectedHubRig
{
    private const int Wave = 90001;
    private const int Bow = 90002;

    public ClassicEmotePickerTests() => new Player(5, isSelf: true).Init();

    public override void Dispose()
    {
        Player.SelfPlayer?.Destroy();
        Emote.ClearEmoteList();
        Config.jSONConfig = new Config.JSONConfig();
        base.Dispose();
    }

    [Fact]
    public void Each_click_uses_the_emote_clicked_and_chooses_it_and_nothing_else()
    {
        Emote.AddEmoteID(Wave);
        Emote.AddEmoteID(Bow);
        var picker = Template.Create<EmotePanelR>(UIMainManager.Instance.uiReborn);
        Host.Step();
        picker.ActionToggle.IsOn = true;
        Host.Step(2);
        var toggles = picker.actionContainer.Rect.GetComponentsInChildren<EmoteToggleR>(true);
        var (wave, bow) = (toggles.Single(row => row.emoteId == Wave), toggles.Single(row => row.emoteId == Bow));

        Click(wave);
        Host.Run(1);
        Click(bow);
        Assert.Equal([Wave, Bow], Used());
        Assert.Same(bow, EmoteToggleR.Selected);
        Assert.Equal((false, true), (wave.toggle.IsOn, bow.toggle.IsOn));

        // A click that switches the chosen one off uses it all the same; a double click uses it twice and chooses none.
        Host.Run(1);
        Click(bow);
        Assert.Equal([Bow], Used());
        Assert.False(bow.toggle.IsOn);
        Host.Run(1);
        Click(wave);
        Click(wave);
        Assert.Equal([Wave, Wave], Used());
        Assert.Null(EmoteToggleR.Selected);
        Assert.False(picker.favouriteButton.Rect.IsActive || picker.disFavouriteButton.Rect.IsActive);
        picker.SceneObject.DestroyNow();
    }

    /// <summary>A click reaches every handler on the emote's object, as the pointer's does.</summary>
    private static void Click(EmoteToggleR row) =>
        EventDispatch.Send<IPointerClickHandler, PointerEvent>(row.SceneObject, new PointerEvent { Button = PointerButton.Left }, static (handler, click) => handler.OnPointerClick(click));

    /// <summary>The emotes sent, up to a job change sent after them as a mark.</summary>
    private List<int> Used()
    {
        TCPSend.JobChange(0);
        List<int> used = [];
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.JOB_CHANGE; payload = ReadPayload())
        {
            if ((TCPCommand)BitConverter.ToInt16(payload) == TCPCommand.EMOTE_USE)
            {
                used.Add(BitConverter.ToInt32(payload, 6));
            }
        }

        return used;
    }
}
