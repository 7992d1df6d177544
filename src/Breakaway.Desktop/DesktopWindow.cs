using System.Diagnostics;
using System.Globalization;
using Breakaway.Desktop.Audio;
using Breakaway.Desktop.Input;
using Breakaway.Desktop.Rendering;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Audio;
using Breakaway.Host.Loop;
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop;

/// <summary>
/// The game in a native window: each frame measures the real frame time, feeds input through the letterbox,
/// runs one runtime frame (unless the Esc menu is open) and draws it. F11 toggles fullscreen, F12 saves a
/// screenshot, M turns the sound off and on (as the HUD's button and the menu's do). Closing the window ends
/// the run; progress is already saved as it changes.
/// </summary>
public sealed class DesktopWindow(Runtime runtime, WindowSettings settings, string assetRoot, IPauseActions menuActions)
{
    private readonly PauseMenu pause = new();
    private readonly List<IScreenLayer> screenLayers = [];
    private readonly List<IWorldLayer> worldLayers = [];
    private int raylibShots;
    private (int Width, int Height) windowed;
    private bool wasHeld;

    /// <summary>Layers drawn over the sprites, in order (the on-screen controls plug in here).</summary>
    public void AddScreenLayer(IScreenLayer layer) => screenLayers.Add(layer);

    /// <summary>Layers drawn inside the 3D view after its meshes (particles plug in here).</summary>
    public void AddWorldLayer(IWorldLayer layer) => worldLayers.Add(layer);

