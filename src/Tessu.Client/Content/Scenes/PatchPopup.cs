using Newtonsoft.Json.Linq;

namespace Tessu.Content;

/// <summary>A popup of the update scene. It speaks English until the server's description file says otherwise.</summary>
public sealed class PatchPopup : Template
{
    private Label titleText = null!;
    private Label infoText = null!;
    private Button noButton = null!;

    /// <summary>The popup's section in the description file.</summary>
    public string Key { get; init; } = "";

    public (string Title, string Info) Wording { get; init; }

    /// <summary>Without a handler the button is left out.</summary>
    public (string Caption, Action? Handler) Yes { get; init; } = ("", null);

    public (string Caption, Action Handler) No { get; init; }

    public Button YesButton { get; private set; } = null!;

    /// <summary>A text of the description file, with its line breaks.</summary>
    /// <exception cref="InvalidDataException">The file does not have it.</exception>
    public static string Described(JToken description, string section, string key) =>
        ((description as JObject)?[section] as JObject)?[key]?.ToString().Replace("<br>", "\r\n")
        ?? throw new InvalidDataException($"The loading description has no {section}/{key}.");

    /// <summary>Reads the popup's texts, and gives the step that puts them on it.</summary>
    public Action ReadTexts(JToken description)
    {
        var texts = (Read("title_text"), Read("info_text"), Read("yes_button"), Read("no_button"));
        return () => (titleText.Text, infoText.Text, YesButton.Label.Text, noButton.Label.Text) = texts;

        string Read(string key) => Described(description, Key, key);
    }

    protected override Widget Layout() =>
        Window(titleText = Title(Wording.Title),
            infoText = Text(Wording.Info).MinHeight(110),
            Footer(
                noButton = Button(No.Caption, No.Handler),
                YesButton =
                    PrimaryButton(Yes.Caption, Yes.Handler).MinWidth(260).With(button => button.Rect.SetActive(Yes.Handler is not null))))
        .Width(820).Hidden();
}
