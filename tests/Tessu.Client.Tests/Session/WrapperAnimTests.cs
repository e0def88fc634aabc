/*
 * Checks how wrapped parts of a page appear and leave, measuring sequence durations and then the
 * state left on canvas groups after the host has run. Most tests build wrappers around bare
 * widgets with BaseWrapper.Around; the page tests create real templates instead. The order is
 * prepare, then play: OnBeforeAppear comes before PlayAppearAnim, and Host.Run must cover more
 * time than the animation before its end state can be read. Errors are collected in Host.Errors,
 * so comparing that list also shows that nothing else went wrong.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.Session;

/// <summary>The chain that lets the parts of a sign-in page appear one after another.</summary>
public sealed class WrapperAnimTests : HubRig
{
    /// <summary>A chained sequence starts the offset after the whole base, or before its end when the offset is an overlap.</summary>
    [Theory]
    [InlineData(0.05f, 0.1f, 0.15f)]
    [InlineData(0.15f, 0.1f, 0.25f)]
    [InlineData(0.05f, -0.02f, 0.03f)]
    [InlineData(0.05f, 0f, 0.05f)]
    public void A_chained_sequence_starts_the_offset_after_the_base(float length, float offset, float start)
    {
        // The chained part lasts 0.05 s itself, so the whole lasts its start plus 0.05: a base of
        // 0.05 with offset -0.02 starts it at 0.03 and ends at 0.08.
        var chained = Extension.AutoKillSequence().AppendInterval(0.05f);
        var sequence = Extension.AutoKillSequence().AppendInterval(length).AppendWithOffset(chained, offset);
        Assert.Equal(start + 0.05f, sequence.FullDuration, 5);
    }

    /// <summary>
    /// Four links of 0.05 s within 0.2 s: with a delay of 0.1 they start at 0, 0.05, 0.10 and 0.25, so the chain lasts 0.30 s; with an
    /// overlap of 0.02 at 0, 0.03, 0.06 and 0.09.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.30f)]
    [InlineData(-0.02f, 0.14f)]
    public void A_chain_given_its_whole_time_shares_it_among_its_links(float offset, float length)
    {
        var parts = new[] { Part(), Part(), Part() };
        // The wrapper around the column counts as a link too, so three parts give a chain of 4 and
        // 0.2 s is shared as 0.05 s each.
        var chain = BaseWrapper.Around<WrapperAnim>(Kit.Column(parts));
        (chain.isTotalTime, chain.animTime, chain.offset) = (true, 0.2f, offset);
        chain.simpleUIAnims.AddRange(parts);
        chain.OnBeforeAppear();

        Assert.Equal(4, chain.GetChainCount());
        Assert.Equal(length, chain.PlayAppearAnim().FullDuration, 5);
    }

    [Fact]
    public void A_part_played_unprepared_is_named_and_still_comes_fully_into_view()
    {
        var canvas = Canvas.Create("Canvas");
        var part = BaseWrapper.Around<BaseWrapper>(Kit.Make<Widget>("Unprepared"));
        canvas.Holding(part.rootObject!.GetComponent<Widget>()!);
        // Starting from alpha 0 and half scale makes the final check meaningful: the animation
        // itself has to bring both to 1.
        var group = part.rootObject!.GetComponent<CanvasGroup>()!;
        (group.Alpha, part.rootObject.LocalScale) = (0, new System.Numerics.Vector3(0.5f));

        part.PlayAppearAnim(false, 0.1f);
        Host.Run(0.3);

        Assert.Equal(["OnBeforeAppear is not called at gameobject Unprepared"], Host.Errors);
        Assert.Equal((1f, System.Numerics.Vector3.One, true), (group.Alpha, part.rootObject.LocalScale, group.BlocksInput));
    }

    [Fact]
    public void A_button_part_runs_its_listeners_even_while_unusable_and_one_without_a_button_says_so()
    {
        var (clicks, button) = (0, ButtonTextWrapper.Of(Kit.Button("Go")));
        button.AddListener(() => clicks++);
        button.interactable = false;
        // OnClickInvoke does not look at interactable, so the listener still counts this click.
        button.OnClickInvoke();
        Assert.Equal(1, clicks);

        ButtonTextWrapper.Of(Kit.Make<Widget>("Bare")).AddListener(() => clicks++);
        Assert.Equal(["Button is null"], Host.Errors);
    }

    [Fact]
    public void The_sign_in_message_binds_its_confirm_button_and_the_register_form_appears_and_goes_at_once()
    {
        var popup = Template.Create<LoginPopup>();
        popup.FindChildPrefab();
        int confirmed = 0;
        popup.confirmButton.AddListener(() => confirmed++);
        // The click is raised on the underlying button, which shows that FindChildPrefab has
        // connected the wrapper to it before Init is called.
        popup.confirmButton.button!.Clicked.Invoke();
        popup.Init();
        Assert.Equal(1, confirmed);
        Assert.Contains(Host.Logged, entry => entry.Level == Tessu.Engine.LogLevel.Warning && entry.Message == $"Init {typeof(LoginPopup)}");

        ISimpleUIAnim form = Template.Create<RegisterFormPanel>();
        form.OnBeforeAppear();
        // The form ignores the 0.4 s it is asked for: both sequences last 0 s, and it counts as a
        // single link.
        Assert.Equal((0f, 0f, 1), (form.PlayAppearAnim(true, 0.4f).FullDuration, form.PlayDisAppearAnim().FullDuration, form.GetChainCount()));
        Assert.Empty(Host.Errors);
    }

    /// <summary>The method page's body slides away still opaque, for its chain fades the page out; the e-mail page's body fades too.</summary>
    [Fact]
    public void The_method_page_leaves_with_its_body_opaque_and_the_e_mail_page_with_it_faded()
    {
        Assert.Equal((1f, 0f), (AlphaOfBodyLeft(Template.Create<LoginPlatformSelectPanel>()), AlphaOfBodyLeft(Template.Create<EmailLoginPanel>())));
        Assert.Empty(Host.Errors);
    }

    private float AlphaOfBodyLeft(LoginPage page)
    {
        page.OnBeforeAppear();
        // The body is recognised only between preparing and playing, when it is the one group at
        // alpha 0. Single throws if a page has no such group or more than one.
        var body = page.Rect.GetComponentsInChildren<CanvasGroup>(true).Single(group => group.Alpha == 0);
        page.PlayAppearAnim(true, 0.2f);
        Host.Run(0.3);
        Assert.Equal(1f, body.Alpha);
        page.PlayDisAppearAnim();
        Host.Run(0.3);
        // The value is read 0.3 s into leaving, so the caller can tell a body that stayed opaque
        // (1) from one that faded (0).
        return body.Alpha;
    }

    private static BaseWrapper Part() => BaseWrapper.Around<BaseWrapper>(Kit.Make<Widget>("Part"));
}
