using System.Diagnostics.CodeAnalysis;

namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>Switches the component's whole object on or off.</summary>
    public static T SetActive<T>(this T component, bool active)
        where T : Component
    {
        if (component.SceneObject.IsActiveSelf != active)
        {
            component.SceneObject.SetActive(active);
        }

        return component;
    }

    public static string GetPath(this SceneObject target) => "/" + target.Path;

    public static string GetPath(this Component component) => $"{component.SceneObject.GetPath()}/{component.GetType().Name}";

    /// <summary>The second of its type on the object and its active descendants, the first being the object's own.</summary>
    public static T? GetComponentInChildrenExcludeSelf<T>(this T component)
        where T : Component => component.SceneObject.GetComponentsInChildren<T>().ElementAtOrDefault(1);

    public static bool TryGetComponentOnSelectedObject<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Focus.Selected?.GetComponent<T>()) is not null;

    /// <summary>Whether the pointer carries a draggable object, as opposed to scrolling a list by one.</summary>
    public static bool CheckDragAbleObject(this PointerEvent pointer, [NotNullWhen(true)] out DragAbleObject? dragAbleObject)
    {
        dragAbleObject = pointer.Dragged is null ? null : pointer.Pressed?.GetComponent<DragAbleObject>();
        return dragAbleObject is { IsDraging: true };
    }

    public static void Mute(this Signal signal) => signal.IsMuted = true;

    public static void Mute<T>(this Signal<T> signal) => signal.IsMuted = true;

    public static void Unmute(this Signal signal) => signal.IsMuted = false;

    public static void Unmute<T>(this Signal<T> signal) => signal.IsMuted = false;

    public static int GetListenerCount(this Signal signal) => signal.Count;

    public static int GetListenerCount<T>(this Signal<T> signal) => signal.Count;

    /// <summary>Raises a world map event with its values in a list.</summary>
    public static void Invoke(this WorldMap.WorldMapEvent? worldMapEvent, params object[] args) => worldMapEvent?.Invoke([.. args]);

    /// <summary>Checks the arguments of an undo record, which the game itself does not keep.</summary>
    public static void RecordObject(this SceneObject? gameObject, Action? whatToRecord, string? recordName)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ArgumentNullException.ThrowIfNull(whatToRecord);
        ArgumentNullException.ThrowIfNull(recordName);
    }

    /// <summary>The game has no authoring folders: both paths are empty, and asking is logged as an error.</summary>
    public static void GetEditorPath(out string repositoryPath, out string serverPath)
    {
        repositoryPath = serverPath = "";
        GameManager.DebugLogError("Usage of GetEditorPath FOR EDITOR ONLY");
    }

    /// <summary>Opens an http or https address in the browser, and refuses any other.</summary>
    public static void OpenURL(string? url) => Host.OpenUrl(url);
}
