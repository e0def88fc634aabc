namespace Tessu.Sandbox.Content;

/// <summary>
/// The sample content of one feature. Every subclass in the sandbox is found by itself. Modules and their packages are built side
/// by side without a running engine, so they share nothing that changes and make no scene objects.
/// </summary>
public abstract class ContentModule
{
    public abstract void Build(ContentBuilder content);
}
