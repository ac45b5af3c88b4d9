using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>A callback that takes a value fixed when it was attached and the pointer event data.</summary>
public delegate void PointerDataArgDelegate(object? arg, PointerEventData eventData);

/// <summary>
/// Attaching handlers to interface objects. The pointer forms fill one slot of the object's
/// <see cref="EventListener"/> (or <see cref="DragEventListener"/>), replacing what it held: attaching twice keeps
/// the second handler only. The values given with a handler are captured when it is attached.
/// </summary>
public static partial class UIExtension
{
    public static void AddClick(SceneObject target, Action action) => EventListener.Get(target).onClick = _ => action();

    public static void AddClick(SceneObject target, PointerDataArgDelegate action, object? arg) => EventListener.Get(target).onClick = data => action(arg, data);

    public static void AddClick<T1>(SceneObject target, Action<T1> action, T1 first) => EventListener.Get(target).onClick = _ => action(first);

    public static void AddClick<T1, T2>(SceneObject target, Action<T1, T2> action, T1 first, T2 second) =>
        EventListener.Get(target).onClick = _ => action(first, second);

    public static void AddClick<T>(T target, Action action) where T : Component => AddClick(target.SceneObject, action);

    public static void AddClick<T, T1>(T target, Action<T1> action, T1 first) where T : Component => AddClick(target.SceneObject, action, first);

    public static void AddClick<T, T1, T2>(T target, Action<T1, T2> action, T1 first, T2 second) where T : Component =>
        AddClick(target.SceneObject, action, first, second);

    public static void AddClick<T>(T target, PointerDataArgDelegate action, object? arg) where T : Component => AddClick(target.SceneObject, action, arg);

    public static void AddEnter(SceneObject target, Action action) => EventListener.Get(target).onEnter = _ => action();

    public static void AddEnter<T>(T target, Action action) where T : Component => AddEnter(target.SceneObject, action);

    public static void AddExit(SceneObject target, Action action) => EventListener.Get(target).onExit = _ => action();

    public static void AddExit<T>(T target, Action action) where T : Component => AddExit(target.SceneObject, action);

    public static void AddDown(SceneObject target, Action action) => EventListener.Get(target).onDown = _ => action();

    public static void AddUp(SceneObject target, Action action) => EventListener.Get(target).onUp = _ => action();

    /// <summary>The end of a drag on the object; the object's drag listener loses the value it carried.</summary>
    public static void AddDragEnd(SceneObject target, Action action) => DragEventListener.Get(target, null).onEndDrag = _ => action();

    // The toolkit's controls keep every listener added: these accumulate.

    /// <summary>Adds a listener to the button's clicks; earlier ones stay.</summary>
    public static void AddClick(Button button, Action action) => button.OnClick.AddListener(action);

    public static void AddChange(Dropdown dropdown, Action<int> action) => dropdown.OnValueChanged.AddListener(action);

    public static void AddChange(Toggle toggle, Action<bool, Toggle> action) => toggle.OnValueChanged.AddListener(on => action(on, toggle));

    public static void AddChange(ScrollRect scroll, Action<System.Numerics.Vector2> action) => scroll.OnValueChanged.AddListener(action);

    public static void AddChange(Slider slider, Action<float> action) => slider.OnValueChanged.AddListener(action);

    public static void AddChange(InputField input, Action<string> action) => input.OnValueChanged.AddListener(action);
}
