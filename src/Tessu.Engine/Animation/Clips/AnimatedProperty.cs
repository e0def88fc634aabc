/*
 * Pairs a getter and a setter for one number of a scene object, so that clips can drive position,
 * scale, colour and the like without knowing the type behind them. The built-in properties
 * register themselves by name while the class is initialised, and FindBuiltIn looks them up there;
 * those made by Of are not registered. Where the target lacks what a property needs, the getter
 * gives a fallback and the setter does nothing.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Animation;

/// <summary>A number of a scene object that clips can drive. Packages can name the built-in ones; <see cref="Of"/> makes others.</summary>
public sealed class AnimatedProperty
{
    /// <summary>
    /// Has to be declared before the properties: static initialisers run in textual order, and each
    /// Define writes into this dictionary.
    /// </summary>
    private static readonly Dictionary<string, AnimatedProperty> BuiltIn = [];

    private AnimatedProperty(string name, Func<SceneObject, float> get, Action<SceneObject, float> set)
    {
        Name = name;
        Get = get;
        Set = set;
    }

    /// <summary>The local position, or the anchored position of a rectangle.</summary>
    public static AnimatedProperty X { get; } = Define("x", o => PlaceOf(o).X, (o, value) => Place(o, PlaceOf(o) with { X = value }));

    public static AnimatedProperty Y { get; } = Define("y", o => PlaceOf(o).Y, (o, value) => Place(o, PlaceOf(o) with { Y = value }));

    public static AnimatedProperty Angle { get; } = Define("angle", o => o.LocalAngle, (o, value) => o.LocalAngle = value);

    public static AnimatedProperty ScaleX { get; } =
        Define("scale.x", o => o.LocalScale.X, (o, value) => o.LocalScale = o.LocalScale with { X = value });

    public static AnimatedProperty ScaleY { get; } =
        Define("scale.y", o => o.LocalScale.Y, (o, value) => o.LocalScale = o.LocalScale with { Y = value });

    public static AnimatedProperty Width { get; } =
        Define("width", o => (o as RectObject)?.Width ?? 0, (o, value) => (o as RectObject)?.Width = value);

    public static AnimatedProperty Height { get; } =
        Define("height", o => (o as RectObject)?.Height ?? 0, (o, value) => (o as RectObject)?.Height = value);

    /// <summary>The object is active while the value is at least a half.</summary>
    public static AnimatedProperty Active { get; } =
        Define("active", o => o.IsActiveSelf ? 1 : 0, (o, value) => o.SetActive(value >= 0.5f));

    /// <summary>The alpha of the object's canvas group, or else of its graphic or sprite renderer.</summary>
    public static AnimatedProperty Alpha { get; } = Define("alpha", o => o.GetComponent<CanvasGroup>()?.Alpha ?? ColorOf(o).A, SetAlpha);

    public static AnimatedProperty Red { get; } = Define("red", o => ColorOf(o).R, (o, value) => Paint(o, ColorOf(o) with { R = value }));

    public static AnimatedProperty Green { get; } =
        Define("green", o => ColorOf(o).G, (o, value) => Paint(o, ColorOf(o) with { G = value }));

    public static AnimatedProperty Blue { get; } = Define("blue", o => ColorOf(o).B, (o, value) => Paint(o, ColorOf(o) with { B = value }));

    /// <summary>
    /// Tells only the built-in ones apart: two properties made by Of for the same component type
    /// share that type's name.
    /// </summary>
    public string Name { get; }

    internal Func<SceneObject, float> Get { get; }

    internal Action<SceneObject, float> Set { get; }

    /// <summary>A number of a component. Keep the result: clips mix a property only when they share the instance.</summary>
    public static AnimatedProperty Of<T>(Func<T, float> get, Action<T, float> set) where T : class =>
        new(typeof(T).Name, o => o.GetComponent<T>() is { } component ? get(component) : 0, (o, value) =>
        {
            // Looked up on each call, so the component may be added or removed while a clip plays.
            if (o.GetComponent<T>() is { } component)
            {
                set(component, value);
            }
        });

    /// <summary>
    /// Null for an unknown name; upper and lower case count as different.
    /// </summary>
    internal static AnimatedProperty? FindBuiltIn(string name) => BuiltIn.GetValueOrDefault(name);

    /// <summary>
    /// The assignment yields the new property, so one expression both registers and returns it. A
    /// name used twice would silently replace the earlier entry.
    /// </summary>
    private static AnimatedProperty Define(string name, Func<SceneObject, float> get, Action<SceneObject, float> set) =>
        BuiltIn[name] = new AnimatedProperty(name, get, set);

    private static Vector2 PlaceOf(SceneObject target) => target is RectObject rect ? rect.AnchoredPosition : target.LocalPosition.XY;

    private static void Place(SceneObject target, Vector2 place)
    {
        if (target is RectObject rect)
        {
            rect.AnchoredPosition = place;
        }
        else
        {
            // Clips move x and y only, so z is carried over.
            target.LocalPosition = new Vector3(place, target.LocalPosition.Z);
        }
    }

    /// <summary>
    /// The graphic wins over the sprite renderer. An object with neither counts as white, so its
    /// colour channels and alpha read 1.
    /// </summary>
    private static Color ColorOf(SceneObject target) =>
        target.GetComponent<Graphic>()?.Color ?? target.GetComponent<SpriteRenderer>()?.Color ?? Color.White;

    /// <summary>
    /// Colours whichever of the two components exists, and gives both the same colour if both do.
    /// </summary>
    private static void Paint(SceneObject target, Color color)
    {
        target.GetComponent<Graphic>()?.Color = color;
        target.GetComponent<SpriteRenderer>()?.Color = color;
    }

    /// <summary>
    /// Makes the same choice as the getter of Alpha: a canvas group takes the value and the
    /// graphic's own colour stays untouched; without a group the value goes into the colour, whose
    /// red, green and blue are kept.
    /// </summary>
    private static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
        else
        {
            Paint(target, ColorOf(target).WithAlpha(alpha));
        }
    }
}
