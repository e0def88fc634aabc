using System.Text.RegularExpressions;

namespace Tessu.Items;

/// <summary>One preset: chosen with its toggle, renamed in its field while editing is on, and deleted after a question.</summary>
public sealed partial class EquipmentPresetSlot : Template
{
    private CanvasGroup inputFieldCanvasGroup = null!;

    public InputField inputField { get; private set; } = null!;

    public Toggle editToggle { get; private set; } = null!;

    public Button deleteButton { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public string presetName { get; private set; } = "";

    public bool isFashion { get; private set; }

    /// <summary>Letters, digits and spaces, Latin or Thai; the empty name too.</summary>
    public static bool IsValidName(string name) => NamePattern().IsMatch(name);

    public void Init(string name, bool isFashion)
    {
        (presetName, this.isFashion) = (name, isFashion);
        inputField.SetTextSilently(name);
    }

    public void EnableEdit(bool value)
    {
        (inputFieldCanvasGroup.Interactable, inputFieldCanvasGroup.BlocksInput) = (value, value);
        if (value)
        {
            inputField.Activate();
        }
        else
        {
            inputField.Deactivate();
        }
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(
            Glyph(Glyphs.CoatHanger),
            inputField = Field().Grow().Also(out inputFieldCanvasGroup),
            editToggle = Toggle().Named("Edit"),
            deleteButton = IconButton(Glyphs.Trash).Named("Delete"));

    protected override void OnStart()
    {
        EnableEdit(false);
        editToggle.Changed.Add(EnableEdit);
        inputField.EditEnded.Add(Rename);
    }

    [GeneratedRegex("^[a-zA-Z0-9ก-ูเ-์๐-๙ ]*$")]
    private static partial Regex NamePattern();

    /// <summary>
    /// Takes a new name that is valid; a name another preset of the kind already has is refused as well, since the stored
    /// preset of that name would be overwritten while its row still showed.
    /// </summary>
    private void Rename(string text)
    {
        var settings = CharacterConfig.Instance;
        var names = isFashion ? settings.GetFashionPresetNames() : settings.GetEquipmentPresetNames();
        if (!IsValidName(text) || (text != presetName && names.Contains(text)))
        {
            inputField.SetTextSilently(presetName);
            return;
        }

        if (isFashion)
        {
            settings.RenameFashionPreset(presetName, text);
        }
        else
        {
            settings.RenameEquipmentPreset(presetName, text);
        }

        settings.SaveConfigFile();
        presetName = text;
        inputField.SetTextSilently(text);
    }
}
