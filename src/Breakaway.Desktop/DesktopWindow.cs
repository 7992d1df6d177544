using System.Diagnostics;
using Breakaway.Desktop.Audio;
using Breakaway.Desktop.Input;
using Breakaway.Desktop.Rendering;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Loop;
using Raylib_cs;

namespace Breakaway.Desktop;

/// <summary>
/// The game in a native window: each frame measures the real frame time, feeds input through the letterbox,
/// runs one runtime frame (unless the Esc menu is open) and draws it. F11 toggles fullscreen, F12 saves a
/// screenshot, M mutes. Closing the window ends the run; progress is already saved as it changes.
/// </summary>
public sealed class DesktopWindow(Runtime runtime, WindowSettings settings, string assetRoot, IPauseActions menuActions)
{
    private readonly PauseMenu pause = new();
    private readonly List<IScreenLayer> screenLayers = [];
    private readonly List<IWorldLayer> worldLayers = [];
    private int raylibShots;

    /// <summary>Layers drawn over the sprites, in order (the on-screen controls plug in here).</summary>
    public void AddScreenLayer(IScreenLayer layer) => screenLayers.Add(layer);

    /// <summary>Layers drawn inside the 3D view after its meshes (particles plug in here).</summary>
    public void AddWorldLayer(IWorldLayer layer) => worldLayers.Add(layer);

    /// <summary>Opens the window and plays until it is closed, the game quits or --quit-after passes; returns the exit status.</summary>
    public int Run()
    {
        var log = runtime.Log;
        RaylibLog.Install();
        Raylib.SetTraceLogLevel(settings.Quiet ? TraceLogLevel.Error : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (settings.Uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(settings.Width, settings.Height, WindowSettings.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Breakaway: the window could not be opened on this display; run it under xvfb-run, or pass --headless to play without a window.");
            return 2;
        }
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Uncapped ? 0 : 60);
        if (settings.Fullscreen) Raylib.ToggleBorderlessWindowed();

        var audio = AudioOutput.Open(log);
        var renderer = new FrameRenderer(log, assetRoot);
        var labelFonts = settings.LabelFonts ?? SdfFontMaking.Start(assetRoot, new SdfFontCache(SdfFontCache.Folder(Environment.GetEnvironmentVariable)));
        var host = new HostPresentation(runtime, labelFonts, audio);
        renderer.WorldLayers.Add(host.Particles);
        renderer.ScreenLayers.Add(host.SpriteParticles);
        renderer.ScreenLayers.AddRange(screenLayers);
        renderer.ScreenLayers.Add(host.Ui);
        renderer.WorldLayers.AddRange(worldLayers);
        var overlay = new PauseOverlay(pause);
        var shots = new ScreenshotSchedule(settings.Screenshots);
        var stats = new FrameStats();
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
            var (pixel, held) = PointerReader.Read();
            var point = view.WindowToView(pixel);
            overlay.Pointer = point;
            var takeShot = WindowKeys(host);

            if (pause.IsOpen)
            {
                var choice = pause.TrackPointer(point, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), view.Size);
                Choose(choice);
            }
            else
            {
                if (settings.RealPointer) runtime.Input.FeedPointer(point, held);
                KeyReader.Feed(runtime.Input);
                runtime.Frame((float)delta);
            }
            stats.UpdateEnded();

            Raylib.BeginDrawing();
            renderer.Draw(runtime, view, overlay);
            while (shots.TryTakeDue(elapsed, out var file)) Screenshot.Save(file, log);
            if (takeShot) Screenshot.Save(ScreenshotNames.Next(Environment.CurrentDirectory), log);
            stats.SubmitEnded();
            Raylib.EndDrawing();
            if (takeShot) ForgetRaylibsOwnShot();
            stats.FrameEnded();
            if (stats.Frames == 1) settings.AfterFirstFrame?.Invoke();

            if (settings.QuitAfter is { } limit && elapsed >= limit) break;
        }

        // GL objects and the sound device go before the window and its GL context do.
        host.Dispose();
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        if (settings.Stats) Console.Write(stats.Report());
        if (shots.Remaining > 0) log.Warn($"{shots.Remaining} screenshot(s) were not taken: the run ended first.");
        return 0;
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

    private void Choose(PauseChoice choice)
    {
        switch (choice)
        {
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
