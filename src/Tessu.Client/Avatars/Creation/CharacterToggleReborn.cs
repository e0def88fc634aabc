namespace Tessu.Avatars;

/// <summary>One choice of an appearance part in character creation.</summary>
public class CharacterToggleReborn : AppearanceSlot
{
    public new Toggle toggle { get; protected set; } = null!;

    public AppearanceType appearanceType { get; private set; }

    /// <summary>The id 0 is the choice of going without, and has no icon.</summary>
    public void Init(int appearanceId, AppearanceType appearanceType)
    {
        this.appearanceType = appearanceType;
        icon!.Rect.SetActive(appearanceId != 0);
        Init(appearanceId);
    }

    public void SendData()
    {
        if (toggle.IsOn)
        {
            UIMainManager.Instance?.CharacterCreationPanel?.SetSelectAppearance(appearanceType, appearanceId);
        }
    }

    protected override Widget Layout() => toggle = SlotToggle(icon = Picture()).OnChange(_ => SendData());
}
