/*
 * Shows one offered gift and sends the player's answer to the server. SetGiver stores who offers
 * and which hand-out it is, and Accept and Deny both end in Answer, which sends those stored ids
 * back. SetGiver must therefore run before the player can answer.
 */
namespace Tessu.Shops;

/// <summary>Another player offers a gift: accept or deny. Each notice answers its own giver.</summary>
public sealed class HandOutGiftRequestNotification : Panel
{
    public const string OpenSound = "system_vtq_menu_open01";
    public const float OutSeconds = 0.3f;

    public Label textGiverName { get; private set; } = null!;

    public Label text { get; private set; } = null!;

    public int giverID { get; private set; }

    public string giverName { get; private set; } = "";

    public int handuotID { get; private set; }

    public bool IsAnswered { get; private set; }

    public void SetGiver(int giverId, string name, int handoutId)
    {
        (giverID, giverName, handuotID) = (giverId, name, handoutId);
        textGiverName.Text = name;
    }

    public void Accept() => Answer(true);

    public void Deny() => Answer(false);

    protected override Widget Layout() =>
        SolidPanel(
                Row(Gap.Medium,
                    Stack(Glyph(Glyphs.Gift, 44).Colored(Theme.Highlight)).Size(72).Background(Theme.Well, Theme.Round),
                    Column(Gap.Tiny, textGiverName = Heading().Plain(), text = SoftText()).Grow()),
                Row(Gap.Medium,
                    DangerButton(UITexts.Cancel, Deny).Named("DenyGift").Grow(),
                    PrimaryButton(UITexts.Accept, Accept, Glyphs.Gift).Named("AcceptGift").Grow()))
            .Width(620)
            .Anchor(Anchor.UpperCenter, 0, -140);

    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAudio(OpenSound);
        // Written again from the stored name, so the label matches giverName when the panel
        // starts.
        textGiverName.Text = giverName;
        text.Says(GiftTexts.Offer);
    }

    private void Answer(bool accepted)
    {
        // The panel stays for OutSeconds while it closes, so a second press can still arrive. The
        // flag is set before anything else, which lets only the first answer reach the server.
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        PlayClosing();
        Rect.Destroy(OutSeconds);
        TCPSend.SendHandoutGiftResponse(accepted, handuotID, giverID);
    }
}
