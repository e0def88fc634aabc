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

    protected override void OnEnabled()
    {
        Language.Changed.Add(Translate);
        Translate();
    }

    protected override void OnDisabled() => Language.Changed.Remove(Translate);

    private void Translate()
    {
        if (GetComponent<Label>()?.Text == shown)
        {
            Show(textId);
        }
    }
}
