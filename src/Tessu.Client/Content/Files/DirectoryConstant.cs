namespace Tessu.Content;

public static class DirectoryConstant
{
    public const string FolderName = "game_data";

    /// <summary>The folder under which every downloaded or cached file lies.</summary>
    public static string DATA_PATH => $"{Host.Device.DataFolder}/{FolderName}";
}
