namespace Tessu.Session;

/// <summary>The "name=value" arguments with which a launcher starts the game.</summary>
public static class CommandLineArgs
{
    public enum Type
    {
        SCREEN_SIZE,
        FULL_SCREEN,
        FACEBOOK_DATA,
    }

    public static string? Get(Type type) => Get(type, Host.Current.Arguments);

    public static string? Get(Type type, IEnumerable<string> arguments) => PrefixOf(type) is { } prefix ? Get(prefix, arguments) : null;

    public static string? Get(string prefix) => Get(prefix, Host.Current.Arguments);

    public static string? Get(string prefix, IEnumerable<string> arguments) =>
        arguments.FirstOrDefault(argument => argument.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..];

    public static string? Create(Type type, string value) => PrefixOf(type) is { } prefix ? Create(prefix, value) : null;

    public static string Create(string prefix, string value) => prefix + value;

    private static string? PrefixOf(Type type) => type switch
    {
        Type.SCREEN_SIZE => "screen_size=",
        Type.FULL_SCREEN => "full_screen=",
        Type.FACEBOOK_DATA => "facebook_data=",
        _ => null,
    };
}
