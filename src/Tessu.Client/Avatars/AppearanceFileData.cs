namespace Tessu.Avatars;

/// <summary>One appearance part of the catalogue.</summary>
public sealed class AppearanceFileData
{
    public int id;
    public AppearanceType type;
    public string name = "";
    public string description = "";
}
