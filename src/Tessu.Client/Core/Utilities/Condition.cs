namespace Tessu.Core;

/// <summary>A kind of condition or effect with its parameters as written in a table.</summary>
public class Condition<T>(T type, string[] param)
{
    public T type = type;
    public string[] param = param;
}
