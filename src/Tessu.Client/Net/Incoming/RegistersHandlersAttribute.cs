using System.Reflection;

namespace Tessu.Net;

/// <summary>Marks the static method by which one feature's file adds its handlers to the table of its class.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class RegistersHandlersAttribute : Attribute
{
    /// <summary>Calls every marked method of <paramref name="table"/>.</summary>
    public static void RunAll(Type table)
    {
        foreach (var method in table.GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (method.IsDefined(typeof(RegistersHandlersAttribute)))
            {
                method.CreateDelegate<Action>()();
            }
        }
    }
}
