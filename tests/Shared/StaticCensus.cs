using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tessu.Testing;

/// <summary>
/// What every static field of the engine and the game holds, read as little as tells a leak: a collection's count, a listener
/// list's length, a scalar's value, and whether a reference is set; a destroyed object counts as absent. Of an object of the
/// game's or the engine's own, such as an <c>Instance</c>, the collections that it holds are counted too. Two readings compare
/// entry by entry.
/// </summary>
public sealed class StaticCensus
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Lazy<(FieldInfo Field, string Name)[]> AllFields = new(() => [.. FindFields().Select(field => (field, NameOf(field)))]);
    private static readonly Dictionary<Type, FieldInfo[]> HeldCollections = [];

    /// <summary>What the census reads inside an object held by a static: its collections, each by its name, the allowed left out.</summary>
    private static readonly Dictionary<(string Holder, Type Type), (FieldInfo Field, string Name)[]> HeldReadings = [];

    private readonly Dictionary<string, (FieldInfo Field, object? Reading)> readings;

    private StaticCensus(Dictionary<string, (FieldInfo, object?)> readings) => this.readings = readings;

    /// <summary>The assemblies whose statics are counted: the engine's, and the game's where the tests have it.</summary>
    public static Assembly[] Counted { get; } = [typeof(Signal).Assembly, .. GameAssembly()];

    public static StaticCensus Take()
    {
        Dictionary<string, (FieldInfo, object?)> readings = [];
        foreach (var (field, name) in AllFields.Value)
        {
            var value = Value(field, null);
            readings[name] = (field, Read(value));
            if (value is not null && IsOwnObject(value.GetType()))
            {
                foreach (var (held, heldName) in Held(name, value.GetType()))
                {
                    readings[heldName] = (field, Read(Value(held, value)));
                }
            }
        }

        return new StaticCensus(readings);
    }

    /// <summary>Each entry that reads otherwise now than in <paramref name="before"/>, outside <see cref="AllowedStatics"/>.</summary>
    public IReadOnlyList<string> ChangesSince(StaticCensus before, IReadOnlyDictionary<string, string>? alsoAllowed = null)
    {
        List<string> changes = [];
        foreach (var name in before.readings.Keys.Union(readings.Keys).Order(StringComparer.Ordinal))
        {
            if (alsoAllowed?.ContainsKey(name) == true)
            {
                continue;
            }

            var (field, was) = before.readings.GetValueOrDefault(name);
            var (now, isNow) = readings.TryGetValue(name, out var entry) ? (entry.Reading, true) : (null, false);
            if (!Equals(was, now))
            {
                changes.Add($"{name} went from {Show(was)} to {Show(now)}{(isNow ? "" : " (its holder has gone)")}, declared at {Declaration(field ?? entry.Field)}");
            }
        }

        return changes;
    }

    /// <summary>The message of a failure: every change, and what to do about it.</summary>
    public static string Report(IReadOnlyList<string> changes) =>
        "The statics below were left otherwise than they were found. Let the owner's teardown put each one back, or, for a true "
        + "cache, add it to AllowedStatics with the reason:" + Environment.NewLine + string.Join(Environment.NewLine, changes.Select(change => "  " + change));

    /// <summary>A field's name as the allow-list and the reports write it: the type's full name, a dot, the member's name.</summary>
    public static string NameOf(FieldInfo field) => $"{field.DeclaringType!.FullName!.Replace('+', '.')}.{MemberName(field)}";

    private static bool IsOwnObject(Type type) => Remembered(OwnObjects, type, type =>
        Counted.Contains(type.Assembly) && !type.IsValueType && !MayChangeInside(type) && !typeof(Delegate).IsAssignableFrom(type));

    private static readonly Dictionary<Type, bool> OwnObjects = [];
    private static readonly Dictionary<Type, bool> PlainValues = [];
    private static readonly Dictionary<Type, PropertyInfo?> Counts = [];

    /// <summary>What a question about a type answered the first time; a type's shape does not change.</summary>
    private static T Remembered<T>(Dictionary<Type, T> answers, Type type, Func<Type, T> ask)
    {
        if (!answers.TryGetValue(type, out var answer))
        {
            answers[type] = answer = ask(type);
        }

        return answer;
    }

    private static (FieldInfo Field, string Name)[] Held(string holder, Type type)
    {
        if (!HeldReadings.TryGetValue((holder, type), out var held))
        {
            HeldReadings[(holder, type)] = held = [.. HeldBy(type).Select(field => (field, $"{holder}.{MemberName(field)}"))
                .Where(entry => !AllowedStatics.Contains(entry.Item2))];
        }

        return held;
    }

    /// <summary>The fields of an object that hold collections, for counting.</summary>
    private static FieldInfo[] HeldBy(Type type)
    {
        if (!HeldCollections.TryGetValue(type, out var held))
        {
            List<FieldInfo> found = [];
            for (var each = type; each is not null && Counted.Contains(each.Assembly); each = each.BaseType)
            {
                found.AddRange(each.GetFields(Members | BindingFlags.DeclaredOnly).Where(field => CountsInside(field.FieldType)));
            }

            HeldCollections[type] = held = [.. found];
        }

        return held;
    }

    private static bool CountsInside(Type type) => (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) && !type.IsArray) || IsSignal(type);

    private static IEnumerable<Assembly> GameAssembly()
    {
        try
        {
            return [Assembly.Load("Tessu.Client")];
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    private static FieldInfo[] FindFields()
    {
        var allowed = AllowedStatics.Entries.Keys.Concat(AllowedStatics.NotYetPutBack.Keys).ToHashSet();
        var fields = Counted.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !IsCompilers(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !IsCompilersCache(field) && !allowed.Contains(NameOf(field)))
            .Where(field => !field.IsInitOnly || MayChangeInside(field.FieldType) || !field.FieldType.IsValueType)
            .ToArray();
        var known = Counted.SelectMany(assembly => assembly.GetTypes()).SelectMany(type => type.GetFields(Statics)).Select(NameOf).ToHashSet();
        var stale = allowed.Where(name => Counted.Length > 1 || name.StartsWith("Tessu.Engine.", StringComparison.Ordinal))
            .FirstOrDefault(name => !known.Contains(name) && !known.Contains(name[..Math.Max(0, name.LastIndexOf('.'))]));
        if (stale is not null)
        {
            throw new InvalidOperationException($"AllowedStatics names {stale}, which is no static field of the engine or the game.");
        }

        return fields;
    }

    private static bool IsCompilers(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        || (type.DeclaringType is { } outer && IsCompilers(outer));

    /// <summary>The compiler's caches of lambdas and method groups; a property's backing field is the property itself.</summary>
    private static bool IsCompilersCache(FieldInfo field) => field.Name.StartsWith('<') && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    /// <summary>A read-only field counts only when what it holds can grow or shrink.</summary>
    private static bool MayChangeInside(Type type) =>
        (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) && !type.IsArray) || typeof(Delegate).IsAssignableFrom(type) || IsSignal(type);

    private static bool IsSignal(Type type) => type == typeof(Signal) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Signal<>));

    private static object? Value(FieldInfo field, object? holder)
    {
        try
        {
            return field.GetValue(holder) is { } value && !(value is IDestroyable destroyable && destroyable.IsDestroyed) ? value : null;
        }
        catch (TargetInvocationException failure)
        {
            // A type whose static set-up fails reads as that failure, every time alike.
            return $"<{failure.InnerException?.GetType().Name}>";
        }
    }

    private static object? Read(object? value) => value switch
    {
        null => null,
        string or decimal => value,
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => value,
        Delegate listeners => new Count("listeners", listeners.GetInvocationList().Length),
        Signal signal => new Count("listeners", signal.Count),
        _ when IsSignal(value.GetType()) => new Count("listeners", (int)value.GetType().GetProperty(nameof(Signal.Count))!.GetValue(value)!),
        ICollection collection => new Count("entries", collection.Count),
        _ when Remembered(Counts, value.GetType(), CountOf) is { } count => new Count("entries", (int)count.GetValue(value)!),
        _ when Remembered(PlainValues, value.GetType(), type => type.IsValueType && !HoldsReferences(type)) => value,
        _ => Set.Instance,
    };

    private static PropertyInfo? CountOf(Type type) =>
        typeof(IEnumerable).IsAssignableFrom(type) ? type.GetProperty("Count", BindingFlags.Instance | BindingFlags.Public, null, typeof(int), [], null) : null;

    private static bool HoldsReferences(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(field => !field.FieldType.IsValueType || (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum && field.FieldType != type && HoldsReferences(field.FieldType)));

    private static string Show(object? reading) => reading switch
    {
        null => "null",
        string text => $"\"{text}\"",
        _ => System.Convert.ToString(reading, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };

    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    /// <summary>Where the source declares the field, found in the source next to the build; only asked on a failure.</summary>
    private static string Declaration(FieldInfo field)
    {
        var type = field.DeclaringType!;
        var declaresType = new Regex($@"\b(class|struct|record|interface)\s+{Regex.Escape(type.Name.Split('`')[0])}\b");
        var declaresField = new Regex($@"\bstatic\b[^=;(]*\b{Regex.Escape(MemberName(field))}\b");
        foreach (var (path, lines) in Sources.Value.Where(source => source.Lines.Any(declaresType.IsMatch)))
        {
            var line = Array.FindIndex(lines, declaresField.IsMatch);
            if (line >= 0)
            {
                return $"{path}:{line + 1}";
            }
        }

        return type.FullName!;
    }

    private static readonly Lazy<(string Path, string[] Lines)[]> Sources = new(() =>
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Tessu.slnx")))
        {
            root = root.Parent;
        }

        return root is null ? [] : [.. Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => (Path.GetRelativePath(root.FullName, file).Replace('\\', '/'), File.ReadAllLines(file)))];
    });

    private sealed record Count(string What, int Number)
    {
        public override string ToString() => $"{Number} {What}";
    }

    private sealed class Set
    {
        public static readonly Set Instance = new();

        public override string ToString() => "set";
    }
}
