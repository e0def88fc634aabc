using System.Diagnostics;
using System.Globalization;
using Tessu.Core;
using Tessu.Desktop;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.News;
using Tessu.Sandbox.SignIn;
using Tessu.Session;
using Tessu.Story;
using Tessu.UI;
using Tessu.Social;
using Tessu.Units;
using Frame = Tessu.Benchmarks.Town.FrameTimer.Frame;
using FullScreenMap = Tessu.WorldMaps.FullScreenMap;
using MapCameraController = Tessu.WorldMaps.MapCameraController;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// The crowded town in the real window: the whole client in this process and its sandbox in another, 2,000 decorations, 100 strolling players
/// of whom 50 are drawn, 100 monsters, the HUD and five chat lines a second. Ten times the units are timed in a second process,
/// since the game's statics last as long as the process.
/// </summary>
public sealed class TownBenchmark : IBenchmark
{
    private const string ScaleVariable = "TESSU_TOWN_SCALE";

    /// <summary>Set to 1, only the bursts are played: the arrivals and the first windows, beside the bare batch.</summary>
    private const string BurstsVariable = "TESSU_TOWN_BURSTS";

    /// <summary>Set to 1, only the whole frame is played: against the bare batch, with its fill and what it gave OpenGL.</summary>
    private const string FrameVariable = "TESSU_TOWN_FRAME";

    /// <summary>Set to 1, only the memory is measured: the minute with chat, the census, and what a full collection leaves.</summary>
    private const string MemoryVariable = "TESSU_TOWN_MEMORY";
    private const string LogicMark = "logic 99th percentile:";
    private const int Decorations = 2_000;
    private const int Players = 100;
    private const int Monsters = 100;
    private const int AvatarLimit = 50;
    private const int ArrivingAtOnce = 50;
    private const float ChatLinesPerSecond = 5;
    private const int Rounds = 5;
    private const int FramesPerRound = 60;

    /// <summary>Seconds of real time in which the page tutorial of the welcome letter opens, if it opens.</summary>
    private const double TutorialWait = 10;

    /// <summary>The splash screen's pauses before and after its logo, which no speed shortens.</summary>
    private const double SplashSeconds = 2;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>The worst frames of the bursts, each with what it was, to be set against the bare batch.</summary>
    private static readonly List<(string What, double Milliseconds)> bursts = [];

    /// <summary>
    /// The lists that the crowd's settling and the minute with chat fill, made as the benchmark starts: made just before the
    /// minute, the minute's 0.9 MB would be a young object that the minute's own collections promote, counted as the game's.
    /// </summary>
    private static readonly List<Frame> settling = FrameTimer.Room(10);
    private static readonly List<Frame> minuteRoom = FrameTimer.Room(60);

    /// <summary>What the client's process held before the game started.</summary>
    private static long residentWithoutGame;

    /// <summary>What the sandbox's own process held with the town's content built, before the game started.</summary>
    private static long sandboxResident;

    public string Name => "town";

    public void Run()
    {
        if (Environment.GetEnvironmentVariable(TownServer.Variable) is { } decorations)
        {
            TownServer.Serve(int.Parse(decorations, Numbers));
            return;
        }

        var scale = int.Parse(Environment.GetEnvironmentVariable(ScaleVariable) ?? "1", Numbers);
        Console.WriteLine($"{Environment.ProcessorCount} cores, load average {LoadAverage()}");
        if (scale == 1 && Environment.GetEnvironmentVariable(BurstsVariable) == "1")
        {
            Play(1, MeasureBursts);
        }
        else if (scale == 1 && Environment.GetEnvironmentVariable(FrameVariable) == "1")
        {
            Play(1, MeasureFrame);
        }
        else if (scale == 1 && Environment.GetEnvironmentVariable(MemoryVariable) == "1")
        {
            Play(1, MeasureMemory);
        }
        else if (scale == 1)
        {
            var logic = Play(1, MeasureAll);
            if (logic.P99 > 0 && Tenfold() is { } tenfold)
            {
                Console.WriteLine($"ten times the units: {tenfold.P99 / logic.P99:F1} times the 99th percentile of the game's logic "
                    + $"(goal: at most 12), {tenfold.Median / logic.Median:F1} times its median");
            }
        }
        else
        {
            Play(scale, (frames, _) =>
            {
                var logic = MeasureLogic(frames, 30);
                SavePicture(scale);
                Console.WriteLine($"{LogicMark} {logic.P99.ToString(Numbers)} {logic.Median.ToString(Numbers)}");
                return logic;
            });
        }
    }

