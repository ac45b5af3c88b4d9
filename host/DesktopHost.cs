using Easel;
using Easel.Diagnostics;
using HostLayer.Account;
using HostLayer.Adverts;
using HostLayer.Overlays;
using HostLayer.Telemetry;
using VantSDK;
using VantSDK.Runtime;

namespace HostLayer;

/// <summary>
/// The desktop's stand-in for the phone's host app. It registers the four host classes under their full names,
/// answers their calls at once as a phone's host would (or as the profile scripts), and lets the effects show on
/// later frames: toasts, dialogs, pages, and messages back to the bridge object. Delays count unscaled engine time.
/// It takes nothing from the machine: no address, no account, no socket, no browser.
/// </summary>
public sealed partial class DesktopHost
{
    private readonly List<TimedHostMessage> _timed;

    /// <summary>The account server's folder when the profile names none, in the host folder.</summary>
    public const string AccountServerFolderName = "server";

    private DesktopHost(HostOptions options, HostPrefs prefs)
    {
        Options = options;
        Prefs = prefs;
        _timed = [.. options.Profile.Messages.OrderBy(m => m.After)];
        string server = Path.GetFullPath(options.Profile.AccountServer ?? AccountServerFolderName, Path.GetFullPath(options.Folder));
        Account = new AccountService(this, new AccountServerFolder(server));
        Adverts = new HostAdverts(options.Profile.Adverts, Send);
        Telemetry = new HostTelemetry(prefs.FolderPath, prefs);
    }

    /// <summary>The running stand-in, or null when the game runs without one.</summary>
    public static DesktopHost? Current { get; private set; }

    public HostOptions Options { get; }

    public HostProfile Profile => Options.Profile;

    public HostPrefs Prefs { get; }

    public HostScheduler Scheduler { get; } = new();

    public HostOverlays Overlays { get; } = new();

    /// <summary>The local account service: login state, the sign-in chooser and the account server folder.</summary>
    public AccountService Account { get; }
    /// <summary>The banner, interstitial, rewarded video and feed adverts the host shows over the game.</summary>
    public HostAdverts Adverts { get; }

    /// <summary>Where the game's analytics events go.</summary>
    public HostTelemetry Telemetry { get; }

    /// <summary>The language of the host's own texts: the machine's.</summary>
    public HostLanguage Language { get; init; } = HostTexts.SystemLanguage();

    /// <summary>Seconds of unscaled engine time: the host's clock.</summary>
    public static double Now => Time.UnscaledTime;

    /// <summary>The last text copied through the host.</summary>
    public string? Clipboard { get; internal set; }

    /// <summary>Opens the host's folder and registers its classes; the bridge makes their objects on first use.</summary>
    public static DesktopHost Install(HostOptions options)
    {
        var host = new DesktopHost(options, HostPrefs.Open(options.Folder));
        Current = host;
        HostMethods.Register();
        PlatformLog.Info($"Host stand-in in {options.Folder}" + (host.Prefs.IsFirstLaunch ? " (first launch)" : ""));
        return host;
    }

    /// <summary>The view of the toasts and dialogs, built when the first one shows.</summary>
    public HostOverlayView? View => _view is { IsDestroyed: false } view ? view : null;

    /// <summary>Runs the installed host's later work on the engine's frames, draws its overlays and lets its dialogs take the input.</summary>
    public void Attach(Engine engine)
    {
        if (engine.GetSystem<HostFrame>() is null)
            engine.AddSystem(new HostFrame());
        if (engine.GetInputFilter<HostInputCapture>() is null)
            engine.AddInputFilter(new HostInputCapture(() => Current));
    }

    private HostOverlayView? _view;
    private HostAdvertView? _advertView;

    /// <summary>The view of the adverts, built when the first one shows.</summary>
    public HostAdvertView? AdvertView => _advertView is { IsDestroyed: false } view ? view : null;

    /// <summary>What takes every input event now: a dialog first, else a full-screen advert; null while the game has the input.</summary>
    internal IHostSurface? CapturingSurface =>
        Overlays.Modal is { } modal ? new DialogSurface(Overlays, modal, View)
        : Adverts.IsFullScreen ? new AdvertSurface(AdvertView)
        : null;

    /// <summary>Brings the adverts' view up to date, building it on first need; a shown countdown moves every frame.</summary>
    internal void ShowAdverts(double now)
    {
        bool shown = Adverts.BannerPosition is not null || Adverts.IsFullScreen || Adverts.Feeds.Count > 0;
        if (!shown && !Adverts.IsChanged)
            return;
        Adverts.IsChanged = false;
        _advertView = AdvertView ?? HostAdvertView.Create(Adverts, Text);
        _advertView.Show(now);
    }

    /// <summary>Brings the view up to date with the overlays, building it on first need.</summary>
    internal void ShowOverlays()
    {
        if (View is null && Overlays.Toasts.Current is null && Overlays.Modal is null)
            return;
        _view = View ?? HostOverlayView.Create();
        _view.Show(Overlays.Toasts.Current, Overlays.Modal);
    }

    /// <summary>The running stand-in; host calls reach it only once it is installed.</summary>
    internal static DesktopHost Require() =>
        Current ?? throw new InvalidOperationException("The host stand-in is not installed.");

    /// <summary>The profile's answer for a host method, else the host's own.</summary>
    public T Answer<T>(string method, T own) =>
        Profile.Answers.TryGetValue(method, out object? scripted) ? (T)scripted! : own;

    public string Text(HostText text) => HostTexts.Get(text, Language);

    /// <summary>Sends a message to the bridge object on a later frame, as the phone's host does.</summary>
    public static void Send(string method, string? text) => HostMessages.Send(VantSDKManager.adsObjName, method, text);

    /// <summary>A page the host app opens: on the desktop a dialog with its title.</summary>
    public void OpenPage(HostText title, string? detail = null)
    {
        string body = Text(HostText.PageNote) + (string.IsNullOrEmpty(detail) ? "" : "\n\n" + detail);
        Overlays.ShowModal(new HostModal(Text(title), body, [new HostButton(Text(HostText.Close), () => { })], 0));
    }

    /// <summary>Forgets the stand-in and its classes; for tests that install another host.</summary>
    public static void Uninstall()
    {
        Current = null;
        HostRuntime.Clear();
    }

    /// <summary>Sends the profile's timed messages whose time has come.</summary>
    internal void SendDueMessages(double now)
    {
        while (_timed.Count > 0 && _timed[0].After <= now)
        {
            TimedHostMessage message = _timed[0];
            _timed.RemoveAt(0);
            HostMessages.Send(message.ObjectName, message.Method, message.Text);
        }
    }
}

/// <summary>The installed stand-in's work each frame: due messages, delayed work, the adverts, the toast and dialog on screen.</summary>
internal sealed class HostFrame : IFrameSystem
{
    public FramePhase Phase => FramePhase.Update;

    public void Run(Engine engine)
    {
        if (DesktopHost.Current is not { } host)
            return;
        double now = DesktopHost.Now;
        host.SendDueMessages(now);
        host.Scheduler.RunDue(now);
        host.Adverts.Tick(now);
        host.ShowAdverts(now);
        if (host.Overlays.Tick(now))
            host.ShowOverlays();
    }
}
