using System.Diagnostics;
using System.Reflection;
using Breakaway.App.Demo;
using Breakaway.App.Gallery;
using Breakaway.Autoplay;
using Breakaway.Course;
using Breakaway.Desktop;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Loop;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;
using Breakaway.Scenes;
using Breakaway.Scenes.Gallery;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Breakaway: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 2;
        }
        // Read from the cache (or made) while the rest of the launch and the window's opening go on.
        var labelFonts = options.Headless ? null : SdfFontMaking.Start(AssetRoot, new SdfFontCache(SdfFontCache.Folder(Environment.GetEnvironmentVariable)));

        // Housekeeping that nothing waits for: a shared temporary folder can take a while to look through.
        _ = Task.Run(() => DiagnosticsLeftovers.Clean(Path.GetTempPath(), Environment.ProcessId, keepOwn: options.Diagnostics, DiagnosticsLeftovers.IsRunning));
        if (!options.DemoHost && AssetCheck.Problem() is { } badAsset)
        {
            Console.Error.WriteLine(badAsset);
            return 2;
        }

        string? dataFolder = null;
        if (!BotLaunch.KeepsProgressInMemory(options))
        {
            try
            {
                dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }

        if (options.Course is { } asked && PoolCheck.Problem(asked) is { } unfollowable)
        {
            Console.Error.WriteLine($"--course {asked}: {unfollowable}");
            return 2;
        }

        GameStatics.Reset();
        // Held until the process ends: a second copy of the game on the same folder plays without saving.
        var heldElsewhere = false;
        using var folderLock = dataFolder is null ? null : DataFolderLock.TryTake(dataFolder, out heldElsewhere);
        // A second copy on the same folder keeps no log of its own: two writers would rotate it under each other.
        using var logFile = dataFolder is null || heldElsewhere ? null : LogFile.TryOpen(dataFolder, Console.Error.WriteLine);
        var windowFile = dataFolder is null || options.Headless ? null : new WindowFile(dataFolder, Console.Error.WriteLine);
        var log = BuildLog(options, logFile);
        var remembered = windowFile?.Load();
        if (options.Headless)
        {
            var (runtime, bot) = Prepare(options, log, dataFolder, heldElsewhere, remembered);
            var ran = RunHeadless(runtime, options);
            return bot is { Stuck: true } ? 1 : ran;
        }
        // The game's first scene is made on the thread pool while the window opens: each is a good part of the launch.
        var preparing = Task.Run(() => Prepare(options, log, dataFolder, heldElsewhere, remembered));
        var settings = SettingsFor(options, labelFonts!, remembered, heldElsewhere ? null : windowFile);
        if (!DesktopWindow.Open(log, settings)) return 2;
        var (played, playBot) = preparing.GetAwaiter().GetResult();
        var status = RunWindow(played, options, settings);
        return playBot is { Stuck: true } ? 1 : status;
    }

    /// <summary>The runtime with the player's switches and the bot set, its first scene loaded.</summary>
    private static (Runtime Runtime, PlayBot? Bot) Prepare(LaunchOptions options, Log log, string? dataFolder, bool heldElsewhere, WindowState? remembered)
    {
        var runtime = BuildRuntime(options, log, dataFolder, heldElsewhere);
        if (remembered is { Muted: true }) runtime.System<AudioSystem>().Muted = true;
        if (options.Course is { } plan) runtime.System<PlannedCourse>().Plan = plan;
        var bot = options.Autoplay ? BotLaunch.Start(runtime, options, Console.WriteLine) : null;
        runtime.LoadScene(RegisterScenes(runtime, options));
        return (runtime, bot);
    }

    /// <summary>Registers the scenes to play and names the first one.</summary>
    private static string RegisterScenes(Runtime runtime, LaunchOptions options)
    {
        if (options.DemoHost)
        {
            DemoScene.Register(runtime);
            return DemoScene.Name;
        }
        if (options.Gallery) return GalleryScene.Register(runtime);
        SceneCatalog.Register(runtime.Scenes);
        return SceneCatalog.First;
    }

    private static Log BuildLog(LaunchOptions options, LogFile? logFile)
    {
        var log = new Log(Console.Error.WriteLine);
        if (logFile is not null) log.AddSink(logFile.Write);
        if (options.Verbose) log.AddStandardErrorSink();
        return log;
    }

    private static Runtime BuildRuntime(LaunchOptions options, Log log, string? dataFolder, bool heldElsewhere) =>
        new(new RuntimeSettings
        {
            Seed = options.Seed,
            Log = log,
            Preferences = dataFolder is null ? null : (l, clock) => new PreferencesStore(dataFolder, l, clock, folderHeldElsewhere: heldElsewhere),
            UrlOpener = l => new SystemUrlOpener(l),
        });

    private static WindowSettings SettingsFor(LaunchOptions options, SdfFontMaking labelFonts, WindowState? remembered, WindowFile? keep) => new()
    {
        Size = options.Window,
        Remembered = remembered,
        Keep = keep is null ? null : keep.Save,
        Fullscreen = options.Fullscreen || remembered is { Fullscreen: true },
        Msaa = options.Msaa,
        Uncapped = options.Uncapped,
        RenderScale = options.RenderScale,
        Screenshots = options.Screenshots,
        QuitAfter = options.QuitAfter,
        Stats = options.Stats,
        // The bot feeds the pointer itself, unless its moves are relayed to be made with the real one.
        RealPointer = !options.Autoplay || options.AutoplayRelay,
        LabelFonts = labelFonts,
        AfterFirstFrame = WarmUpCode,
    };

    private static int RunWindow(Runtime runtime, LaunchOptions options, WindowSettings settings)
    {
        var window = new DesktopWindow(runtime, settings, AssetRoot, options.DemoHost ? new DemoPauseActions(runtime) : new GamePauseActions(runtime));
        if (options.DemoHost)
        {
            window.AddWorldLayer(new DemoSparkles(runtime));
            window.AddScreenLayer(new DemoOverlay(runtime));
        }
        if (options.Gallery) window.AddScreenLayer(new GalleryOverlay(runtime));
        return window.Run();
    }

    private static int RunHeadless(Runtime runtime, LaunchOptions options)
    {
        var stats = options.Stats ? new FrameStats() : null;
        var runner = new HeadlessRunner(runtime) { QuitAfter = options.QuitAfter, AfterFrame = stats is null ? null : stats.HeadlessFrameEnded };
        var wall = Stopwatch.StartNew();
        var frames = runner.Run();
        if (options.Autoplay) Console.WriteLine(BotLaunch.Speed(frames, runner.FrameTime, wall.Elapsed));
        if (stats is not null)
        {
            stats.NoteMemory();
            Console.Write(stats.Report());
        }
        return 0;
    }

    // Once the title screen shows (so it does not compete with the first frame): the run's art is made and the code compiled, so the first level starts
    // without a stall. The physics engine comes in through the runtime, so it is found among its references.
    private static void WarmUpCode()
    {
        var host = typeof(Runtime).Assembly;
        var physics = host.GetReferencedAssemblies().Where(name => name.Name == "Jitter2").Select(Assembly.Load);
        CodeWarmup.Start([typeof(SceneCatalog).Assembly, typeof(Program).Assembly, host, typeof(DesktopWindow).Assembly, .. physics], SceneCatalog.PrepareArt, () => PhysicsWarmup.Run());
    }

    private static string AssetRoot => Path.Combine(AppContext.BaseDirectory, "assets");
}
