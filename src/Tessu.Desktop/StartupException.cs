namespace Tessu.Desktop;

/// <summary>A reason, fit to show in one line, why the game cannot start on this machine.</summary>
public sealed class StartupException(string message) : Exception(message);
