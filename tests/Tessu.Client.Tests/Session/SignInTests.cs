/*
 * Covers the decisions around signing in that need no running scene: the two ciphers, the verdict
 * on the server's settings, the reading of launcher arguments, account ids and replies, and the
 * language of the account service. Each test calls a static method with plain values and compares
 * the result, so no state is shared between them.
 */
using Newtonsoft.Json.Linq;
using Tessu.Session;
using Status = Tessu.Session.TitleScene.ConnectStatus;

namespace Tessu.Client.Tests.Session;

public sealed class SignInTests
{
    /// <summary>
    /// Both lengths fit 64 fixed bytes plus whole blocks of 32: one block for x, two for the second
    /// password, which takes 40 bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("x", 96)]
    [InlineData("รหัสผ่าน パスワード", 128)]
    public void A_password_is_salted_afresh_and_padded_to_the_wide_block(string password, int length)
    {
        var (first, second) = (Encryption.Encrypt(password, "phrase"), Encryption.Encrypt(password, "phrase"));
        Assert.NotEqual(first, second);
        Assert.Equal(length, System.Convert.FromBase64String(first).Length);
        // Two different ciphers of one password both decrypt with the phrase alone, so what makes
        // them differ must travel inside them.
        Assert.All([first, second], cipher => Assert.Equal(password, Encryption.Decrypt(cipher, "phrase")));
        Assert.Equal(("", ""), (Encryption.Encrypt("", "phrase"), Encryption.Decrypt(null, "phrase")));
    }

    [Fact]
    public void The_guest_cipher_is_plain_AES_in_CBC_mode()
    {
        // The 32 characters make a 256-bit key and the 16 of the vector fill one AES block. The
        // text fills a block too, so padding adds a second.
        const string Key = "0123456789abcdef0123456789abcdef";
        const string Vector = "fedcba9876543210";
        const string Cipher = "nGMo3Vx6lXAtZT533Yjznu0LmYN4BPqpCJ2ZDgw7FUE=";
        Assert.Equal(Cipher, System.Convert.ToBase64String(Aes256Cbc.Encrypt("sixteen letters!", Key, Vector)));
        Assert.Equal("sixteen letters!", Aes256Cbc.Decrypt(Cipher, Key, Vector));
        // A key of 16 characters is refused, not used as a shorter AES key.
        Assert.ThrowsAny<ArgumentException>(() => Aes256Cbc.Encrypt("x", Vector, Vector));
    }

    /// <summary>
    /// An entry is a version with an optional patch after a colon, and spaces around the colon are
    /// ignored. Versions must match whole, so 1.2.30 does not admit 1.2.3. A matching version with
    /// another patch gives PATCH_OLDER; no matching version gives CLIENT_OLDER. Entries that are
    /// not text are passed over, and settings of the wrong shape give NETWORK_ERROR.
    /// </summary>
    [Theory]
    [InlineData("{login_status: true, allow_version: ['1.2:old', '1.2.3 : patch_a']}", "patch_a", Status.SUCCESS)]
    [InlineData("{login_status: true, allow_version: ['1.2.3:patch_a']}", "patch_b", Status.PATCH_OLDER)]
    [InlineData("{login_status: true, allow_version: ['1.2.3']}", null, Status.SUCCESS)]
    [InlineData("{login_status: true, allow_version: ['1.2.3']}", "patch_a", Status.PATCH_OLDER)]
    [InlineData("{login_status: true, allow_version: ['1.2.30', null, 7]}", null, Status.CLIENT_OLDER)]
    [InlineData("{login_status: false, allow_version: []}", null, Status.SERVER_MAINTRANCE)]
    [InlineData("{login_status: 'yes', allow_version: []}", null, Status.NETWORK_ERROR)]
    [InlineData("[]", null, Status.NETWORK_ERROR)]
    public void The_server_settings_decide_who_may_sign_in(string gate, string? redirect, Status expected) =>
        Assert.Equal(expected, TitleScene.Judge(JToken.Parse($"{{maintenance: {gate}}}"), "1.2.3", redirect));

    /// <summary>
    /// With a marker in front, each copy of it is removed and the rest trimmed: "google_ a_google_b
    /// " becomes "a_b". Without one, the value is kept whole as a Facebook token, spaces included.
    /// </summary>
    [Theory]
    [InlineData("google_ a_google_b ", ThirdPartyType.GOOGLE, "a_b")]
    [InlineData("fb_ afb_b ", ThirdPartyType.FACEBOOK, "ab")]
    [InlineData(" bare=fb_ ", ThirdPartyType.FACEBOOK, " bare=fb_ ")]
    public void A_launcher_token_loses_every_marker_of_its_kind(string value, ThirdPartyType provider, string token)
    {
        // The bare name has no value and is skipped, and the first argument with one wins over the
        // later duplicate.
        var found = CommandLineArgs.Get(CommandLineArgs.Type.FACEBOOK_DATA, ["facebook_data", $"facebook_data={value}", "facebook_data=2"]);
        Assert.Equal(new LauncherToken(provider, token), LauncherToken.Parse(found!));
    }

    /// <summary>
    /// The fraction is dropped before the range is checked, so 2147483647.5 still fits while
    /// 2147483648 gives null.
    /// </summary>
    [Theory]
    [InlineData(5.9, 5)]
    [InlineData(-7.5, -7)]
    [InlineData(2147483647.5, int.MaxValue)]
    [InlineData(-2147483648.0, int.MinValue)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    [InlineData(2147483648.0, null)]
    [InlineData(-1e12, null)]
    [InlineData(double.NaN, null)]
    public void An_account_id_no_account_can_have_is_refused_rather_than_clamped(double id, int? account) =>
        Assert.Equal(account, TitleScene.AccountIdOf(id));

    [Fact]
    public void A_reply_whose_object_spans_lines_is_refused_without_being_passed_on()
    {
        // The object is valid JSON, but its line breaks make it unreadable here; the last case
        // shows that markup around a one-line object does no harm.
        Assert.Null(TitleScene.ReplyOf("{\"error\": 0,\n\"account_id\": 5,\n\"auth_password\": \"s3cret\"}"));
        Assert.Null(TitleScene.ReplyOf("Service unavailable"));
        Assert.Equal(5, (int)TitleScene.ReplyOf("<p>{\"error\": 0, \"account_id\": 5}</p>")!["account_id"]!);
    }

    [Theory]
    [InlineData("HTTP 503 Service Unavailable", "<br><br> HTTP 503 Service Unavailable")]
    [InlineData("Connection refused", "<br><br> Connection refused")]
    public void A_failed_sign_in_request_tells_the_request_s_own_error(string error, string tail) =>
        Assert.Equal(tail, TitleScene.RequestFailure(error));

    /// <summary>
    /// Weight beats order, so th at 0.9 wins over ja at 0.4; the unsupported fr is passed over, and
    /// an empty header gives English.
    /// </summary>
    [Theory]
    [InlineData("th-TH", "thai")]
    [InlineData("ja;q=0.4, th;q=0.9", "thai")]
    [InlineData("fr, ja", "japanese")]
    [InlineData("", "english")]
    public void The_account_service_refuses_in_the_language_that_the_sign_in_asks_for(string header, string language)
    {
        var http = new Microsoft.AspNetCore.Http.DefaultHttpContext();
        http.Request.Headers.AcceptLanguage = header;
        Assert.Equal(language, Tessu.Sandbox.SignIn.AccountService.LanguageOf(http.Request));
    }
}
