using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.DailyLogin;

/// <summary>
/// The month's login calendar: sent at every sign-in, and on the day's first one the next day is stamped and its item given, once
/// the map has begun to load. A character's calendar starts on the day after it first enters the world; a redeem asked for later
/// on a day already stamped is refused, and a new month starts the count again.
/// </summary>
public sealed class DailyLoginModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered =>
        {
            var (client, today) = (entered.Client, Server.Now.Date);
            SendCalendar(client);
            client.Character.LastLoginDay ??= today;
            if (client.Character.LastLoginDay != today)
            {
                Server.After(0, () => Redeem(client));
            }
        });
        On(TCPCommand.DAILY_LOGIN_INIT, (client, _) => SendCalendar(client));
        On(TCPCommand.DAILY_LOGIN_REDEEM, (client, _) => Redeem(client));
    }

    private static void SendCalendar(GameClient client) => client.Send(TCPCommand.DAILY_LOGIN_INIT, m => m.Short(SampleCalendar.Days)
        .Each(SampleCalendar.Rewards.Index(), day => m.Byte(day.Index + 1).Byte(1).Int(day.Item.Item).Int(day.Item.Amount)));

    /// <summary>Stamps today once, when the bag has room for its item; otherwise the answer tells the day reached and a failure.</summary>
    private void Redeem(GameClient client)
    {
        var character = client.Character;
        var today = Server.Now.Date;
        if (character.LastLoginDay is { } last && (last.Year, last.Month) != (today.Year, today.Month))
        {
            character.LoginDays = 0;
        }

        var inventory = Module<InventoryModule>();
        bool due = character.LastLoginDay != today && character.LoginDays < SampleCalendar.Days;
        var (item, amount) = due ? SampleCalendar.Rewards[character.LoginDays] : default;
        if (due && inventory.HasRoom(client, item, amount))
        {
            character.LoginDays++;
            character.LastLoginDay = today;
            inventory.Give(client, item, amount, notify: false);
            client.Send(TCPCommand.DAILY_LOGIN_REDEEM, m => m.Int(character.LoginDays).Bool(true));
            return;
        }

        client.Send(TCPCommand.DAILY_LOGIN_REDEEM, m => m.Int(character.LoginDays).Bool(false));
    }
}
