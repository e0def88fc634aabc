/*
 * Follows a guest account being linked, from the panel that offers it to the server's answer. The
 * Google sign-in reports to the panel by event id; the panel then sends a token or frees its
 * buttons, and tells its listeners the outcome. The server's verdict comes back as a packet
 * handled through TCPReceive, which shows a popup and, on success, closes the panel. Sent reads
 * the connection to prove which commands went out.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.Net;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.Session;

/// <summary>What the Google sign-in tells the guest's linking panel.</summary>
public sealed class GuestLinkingTests : ConnectedHubRig
{
    [Fact]
    public void Only_a_success_or_a_failure_of_the_google_sign_in_ends_the_linking()
    {
        var panel = UIMainManager.Instance.GuestRegisterCreate();
        Host.Step();
        var methods = panel.Rect.GetComponentInChildren<PlatformLoginWrapper>()!;

        // An event the sign-in may raise on the way neither sends anything nor lets the buttons be pressed again.
        methods.AllowInteraction = false;
        // The id 7 is neither the success nor the failure event, so the row must stay locked; the
        // failure below is what frees it.
        panel.OnGoogleLoginComplete(7, []);
        Assert.False(methods.AllowInteraction);

        panel.OnGoogleLoginComplete(GoogleLoginWrapper.EVENT_LOGIN_FAIL, []);
        Assert.True(methods.AllowInteraction);
        Assert.Empty(Sent());
    }

    [Fact]
    public void The_cancel_key_puts_the_linking_off_as_its_later_button_does()
    {
        var panel = UIMainManager.Instance.GuestRegisterCreate();
        Host.Step();

        Assert.True(WindowKeys.Press(WindowKey.Cancel));
        Host.Step();

        Assert.True(panel.IsDestroyed);
        Assert.Empty(Sent());
    }

    /// <summary>
    /// A success event that carries no user counts as a failure: listeners hear false and nothing
    /// is sent.
    /// </summary>
    [Theory]
    [InlineData(GoogleLoginWrapper.EVENT_LOGIN_SUCCESS, true, true)]
    [InlineData(GoogleLoginWrapper.EVENT_LOGIN_SUCCESS, false, false)]
    [InlineData(GoogleLoginWrapper.EVENT_LOGIN_FAIL, true, false)]
    public void Only_a_success_with_its_user_sends_the_token_and_reports_success(int eventId, bool withUser, bool linked)
    {
        var panel = UIMainManager.Instance.GuestRegisterCreate();
        Host.Step();
        var reported = new List<bool>();
        panel.onStatusChanged.Add(reported.Add);

        panel.OnGoogleLoginComplete(eventId, withUser ? [new GoogleUser("token", "Mali")] : []);

        Assert.Equal([linked], reported);
        Assert.Equal(linked ? [TCPCommand.ACCOUNT_GOOGLE_LINK] : [], Sent());
    }

    /// <summary>
    /// Codes 1 to 12 map to consecutive texts, so 12 gives FirstLinkError + 11. The codes -1 and -2
    /// have texts of their own, and those outside, such as -3, 0 and 13, fall back to LinkFailed.
    /// The code is appended in each case.
    /// </summary>
    [Theory]
    [InlineData(-3, LoginTexts.LinkFailed)]
    [InlineData(-2, LoginTexts.NotAGuest)]
    [InlineData(-1, LoginTexts.LinkServiceDown)]
    [InlineData(0, LoginTexts.LinkFailed)]
    [InlineData(1, LoginTexts.FirstLinkError)]
    [InlineData(12, LoginTexts.FirstLinkError + 11)]
    [InlineData(13, LoginTexts.LinkFailed)]
    public void A_refused_link_names_its_reason_and_its_code(int code, int textId) =>
        Assert.Equal($"{Language.GetText(textId)} ({code})", GuestAccountLinking.GetErrorText(code));

    [Fact]
    public void A_refusal_keeps_the_form_usable_and_a_success_closes_the_linking_even_without_a_form()
    {
        var panel = UIMainManager.Instance.GuestRegisterCreate();
        var form = UIMainManager.Instance.RegisterFormCreate();
        Host.Step();
        form.SetButtonInteractible(false);

        TCPReceive.methodReceive[TCPCommand.ACCOUNT_REGISTER_RESULT](new Packet([5, 0]));
        Host.Step();
        Assert.False(panel.IsDestroyed || form.IsDestroyed);
        Assert.Equal(GuestAccountLinking.GetErrorText(5), UIMainManager.Instance.GetPopupActionsPanel()?.text1.Text);

        // The form goes first, so the success that follows has to close the panel with no form to
        // find.
        form.Rect.Destroy();
        Host.Step();
        TCPReceive.methodReceive[TCPCommand.ACCOUNT_REGISTER_RESULT](new Packet([0, 0]));
        Host.Step();
        Assert.True(panel.IsDestroyed);
        Assert.Equal(Language.GetText(LoginTexts.Linked), UIMainManager.Instance.GetPopupActionsPanel()?.text1.Text);
    }

    /// <summary>A window a little larger than the reminder all round, as the character list is on a small screen.</summary>
    private sealed class CharacterList : Panel
    {
        protected override Widget Layout() => Kit.Window(Kit.Title("Choose your character"), Kit.CloseButton()).Size(900, 600);
    }

    [Fact]
    public void The_reminder_to_link_keeps_its_own_size_over_the_window_it_opens_over()
    {
        // The size is taken with nothing beneath, and this panel is destroyed at once so that the
        // second reminder opens over the list alone.
        var alone = UIMainManager.Instance.GuestRegisterCreate();
        Host.Step(3);
        var size = Frame(alone).Size;
        alone.Rect.DestroyNow();

        var list = Template.Create<CharacterList>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step(3);
        var reminder = UIMainManager.Instance.GuestRegisterCreate();
        Host.Step(3);
        Assert.Equal(size, Frame(reminder).Size);
        // Equal sizes prove something only if the list is taller than the reminder; otherwise a
        // reminder stretched to the list could pass unnoticed.
        Assert.True(size.Y < Frame(list).Height, $"The reminder, {size}, is no smaller than the list beneath it.");
        reminder.Rect.DestroyNow();
        list.Rect.DestroyNow();

        // Single throws unless the panel holds exactly one stacking window, so the measured frame
        // cannot be ambiguous.
        static RectObject Frame(Panel panel) => panel.Rect.GetComponentsInChildren<WindowStacking>().Single().Rect;
    }

    /// <summary>
    /// Returns the commands sent since the last call, in order. A keep-alive is sent as an end mark
    /// and payloads are read up to it, so an empty result needs no waiting time. The first two
    /// bytes of a payload are its command. The reading uses the payloads up, and a keep-alive sent
    /// earlier would end the list too soon.
    /// </summary>
    private List<TCPCommand> Sent()
    {
        TCPSend.KeepAlive();
        var sent = new List<TCPCommand>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            sent.Add((TCPCommand)BitConverter.ToInt16(payload));
        }

        return sent;
    }
}
