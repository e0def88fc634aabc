/*
 * Checks two things about the open player card: that it holds the movement lock across a change of
 * card, and that it follows the own player's diamonds only when it shows him. The card is static,
 * so Dispose destroys it before the rig takes the own player away.
 */
using Tessu.Core;
using Tessu.Engine.Text;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social;

/// <summary>The player card's figures while it is open.</summary>
public sealed class PlayerCardTests() : OwnPlayerRig(Self)
{
    private const int Self = 7;

    public override void Dispose()
    {
        PlayerCardPanelR.Destroy();
        base.Dispose();
    }

    [Fact]
    public void A_card_that_replaces_another_keeps_the_input_locked_until_it_closes_too()
    {
        Engine.Scenes.SceneObject.Create<InputManager>();
        UIMainManager.Instance.PlayerCardCreate(new PacketPlayerInfo { playerID = 9, name = "Niran" });
        host.Step();
        UIMainManager.Instance.PlayerCardCreate(new PacketPlayerInfo { playerID = 10, name = "Kit" });
        host.Step();
        host.Step();

        // By now the first card has been replaced, and its going must not release the lock the
        // second one needs.
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        PlayerCardPanelR.Destroy();
        host.Step();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    }

    [Theory]
    [InlineData(Self, "500")]
    [InlineData(9, "12")]
    public void The_own_diamonds_as_they_change_show_on_the_own_card_only(int shown, string diamonds)
    {
        var card = UIMainManager.Instance.PlayerCardCreate(new PacketPlayerInfo { playerID = shown, name = "Niran", gold = 3, diamond = 12 });
        host.Step();

        // The packet gave both cards 12 diamonds; this change may reach only the card whose id is
        // the own player's.
        self.Status.Cash = 500;

        var texts = card.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();
        Assert.Contains(diamonds, texts);
        Assert.DoesNotContain(diamonds == "500" ? "12" : "500", texts);
    }
}
