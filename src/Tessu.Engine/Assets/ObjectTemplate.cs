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
            components.ForEach(component => component.Template.Apply(component.Made, root));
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
        components.AddRange(
            Components.Select(component => (made.AddComponent((Component)Activator.CreateInstance(component.Type)!), component)));
        Children.ForEach(child => child.Make(made, child.Active, components));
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
            var value = member.IsShared ? member.Value : member.Token.ToObject(member.Type, mapper ??= Values.CreateMapper(tree));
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

    private Member[] FindMembers()
    {
        List<Member> found = [];
        JsonSerializer? mapper = null;
        foreach (var (name, token) in (JObject)Values.Tokens)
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
                member = member with { IsShared = true, Value = token!.ToObject(member.Type, mapper ??= Values.CreateMapper()) };
            }

            found.Add(member);
        }

        return [.. found];
    }

    private readonly record struct Member(Type Type, JToken Token, Action<object?, object?> Set)
    {
        public bool IsShared { get; init; }

        public object? Value { get; init; }
    }
}
