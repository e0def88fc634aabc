namespace Tessu.Engine.UI;

/// <summary>A component beside a toggle or a slider that redraws it whenever its value is set, silently or not.</summary>
public interface IControlView
{
    void ShowValue();
}
