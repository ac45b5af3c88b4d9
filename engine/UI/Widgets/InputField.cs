using System.Globalization;
using Easel.Input;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>
/// A one-line text entry. A tap focuses it; typed text goes in at the end, Backspace takes the last character
/// off, Enter or a press elsewhere ends the edit. <see cref="OnValueChanged"/> tells every change,
/// <see cref="OnEndEdit"/> the text when editing ends. The placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private const double CaretBlinkSeconds = 0.5;

    private static int _focusedCount;

    private string _text = "";
    private bool _pressedThisFrame;

    /// <summary>True while some text field takes the keyboard: its letters are typing, not shortcuts.</summary>
    public static bool IsAnyFocused => _focusedCount > 0;

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ValueEvent<string> OnValueChanged { get; } = new();

    public ValueEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        _pressedThisFrame = true;
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable() && !IsFocused)
        {
            IsFocused = true;
            _focusedCount++;
            Engine.Current?.Backend.SetTextInput(true);
        }
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        _focusedCount--;
        Engine.Current?.Backend.SetTextInput(false);
        Show();
        OnEndEdit.Invoke(_text);
    }

    protected override void Start() => Show();

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        bool pressed = _pressedThisFrame;
        _pressedThisFrame = false;
        if (!IsFocused)
            return;
        foreach (InputEvent e in Engine.RequireCurrent().Input.Events)
        {
            switch (e)
            {
                case TextInputEvent typed:
                    Set(_text + typed.Text, notify: true);
                    break;
                case KeyEvent { Down: true, Key: Key.Backspace } when _text.Length > 0:
                    var elements = StringInfo.ParseCombiningCharacters(_text);
                    Set(_text[..elements[^1]], notify: true);
                    break;
                case KeyEvent { Down: true, Key: Key.Enter or Key.Escape }:
                    DeactivateInputField();
                    return;
                case PointerEvent { Phase: PointerPhase.Down } when !pressed:
                    DeactivateInputField();
                    return;
            }
        }
        Show();
    }

    private void Set(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == _text)
            return;
        _text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void Show()
    {
        bool caret = IsFocused && Time.UnscaledTime % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (TextComponent is not null)
            TextComponent.Value = caret ? _text + "|" : _text;
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }
}
