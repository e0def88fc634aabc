using Tessu.Client.Tests.Net;
using Tessu.Engine.UI;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Objects;

/// <summary>A decoration's question with a button for each option, and the answer that goes back to the server.</summary>
public sealed class DecorationPromptTests : ConnectedHubRig
{
    private const int Bench = 31;

    [Fact]
    public void An_option_is_answered_by_its_place_in_the_list_and_the_popup_goes_at_once()
    {
        TCPReceive.Init();
        TCPReceive.methodReceive[TCPCommand.DECORATION_INTERACTION_CONFIRMATION](
            new Packet(new Packet().Write(1).Write(2).Write(Bench).Write((short)3).Write(907).Write(905).Write(903).Bytes));
        Host.Step();

        // The last option stands first.
        var popup = Scene.FindComponents<PopupArrayActionsPanel>().Single();
        popup.Rect.GetComponentInChildren<ScrollView>()!.Rect.GetComponentsInChildren<Button>().First().OnSubmit();

        Host.Step();
        Assert.True(popup.IsDestroyed);
        var payload = ReadPayload();
        Assert.Equal(TCPCommand.DECORATION_INTERACTION, (TCPCommand)BitConverter.ToInt16(payload));
        Assert.Equal(Hex("1F000000 01 02000000"), payload[6..]);
    }
}
