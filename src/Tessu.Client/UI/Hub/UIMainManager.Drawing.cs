namespace Tessu.UI;

// The drawing game's window and the minigames' score list.
public sealed partial class UIMainManager
{
    /// <summary>On the popup canvas, its paper following the main canvas's scale.</summary>
    public DrawingGuess DrawingGuessCreate() => OnPopup<DrawingGuess>().With(window => window.Init(uiRebornCanvas.ScaleFactor));
}
