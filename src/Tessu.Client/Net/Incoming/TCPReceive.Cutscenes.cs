namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterCutscenes() => On(TCPCommand.CUTSCENE_START, CutsceneStart);

    /// <summary>The name is a path under the cutscene folder, so one that could leave it is refused.</summary>
    private static void CutsceneStart(Packet packet)
    {
        string name = packet.ReadString();
        if (!ResourceManager.IsContentPath(name))
        {
            throw new InvalidDataException($"\"{name}\" is not the name of a cutscene.");
        }

        UIMainManager.Instance.CutsceneCreate().StartCutscene(name);
        PuzzleManager.DestroyAllMiniGame();
        TutorialInteractiveManager.OnCutsceneStart(name);
    }
}
