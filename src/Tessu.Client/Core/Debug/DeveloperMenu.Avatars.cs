namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>Pages through the avatar's clips, each played by a portrait of the own player.</summary>
    [DeveloperEntry(DeveloperTexts.AvatarClips)]
    private static void OpenAvatarClips() => UIMainManager.Instance.PlayerAnimationCheckCreate();

    /// <summary>The avatar and picture tests of <see cref="MirnTest"/>.</summary>
    [DeveloperEntry(DeveloperTexts.AvatarTests)]
    private static void OpenAvatarTests() => UIMainManager.Instance.MirnTestPanelCreate();
}
