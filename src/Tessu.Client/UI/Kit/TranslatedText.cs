namespace Tessu.UI;

/// <summary>Keeps the label beside it in the player's language, until other code writes something else there.</summary>
public sealed class TranslatedText : Widget
{
    private int textId;
    private string shown = "";

    public void Show(int id)
    {
        textId = id;
        GetComponent<Label>()!.Text = shown = Language.GetText(id);
    }

    protected override void OnCreated() => ListenWhileEnabled(Language.Changed, Translate);

    protected override void OnEnabled() => Translate();

    private void Translate()
    {
        if (GetComponent<Label>()?.Text == shown)
        {
            Show(textId);
        }
    }
}
