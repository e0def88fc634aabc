namespace Tessu.Sandbox.Web;

/// <summary>The HTTP side of one feature. Every subclass in the sandbox is found and started by itself.</summary>
public abstract class WebModule
{
    public SandboxHost Sandbox { get; internal set; } = null!;

    /// <summary>Names the module's paths with <see cref="WebServer.Map"/>. Handlers run on any thread.</summary>
    protected internal abstract void OnStart(WebServer web);
}
