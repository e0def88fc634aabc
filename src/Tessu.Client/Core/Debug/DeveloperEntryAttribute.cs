namespace Tessu.Core;

/// <summary>Marks a static method of <see cref="DeveloperMenu"/> that opens one developer screen, under the caption of a text id.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class DeveloperEntryAttribute(int caption) : Attribute
{
    public int Caption { get; } = caption;
}
