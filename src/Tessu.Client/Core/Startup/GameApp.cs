namespace Tessu.Core;

/// <summary>The game's scenes in the order in which they run: splash, update, game.</summary>
public static class GameApp
{
    private static readonly Action[] Scenes = [BuildSplash, BuildUpdate, BuildGame];

    /// <summary>Starts the game in a running engine. <paramref name="settingsFile"/> overrides keys of client.json.</summary>
    public static void Start(string? settingsFile)
    {
        ClientSettings.Load(settingsFile);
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
        camera.BackgroundColor = Theme.Well;
        // PENDING Zoom: give the main camera its culling mask, follow and zoom

        SceneObject.Create<GameManager>();
        SceneObject.Create<UIResource>();
        SceneObject.Create<PCInputManager>(nameof(InputManager)).SceneObject.AddComponent<InputManager>();
        SceneObject.Create<AudioManager>();

        var network = new SceneObject("Network");
        network.AddComponent<NetworkSettings>();
        network.AddComponent<TCPNetwork>();
        network.AddComponent<UDPNetwork>();

        SceneObject.Create<UIMainManager>();

        // PENDING LogController: add the status overlay
    }
}
