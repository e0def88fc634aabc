using System.Text.RegularExpressions;
using Tessu.Engine.UI;

namespace Tessu.Journeys;

// What the player can see.
public sealed partial class Game
{
    /// <summary>Every text of the interface that is showing, without its markup.</summary>
    public IEnumerable<string> VisibleTexts => VisibleLabels.Select(PlainText).Where(text => text.Length > 0);

    private static IEnumerable<Label> VisibleLabels =>
        Scene.FindComponents<Label>().Where(label => label.IsActiveAndEnabled && label.Alpha * label.Rect.InheritedAlpha > 0.05f);

    /// <summary>Whether some text on the screen contains this.</summary>
    public bool Sees(string part) => VisibleTexts.Any(text => text.Contains(Markup().Replace(part, "")));

    public bool Sees(int textId) => Sees(Language.GetText(textId));

    public Game UntilSeen(string part) => Until(() => Sees(part), what: $"the text \"{part}\"");

    public Game UntilSeen(int textId) => UntilSeen(Language.GetText(textId));

    /// <summary>Waits for an active component, such as a panel.</summary>
    public T Find<T>(Func<T, bool>? matches = null) where T : Component =>
        WaitFor(() => Scene.FindComponents<T>().FirstOrDefault(found => !found.SceneObject.IsDoomed && (matches?.Invoke(found) ?? true)), typeof(T).Name);

    public bool Has<T>() where T : Component => Scene.FindComponent<T>() is not null;

    /// <summary>Waits until no such component is active.</summary>
    public Game UntilGone<T>() where T : Component => Until(() => !Has<T>(), what: $"{typeof(T).Name} to go");

    private static string PlainText(Label label) => (label.RichText ? Markup().Replace(label.Text, "") : label.Text).Trim();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Markup();
}
