namespace Tessu.Story;

/// <summary>A cutscene's script as its file holds it: the commands in running order.</summary>
public sealed class CutsceneEvent
{
    public List<Command> scripts = [];

    /// <summary>One step of a script: the name of what to do, and its values written as texts.</summary>
    public sealed class Command
    {
        public string method = "";
        public List<string> param = [];
    }
}