    private static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";

    /// <summary>How this program is started again, in a process of its own.</summary>
    internal static ProcessStartInfo StartOfThisProgram()
    {
        var self = Environment.ProcessPath!;
        string[] arguments = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(TownBenchmark).Assembly.Location, "town"] : ["town"];
        return new ProcessStartInfo(self, arguments);
    }

    /// <summary>
    /// Starts the sandbox with the town in a process of its own, then the game, walks into the town and fills it; gives what the
    /// work gives.
    /// </summary>
    private static Spread Play(int scale, Func<FrameTimer, TownServer, Spread> work)
    {
        using var server = TownServer.Start(Decorations * scale);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        residentWithoutGame = ResidentBytes();
        sandboxResident = server.ResidentBytes;
        Spread result = default;
        long opening = 0;
        BenchWindow.Run(
            host =>
            {
                var frames = new FrameTimer(host);
                GameApp.Start(server.SettingsFile);
                frames.Until(() => TitleScene.Instance is not null && Scene.FindComponent<LoginPanelLandingPage>() is not null, "the title");
                var start = Stopwatch.GetElapsedTime(opening).TotalSeconds - SplashSeconds;
                Console.WriteLine($"warm start to the title: {start:F2} s beyond the splash's {SplashSeconds} s (goal: under 2 s)");
                using (var loading = new FullCollections())
                {
                    loading.Start();
                    EnterTown(frames);
                    if (scale == 1)
                    {
                        Console.WriteLine($"while the town loaded: {loading.Report().Replace("\n", "; ", StringComparison.Ordinal)}");
                        Console.WriteLine($"as the town's loading ended, the drawing device held: {RenderPipeline.Device.Census()}; {GlCalls.ProgramsLinked} programs linked so far; {MemoryCensus.NativeHeap()}");
                    }
                }

                server.Watch(Player.SelfPlayerUid);
                server.Chat(ChatLinesPerSecond);
                result = work(frames, Fill(frames, server, scale));
            },
            prepare: folder =>
            {
                SampleCache.Install(folder, server.ContentFolder);
                // The status line of version, frame rate and ping stays off: the picture and the figures are the town's alone.
                File.WriteAllText(Path.Combine(folder, "config.cfg"),
                    $"Language:english\nNewsVersion:{NewsContent.Version}\nMaxPlayerCount:{AvatarLimit}\nShowGameVersion:0\nShowFramerate:0\nShowPing:0\n");
                opening = Stopwatch.GetTimestamp();
            },
            GlCalls.Wrap);
        return result;
    }

    private static void EnterTown(FrameTimer frames)
    {
        TitleScene.Instance!.Login(LobbyModule.SampleEmail("Mali"), LobbyModule.SamplePassword);
        frames.Until(() => Scene.FindComponents<CharacterCard>().Any(card => card.Choice.IsOn && card.Slot is not null), "the characters");
        SelectCharacterPanel.instance!.SelectedCharacter();
        frames.Until(() => Scene.FindComponent<ChannelToggle>() is not null, "the channels");
        Scene.FindComponent<SelectChannelPanel>()!.OnButtonSelectedChannel();
        frames.Until(() => LoadManager.IsLoading, "the map to load");
        frames.Until(() => Map.CheckLoadMapComplete() && !LoadManager.IsLoading && Player.SelfPlayer?.Main is not null, "the town");
        CloseFirstTutorial(frames);
        if (AvatarDrawManager.Instance?.maxShownAvatar != AvatarLimit)
        {
            throw new InvalidOperationException($"The game draws {AvatarDrawManager.Instance?.maxShownAvatar} players, not {AvatarLimit}.");
        }
    }

    /// <summary>
    /// The welcome letter waits in the mailbox, so the mailbox's page tutorial opens by itself soon after the town, this once; the
    /// player closes it, as the crowd is to be measured in the town and not behind a window.
    /// </summary>
    private static void CloseFirstTutorial(FrameTimer frames)
    {
        var waited = Stopwatch.StartNew();
        TutorialPanelFullscreen? tutorial = null;
        while (waited.Elapsed.TotalSeconds < TutorialWait && (tutorial = Scene.FindComponent<TutorialPanelFullscreen>()) is null)
        {
            frames.Step();
        }

        tutorial?.OnCloseButton();
        frames.Until(() => Scene.FindComponent<TutorialPanelFullscreen>() is null, "the page tutorial to close");
    }

    /// <summary>The first half of the players comes in with the monsters; the second half arrives all at once.</summary>
    private static TownServer Fill(FrameTimer frames, TownServer crowd, int scale)
    {
        crowd.AddMonsters(Monsters * scale);
        crowd.AddPlayers((Players * scale) - ArrivingAtOnce);
        Settle(frames);
        crowd.AddPlayers(ArrivingAtOnce);
        var arrival = frames.For(5);
        if (scale == 1)
        {
            Console.WriteLine($"{ArrivingAtOnce} players arriving at once: worst frame {Worst(arrival)} (goal: under 50 ms)");
            bursts.Add(($"{ArrivingAtOnce} players arriving at once", arrival.Max(frame => frame.Whole)));
        }

        Settle(frames);
        return crowd;
    }

    /// <summary>Ten seconds for the crowd to settle, in the list made as the benchmark started.</summary>
    private static void Settle(FrameTimer frames)
    {
        settling.Clear();
        frames.For(10, settling);
    }

    /// <summary>Taken after the measurements, so that drawing the picture cannot change them.</summary>
    private static void SavePicture(int scale)
    {
        var picture = RenderPipeline.CaptureScreen();
        SafeFile.Write(Path.Combine(Workspace.Artifacts, "screens", $"town-crowd-{scale}.png"), picture.EncodePng());
        picture.Destroy();
    }

    private static Spread MeasureAll(FrameTimer frames, TownServer crowd)
    {
        Console.WriteLine($"{Players} players, {Monsters} monsters, {CountDecorations()} decorations, {ChatLinesPerSecond} chat lines a second");
        CompareWithBareBatch(frames);
        CountFill(frames);
        var logic = MeasureMinute(frames);
        MeasureQuietFrames(frames, crowd);
        SavePicture(1);
        CompareTrimmedPicture();
        var bare = CompareWithBareBatch(frames);
        MeasureFirstWindows(frames);
        CompareBursts(bare);
        Console.WriteLine(MemoryCensus.Curves());
        Console.WriteLine(MemoryCensus.AfterFullCollection());
        return logic;
    }

    /// <summary>Only the memory: the minute with chat, which ends with the census, and then a full collection's account.</summary>
    private static Spread MeasureMemory(FrameTimer frames, TownServer crowd)
    {
        CountFill(frames);
        var logic = MeasureMinute(frames);
        Console.WriteLine(MemoryCensus.AfterFullCollection());
        return logic;
    }

    /// <summary>Only what comes at once: the arrivals, already played, and the first opening of each window.</summary>
    private static Spread MeasureBursts(FrameTimer frames, TownServer crowd)
    {
        var bare = CompareWithBareBatch(frames);
        MeasureFirstWindows(frames);
        CompareBursts(bare);
        return default;
    }

    /// <summary>
    /// Only the crowd's frame: against the bare batch, its fill, its parts beside what it gave OpenGL, where three frames waited
    /// inside OpenGL, and the cameras that draw into textures every frame, whose pictures are sampled in the frame that draws them.
    /// </summary>
    private static Spread MeasureFrame(FrameTimer frames, TownServer crowd)
    {
        CompareWithBareBatch(frames);
        CountFill(frames);
        var played = frames.For(10);
        Console.WriteLine($"{played.Count} frames of the crowd: whole frame {Summary(played, frame => frame.Whole)}");
        Console.WriteLine($"  of which culling, sorting and draw lists: {Summary(played, frame => frame.Lists)}");
        Console.WriteLine($"  rasterising (Skia's flush and the swap):  {Summary(played, frame => frame.Raster)}");
        Console.WriteLine($"  inside OpenGL's draws, uploads, copies:   {Summary(played, frame => frame.Calls.Waited)}");
        Console.WriteLine($"  the median frame gave OpenGL {played.OrderBy(frame => frame.Whole).ElementAt(played.Count / 2).Calls}");
        for (var i = 0; i < 3; i++)
        {
            frames.Step();
            Console.WriteLine($"  where a frame waited inside OpenGL: {GlCalls.Waits()}");
            Console.WriteLine($"    call by call: {GlCalls.Sequence()}");
        }

        var targets = RenderPipeline.Cameras.Where(camera => camera.Target != null && camera.IsActiveAndEnabled)
            .Select(camera => $"{camera.SceneObject.Path} ({camera.Target!.Width}x{camera.Target.Height})");
        Console.WriteLine($"  cameras drawing into textures every frame: {string.Join(", ", targets.DefaultIfEmpty("none"))}");
        SavePicture(1);
        CompareWithBareBatch(frames);
        return default;
    }

    private static void CompareBursts(double bare)
    {
        Console.WriteLine($"the bursts' worst frames against the bare batch's median of {bare:F2} ms (goal: at most 5 times): "
            + string.Join("; ", bursts.Select(burst => $"{burst.What} {burst.Milliseconds / bare:F1} times")));
        bursts.Clear();
    }

    private static int CountDecorations() => Map.Root?.decorationGroup.Children.Count ?? 0;

    /// <summary>Taking turns spreads any other load on the machine over both; gives the bare batch's median of the middle round.</summary>
    private static double CompareWithBareBatch(FrameTimer frames)
    {
        using var bare = new BareSpriteBatch(((DesktopHost)Host.Current).Window);
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Bare: Measurement.Of(bare.Step, FramesPerRound), Town: Measurement.Of(() => frames.Step(), FramesPerRound)))
            .OrderBy(round => round.Town.Median / round.Bare.Median)
            .ToList();
        var (yardstick, town) = rounds[Rounds / 2];
        Console.WriteLine($"bare 5,000-sprite batch: {yardstick}");
        Console.WriteLine($"whole town frame:        {town}");
        Console.WriteLine($"ratio {town.Median / yardstick.Median:F2} in the middle round of {Rounds} (goal: at most 1.5)");
        return yardstick.Median;
    }

    /// <summary>What the rasteriser is given, which no load on the machine changes: the mean of some frames of the crowd.</summary>
    private static void CountFill(FrameTimer frames)
    {
        const int Count = 60;
        double pixels = 0, draws = 0, changes = 0, light = 0;
        RenderPipeline.CountsFill = true;
        for (var i = 0; i < Count; i++)
        {
            frames.Step();
            (pixels, draws, changes) = (pixels + RenderPipeline.FilledPixels, draws + RenderPipeline.DrawCount, changes + RenderPipeline.SourceChanges);
            light += RenderPipeline.LightPixels;
        }

        RenderPipeline.CountsFill = false;

        Console.WriteLine($"fill {pixels / Count / 1e6:F2} Mpx a frame ({pixels / Count / (Screen.Width * Screen.Height):F1} screens) in "
            + $"{draws / Count:F0} draws, {changes / Count:F0} of them ended by a change of page (goal: at most 8 Mpx and 150 draws); "
            + $"the lights {light / Count / 1e6:F2} Mpx of it, in their half-size picture and its pass over the screen");
    }

    /// <summary>
    /// The same moment drawn with whole quads and with quads trimmed to what they show, beside whole quads drawn twice, which
    /// tells what differs between two drawings alone. Where the trimmed picture differs goes to a picture of its own.
    /// </summary>
    private static void CompareTrimmedPicture()
    {
        (DrawList.TrimsQuads, RenderPipeline.CountsFill) = (false, true);
        var whole = RenderPipeline.CaptureScreen();
        var wholeFill = RenderPipeline.FilledPixels;
        var again = RenderPipeline.CaptureScreen();
        DrawList.TrimsQuads = true;
        var trimmed = RenderPipeline.CaptureScreen();
        RenderPipeline.CountsFill = false;
        var distances = whole.GetPixels().Zip(trimmed.GetPixels(), Distance).ToList();
        var noise = whole.GetPixels().Zip(again.GetPixels(), Distance).ToList();
        Console.WriteLine($"trimmed quads: {distances.Count(distance => distance > 0)} pixels differ from whole quads, by at most "
            + $"{distances.Max()} of 255 (goal: none beyond the smoothing margin); fill {RenderPipeline.FilledPixels / 1e6:F2} Mpx "
            + $"against {wholeFill / 1e6:F2}; whole quads drawn twice differ in {noise.Count(distance => distance > 0)} pixels, "
            + $"by at most {noise.Max()}");
        var marks = distances.ConvertAll(distance => distance == 0 ? new Color32(0, 0, 0, 255) : new Color32(255, (byte)Math.Min(255, distance * 16), 0, 255));
        var difference = new Texture(whole.Width, whole.Height, [.. marks]);
        SafeFile.Write(Path.Combine(Workspace.Artifacts, "screens", "town-trimmed-difference.png"), difference.EncodePng());
        foreach (var picture in new[] { whole, again, trimmed, difference })
        {
            picture.Destroy();
        }
    }

    private static int Distance(Color32 a, Color32 b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>A minute of play: the game's logic frame by frame, the full collections and the memory in use.</summary>
    private static Spread MeasureMinute(FrameTimer frames)
    {
        var minute = minuteRoom;
        minute.Clear();
        using var collections = new FullCollections();
        collections.Start();
        var (full, partial, young) = (GC.CollectionCount(2), GC.CollectionCount(1), GC.CollectionCount(0));
        var (allocated, own, oldest) = (GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread(), OldestGeneration());
        frames.For(60, minute);
        (full, partial, young) = (GC.CollectionCount(2) - full, GC.CollectionCount(1) - partial, GC.CollectionCount(0) - young);
        (allocated, own) = (GC.GetTotalAllocatedBytes() - allocated, GC.GetAllocatedBytesForCurrentThread() - own);
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"a minute with chat: {minute.Count} frames, whole frame {Summary(minute, frame => frame.Whole)}");
        Console.WriteLine($"  game logic (all but rasterising): {Summary(minute, frame => frame.Logic)} (goal: 99th percentile under 4 ms)");
        Console.WriteLine($"    of which scripts, messages, animation and layout: {Summary(minute, frame => frame.Update)}");
        Console.WriteLine($"    of which culling, sorting and draw lists:         {Summary(minute, frame => frame.Lists)}");
        Console.WriteLine($"    on the game's thread's own clock, which a busy machine's waits do not add to: {Summary(minute, frame => frame.LogicRunning)}");
        Console.WriteLine($"      of which the draw lists: {Summary(minute, frame => frame.ListsRunning)}");
        Console.WriteLine($"  rasterising (Skia's flush and the swap): {Summary(minute, frame => frame.Raster)}, "
            + $"{RenderPipeline.DrawCount} draws a frame, from atlas pages of {string.Join(", ", RenderPipeline.Device.PageSides)} pixels");
        Console.WriteLine($"  collections: {full} full (goal: none), {partial - full} of the middle generation, {young - partial} young");
        Console.WriteLine($"  allocated in the minute: {allocated >> 10} KB by the whole process, {own >> 10} KB of it on the game's thread, "
            + $"{own / Math.Max(1, minute.Count)} B a frame; the oldest generation {oldest >> 20} MB after the last collection before the minute, "
            + $"{OldestGeneration() >> 20} MB after the last collection by its end");
        Console.WriteLine($"  {collections.Report()}");
        Console.WriteLine($"  resident memory of the client's process {self.WorkingSet64 >> 20} MB, at most {self.PeakWorkingSet64 >> 20} MB "
            + $"(goal: under 400 MB), of which the managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB; it held "
            + $"{residentWithoutGame >> 20} MB before the game started, and the sandbox's own process {sandboxResident >> 20} MB");
        Console.WriteLine($"    {MemoryCensus.Describe()}");
        return Spread.Of(minute.ConvertAll(frame => frame.Logic));
    }

    private static long OldestGeneration() => GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[2].SizeAfterBytes;

    /// <summary>Once the chat has gone quiet and its balloons have faded, a frame should allocate next to nothing.</summary>
    private static void MeasureQuietFrames(FrameTimer frames, TownServer crowd)
    {
        crowd.Chat(0);
        frames.For(12);
        const int count = 1_000;
        var (own, all, watch) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true), Stopwatch.StartNew());
        for (var i = 0; i < count; i++)
        {
            frames.Step();
        }

        (own, all) = (GC.GetAllocatedBytesForCurrentThread() - own, GC.GetTotalAllocatedBytes(precise: true) - all);
        Console.WriteLine($"a steady frame without chat: {own / count} B allocated on the game's thread (goal: under 4 KB), "
            + $"{own / watch.Elapsed.TotalSeconds / 1024:F0} KB a second at {count / watch.Elapsed.TotalSeconds:F0} frames a second; "
            + $"{all / count} B a frame by the whole process with the sandbox and the sockets");
        var sampled = FrameTimer.Room(20);
        using var sampler = new AllocationSampler();
        sampler.Start();
        frames.For(20, sampled);
        Console.WriteLine($"  where it allocates, by type: {string.Join(", ", sampler.Top(8))}");
        crowd.Chat(ChatLinesPerSecond);
    }

    /// <summary>
    /// The windows that a player opens first in the town, each for the first time and as a player opens it: the menu on its bag,
    /// its settings, the map of the town, the chat's bar and its emote picker. Each is closed again before the next.
    /// </summary>
    private static void MeasureFirstWindows(FrameTimer frames)
    {
        var menu = FirstOpening(frames, "the menu", () => UIMainManager.Instance.MenuCreate());
        menu.ClosePanel();
        frames.Until(() => !menu.Rect.IsActiveSelf, "the menu to close");
        FirstOpening(frames, "the settings", () => MenuReborn.OpenMenu()!.SetMenuToggle(MenuReborn.Panel.SETTING));
        menu.ClosePanel();
        frames.Until(() => !menu.Rect.IsActiveSelf, "the menu to close");
        FirstOpening(frames, "the map", () => FullScreenMap.OpenFullScreenMap());
        MapCameraController.CloseAllMap();
        frames.Until(() => Scene.FindComponent<FullScreenMap>() is null, "the map to close");
        var chat = ChatPanelReborn.Instance ?? throw new InvalidOperationException("The town has no chat.");
        FirstOpening(frames, "the chat's bar", () => chat.OpenChatBar(true));
        chat.OpenChatBar(false);
        FirstOpening(frames, "the chat's emote picker", chat.OnEmoteButton);
        Emote.CloseEmotePanel();
        frames.For(1);
    }

    /// <summary>Opens a window, then plays two seconds; tells what opening it took and its worst frame after, and gives what opened.</summary>
    private static T FirstOpening<T>(FrameTimer frames, string what, Func<T> open)
    {
        var (allocated, compiled) = (GC.GetAllocatedBytesForCurrentThread(), System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        var building = Stopwatch.StartNew();
        var opened = open();
        building.Stop();
        (allocated, compiled) = (GC.GetAllocatedBytesForCurrentThread() - allocated, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        var opening = frames.For(2);
        Console.WriteLine($"{what} opening for the first time: {building.Elapsed.TotalMilliseconds:F1} ms to build it ({allocated / 1024} KB, "
            + $"{compiled} methods compiled), then a worst frame {Worst(opening)} (goal: under 50 ms)");
        bursts.Add(($"{what} {building.Elapsed.TotalMilliseconds:F1} ms, then", opening.Max(frame => frame.Whole)));
        return opened;
    }

    private static void FirstOpening(FrameTimer frames, string what, Action open) => FirstOpening(frames, what, () =>
    {
        open();
        return true;
    });

    /// <summary>The slowest frame, cut in the same parts as every other.</summary>
    private static string Worst(List<FrameTimer.Frame> frames)
    {
        var worst = frames.MaxBy(frame => frame.Whole);
        var most = frames.MaxBy(frame => frame.Allocated);
        var usual = frames.OrderBy(frame => frame.Whole).ElementAt(frames.Count / 2);
        return $"{worst.Whole:F1} ms (scripts {worst.Update:F1}, draw lists {worst.Lists:F1}, rasterising {worst.Raster:F1}; "
            + $"its logic {worst.LogicRunning:F1} on the game's thread's own clock, at most {frames.Max(frame => frame.LogicRunning):F1} in any frame); "
            + $"the frame that allocated most took {most.Allocated / 1024} KB, {most.Collections} collections and {most.Compiled} "
            + $"methods compiled, and the {frames.Count} frames {frames.Sum(frame => frame.Allocated) / 1024} KB, "
            + $"{frames.Sum(frame => frame.Collections)} collections and {frames.Sum(frame => frame.Compiled)} methods compiled; "
            + $"given to OpenGL: in the worst frame {worst.Calls}; in the one that allocated most {most.Calls}; in the median frame {usual.Calls}";
    }

    private static Spread MeasureLogic(FrameTimer frames, double seconds)
    {
        var played = frames.For(seconds);
        Console.WriteLine($"{CountDecorations()} decorations: whole frame {Summary(played, frame => frame.Whole)}");
        Console.WriteLine($"  game logic: {Summary(played, frame => frame.Logic)}");
        Console.WriteLine($"    of which scripts, messages, animation and layout: {Summary(played, frame => frame.Update)}");
        Console.WriteLine($"    of which culling, sorting and draw lists:         {Summary(played, frame => frame.Lists)}");
        Console.WriteLine($"    on the game's thread's own clock: {Summary(played, frame => frame.LogicRunning)}");
        return Spread.Of(played.ConvertAll(frame => frame.Logic));
    }

    /// <summary>Runs this benchmark again with ten times the units, and gives its 99th percentile of logic.</summary>
    private static Spread? Tenfold()
    {
        var start = StartOfThisProgram();
        (start.RedirectStandardOutput, start.Environment[ScaleVariable]) = (true, "10");
        Console.WriteLine("ten times the units, in a process of its own:");
        using var child = Process.Start(start)!;
        Spread? logic = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine($"  {line}");
            if (line.StartsWith(LogicMark, StringComparison.Ordinal) && line[LogicMark.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var p99, var median])
            {
                logic = new Spread(double.Parse(median, Numbers), double.Parse(p99, Numbers));
            }
        }

        child.WaitForExit();
        return logic;
    }

    private static double Percentile(List<double> times, double share)
    {
        var sorted = times.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
    }

    private static string Summary(List<Frame> frames, Func<Frame, double> part)
    {
        var times = frames.ConvertAll(frame => part(frame));
        return $"median {Percentile(times, 0.5):F2} ms, 99th percentile {Percentile(times, 0.99):F2} ms, worst {times.Max():F1} ms";
    }

    private readonly record struct Spread(double Median, double P99)
    {
        public static Spread Of(List<double> times) => new(Percentile(times, 0.5), Percentile(times, 0.99));
    }
}
