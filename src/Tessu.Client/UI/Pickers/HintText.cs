/*
 * Wraps one label in a tooltip frame that lets clicks through to what lies beneath.
 */
namespace Tessu.UI;

/// <summary>A floating hint.</summary>
public sealed class HintText : Panel
{
    private Label displayText = null!;

    public void SetText(string text) => displayText.Text = text;

    protected override Widget Layout() => TooltipFrame(displayText = Text()).ClickThrough();
}
