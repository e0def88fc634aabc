namespace Tessu.Sandbox;

public static class Modules
{
    /// <summary>One instance of every concrete class of the sandbox that is a <typeparamref name="T"/>, ordered by name.</summary>
    public static List<T> Create<T>() =>
    [
        .. typeof(Modules).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
