using System.Collections;
using Easel;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>
/// A window: a layer, open and close animations, the arguments it was opened with, an optional loading indicator,
/// the open and close sequences with their hooks, its sorting order on the <see cref="EUINode.UIWindow"/> layer, and
/// reports of its being shown and hidden. The window module creates it, registers it by class name and starts its
/// template load; the rest happens here, in frame-stepped routines on <see cref="UpdateManager"/>. Main thread only.
/// </summary>
public abstract partial class BaseUI : UIObject
{
    public const string ReportModeNone = "None";

    private object?[]? _args;
    private Routine? _openRoutine;

    public EUINode UINode { get; protected set; } = EUINode.UIWindow;

    public EUIAnim OpenAnim { get; protected set; } = EUIAnim.None;

    public EUIAnim CloseAnim { get; protected set; } = EUIAnim.None;

    /// <summary>Shows the module's shared "Loading" object while the template loads.</summary>
    public bool EnableLoading { get; protected set; }

    /// <summary>Kept for windows that set it; the framework does not read it.</summary>
    public bool ShowTop { get; protected set; } = true;

    /// <summary>Run by <see cref="CloseSelf"/> before the window closes.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>The sorting order given at binding; 0 for windows of other layers.</summary>
    public int SortingOrder { get; private set; }

    /// <summary>Open: its open animation has played and no close has started.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>The template instance exists, or the window is gone for good: what <see cref="Await"/> waits for.</summary>
    public bool IsLoadedOrDisposed => gameObject is { IsDestroyed: false } || m_isDispose;

    protected static UIModule Module => GameFrameEntry.GetModule<UIModule>()!;

    /// <summary>The arguments of the opening, for readers of their own.</summary>
    protected IReadOnlyList<object?> Args => _args ?? [];

    public override void Dispose()
    {
        base.Dispose();
        _args = null;
    }

    // ---- hooks ----------------------------------------------------------------------------------

    protected virtual void showLoading()
    {
        if (EnableLoading)
            Module.Loading?.SetVisible(true);
    }

    /// <summary>The template is "UI/" + this: the last segment of the namespace, "/" and the class name.</summary>
    public virtual string UIPath => PathOf(GetType());

    /// <summary>Runs when the open animation has ended, just before "OpenUI" is sent.</summary>
    protected virtual void OpenLater()
    {
    }

    protected virtual void closeLoading()
    {
        if (EnableLoading)
            Module.Loading?.SetVisible(false);
    }

    /// <summary>Runs once after the binding, before the open animation, and on <see cref="UIModule.Refresh{T}"/>.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>The open animation when <see cref="OpenAnim"/> is <see cref="EUIAnim.Customize"/>.</summary>
    protected virtual IEnumerator OpenAnimCustomize()
    {
        yield break;
    }

    /// <summary>
    /// Runs <see cref="CloseAction"/> and closes the window. A window that is no longer the registered one (it is
    /// already closing, or another of its class was opened since) is left alone and its action does not run again.
    /// </summary>
    public virtual void CloseSelf()
    {
        string key = GetType().Name;
        if (!ReferenceEquals(Module.GetUI(key), this))
            return;
        CloseAction?.Invoke();
        Module.CloseForName(key);
    }

    /// <summary>The first step of both closes.</summary>
    protected virtual void CloseBefore()
    {
    }

    protected virtual IEnumerator CloseAnimCustomize()
    {
        yield break;
    }

    /// <summary>Ends on the first frame on which the window is loaded or gone (at once when it already is).</summary>
    public virtual IEnumerator AwaitIEnumerator()
    {
        while (!IsLoadedOrDisposed)
            yield return null;
    }

    /// <summary>Completes when the window is loaded or gone; the continuation runs on the main thread.</summary>
    public virtual Task Await()
    {
        if (IsLoadedOrDisposed)
            return Task.CompletedTask;
        var done = new TaskCompletionSource();
        UpdateManager.Instance.StartRoutine(CompleteWhenLoaded(done));
        return done.Task;
    }

    private IEnumerator CompleteWhenLoaded(TaskCompletionSource done)
    {
        yield return AwaitIEnumerator();
        done.TrySetResult();
    }

    // ---- opening ------------------------------------------------------------------------------

    /// <summary>Keeps the arguments and starts the template load; the window module calls it once.</summary>
    public void ShowWithArgs(object?[]? args)
    {
        _args = args;
        showLoading();
        Module.LoadUI(UIPath, UINode.ToString(), OnWindowLoaded);
    }

