/*
 * Checks how NetworkSettings turns its built-in values, a JSON text and its fields into the
 * addresses the client connects to. Each test works on the disabled component made by the rig, so
 * the test itself sets values through Apply, InitJson or the fields, and then asks the getters.
 */
using System.Net;
using Tessu.Net;

namespace Tessu.Client.Tests.Net;

public sealed class NetworkSettingsTests : NetworkRig
{
    /// <summary>
    /// An id of -1 counts as not given and drops out of the query; with both given, the second
    /// follows an ampersand.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "")]
    [InlineData(7, -1, "?character_id=7")]
    [InlineData(-1, 9, "?package_id=9")]
    [InlineData(7, 9, "?character_id=7&package_id=9")]
    public void The_top_up_address_names_the_ids_that_are_given(int characterId, int packageId, string query)
    {
        Settings.Apply("""{ "WebTopupEn": "http://shop" }""");

        Assert.Equal("http://shop" + query, Settings.GetTopUpUrl(NetworkSettings.TopupUrlLanguage.EN, characterId, packageId));
    }

    [Fact]
    public void The_file_changes_only_what_it_names_and_a_found_address_is_kept()
    {
        // Read before Apply, to show later that a file naming just the game host leaves the login
        // address alone.
        var loginBefore = Settings.GetLoginAPI();
        Settings.Apply("""{ "gameServerHost": "10.0.0.1" }""");
        Assert.Equal(IPAddress.Parse("10.0.0.1"), Settings.GetServerIP());

        Settings.Apply("""{ "gameServerHost": "10.0.0.2" }""");

        Assert.Equal(IPAddress.Parse("10.0.0.1"), Settings.GetServerIP());
        Assert.Equal((loginBefore, "127.0.0.1"), (Settings.GetLoginAPI(), Settings.GetVoiceChatIP()));
    }

    /// <summary>
    /// With CUSTOM, a blank voice host, even a single space, falls back to customIP, and an empty
    /// customAPI gives a login address built from customIP.
    /// </summary>
    [Theory]
    [InlineData(NetworkSettings.Server.LIVE_SERVER, "", "", "http://live/login", "voice.live")]
    [InlineData(NetworkSettings.Server.CUSTOM, "", "", "http://10.1.1.1/login", "10.1.1.1")]
    [InlineData(NetworkSettings.Server.CUSTOM, " ", "http://api/login", "http://api/login", "10.1.1.1")]
    [InlineData(NetworkSettings.Server.CUSTOM, "10.2.2.2", "http://api/login", "http://api/login", "10.2.2.2")]
    [InlineData(NetworkSettings.Server.LOCAL_HOST, "", "", NetworkSettings.localLoginAPI, NetworkSettings.localHost)]
    public void Each_server_set_has_its_login_and_voice_addresses(
        NetworkSettings.Server server, string customVoice, string customApi, string login, string voice)
    {
        (Settings.server, Settings.liveLoginAPI, Settings.liveVoiceChatHost) = (server, "http://live/login", "voice.live");
        (Settings.customIP, Settings.customVoiceChatIP, Settings.customAPI) = ("10.1.1.1", customVoice, customApi);

        Assert.Equal((login, voice), (Settings.GetLoginAPI(), Settings.GetVoiceChatIP()));
    }

    [Fact]
    public void Without_the_file_the_built_in_values_stay()
    {
        Settings.InitJson();

        Assert.Contains("NetworkSettings: failed to load file/settings/network/url", Host.Errors);
        Assert.Equal(IPAddress.Loopback, Settings.GetServerIP());
    }
}
