using Easel.Audio;
using Easel.Diagnostics;
using Easel.Input;
using Easel.Platform;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Threading;
using Easel.Timing;

namespace Easel;

/// <summary>
/// The frame loop. One engine runs at a time (<see cref="Current"/>), on the thread that made it. Each
/// frame runs the phases of <see cref="FramePhase"/> in order; quitting, destroying and loading scenes
/// take effect at the end of a frame. Frames are paced to <see cref="FrameRate"/> against the clock; a
/// stepped clock makes pacing free, so tests run frames as fast as the machine allows.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<InputEvent> _polled = [];
    private readonly List<IFrameSystem> _systems = [];
    private readonly List<IInputFilter> _inputFilters = [];
    private double _fixedAccumulator;
    private bool _firstFrame = true;
    private bool _quitDone;
    private string? _screenshotPath;

    public Engine(IPlatformBackend backend, IClock? clock = null, int frameRate = 60)
    {
        if (Current is not null)
            throw new InvalidOperationException("An engine is already running; dispose it before making another.");
        ArgumentOutOfRangeException.ThrowIfLessThan(frameRate, 1);
        Backend = backend;
        Clock = clock ?? backend.CreateClock();
        Settings.TargetFrameRate = frameRate;
        MainThread = new MainThreadContext();
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Audio = new AudioSystem(this);
        _systems.Add(Audio);
        Current = this;
    }

    /// <summary>The running engine, or null.</summary>
    public static Engine? Current { get; private set; }

    public static Engine RequireCurrent() => Current ?? throw new InvalidOperationException("No engine is running.");

    public IPlatformBackend Backend { get; }

    public IClock Clock { get; }

    /// <summary>What the game asked of the engine; see <see cref="ApplySettings"/>.</summary>
    public EngineSettings Settings { get; } = new();

    /// <summary>Frames a second the loop is paced to (<see cref="EngineSettings.TargetFrameRate"/>).</summary>
    public int FrameRate => Settings.TargetFrameRate;

    public FrameTime Time { get; } = new();

    public SceneManager Scenes { get; } = new();

    public RoutineRunner Routines { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>The mixer and its output; the output opens when the first sound plays.</summary>
    public AudioSystem Audio { get; }

    public MainThreadContext MainThread { get; }

    internal BehaviourList Behaviours { get; } = new();

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>When set, times every frame; <see cref="Run"/> ends the last one when it returns.</summary>
    public FrameStats? FrameStats { get; set; }

    /// <summary>Set once quitting was asked for; the loop ends after the frame in which it was.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit => _quitDone;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised on the main thread when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised on the main thread when the window's pixel size or display scale changes.</summary>
    public event Action<ResizeEvent>? Resized;

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Lets the filter see and take out each frame's events before anything else reads them, in the order filters were added.</summary>
    public void AddInputFilter(IInputFilter filter) => _inputFilters.Add(filter);

    public T? GetInputFilter<T>() where T : class, IInputFilter => _inputFilters.OfType<T>().FirstOrDefault();

    /// <summary>Hands the settings the engine has to the backend: the vertical sync. The frame rate is read every frame.</summary>
    public void ApplySettings() => Backend.SetVSync(Settings.VSyncCount);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Quits as <see cref="RequestQuit()"/> does, with the exit code the program should end with.</summary>
    public void RequestQuit(int exitCode)
    {
        ExitCode = exitCode;
        RequestQuit();
    }

    /// <summary>The exit code asked for with the quit; 0 unless one was.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Reads back this frame's pixels before they are shown and saves them as PNG.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Runs frames paced to real time (or the stepped clock) until quit, or until <paramref name="maxFrames"/> frames, after which it quits as a player closing the window would.</summary>
    public int Run(int? maxFrames = null)
    {
        int frames = RunPaced(maxFrames);
        FrameStats?.Finish(Clock.Now);
        if (!_quitDone)
        {
            RequestQuit();
            FinishQuit();
        }
        return frames;
    }

    /// <summary>Runs exactly <paramref name="count"/> frames (fewer when quitting), paced like <see cref="Run"/>.</summary>
    public void RunFrames(int count) => RunPaced(count);

    private int RunPaced(int? maxFrames)
    {
        double interval = 1.0 / FrameRate;
        double start = Clock.Now;
        int frames = 0;
        while (!_quitDone && (maxFrames is null || frames < maxFrames))
        {
            RunFrame();
            frames++;
            if (1.0 / Math.Max(1, FrameRate) != interval)
            {
                // The game asked for another frame rate: count on from here at the new pace.
                interval = 1.0 / Math.Max(1, FrameRate);
                start = Clock.Now - frames * interval;
            }
            double due = start + frames * interval;
            if (Clock.Now - due > 0.25)
            {
                // Far behind (a debugger stop, a long load): start counting again instead of rushing.
                start = Clock.Now - frames * interval;
                due = Clock.Now;
            }
            Clock.WaitUntil(due);
        }
        return frames;
    }

    /// <summary>Runs one frame, every phase in order.</summary>
    public void RunFrame()
    {
        if (_quitDone)
            return;
        EnsureCurrent();
        double now = Clock.Now;
        FrameStats?.FrameStarted(now);
        Time.BeginFrame(now, Clock.WallNow, _firstFrame);
        _firstFrame = false;

        PollInput();
        RunSystems(FramePhase.Input);
        RunSystems(FramePhase.EventSystem);
        RunFixedUpdates();
        RunUpdates();
        Routines.Resume();
        MainThread.Drain();
        RunSystems(FramePhase.Routines);
        RunSystems(FramePhase.Tweens);
        Call(FramePhase.LateUpdate);
        RunSystems(FramePhase.LateUpdate);
        Scenes.FlushDestroys();
        Scenes.FlushLoad();
        RunSystems(FramePhase.Destroy);
        RunSystems(FramePhase.Layout);
        Render();
        Routines.ResumeEndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
        Scenes.FlushDestroys();

        if (QuitRequested)
            FinishQuit();
        FrameStats?.FrameWorked(Clock.Now);
    }

    private void EnsureCurrent()
    {
        if (!ReferenceEquals(Current, this))
            throw new InvalidOperationException("This engine has been disposed.");
        // Tests may drive frames from a different thread than the one that made the engine.
        if (SynchronizationContext.Current != MainThread)
            SynchronizationContext.SetSynchronizationContext(MainThread);
        MainThread.MainThreadId = Environment.CurrentManagedThreadId;
    }

    private void PollInput()
    {
        _polled.Clear();
        Backend.PollEvents(_polled);
        foreach (IInputFilter filter in _inputFilters)
        {
            try
            {
                filter.Filter(_polled);
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e, filter.GetType().Name + " (input filter)");
            }
        }
        Input.BeginFrame(_polled);
        foreach (InputEvent e in _polled)
        {
            switch (e)
            {
                case QuitEvent:
                    RequestQuit();
                    break;
                case FocusEvent focus when focus.Focused != HasFocus:
                    HasFocus = focus.Focused;
                    foreach (Component c in Behaviours.Snapshot())
                        SceneObject.Invoke(c, ComponentCallback.OnApplicationFocus, focus.Focused);
                    FocusChanged?.Invoke(focus.Focused);
                    break;
                case ResizeEvent resize:
                    Resized?.Invoke(resize);
                    break;
            }
        }
    }

    private void RunFixedUpdates()
    {
        _fixedAccumulator += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        while (_fixedAccumulator >= step)
        {
            _fixedAccumulator -= step;
            Call(FramePhase.FixedUpdate);
        }
        RunSystems(FramePhase.FixedUpdate);
    }

    private void RunUpdates()
    {
        Component[] live = Behaviours.Snapshot();
        // Every new component starts before any update of this frame.
        foreach (Component c in live)
        {
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            SceneObject.Invoke(c, ComponentCallback.Start);
        }
        foreach (Component c in live)
            if (c.Started && c.IsActiveAndEnabled)
                SceneObject.Invoke(c, ComponentCallback.Update);
        RunSystems(FramePhase.Update);
    }

    private void Call(FramePhase phase)
    {
        foreach (Component c in Behaviours.Snapshot())
        {
            if (!c.Started || !c.IsActiveAndEnabled)
                continue;
            if (phase == FramePhase.FixedUpdate)
                SceneObject.Invoke(c, ComponentCallback.FixedUpdate);
            else
                SceneObject.Invoke(c, ComponentCallback.LateUpdate);
        }
    }

    private void Render()
    {
        Backend.Renderer.SetTarget(null);
        Backend.Renderer.Clear(ClearColor);
        RunSystems(FramePhase.Render);
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            try
            {
                Backend.Renderer.ReadPixels().SavePng(path);
                PlatformLog.Info($"Screenshot saved to {path}");
            }
            catch (Exception e)
            {
                PlatformLog.Error($"Screenshot to {path} failed: {e.Message}");
            }
        }
        Backend.Present();
    }

    private void RunSystems(FramePhase phase)
    {
        // By index: a system may add another while it runs (the first tween adds the tween runner).
        for (int i = 0; i < _systems.Count; i++)
        {
            IFrameSystem system = _systems[i];
            if (system.Phase != phase)
                continue;
            try
            {
                system.Run(this);
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e, $"{system.GetType().Name} ({phase})");
            }
        }
    }

    private void FinishQuit()
    {
        if (_quitDone)
            return;
        _quitDone = true;
        foreach (Component c in Behaviours.Snapshot())
            SceneObject.Invoke(c, ComponentCallback.OnApplicationQuit);
    }

    /// <summary>Quits if not yet done, destroys every object and stops being the current engine.</summary>
    public void Dispose()
    {
        if (!ReferenceEquals(Current, this))
            return;
        FinishQuit();
        Routines.StopAll();
        Scenes.DestroyAll();
        Behaviours.Clear();
        Audio.Dispose();
        Current = null;
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(null);
    }
}
