namespace Tessu.Core;

/// <summary>Maps JSON files whose top level is an array.</summary>
public static class JSONHelper
{
    /// <summary>The records of a text whose top is an array, as the envelope's <c>items</c> would hold them.</summary>
    /// <exception cref="InvalidDataException">The text is empty or holds anything but an array of such records, null included.</exception>
    public static T[] FromJson<T>(string? json) => Json.Read<T[]>(json);

    /// <summary>An object with the one key "items", not a bare array.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint = false) => Json.Write(new Wrapper<T> { items = array }, prettyPrint);

    public sealed class Wrapper<T>
    {
        public T[] items = [];
    }
}
