namespace Tessu.Core;

/// <summary>The game's scenes in the order in which they run: splash, update, game.</summary>
public static class GameApp
{
    private static readonly Action[] Scenes = [BuildSplash, BuildUpdate, BuildGame];

    /// <summary>Starts the game in a running engine. <paramref name="settingsFile"/> overrides keys of client.json.</summary>
    public static void Start(string? settingsFile)
    {
        ClientSettings.Load(settingsFile);

        // A save or a download that was cut off by a kill left its half behind; the file it was meant for is as it was before.
        if (SafeFile.DeleteUnfinished(Host.Device.DataFolder) is > 0 and var deleted)
        {
            Log.Info($"Deleted {deleted} files that were cut off while being written.");
        }

        Scene.Define(Scenes);
        Scene.Load(0);
    }

    /// <summary>Loads the scene after the present one, if there is one.</summary>
    public static void LoadNextScene()
    {
        if (Scene.Index >= 0 && Scene.Index + 1 < Scenes.Length)
        {
            Scene.Load(Scene.Index + 1);
        }
    }

    private static void BuildSplash() => Template.Create<SplashSceneManager>(Canvas.Create("Splash"));

    private static void BuildUpdate() => Template.Create<PatchSceneManager>(Canvas.Create("Update"));

    /// <summary>Everything here is created before <see cref="GameManager"/> starts.</summary>
    private static void BuildGame()
    {
        var camera = SceneObject.Create<Camera>(GameManager.MainCameraName);
        camera.SceneObject.Tag = Camera.MainTag;
        camera.OrthographicSize = Zoom.defaultCamHeight;
        camera.BackgroundColor = Theme.Well;
        camera.CullingMask = ~(Constant.INVISIBLE_LAYER_MASK | Constant.LAYER_CAMERA_MASK_LIGHT);
        camera.SceneObject.AddComponent<CameraController>();
        SceneObject.Create<LightMapFilter>(Map.ContainerName);

        SceneObject.Create<GameManager>();
        SceneObject.Create<UIResource>();
        SceneObject.Create<PCInputManager>(nameof(InputManager)).SceneObject.AddComponent<InputManager>();
        SceneObject.Create<AudioManager>();
        SceneObject.Create<ChatManager>();
        SceneObject.Create<CompanyManager>();
        SceneObject.Create<FriendManager>();
        SceneObject.Create<PlayerSkillManager>();
        SceneObject.Create<PlayerSkillUse>();
        SceneObject.Create<CooldownManager>();
        SceneObject.Create<MonsterSkillManager>();
        SceneObject.Create<SummonSkillManager>();
        SceneObject.Create<FacebookManager>();
        SceneObject.Create<Zoom>();
        SceneObject.Create<AvatarDrawManager>();
        SceneObject.Create<TutorialInteractiveManager>();

        var network = new SceneObject("Network");
        network.AddComponent<NetworkSettings>();
        network.AddComponent<TCPNetwork>();
        network.AddComponent<UDPNetwork>();

        SceneObject.Create<UIMainManager>();

        Template.Create<LogController>(UIMainManager.Instance.statusCanvas);
    }
}
