namespace Tessu.UI;

// What factories are made of. With a kept reference `Kept { get => field.OrNull(); set; }` each rule is one line:
//   a new panel every time    OnPopup<T>()
//   new, the latest kept      Kept = OnPopup<T>()
//   a single panel            Kept ??= OnPopup<T>()
//   replacing the last one    Kept = Replace(Kept, OnPopup<T>)
// Add `.With(panel => panel.Init(...))` to hand arguments on.
public sealed partial class UIMainManager
{
    /// <summary>Destroys the kept panel, if there is one, and makes its successor.</summary>
    private static T Replace<T>(Component? kept, Func<T> create)
    {
        kept.OrNull()?.SceneObject.Destroy();
        return create();
    }

    private T OnHud<T>() where T : Template, new() => Template.Create<T>(uiReborn);

    private T OnPopup<T>() where T : Template, new() => Template.Create<T>(uiRebornPopUp);
}
