using System.Numerics;
using System.Runtime.ExceptionServices;
using Breakaway.Host.Input;
using Breakaway.Host.Objects;
using Breakaway.Host.Preferences;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.Services;
using Breakaway.Host.Timing;

namespace Breakaway.Host.Loop;

/// <summary>
/// The main loop and the facilities behaviours reach through their object. One frame:
/// input → systems' pointer routing → pending begins → fixed steps (behaviours, then physics) →
/// pending begins → frame hooks → routines → delayed calls → systems' late frame (tweens, animation,
/// effects) → end of frame: destructions, then a requested scene change.
/// </summary>
public sealed class Runtime
{
    private readonly List<RuntimeSystem> systems = [];
    private readonly Dictionary<Type, RuntimeSystem> systemsByType = [];
    // The phases walk this snapshot, so a system first made inside a phase (a click that plays the
    // first sound) joins at the next phase instead of breaking the walk.
    private RuntimeSystem[] systemPass = [];
    private readonly List<Camera> cameras = [];
    private readonly bool rethrow;
    private string? pendingScene;

    public Runtime(RuntimeSettings? settings = null)
    {
        settings ??= new RuntimeSettings();
        Log = settings.Log;
        Clock = settings.Clock;
        var seed = settings.Seed ?? (int)(Clock.UtcNow.Ticks & 0x7FFFFFFF);
        Random = new GameRandom(seed);
        Log.Write($"Random seed {seed}");
        Prefs = settings.Preferences?.Invoke(Log, Clock) ?? PreferencesStore.InMemory(Log);
        Urls = settings.UrlOpener?.Invoke(Log) ?? new RecordingUrlOpener(Log);
        rethrow = settings.RethrowHookErrors;
        DelayedCalls = new DelayedCallScheduler(this);
        Routines = new RoutineScheduler(this);
    }

    public GameTime Time { get; } = new();
    public GameRandom Random { get; }
    public Log Log { get; }
    public IClock Clock { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public PreferencesStore Prefs { get; }
    public IUrlOpener Urls { get; }
    public SceneRegistry Scenes { get; } = new();
    public DelayedCallScheduler DelayedCalls { get; }
    public RoutineScheduler Routines { get; }
    public Scene? ActiveScene { get; private set; }
    public int HookErrorCount { get; private set; }

    /// <summary>Set by the window or the test host when the player asked to close.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>The active camera tagged "MainCamera" (else the first active camera).</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.Owner.Tag == Camera.MainTag) return c;
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public IReadOnlyList<RuntimeSystem> Systems => systems;

    /// <summary>The system of this type, made and registered on first use.</summary>
    public T System<T>() where T : RuntimeSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T { Runtime = this };
        Register(system);
        return system;
    }

    // Apart from System<T>: the lambda's captured system would otherwise cost a closure on every lookup.
    private void Register(RuntimeSystem system)
    {
        systemsByType[system.GetType()] = system;
        var at = systems.FindIndex(s => s.Order > system.Order);
        systems.Insert(at < 0 ? systems.Count : at, system);
        systemPass = [.. systems];
    }

    public T? FindSystem<T>() where T : RuntimeSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Replaces the active scene at the end of this frame (at once when none is loaded yet).</summary>
    public void LoadScene(string name)
    {
        Scenes.Get(name);
        if (ActiveScene is null) SwitchScene(name);
        else pendingScene = name;
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        if (parent is null)
        {
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            (ActiveScene ?? throw new InvalidOperationException("No scene is loaded.")).AdoptRoot(copy);
        }
        else
        {
            copy.Transform.LocalPosition = parent.InverseTransformPoint(position);
            copy.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
            copy.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        return copy;
    }

    /// <summary>A copy keeping the template's local placement, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        if (parent is null) (ActiveScene ?? throw new InvalidOperationException("No scene is loaded.")).AdoptRoot(copy);
        else copy.Transform.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        foreach (var s in systemPass) s.AfterInput();

        var scene = ActiveScene;
        if (scene is not null)
        {
            scene.RunPendingBegins();
            var steps = Time.TakeSteps();
            for (var i = 0; i < steps; i++) PhysicsStep(scene);
            scene.RunPendingBegins();
            RunFrameHooks(scene);
        }

        Routines.Resume();
        DelayedCalls.RunDue();
        foreach (var s in systemPass) s.LateFrame();
        EndOfFrame();
    }

    internal void Call(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            ReportHookError(component, e);
        }
    }

    internal void ReportHookError(Component component, Exception e) => ReportError(component.ToString(), e);

    /// <summary>An error in game code run on behalf of <paramref name="source"/> (a hook, a tween's callback).</summary>
    internal void ReportError(string source, Exception e)
    {
        HookErrorCount++;
        Log.Warn($"Error in {source}: {e.GetType().Name}: {e.Message}");
        if (rethrow) ExceptionDispatchInfo.Capture(e).Throw();
    }

    internal void ForgetBehaviour(Behaviour behaviour)
    {
        Routines.StopAllOf(behaviour);
        DelayedCalls.RemoveAllOf(behaviour);
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    private void PhysicsStep(Scene scene)
    {
        Time.InPhysicsStep = true;
        RunHooks(scene.StepOrder, physicsStep: true);
        foreach (var s in systemPass) s.AfterPhysicsStep();
        Time.InPhysicsStep = false;
    }

    private void RunFrameHooks(Scene scene) => RunHooks(scene.FrameOrder, physicsStep: false);

    // The hottest loop of the game: two field tests and a virtual call per behaviour, and the
    // exception guard outside the loop so a throwing hook skips only itself.
    private void RunHooks(ReadOnlySpan<Behaviour> order, bool physicsStep)
    {
        var i = 0;
        while (i < order.Length)
        {
            try
            {
                for (; i < order.Length; i++)
                {
                    var b = order[i];
                    if (!b.Runnable) continue;
                    if (physicsStep) b.OnPhysicsStep();
                    else b.OnFrame();
                }
            }
            catch (Exception e)
            {
                ReportHookError(order[i], e);
                i++;
            }
        }
    }

    private void EndOfFrame()
    {
        ActiveScene?.FlushDestroys();
        if (pendingScene is { } name)
        {
            pendingScene = null;
            SwitchScene(name);
        }
    }

    private void SwitchScene(string name)
    {
        var build = Scenes.Get(name);
        if (ActiveScene is { } old)
        {
            old.Unload();
            Routines.Clear();
            DelayedCalls.Clear();
            cameras.Clear();
            foreach (var s in systemPass) s.SceneUnloaded(old);
        }
        var scene = new Scene(name, this);
        ActiveScene = scene;
        build(scene);
        scene.Start();
        foreach (var s in systemPass) s.SceneStarted(scene);
        Log.Write($"Scene \"{name}\" loaded");
    }
}
