/*
 * Checks, in one session in town, that the colour of prices, the number of avatars shown and the
 * packets sent all follow the own player's state.
 */
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class OwnPlayerJourneys
{
    [Fact]
    public Task Prices_idle_mode_and_requests_follow_the_own_player() => Journey.InTown(game =>
    {
        const string tooDear = "F15E6EFF";
        // Ten is the border: 5 times 2 can just be paid, 11 cannot.
        Player.SelfPlayer!.Status.Gold = 10;
        Assert.DoesNotContain(tooDear, PaymentType.COIN.ToRichText(5, 2, 0, isBuying: true));
        Assert.Contains(tooDear, PaymentType.COIN.ToRichText(11, 1, 0, isBuying: true));
        Assert.DoesNotContain(tooDear, PaymentType.COIN.ToRichText(11, 1, 0, isBuying: false));

        Config.TargetAFK = true;
        // Read while the flag is on, because switching it off brings the limit back.
        var shownWhileIdle = AvatarDrawManager.Instance!.maxShownAvatar;
        Config.TargetAFK = false;
        Assert.Equal((1, Config.MaxPlayerAvatar), (shownWhileIdle, AvatarDrawManager.Instance.maxShownAvatar));

        game.Server.Module<HealthModule>().SetHp(game.OnServer, 0);
        game.Until(Player.SelfPlayer.Status.IsDead);
        // Taken after death, so that an equal count shows that neither send used up a number.
        var counter = PacketEncryption.GetPacketIncrement();
        TCPSend.SendUseEmote(1);
        TCPSend.SendInventoryUse(ItemType.USABLE, 0, []);
        Assert.Equal(counter, PacketEncryption.GetPacketIncrement());
    });
}
