/*
 * Copies a scene object tree in two passes. Copy first has CopyObject build the objects and
 * components, recording each source with its copy, and only then has CopyFields fill the
 * components' fields. That order lets a field refer to something anywhere in the tree, as its copy
 * exists by then. The root stays inactive until the fields are set.
 */
using System.Collections;
using System.Reflection;

namespace Tessu.Engine.Scenes;

/// <summary>
/// Copies a tree with its components. Values, arrays and lists are copied, references into the tree are pointed at
/// the copies and other references are shared. Delegates and read-only helpers (signals, caches) start afresh.
/// </summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Shared by all copies and filled on demand. The empty entry for Component ends the recursion
    /// in FieldsOf and keeps the fields of Component and its bases out.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new() { [typeof(Component)] = [] };

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];
    private SceneObject? top;

    public static SceneObject Copy(SceneObject source, SceneObject? parent)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var copier = new TreeCopier();
        var root = copier.CopyObject(source, parent, active: false);
        root.Name += "(Clone)";
        foreach (var (original, copy) in copier.components)
        {
            copier.CopyFields(original, copy);
        }

        root.SetActive(source.IsActiveSelf);
        return root;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            // GetFields leaves out the private fields of base types, so each level lists its own
            // after those of its base.
            FieldsByType[type] = fields = [.. FieldsOf(type.BaseType!), .. type.GetFields(declared).Where(IsCopied)];
        }

        return fields;
    }

    /// <summary>
    /// A readonly field is skipped unless it holds a value type or an IList: a readonly list is
    /// copied, while a readonly Signal stays whatever the new component's constructor made.
    /// </summary>
    private static bool IsCopied(FieldInfo field) =>
        !field.IsDefined(typeof(NotCopiedAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate))
        && field.FieldType != typeof(Routine)
        && !field.FieldType.IsAssignableTo(typeof(Tweens.Tween))
        && (!field.IsInitOnly || field.FieldType.IsValueType || field.FieldType.IsAssignableTo(typeof(IList)));

    private SceneObject CopyObject(SceneObject source, SceneObject? parent, bool active)
    {
        // The copy may be growing inside the very tree that is being copied.
        SceneObject[] children = [.. source.Children.Where(child => child != top)];
        var copy = source.CreateCopy(parent, active);
        // Only the outermost call sets this. When A is copied under its own child B, the new A
        // joins B's children; the filter above drops it when B's turn comes, or the copying would
        // never end.
        top ??= copy;
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        (copy.LocalAngles, copy.LocalScale) = (source.LocalAngles, source.LocalScale);
        if (copy.GetType() == typeof(SceneObject))
        {
            copy.LocalPosition = source.LocalPosition;
        }

        copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.Enabled = component.Enabled;
            copy.Attach(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in children)
        {
            CopyObject(child, copy, child.IsActiveSelf);
        }

        return copy;
    }

    private void CopyFields(Component source, Component copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(copy, CopyValue(field.GetValue(source)));
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case SceneObject or Component:
                return copies.GetValueOrDefault(value, value);
            // Arrays of references can be handled as object arrays, while arrays of values cannot
            // be cast so and are cloned whole below. The clone keeps its element type, so it still
            // fits the field.
            case Array { Rank: 1 } array when !array.GetType().GetElementType()!.IsValueType:
                var items = (object?[])array.Clone();
                for (var i = 0; i < items.Length; i++)
                {
                    items[i] = CopyValue(items[i]);
                }

                return items;
            case Array array:
                return array.Clone();
            // Only List itself is rebuilt; a class derived from it falls to the default and is
            // shared.
            case IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var twin = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    twin.Add(CopyValue(item));
                }

                return twin;
            default:
                return value;
        }
    }
}