    /// <summary>
    /// Opens the window, hidden until it is placed, before the runtime it shows is ready (so the two can be made
    /// at once); false, with a line on stderr, when the display cannot give one.
    /// </summary>
    public static bool Open(Log log, WindowSettings settings)
    {
        RaylibLog.Install(log);
        var msaa = MsaaChoice.For(settings.Msaa, settings.Remembered?.Renderer, Environment.GetEnvironmentVariable);
        // raylib names the GL renderer in an info line while the window opens; only then are info lines let through.
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        // Opened hidden: its size and place depend on the monitor, which raylib tells only once it is open.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (settings.Uncapped ? 0 : ConfigFlags.VSyncHint)
            | (msaa.On ? ConfigFlags.Msaa4xHint : 0));
        var (openW, openH) = settings.Size ?? (settings.Remembered is { } before ? (before.Width, before.Height) : (540, 960));
        Raylib.InitWindow(openW, openH, WindowSettings.Title);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        log.Write($"GL renderer {RaylibLog.Renderer ?? "not named"}; 4x multisampling {msaa.Reason}");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Breakaway: the window could not be opened on this display; run it under xvfb-run, or pass --headless to play without a window.");
            return false;
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Uncapped ? 0 : 60);
        return true;
    }

    /// <summary>Opens the window unless <see cref="Open"/> did, and plays until it is closed, the game quits or --quit-after passes; returns the exit status.</summary>
    public int Run()
    {
        var log = runtime.Log;
        if (!Raylib.IsWindowReady() && !Open(log, settings)) return 2;
        windowed = PlaceOnMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
        using var pointer = new PointerReader();
        if (!pointer.SeesEveryClick) log.Write("No XInput2 on this display: the pointer's button is looked at once a frame.");
        var audioSystem = runtime.System<AudioSystem>();
        var kept = State(audioSystem);

        var audio = AudioOutput.Open(log);
        var renderer = new FrameRenderer(log, assetRoot);
        var labelFonts = settings.LabelFonts ?? SdfFontMaking.Start(assetRoot, new SdfFontCache(SdfFontCache.Folder(Environment.GetEnvironmentVariable)));
        var host = new HostPresentation(runtime, labelFonts, audio, renderer.Textures);
        renderer.WorldLayers.Add(host.Particles);
        renderer.ScreenLayers.Add(host.SpriteParticles);
        renderer.ScreenLayers.AddRange(screenLayers);
        renderer.ScreenLayers.Add(host.Ui);
        renderer.WorldLayers.AddRange(worldLayers);
        var overlay = new PauseOverlay(pause);
        var shots = new ScreenshotSchedule(settings.Screenshots);
        var stats = new FrameStats();
        var worldScale = new RenderScaleChooser(settings.RenderScale);
        var scale = 1f;
        var elapsed = 0.0;
        var last = Stopwatch.GetTimestamp();
        var first = true;

        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            var now = Stopwatch.GetTimestamp();
            var delta = first ? 1.0 / 60.0 : Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            first = false;
            elapsed += delta;

            var view = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            runtime.Screen.Resize(view.Width, view.Height);
            var (pixel, held) = pointer.Read();
            var point = view.WindowToView(pixel);
            overlay.Pointer = point;
            var takeShot = WindowKeys(host);

            pause.SoundOff = audioSystem.Muted;
            if (pause.IsOpen)
            {
                var choice = pause.TrackPointer(point, held && !wasHeld, !held && wasHeld, view.Size);
                Choose(choice, host);
            }
            else
            {
                if (settings.RealPointer) runtime.Input.FeedPointer(point, held);
                KeyReader.Feed(runtime.Input);
                var shown = runtime.ActiveScene;
                runtime.Frame((float)delta);
                if (runtime.ActiveScene != shown) stats.SceneSwitched();
            }
            wasHeld = held;
            if (!IsFullscreen) windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Resizing by hand moves the size every frame: that is kept when the window closes.
            if (State(audioSystem) is var state && (state.Fullscreen, state.Muted) != (kept.Fullscreen, kept.Muted))
            {
                kept = state;
                settings.Keep?.Invoke(state);
            }
            stats.UpdateEnded();

            Raylib.BeginDrawing();
            renderer.Draw(runtime, view, overlay, scale);
            while (shots.TryTakeDue(elapsed, out var file)) Screenshot.Save(file, log);
            if (takeShot) Screenshot.Save(ScreenshotNames.Next(Environment.CurrentDirectory), log);
            scale = NextScale(worldScale, scale, view, now);
            stats.SubmitEnded();
            Raylib.EndDrawing();
            if (takeShot) ForgetRaylibsOwnShot();
            stats.FrameEnded();
            if (stats.Frames == 1) settings.AfterFirstFrame?.Invoke();

            if (settings.QuitAfter is { } limit && elapsed >= limit) break;
        }

        settings.Keep?.Invoke(State(audioSystem));
        if (settings.Stats) stats.NoteMemory();
        // GL objects and the sound device go before the window and its GL context do.
        host.Dispose();
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        if (settings.Stats) Console.Write(stats.Report());
        if (shots.Remaining > 0) log.Warn($"{shots.Remaining} screenshot(s) were not taken: the run ended first.");
        return 0;
    }

    // The frame is timed from its start until GL has drawn it, leaving out the swap and the frame cap,
    // and only when there is a choice to make: waiting for GL costs a real GPU a little.
    private float NextScale(RenderScaleChooser chooser, float scale, Letterbox view, long frameStart)
    {
        var timed = chooser.Measures(view.Height) && FrameWait.Available;
        if (timed) FrameWait.UntilDrawn();
        var next = chooser.Next(timed ? Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds : 0, view.Height);
        if (next != scale) runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $"3D world drawn at {next:0.##} of the view's {view.Width}x{view.Height} pixels"));
        return next;
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // The size out of fullscreen is what is kept: fullscreen's own is the monitor's.
    private WindowState State(AudioSystem audio) => new(windowed.Width, windowed.Height, IsFullscreen, audio.Muted, RaylibLog.Renderer ?? settings.Remembered?.Renderer);

    // Sized for the monitor the window came up on, and centred on it; returns the size.
    private (int Width, int Height) PlaceOnMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var remembered = settings.Remembered is { } kept ? (kept.Width, kept.Height) : ((int, int)?)null;
        var size = WindowFit.Choose(settings.Size, remembered, screen);
        Raylib.SetWindowSize(size.Width, size.Height);
        if (screen.Item1 > 0 && screen.Item2 > 0)
        {
            var at = Raylib.GetMonitorPosition(monitor);
            var (x, y) = WindowFit.Centred(size, ((int)at.X, (int)at.Y), screen);
            Raylib.SetWindowPosition(x, y);
        }
        runtime.Log.Write($"Window {size.Width}x{size.Height} on a {screen.Item1}x{screen.Item2} monitor");
        return size;
    }

    // Keys the window answers itself; returns whether F12 asked for a screenshot.
    private bool WindowKeys(HostPresentation host)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.M)) host.ToggleMute();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            if (pause.IsOpen) pause.Close();
            else pause.Open(menuActions.CanRestart);
        }
        return Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    // raylib saves a screenshotNNN.png of its own on F12 inside EndDrawing, counting from 000 each launch;
    // ours is the one kept, so a press makes one new file and never overwrites an older one.
    private void ForgetRaylibsOwnShot()
    {
        var own = Path.Combine(Environment.CurrentDirectory, $"screenshot{raylibShots++:000}.png");
        try
        {
            if (File.Exists(own) && File.GetLastWriteTimeUtc(own) >= DateTime.UtcNow.AddSeconds(-2)) File.Delete(own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Warn($"raylib's own copy of the screenshot, {own}, could not be removed: {e.Message}");
        }
    }

    private void Choose(PauseChoice choice, HostPresentation host)
    {
        switch (choice)
        {
            case PauseChoice.Sound:
                host.ToggleMute();
                break;
            case PauseChoice.Resume:
                pause.Close();
                break;
            case PauseChoice.Restart:
                pause.Close();
                menuActions.Restart();
                break;
            case PauseChoice.Quit:
                menuActions.Quit();
                break;
        }
    }
}
