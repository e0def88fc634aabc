/*
 * Plays clicks against the clock on a row whose validator only stores its callbacks, so the test
 * decides when, and whether, a check is answered.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.Session;

/// <summary>How the row of sign-in methods guards its buttons while a method is checked.</summary>
public sealed class MethodButtonTests : HubRig
{
    [Fact]
    public void A_click_waits_for_its_check_a_late_click_goes_through_and_a_switched_off_method_explains_itself()
    {
        var buttons = Template.Create<PlatformLoginWrapper>(UIMainManager.Instance.uiRebornPopUp);
        var (checks, answers, ran) = (new List<ThirdPartyType>(), new List<Action<bool>>(), 0);
        buttons.Init(new PlatformLoginInitData
        {
            onGoogleLogin = () => ran++,
            getPlatformConfigFunc = () => new ThirdPartyConfig { google = true },
            showDisabled = () => true,
            accessType = AccessType.ACCOUNT_LINK,
            validator = (_, method, result) =>
            {
                checks.Add(method);
                answers.Add(result);
            },
        });

        // The clicks fall at 0, 0.3 and 0.6 seconds with the first check unanswered. The second is
        // dropped; the third starts a new check, so waiting does not lock the row for good.
        buttons.DoThirdPartyAccess(ThirdPartyType.GOOGLE);
        host.Run(0.3);
        buttons.DoThirdPartyAccess(ThirdPartyType.GOOGLE);
        Assert.Equal([ThirdPartyType.GOOGLE], checks);

        host.Run(0.3);
        buttons.DoThirdPartyAccess(ThirdPartyType.GOOGLE);
        // Answers the latest check only: the login runs once and the row stays locked behind it.
        answers[^1](true);
        Assert.Equal((2, 1, false), (checks.Count, ran, buttons.AllowInteraction));

        // Apple is shown only because switched-off methods are: its click is answered at once and frees the row.
        host.Run(0.6);
        buttons.DoThirdPartyAccess(ThirdPartyType.APPLE);
        // The text is found by adding the method's enum value to LinkUnavailable, so the two
        // orders must match.
        Assert.Equal(Language.GetText(LoginTexts.LinkUnavailable + (int)ThirdPartyType.APPLE), UIMainManager.Instance.GetPopupActionsPanel()?.text1.Text);
        Assert.Equal((2, true), (checks.Count, buttons.AllowInteraction));
    }
}
