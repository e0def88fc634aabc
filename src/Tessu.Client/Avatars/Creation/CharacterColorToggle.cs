/*
 * Shows one colour as a toggle and, when turned on, passes it with its colour type to the creation
 * panel, which raises it as an event.
 */
namespace Tessu.Avatars;

/// <summary>One swatch of a colour group in character creation.</summary>
public class CharacterColorToggle : Template
{
    public const float Side = 64;

    protected Image image = null!;

    public Toggle toggle { get; protected set; } = null!;

    public uint color { get; protected set; }

    public AppearanceColorType appearanceType { get; private set; }

    public void Init(AppearanceColorType type, uint color)
    {
        (appearanceType, this.color) = (type, color);
        image.Colored(ColorConvert.FromUint(color));
    }

    public virtual void SendColor()
    {
        // A swatch that goes off because another was chosen also lands here, and must send
        // nothing.
        if (toggle.IsOn)
        {
            UIMainManager.Instance?.CharacterCreationPanel?.SetSelectColor(appearanceType, color);
        }
    }

    protected override Widget Layout() => toggle = SlotToggle(image = Box(Color.White, 9).Fill(9)).Size(Side).OnChange(_ => SendColor());
}
