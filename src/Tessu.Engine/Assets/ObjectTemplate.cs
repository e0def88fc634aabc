using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessu.Engine.Assets;

/// <summary>An object tree as data: what a package stores, and what can be described without a running engine.</summary>
public sealed class ObjectTemplate(string name)
{
    public string Name => name;

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public bool Active { get; set; } = true;

    public Vector3 Position { get; set; }

    public Vector3 Angles { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<ObjectTemplate> Children { get; } = [];

    internal List<ComponentTemplate> Components { get; } = [];

    /// <summary>
    /// Adds a component with values for its public fields and properties: <c>With&lt;SpriteRenderer&gt;(new { Sprite = roof })</c>.
    /// A member that refers to an object or component of the tree is given its path from the root ("" for the root).
    /// </summary>
    public ObjectTemplate With<T>(object? values = null) where T : Component, new()
    {
        Components.Add(new ComponentTemplate(typeof(T), StoredRecord.Of(values ?? new { })));
        return this;
    }

    public ObjectTemplate Add(params IEnumerable<ObjectTemplate> children)
    {
        Children.AddRange(children);
        return this;
    }

    public bool Has<T>() where T : Component => Components.Exists(component => component.Type.IsAssignableTo(typeof(T)));

    /// <summary>Makes the tree, named "...(Clone)". Every value is in place before any component is created or enabled.</summary>
    /// <exception cref="InvalidDataException">A value does not fit its component.</exception>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        List<(Component Made, ComponentTemplate Template)> components = [];
        var root = Make(parent, active: false, components);
        root.Name += "(Clone)";
        try
        {
            foreach (var (made, template) in components)
            {
                template.Apply(made, root);
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            root.DestroyNow();
            throw new InvalidDataException($"The object \"{Name}\" cannot be made: {failure.Message}", failure);
        }

        root.SetActive(Active);
        return root;
    }

    private SceneObject Make(SceneObject? parent, bool active, List<(Component, ComponentTemplate)> components)
    {
        var made = new SceneObject(Name, parent, active) { Tag = Tag, Layer = Layer };
        (made.LocalPosition, made.LocalAngles, made.LocalScale) = (Position, Angles, Scale);
        foreach (var component in Components)
        {
            components.Add((made.AddComponent((Component)Activator.CreateInstance(component.Type)!), component));
        }

        foreach (var child in Children)
        {
            child.Make(made, child.Active, components);
        }

        return made;
    }
}

internal sealed record ComponentTemplate(Type Type, StoredRecord Values)
{
    private const BindingFlags Settable = BindingFlags.Instance | BindingFlags.Public;

    private static readonly Dictionary<Type, bool> SharedTypes = [];

    // Found on the first instance: each member to set, and the value itself wherever one value can serve every instance.
    private Member[]? members;

    public string TypeName => Type.Name;

    public void Apply(Component component, SceneObject tree)
    {
        members ??= FindMembers();
        JsonSerializer? mapper = null;
        foreach (var member in members)
        {
            var value = member.Kind switch
            {
                MemberKind.Shared => member.Value,
                MemberKind.PathInTree => StoredRecord.Resolve(tree, (string?)member.Value, member.Type),
                MemberKind.Copied => member.Value is null ? null : member.Copy!(member.Value),
                _ => member.Token!.ToObject(member.Type, mapper ??= Values.CreateMapper(tree)),
            };
            member.Set(component, value);
        }
    }

    /// <summary>Whether one value of a type can be given to many components: text, or a value that holds no references.</summary>
    private static bool CanShare(Type type)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum)
        {
            return true;
        }

        if (!type.IsValueType)
        {
            return false;
        }

        lock (SharedTypes)
        {
            if (!SharedTypes.TryGetValue(type, out var shared))
            {
                SharedTypes[type] = false;
                shared = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .All(field => CanShare(field.FieldType));
                SharedTypes[type] = shared;
            }

            return shared;
        }
    }

    /// <summary>How to copy an array or a list whose items can be shared, when the token holds such a list or nothing.</summary>
    private static Func<object, object>? CopierOf(Type type, JToken token)
    {
        var item = type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        if (item is null || token.Type is not (JTokenType.Array or JTokenType.Null))
        {
            return null;
        }

        var isAsset = AssetCodecs.Of(item) is not null;
        if (!(isAsset ? token.Children().All(entry => entry.Type is JTokenType.Integer or JTokenType.Null) : CanShare(item)))
        {
            return null;
        }

        return type.IsArray ? static array => ((Array)array).Clone()
            : typeof(ComponentTemplate).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(item).CreateDelegate<Func<object, object>>();
    }

    private static object CopyList<T>(object list) => new List<T>((List<T>)list);

    private Member[] FindMembers()
    {
        List<Member> found = [];
        JsonSerializer? mapper = null;
        // Parsed apart from the record, so that the tree goes once the members are found: a value that is read for each object
        // keeps a copy of its own part.
        foreach (var (name, token) in Json.ParseObject(Values.Text))
        {
            Member member;
            if (Type.GetProperty(name, Settable) is { SetMethod.IsPublic: true } property)
            {
                member = new Member(property.PropertyType, token!, property.SetValue);
            }
            else
            {
                var field = Type.GetField(name, Settable)
                    ?? throw new JsonSerializationException($"{TypeName} has no member \"{name}\" to set.");
                member = new Member(field.FieldType, token!, field.SetValue);
            }

            if (CanShare(member.Type))
            {
                member = member with { Kind = MemberKind.Shared, Value = token!.ToObject(member.Type, mapper ??= Values.CreateMapper()) };
            }
            else if (AssetCodecs.Of(member.Type) is not null && token!.Type is JTokenType.Integer or JTokenType.Null)
            {
                // Every object made from the template refers to the same asset.
                member = member with { Kind = MemberKind.Shared, Value = token.ToObject(member.Type, mapper ??= Values.CreateMapper()) };
            }
            else if (StoredRecord.IsInTree(member.Type) && token!.Type is JTokenType.String or JTokenType.Null)
            {
                // Found from the made tree without a reader, which each object would otherwise make for itself.
                member = member with { Kind = MemberKind.PathInTree, Value = token.Value<string?>() };
            }
            else if (CopierOf(member.Type, token!) is { } copy)
            {
                // Read once: every object gets a list of its own, holding the same values and assets.
                member = member with { Kind = MemberKind.Copied, Value = token!.ToObject(member.Type, mapper ??= Values.CreateMapper()), Copy = copy };
            }

            found.Add(member with { Token = member.Kind == MemberKind.Read ? token!.DeepClone() : null });
        }

        return [.. found];
    }

    private enum MemberKind
    {
        /// <summary>Read for each object made.</summary>
        Read,

        /// <summary>One value for every object made.</summary>
        Shared,

        /// <summary>An object of the made tree, or a component on it, found by its path.</summary>
        PathInTree,

        /// <summary>A copy of one list for each object made.</summary>
        Copied,
    }

    private readonly record struct Member(Type Type, JToken? Token, Action<object?, object?> Set)
    {
        public MemberKind Kind { get; init; }

        /// <summary>The shared value, the path, or the list to copy.</summary>
        public object? Value { get; init; }

        public Func<object, object>? Copy { get; init; }
    }
}
