namespace Tessu.UI;

// What factories are made of. With a kept reference `Kept { get => field.OrNull(); set; }` each rule is one line:
//   a new panel every time    OnPopup<T>()
//   new, the latest kept      Kept = OnPopup<T>()
//   a single panel            Kept ??= OnPopup<T>()
//   one, new once dismissed   Kept = Open(Kept) ?? OnPopup<T>()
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

    /// <summary>The kept panel, unless it has been dismissed: one that fades out on its way to going is no use to a new caller.</summary>
    private static T? Open<T>(T? kept) where T : Panel => kept is { IsDismissed: false } ? kept : null;

    /// <summary>The kept panel, unless it goes at the end of this frame: whatever a caller put into it would go with it.</summary>
    private static T? Live<T>(T? kept) where T : Component => kept is { SceneObject.IsDoomed: false } ? kept : null;

    private T OnHud<T>() where T : Template, new() => Template.Create<T>(uiReborn);

    private T OnPopup<T>() where T : Template, new() => Template.Create<T>(uiRebornPopUp);
}
