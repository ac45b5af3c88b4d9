using Easel.Rendering;
using Easel.Scenes;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>
/// A choice among text options: the caption shows the chosen one; a tap opens a list built from
/// <see cref="Template"/> (an inactive panel whose first child with a <see cref="Toggle"/> is copied for each
/// option, its text set to the option). Choosing one closes the list and raises <see cref="OnValueChanged"/>
/// with its index; a tap beside the list closes it unchanged.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    public List<string> Options { get; set; } = [];

    public Text? CaptionText { get; set; }

    public RectTransform? Template { get; set; }

    public ValueEvent<int> OnValueChanged { get; } = new();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => _list is { IsDestroyed: false };

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option in the caption again, after the options changed.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
            CaptionText.Value = _value >= 0 && _value < Options.Count ? Options[_value] : "";
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable() && !IsExpanded)
            Show();
    }

    public void Show()
    {
        if (Template is null || IsExpanded || UiObjects.CanvasAbove(SceneObject)?.RootCanvas is not { } canvas)
            return;
        _blocker = Blocker(canvas);
        SceneObject list = SceneObject.Instantiate(Template.SceneObject, Template.SceneObject.Parent, keepWorld: false);
        list.Name = "Dropdown List";
        list.SetParent(canvas.SceneObject, keepWorld: true);
        _list = list;
        SceneObject? item = list.Children.FirstOrDefault(c => c.GetComponent<Toggle>() is not null);
        if (item is not null)
        {
            for (int i = 0; i < Options.Count; i++)
                AddItem(item, i);
            SceneObject.Destroy(item);
        }
        list.SetActive(true);
    }

    public void Hide()
    {
        SceneObject.Destroy(_list);
        SceneObject.Destroy(_blocker);
        _list = _blocker = null;
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void AddItem(SceneObject template, int index)
    {
        SceneObject copy = SceneObject.Instantiate(template, template.Parent);
        copy.Name = $"Item {index}: {Options[index]}";
        if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = Options[index];
        Toggle toggle = copy.GetComponent<Toggle>()!;
        toggle.Group = null;
        toggle.SetIsOnWithoutNotify(index == _value);
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(_ =>
        {
            Hide();
            Value = index;
        });
    }

    /// <summary>A clear full-screen button under the list that closes it.</summary>
    private SceneObject Blocker(Canvas canvas)
    {
        var blocker = new SceneObject("Blocker", canvas.SceneObject);
        blocker.AddComponent<RectTransform>().Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
            return;
        _value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
