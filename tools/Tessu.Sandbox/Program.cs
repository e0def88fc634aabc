/*
 * Runs the sandbox from the command line: the first argument picks between writing content,
 * serving until Ctrl+C, and playing. Serve and Play both read the settings, let ServerProblem look
 * for obstacles, and only then call Start, which builds the content and brings the servers up;
 * Play then opens the game on top, or joins a sandbox that already answers. Problems found by the
 * checks come back as text and end in Refuse, while exceptions end in the catch blocks. The exit
 * code is 0 after a normal serve or content run, 1 when something prevents the run and 2 when the
 * command line is wrong.
 */
using Tessu.Core;
using Tessu.Desktop;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;

try
{
    // A leading switch means Play and is passed on with the whole array, while "serve" is cut off
    // first, so "serve --queue 5" reaches Serve as "--queue", "5". "content" without exactly one
    // folder falls through to Usage, as do "--help" and unknown words.
    return args switch
    {
        ["content", var folder] => WriteContent(folder),
        ["serve", .. var options] => Serve(options),
        [] => Play(args),
        [var option, ..] when option.StartsWith("--", StringComparison.Ordinal) && option != "--help" => Play(args),
        _ => Usage(),
    };
}
catch (IOException failure)
{
    Console.Error.WriteLine($"The sandbox cannot run: {failure.Message}");
    return 1;
}
catch (System.Net.Sockets.SocketException failure)
{
    // The ports were free when they were checked, and something took one while the content was being built.
    Console.Error.WriteLine($"The sandbox cannot start: a port was taken as it started ({failure.Message}). {StartupCheck.MovePorts}");
    return 1;
}
catch (StartupException failure)
{
    Console.Error.WriteLine($"{GameWindow.Title} cannot run: {failure.Message}");
    return 1;
}
catch (Newtonsoft.Json.JsonException failure)
{
    Console.Error.WriteLine($"The switches are not a JSON object: {failure.Message}");
    return 2;
}

static int Usage()
{
    Console.Error.WriteLine("""
        Tessu.Sandbox [--data-dir DIR] [--settings FILE] [--switches JSON]   start the servers and open the game; joins a sandbox that is already running
        Tessu.Sandbox serve [--data-dir DIR] [--settings FILE] [--switches JSON]   start only the servers
                                                                 (--settings lays a JSON file over client.json: addresses, ports and keys)
                                                                 (--switches lays {"key":value,...} over the event switches)
        Tessu.Sandbox serve --queue N                            every login waits behind N others
        Tessu.Sandbox serve --activation-queue N                 every character waits behind N others to enter the world
        Tessu.Sandbox content DIR              only write the content files
        """);
    return 2;
}

static int WriteContent(string folder)
{
    Console.WriteLine($"Content is in {ContentFolder.Update(folder, Console.WriteLine)}.");
    return 0;
}

static int Serve(string[] options)
{
    var (settings, problem) = StartupCheck.ReadSettings(SettingsFile(options));
    // ServerProblem runs only when reading the settings gave no problem, which is what makes
    // settings! valid here.
    if ((problem ?? ServerProblem(options, settings!)) is { } refused)
    {
        return Refuse(refused);
    }

    using var sandbox = Start(options);
    using var stopped = new ManualResetEventSlim();
    Console.CancelKeyPress += (_, press) =>
    {
        // Without this the runtime would end the process on Ctrl+C, before Wait returns and the
        // sandbox is disposed.
        press.Cancel = true;
        stopped.Set();
    };
    Console.WriteLine($"Serving at {sandbox.Web.Address}. Press Ctrl+C to stop.");
    stopped.Wait();
    return 0;
}

static int Play(string[] options)
{
    var (settings, problem) = StartupCheck.ReadSettings(SettingsFile(options));
    // Checks only a folder that was named; the default one is checked by ServerProblem if this run
    // starts its own servers.
    problem ??= Option(options, "--data-dir") is { } data ? StartupCheck.FolderProblem(data, "data folder", StartupCheck.OtherDataFolder) : null;

    // A game that already plays on the folder keeps it, whether this one would join a running sandbox or start its own.
    if (problem is null && DataFolderHold.Problem(DesktopApp.DataFolderOf(options), StartupCheck.OtherDataFolder) is { } held)
    {
        Console.Error.WriteLine($"{GameWindow.Title} cannot run: {held}");
        return 1;
    }

    // Must come before ServerProblem, whose port check would otherwise refuse because the running
    // sandbox holds the ports.
    if (problem is null && SandboxHost.IsRunningAt(settings!.ContentServer))
    {
        Console.WriteLine("Joining the sandbox that is already running.");
        return DesktopApp.Run(options);
    }

    if ((problem ?? ServerProblem(options, settings!)) is { } refused)
    {
        return Refuse(refused);
    }

    using var sandbox = Start(options);
    return DesktopApp.Run(options);
}

// Before the content is built, which takes a while: what the servers need of the folders, the switches and the ports.
static string? ServerProblem(string[] options, ClientSettings settings)
{
    if (Option(options, "--switches") is { } switches)
    {
        // The result is dropped: parsing here makes malformed JSON throw before the content is
        // built, and the catch at the top turns that into exit code 2.
        Newtonsoft.Json.Linq.JObject.Parse(switches);
    }

    // The chain stops at the first problem, so the hold is tried only on a folder that passed its
    // check; null means that nothing stands in the way.
    return StartupCheck.FolderProblem(DataFolder(options), "data folder", StartupCheck.OtherDataFolder)
        ?? StartupCheck.HoldDataFolder(DataFolder(options))
        ?? StartupCheck.FolderProblem(ContentFolder.Default, "content folder", "The sandbox builds its content in the checkout, which must be writable.")
        ?? StartupCheck.PortProblem(settings);
}

static int Refuse(string problem)
{
    Console.Error.WriteLine($"The sandbox cannot start. {problem}");
    return 1;
}

static string DataFolder(string[] options) => Option(options, "--data-dir") ?? Workspace.Artifacts;

// The caller owns the returned host and must dispose it to stop the servers. Options that act on a
// running module are applied after construction.
static SandboxHost Start(string[] options)
{
    var sandbox = new SandboxHost(new SandboxOptions
    {
        ContentFolder = ContentFolder.Update(ContentFolder.Default, Console.WriteLine),
        SaveFile = Path.Combine(DataFolder(options), "sandbox.json"),
        SettingsFile = SettingsFile(options),
        Log = line => Console.WriteLine($"[sandbox] {line}"),
    });
    if (Option(options, "--switches") is { } switches)
    {
        sandbox.Web.LayOverSwitches(switches);
    }

    // A missing or non-numeric value fails to parse and leaves the module's own setting; a
    // negative one counts as 0.
    if (int.TryParse(Option(options, "--queue"), out int ahead))
    {
        sandbox.Game.Module<Tessu.Sandbox.Server.ConnectionModule>().QueueAhead = Math.Max(0, ahead);
    }

    if (int.TryParse(Option(options, "--activation-queue"), out int entering))
    {
        sandbox.Game.Module<Tessu.Sandbox.Server.ConnectionModule>().ActivationQueueAhead = Math.Max(0, entering);
    }

    return sandbox;
}

// The servers listen where the game that they open will look for them, so the game's --settings file moves both.
static string? SettingsFile(string[] options) => Option(options, "--settings") is { Length: > 0 } file ? Path.GetFullPath(file) : null;

// Gives the word after the first exact match, or null when the name is absent or comes last:
// "--queue", "5" gives "5", but "--queue=5" is not found.
static string? Option(string[] options, string name) => options.SkipWhile(word => word != name).ElementAtOrDefault(1);
