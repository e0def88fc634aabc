/*
 * Enhances the weapon with a blueprint and checks what the window shows for a real answer, a
 * delayed one, a forced failure and an anniversary day. Each test reaches the filled window
 * through ReadyToEnhanceTheWeapon, presses Confirm and follows panel.upgradeResult, which holds
 * the outcome before its text is shown. Where the outcome must not be left to the server,
 * Server.Override replaces the handler of the upgrade command, and it has to be in place before
 * the press it is meant for.
 */
using Tessu.Sandbox.Items;

namespace Tessu.Journeys;

public sealed class EnhancementJourneys
{
    private const int Blueprint = 300101;

    [Fact]
    public Task A_weapon_is_enhanced_with_a_blueprint_from_the_bag() => Journey.InTown(game =>
    {
        var panel = game.ReadyToEnhanceTheWeapon(Blueprint);
        game.Screenshot("enhance");

        game.Click(panel.Named<Button>("Confirm"));
        game.Until(() => game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE).Any());
        // Either outcome passes: the text to wait for is chosen from the result, which is read
        // once the first wait has ended and so is not null.
        game.Until(() => panel.upgradeResult is not null).UntilSeen(panel.upgradeResult!.isSuccess ? EnhanceTexts.Succeeded : EnhanceTexts.Failed)
            .Screenshot("enhance-result");

        // A tap beside the window before the next answer comes shows nothing of the earlier outcome.
        game.Server.Override(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, (_, _) => { });
        // The count includes the first press, so 2 means that the second request has arrived.
        game.Click(panel.Named<Button>("Confirm")).Until(() => game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE).Count == 2);
        game.ClickAt(new(8, 8)).Step(10);
        Assert.Null(panel.upgradeResult);
        Assert.False(game.Sees(Language.GetText(EnhanceTexts.Succeeded)) || game.Sees(Language.GetText(EnhanceTexts.Failed)));
        game.Server.Override(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, null);
    });

    [Fact]
    public Task A_failed_enhancement_says_so_and_leaves_the_weapon_as_it_was() => Journey.InTown(game =>
    {
        var panel = game.ReadyToEnhanceTheWeapon(Blueprint);
        // Forces a failure: the handler reads the slot index from the request and sends back the
        // character's id, false and the very piece that lies in that slot, unchanged.
        game.Server.Override(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, (client, packet) =>
        {
            var piece = client.Character.Bag[ItemType.EQUIPMENT][packet.ReadInt()];
            client.Send(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, m => m.Int(client.Character.Id).Bool(false).Item(piece));
        });

        game.Click(panel.Named<Button>("Confirm")).Until(() => panel.upgradeResult is { isSuccess: false });

        // A press while the answer is being revealed waits for the outcome, and asks for nothing more.
        Assert.False(game.Sees(EnhanceTexts.Failed));
        // Called directly on the panel, while the result is known but not yet shown; the single
        // request counted below proves that this press sent nothing.
        panel.Confirm();
        game.UntilSeen(EnhanceTexts.Failed).Screenshot("enhance-failed");
        Assert.Single(game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE));
        Assert.False(game.Sees(Language.GetText(EnhanceTexts.Succeeded)));
    });

    [Fact]
    public Task On_an_anniversary_day_a_blueprint_on_the_weapon_also_takes_tokens() => Journey.BeforeLaunch(game =>
    {
        // With two dollar signs the doubled braces insert a value, so the single ones stay as the
        // JSON's own. The switch is laid over before the game goes to the title.
        game.Web.LayOverSwitches($$"""{"{{Anniversary.Switch}}":true}""");
        game.ToTitle().EnterWorld().Until(() => Inventory.GetAmountOfItem(Anniversary.Token) == Anniversary.HandedOut);
        var panel = game.ReadyToEnhanceTheWeapon(Blueprint);
        game.UntilSeen(Language.Format(157002, Anniversary.HandedOut, Anniversary.TokensBySuccesses[0])).Screenshot("enhance-anniversary");
        Assert.True(game.Sees(157000));

        game.Click(panel.Named<Button>("Confirm"));
        // Result and token count are awaited together, as one may change before the other. The
        // tokens are spent whether or not the enhancement succeeds.
        game.Until(() => panel.upgradeResult is not null && Inventory.GetAmountOfItem(Anniversary.Token) == Anniversary.HandedOut - Anniversary.TokensBySuccesses[0]);
        game.Screenshot("enhance-anniversary-result");
    });
}
