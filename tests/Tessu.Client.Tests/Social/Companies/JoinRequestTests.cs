/*
 * Drives the company finder, the company editing dialogs and the notice board through their button
 * handlers, then checks what leaves over the connection or who holds the input. The text tests
 * type markup and a listed word, send, and decode one payload in field order: command, a skipped
 * int, then the fields. The constructor sets up the self player and a one-word censor list for all
 * tests here, and Dispose undoes both before the base runs its own.
 */
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Net;
using Tessu.Session;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Social.Companies;

/// <summary>The request to join a company, written on the notice board and read by the company's members.</summary>
public sealed class JoinRequestTests : ConnectedHubRig
{
    private const int Company = 12;

    public JoinRequestTests()
    {
        new Player(3, true).Init();
        ChatManager.ReadCensorship("darn\n");
    }

    public override void Dispose()
    {
        // Both the word list and the self player are reached through static members, so without
        // this they would carry over into later tests.
        ChatManager.ReadCensorship(null);
        Player.SelfPlayer?.Destroy();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, "Hi, ****! I can knead.")]
    [InlineData(true, "<size=300>Hi</size>, ****! I can knead.")]
    public void A_join_request_goes_out_censored_and_without_markup_unless_an_administrator_writes_it(bool admin, string sent)
    {
        Player.SelfPlayer!.Status.IsAdmin = admin;
        var finder = UIMainManager.Instance.GetCompanyCreate();
        Host.Step();
        // The slot is put in by hand instead of by a server answer; being the sole row, it lets
        // Single find it below.
        finder.CreateSlot(Company, "Bakers", "We bake", 3, 100, 20);
        var row = finder.SceneObject.GetComponentsInChildren<GetCompanySlot>().Single();
        // The row has to be chosen before Apply, since its company, 12, is what the request must
        // name.
        row.toggle.IsOn = true;
        finder.OnApplyButton();
        // The tags go for a normal player and stay for an administrator, while "darn" becomes
        // "****" for both.
        Named<InputField>(finder, "JoinMessage").Text = "<size=300>Hi</size>, darn! I can knead.";
        finder.OnSendButton();

        var request = new Packet(ReadPayload());
        Assert.Equal(TCPCommand.COMPANY_RESUME_SEND, (TCPCommand)request.ReadShort());
        // These four bytes are the request's counter, which has to be read past to reach the
        // fields.
        request.ReadInt();
        Assert.Equal((Company, sent), (request.ReadInt(), request.ReadString()));
    }

    [Theory]
    [InlineData(false, TCPCommand.COMPANY_EDIT_INFO, "Bread, **** good.")]
    [InlineData(true, TCPCommand.COMPANY_EDIT_INFO, "<b>Bread</b>, **** good.")]
    [InlineData(false, TCPCommand.COMPANY_EDIT_NAME, "Bread, **** good.")]
    [InlineData(true, TCPCommand.COMPANY_EDIT_NAME, "<b>Bread</b>, **** good.")]
    public void A_company_description_or_name_goes_out_censored_and_without_markup_unless_an_administrator_writes_it(
        bool admin, TCPCommand command, string sent)
    {
        Player.SelfPlayer!.Status.IsAdmin = admin;
        const string typed = "<b>Bread</b>, darn good.";
        if (command == TCPCommand.COMPANY_EDIT_INFO)
        {
            UIMainManager.Instance.CompanyEditInfoCreate();
            var editor = UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<CompanyEditInfoPanel>().Last();
            Host.Step();
            editor.inputField.Text = typed;
            editor.OnConfirmButton();
        }
        else
        {
            var rename = UIMainManager.Instance.ChangeCompanyNamePanelCreate();
            Host.Step();
            rename.inputField.SetTextSilently(typed);
            rename.SendChangeName();
        }

        var request = new Packet(ReadPayload());
        Assert.Equal(command, (TCPCommand)request.ReadShort());
        request.ReadInt();
        Assert.Equal(sent, request.ReadString());
    }

    [Fact]
    public void The_notice_board_opened_again_while_its_finder_fades_out_gives_a_new_finder_that_asks_for_its_page_and_holds_the_input()
    {
        SceneObject.Create<InputManager>();
        GameScene.CreateGetCompany();
        Host.Step();
        var closing = UIMainManager.Instance.GetCompany!;
        // Takes away the first finder's page request, so that the read further down can come from
        // the second finder alone.
        ReadPayload();
        closing.OnCloseButton();

        GameScene.CreateGetCompany();
        Host.Step();

        Assert.NotSame(closing, UIMainManager.Instance.GetCompany);
        Assert.Equal(TCPCommand.COMPANY_RECRUIT_BOARD_OPEN, (TCPCommand)new Packet(ReadPayload()).ReadShort());
        // Long enough for the old finder to be destroyed; its going must not release the movement
        // lock that the new one now holds.
        Host.Run(2);
        Assert.True(closing.IsDestroyed);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        UIMainManager.Instance.GetCompany!.OnCloseButton();
        Host.Run(2);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    }

    private static T Named<T>(Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(found => found.SceneObject.Name == name);
}