    private void OnWindowLoaded(SceneObject? instance)
    {
        if (m_isDispose)
        {
            // Closed while its template loaded: the copy is not wanted.
            if (instance is not null)
            {
                instance.SetActive(false);
                SceneObject.DestroyImmediate(instance);
            }
            return;
        }
        if (instance is null)
        {
            // The load failed: the window is gone for good, so waits end and a later opening tries again.
            m_isDispose = true;
            closeLoading();
            Module.Forget(this);
            return;
        }
        initSceneObject(instance);
        if (UINode == EUINode.UIWindow)
            SortCanvas(instance);
        closeLoading();
        Refresh();
        _openRoutine = UpdateManager.Instance.StartRoutine(OpenRoutine(instance));
    }

    private IEnumerator OpenRoutine(SceneObject instance)
    {
        if (OpenAnim == EUIAnim.Customize)
            yield return OpenAnimCustomize();
        else
            yield return UpdateManager.Instance.StartRoutine(Module.UIAnim(instance, OpenAnim));
        if (m_isDispose)
            yield break;
        IsOpened = true;
        OpenLater();
        MsgDispatcher.SendMessage(GlobalEventType.OpenUI, this);
    }

    /// <summary>A window of the window layer sorts on its own: later windows over earlier ones.</summary>
    private void SortCanvas(SceneObject instance)
    {
        Canvas canvas = instance.GetComponent<Canvas>() ?? instance.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        int count = Module.GetWindowNum();
        SortingOrder = Module.UIWindowCanvasSortingOrderBy300 ? count * 200 - 100 : count * 3 + 7;
        canvas.SortingOrder = SortingOrder;
        canvas.SortingLayerName = nameof(EUINode.UIWindow);
        if (instance.GetComponent<GraphicRaycaster>() is null)
            instance.AddComponent<GraphicRaycaster>();
    }

    // ---- closing ------------------------------------------------------------------------------

    /// <summary>The animated close: the hook runs now, the animation, disposal and "CloseUI" on later frames.</summary>
    public void _closeUI() => UpdateManager.Instance.StartRoutine(CloseRoutine());

    private IEnumerator CloseRoutine()
    {
        IsOpened = false;
        CloseBefore();
        if (CloseAnim == EUIAnim.Customize)
            yield return UpdateManager.Instance.StartRoutine(CloseAnimCustomize());
        else
            yield return UpdateManager.Instance.StartRoutine(Module.UIAnim(gameObject, CloseAnim));
        m_isDispose = true;
        StopOpening();
        yield return new WaitForEndOfFrame();
        SetVisible(false);
        SceneObject? bound = gameObject;
        Dispose();
        if (bound is { IsDestroyed: false })
            SceneObject.DestroyImmediate(bound);
        yield return new WaitForEndOfFrame();
        MsgDispatcher.SendMessage(GlobalEventType.CloseUI, this);
    }

    /// <summary>Closes at once: no animation, no visibility change, no closing report, no "CloseUI".</summary>
    public void CloseUINow()
    {
        IsOpened = false;
        CloseBefore();
        m_isDispose = true;
        StopOpening();
        SceneObject? bound = gameObject;
        Dispose();
        if (bound is { IsDestroyed: false })
            SceneObject.DestroyImmediate(bound);
    }

    /// <summary>A window closed during its open animation never reaches <see cref="OpenLater"/> or "OpenUI".</summary>
    private void StopOpening()
    {
        _openRoutine?.Stop();
        _openRoutine = null;
    }

    // ---- arguments ----------------------------------------------------------------------------

    /// <summary>
    /// The argument at <paramref name="index"/>; the default when there is none there. An argument of another type is
    /// an invalid cast, as is a null argument read as a value type.
    /// </summary>
    public T? GetArg<T>(int index)
    {
        if (_args is null || index < 0 || index >= _args.Length)
            return default;
        object? arg = _args[index];
        if (arg is T value)
            return value;
        if (arg is null && default(T) is null)
            return default;
        throw new InvalidCastException($"The argument {index} of {GetType().Name} is {arg?.GetType().Name ?? "null"}, not {typeof(T).Name}.");
    }

    /// <summary>The first argument that is a <typeparamref name="T"/>; the default when none is, or there are no arguments.</summary>
    public T? GetArg<T>()
    {
        if (_args is null)
            return default;
        foreach (object? arg in _args)
            if (arg is T value)
                return value;
        return default;
    }
}
