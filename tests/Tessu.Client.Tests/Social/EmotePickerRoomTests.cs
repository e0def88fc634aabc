using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social;

/// <summary>How the newer emote picker holds its rows to the room it stands in.</summary>
public sealed class EmotePickerRoomTests : HubRig
{
    [Fact]
    public void A_picker_sent_back_to_a_row_each_by_a_smaller_room_grows_again_at_every_press()
    {
        var room = new RectObject("room", UIMainManager.Instance.uiReborn) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        room.Size = new Vector2(1600, 2000);
        var picker = Template.Create<EmotePanel>(room);
        host.Step();
        picker.addEmoteRow.Clicked.Invoke();
        host.Step();
        Assert.Equal((2, 1), (picker._emoteRowCount, picker._actionRowCount));

        room.Height = 500;
        host.Step();
        host.Step();
        Assert.Equal((1, 1), (picker.emoteGridLayoutGroup.ConstraintCount, picker.actionGridLayoutGroup.ConstraintCount));
        Assert.Equal((2, 1), (Config.jSONConfig.emoteRowCount, Config.jSONConfig.actionRowCount));

        // Back in a larger room the next press gives the second row of emotes again.
        room.Height = 2000;
        host.Step();
        host.Step();
        picker.addEmoteRow.Clicked.Invoke();
        host.Step();
        Assert.Equal((2, 1), (picker.emoteGridLayoutGroup.ConstraintCount, picker.actionGridLayoutGroup.ConstraintCount));
    }
}
