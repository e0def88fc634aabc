/*
 * Lets a guest attach an e-mail login, a Facebook identity or a Google identity to the account.
 * Each link command goes through OnLink, which turns away accounts that are not guests, runs the
 * linking method, clears the guest mark on success and reports the result. The linking methods
 * change the account only when they return Linked.
 */
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.SignIn;

/// <summary>Turns a guest account into a lasting one. A returning guest is reminded of that at the character list.</summary>
public sealed class LinkingModule : ServerModule
{
    /// <summary>
    /// The numbers themselves go to the client as a short, so renumbering changes what it is told.
    /// </summary>
    private enum Result
    {
        NotAGuest = -2,
        Linked = 0,
        BadEmail = 4,
        EmailTaken = 5,
        NoPassword = 6,
        PasswordsDiffer = 8,
        ProviderTaken = 10,
    }

    protected internal override void OnStart()
    {
        On(TCPCommand.ACCOUNT_READY, (client, _) =>
        {
            if (client.Account is { IsGuest: true, Characters.Count: > 0 })
            {
                client.Send(TCPCommand.ACCOUNT_ANONYMOUS_REMINDER);
            }
        });
        OnLink(TCPCommand.ACCOUNT_EMAIL_LINK, LinkEmail);
        OnLink(TCPCommand.ACCOUNT_FACEBOOK_LINK, (account, packet) => LinkProvider(account, AccountService.Facebook, packet));
        OnLink(TCPCommand.ACCOUNT_GOOGLE_LINK, (account, packet) => LinkProvider(account, AccountService.Google, packet));
    }

    private void OnLink(TCPCommand command, Func<Account, Packet, Result> link) => On(command, (client, packet) =>
    {
        var result = client.Account.IsGuest ? link(client.Account, packet) : Result.NotAGuest;
        // The mark survives a failed attempt, so she may try again; once it is cleared, a further
        // link gets NotAGuest.
        client.Account.IsGuest &= result != Result.Linked;
        client.Send(TCPCommand.ACCOUNT_REGISTER_RESULT, m => m.Short(result));
    });

    private Result LinkEmail(Account account, Packet packet)
    {
        // These three strings come before the ones needed and must be read to reach them.
        _ = (packet.ReadString(), packet.ReadString(), packet.ReadString());
        var (email, password, again) = (packet.ReadString(), packet.ReadString(), packet.ReadString());
        // The first failed check decides: an address without an @ gives BadEmail even if the
        // passwords differ too.
        var result = !email.Contains('@') ? Result.BadEmail
            : Server.Data.Accounts.Exists(other => other.HasEmail(email)) ? Result.EmailTaken
            : password.Length == 0 ? Result.NoPassword
            : password != again ? Result.PasswordsDiffer
            : Result.Linked;
        if (result == Result.Linked)
        {
            account.SetLogin(email, password);
        }

        return result;
    }

    private Result LinkProvider(Account account, string provider, Packet packet)
    {
        var digest = Account.Digest(packet.ReadString());
        if (Server.Data.Accounts.Exists(other => other.Identities.GetValueOrDefault(provider) == digest))
        {
            return Result.ProviderTaken;
        }

        // The guest digest stays beside the new one, so the old guest id still finds this account.
        account.Identities[provider] = digest;
        return Result.Linked;
    }
}
