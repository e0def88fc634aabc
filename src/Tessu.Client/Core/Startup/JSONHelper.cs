namespace Tessu.Core;

/// <summary>Maps JSON files whose top level is an array.</summary>
public static class JSONHelper
{
    public static T[] FromJson<T>(string? json) => Json.Read<Wrapper<T>>($"{{\"items\":{json?.TrimStart('\uFEFF')}\n}}").items;

    /// <summary>An object with the one key "items", not a bare array.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint = false) => Json.Write(new Wrapper<T> { items = array }, prettyPrint);

    public sealed class Wrapper<T>
    {
        public T[] items = [];
    }
}
