namespace Tessu.Engine.Platform;

/// <summary>Everything that the engine takes from the operating system.</summary>
public interface IHost
{
    TimeProvider Time { get; }

    IDisplay Display { get; }

    IDevice Device { get; }

    ITextEntry TextEntry { get; }

    bool IsDebugBuild { get; }

    /// <summary>The process's start arguments, without the program's name.</summary>
    IReadOnlyList<string> Arguments { get; }

    /// <summary>Ends the program after this frame.</summary>
    void Quit();
}
