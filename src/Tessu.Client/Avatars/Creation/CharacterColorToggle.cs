namespace Tessu.Avatars;

/// <summary>One swatch of a colour group in character creation.</summary>
public sealed class CharacterColorToggle : Template
{
    public const float Side = 64;

    private Image image = null!;

    public Toggle toggle { get; private set; } = null!;

    public uint color { get; private set; }

    public AppearanceColorType appearanceType { get; private set; }

    public void Init(AppearanceColorType type, uint color)
    {
        (appearanceType, this.color) = (type, color);
        image.Colored(ColorConvert.FromUint(color));
    }

    public void SendColor()
    {
        if (toggle.IsOn)
        {
            UIMainManager.Instance?.CharacterCreationPanel?.SetSelectColor(appearanceType, color);
        }
    }

    protected override Widget Layout() => toggle = SlotToggle(image = Box(Color.White, 9).Fill(9)).Size(Side).OnChange(_ => SendColor());
}
