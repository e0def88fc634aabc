using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.UI;

/// <summary>Which windows count as open for the ones that open over them.</summary>
public sealed class WindowStackingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public void Dispose()
    {
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    private sealed class Letter : Panel
    {
        protected override Widget Layout() => Window(Title("A letter from Niran"), CloseButton(), Text("See you at the pond.")).Size(900, 700);
    }

    private sealed class Reply : Panel
    {
        protected override Widget Layout() => Window(Title("Reply"), Text("Dear Niran,")).Size(860, 660);
    }

    private sealed class Lobby : Panel
    {
        protected override Widget Layout() => Window(Title("Tycoon Town"), CloseButton(), Text("For 2 to 4 players.")).Size(900, 600)
            .Anchor(Anchor.MiddleCenter, 0, 30);
    }

    private sealed class Rules(float x, float y) : Panel
    {
        protected override Widget Layout() => Window(Text("Walk round the board.")).Size(760, 640).Anchor(Anchor.MiddleCenter, x, y);
    }

    [Theory]
    [InlineData(0, 30, 900, 640)]
    [InlineData(0, 0, 760, 640)]
    [InlineData(200, 30, 760, 640)]
    public void A_window_over_another_away_from_the_screen_centre_takes_its_size_only_at_its_centre(float x, float y, float width, float height)
    {
        var lobby = Template.Create<Lobby>(canvas);
        host.Run(0.3);
        var rules = Template.Create(new Rules(x, y), canvas.SceneObject);
        host.Step(3);
        Assert.Equal((width, height), (rules.Rect.Width, rules.Rect.Height));
        rules.Rect.DestroyNow();
        lobby.Rect.DestroyNow();
    }

    private sealed class SignIn : Panel
    {
        protected override Widget Layout() => Window(Title("Welcome back"), Text("E-mail")).Size(680, 760).Anchor(Anchor.MiddleRight, -150, 0);
    }

    private sealed class Notice : Panel
    {
        protected override Widget Layout() => Window(Title("Notice"), Text("Something went wrong.")).Size(780, 320);
    }

    [Fact]
    public void A_notice_about_a_window_beside_the_screen_centre_stands_over_it_in_its_own_size_until_that_one_closes()
    {
        var signIn = Template.Create<SignIn>(canvas);
        host.Run(0.3);
        var form = signIn.Rect.GetComponentsInChildren<WindowStacking>().Single();
        var notice = Template.Create<Notice>(canvas);
        var window = notice.Rect.GetComponentsInChildren<WindowStacking>().Single();
        (window.StandsOver, window.IsMessage) = (form, true);
        host.Step(3);
        Assert.True(Vector2.Distance(form.Rect.ScreenRect.Center, window.Rect.ScreenRect.Center) < 1, $"{window.Rect.ScreenRect} is off {form.Rect.ScreenRect}");
        Assert.Equal((780f, 320f), (window.Rect.Width, window.Rect.Height));
        notice.Rect.DestroyNow();

        // A question about the form, rather than a message, is laid over the whole of it.
        var question = Template.Create<Notice>(canvas);
        var asking = question.Rect.GetComponentsInChildren<WindowStacking>().Single();
        asking.StandsOver = form;
        host.Step(3);
        Assert.Equal((780f, 760f), (asking.Rect.Width, asking.Rect.Height));
        question.Rect.DestroyNow();

        // With the form gone, a notice about it opens where it would have stood alone.
        signIn.Rect.DestroyNow();
        var alone = Template.Create<Notice>(canvas);
        alone.Rect.GetComponentsInChildren<WindowStacking>().Single().StandsOver = form;
        host.Step(3);
        var screen = new Vector2(Screen.Width, Screen.Height) / 2;
        Assert.True(Vector2.Distance(screen, alone.Rect.GetComponentsInChildren<WindowStacking>().Single().Rect.ScreenRect.Center) < 1);
        alone.Rect.DestroyNow();
    }

    [Fact]
    public void A_window_fading_out_after_it_was_closed_is_off_the_list_and_stretches_no_window_opened_over_it()
    {
        var letter = Template.Create<Letter>(canvas);
        host.Run(0.3);
        Assert.Equal([letter.Rect], WindowStacking.OnScreen.Select(window => window.Rect));

        letter.Dismiss();
        host.Step();
        Assert.False(letter.IsDestroyed);
        Assert.Empty(WindowStacking.OnScreen);

        var reply = Template.Create<Reply>(canvas);
        host.Step(3);
        Assert.Equal((860f, 660f), (reply.Rect.Width, reply.Rect.Height));
        host.Run(0.3);
        Assert.True(letter.IsDestroyed);
        Assert.Equal([reply.Rect], WindowStacking.OnScreen.Select(window => window.Rect));

        // One brought back before its fade ended is open again.
        reply.PlayClosing();
        Assert.Empty(WindowStacking.OnScreen);
        reply.PlayOpening();
        Assert.Equal([reply.Rect], WindowStacking.OnScreen.Select(window => window.Rect));
        reply.Rect.DestroyNow();
    }

    [Theory]
    [InlineData(860, 660, 900, 700, false, 900, 700)] // nearly the same size
    [InlineData(520, 210, 500, 390, false, 520, 390)] // a question wider than its form and half its height
    [InlineData(520, 210, 466, 425, false, 520, 425)] // wider than a short list of floors, a little under half its height
    [InlineData(780, 250, 900, 450, false, 900, 450)] // a question on the ring counter, which would show round it as a thin frame
    [InlineData(1100, 860, 1760, 960, false, 1760, 960)] // a basket nearly as tall as the fitting room, whose title it would cut
    [InlineData(1100, 520, 1200, 1000, false, 1200, 520)] // nearly as wide as a shop: its sides go, its title and footer show clearly
    [InlineData(1180, 560, 1760, 960, false, 1180, 560)] // a list of ranks well inside the lounge
    [InlineData(300, 200, 900, 700, false, 300, 200)] // a small notice keeps its own size
    [InlineData(600, 250, 900, 700, false, 600, 250)] // two thirds as wide, a third as tall
    [InlineData(520, 150, 500, 700, false, 520, 150)] // wider, but a sliver of the form's height
    [InlineData(340, 800, 900, 700, false, 340, 800)] // taller, but under two fifths of its width
    [InlineData(780, 330, 680, 770, true, 780, 330)] // a lost connection over the sign-in window, which it only happens to stand over
    [InlineData(780, 250, 900, 450, true, 780, 250)] // a message at the ring counter, which it does not belong to
    [InlineData(860, 660, 900, 700, true, 860, 660)] // a message nearly the size of a window still keeps its own
    public void A_window_takes_the_size_of_the_one_beneath_where_that_one_would_show_round_it_as_a_frame_unless_it_is_a_message(
        float overWidth, float overHeight, float underWidth, float underHeight, bool message, float width, float height) =>
        Assert.Equal(new Vector2(width, height), WindowStacking.SizeOver(new(overWidth, overHeight), new(underWidth, underHeight), message));
}
