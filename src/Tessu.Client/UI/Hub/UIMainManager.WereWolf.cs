namespace Tessu.UI;

// The werewolf game's window.
public sealed partial class UIMainManager
{
    /// <summary>On the HUD, in front of the other windows there.</summary>
    public WereWolf WerewolfCreate() => OnHud<WereWolf>().With(window => window.Rect.SetAsLastSibling());
}
