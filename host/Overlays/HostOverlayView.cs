using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;

namespace HostLayer.Overlays;

/// <summary>
/// How the host's toasts and dialogs look: a canvas of its own over everything the game draws (the screen fade
/// included), kept across scene loads. A toast is a dark strip at the bottom centre; a dialog is a white card over
/// a dimmed screen, with its title, its text and a row of flat buttons. Built in code, in the host's own look.
/// </summary>
public sealed class HostOverlayView : Component
{
    public const string ObjectName = "HostOverlay";
    public const string SortingLayer = "HostOverlay";
    public const string ToastName = "HostToast";
    public const string DialogName = "HostDialog";

    private static readonly Color ToastColour = new(0.13f, 0.13f, 0.14f, 0.92f);
    private static readonly Color Dim = new(0, 0, 0, 0.55f);
    private static readonly Color Card = new(1, 1, 1, 1);
    private static readonly Color TitleColour = new(0.13f, 0.13f, 0.14f, 1);
    private static readonly Color BodyColour = new(0.37f, 0.39f, 0.41f, 1);
    private static readonly Color Accent = new(0.10f, 0.45f, 0.91f, 1);
    private static readonly Color ButtonFace = new(0.91f, 0.94f, 0.99f, 1);

    private const float CardWidth = 620, CardWithText = 460, CardWithoutText = 260;

    // More buttons than fit in a row stand in a column, lower ones, the card growing by one step per button.
    private const int MaxButtonsInRow = 3;
    private const float ButtonHeight = 80, ColumnButtonHeight = 64, ColumnButtonWidth = 460, ColumnStep = ColumnButtonHeight + 10, ColumnBodyHeight = 90;

    // The body's insets in the card: below the title, above the buttons.
    private const float BodyTop = 115, BodyBottom = 135;

    private readonly List<(HostButton Button, RectTransform Rect)> _buttons = [];
    private RectTransform _card = null!;
    private SceneObject _toast = null!;
    private Text _toastText = null!;
    private SceneObject _dialog = null!;
    private Text _title = null!;
    private Text _body = null!;
    private RectTransform _buttonRow = null!;

    /// <summary>The buttons of the dialog on screen with their rectangles, left to right.</summary>
    public IReadOnlyList<(HostButton Button, RectTransform Rect)> Buttons => _buttons;

    public SceneObject Toast => _toast;

    public SceneObject Dialog => _dialog;

    /// <summary>Builds the view on its own kept object, above every layer the game's interface uses.</summary>
    public static HostOverlayView Create()
    {
        SceneObject root = HostDrawing.Canvas(ObjectName, order: 0);
        HostOverlayView view = root.AddComponent<HostOverlayView>();
        view.Build(root);
        return view;
    }

    /// <summary>Shows what is on the host's screen now: the current toast, the current dialog.</summary>
    public void Show(string? toast, HostModal? modal)
    {
        _toast.SetActive(toast is not null);
        _toastText.Value = toast ?? "";
        _dialog.SetActive(modal is not null);
        foreach ((_, RectTransform rect) in _buttons)
            SceneObject.Destroy(rect.SceneObject);
        _buttons.Clear();
        if (modal is null)
            return;
        _title.Value = modal.Title;
        _body.Value = modal.Body;
        int count = modal.Buttons.Count;
        bool column = count > MaxButtonsInRow;
        float extra = column ? (count - 1) * ColumnStep : 0;
        float height = modal.Body.Length == 0 ? CardWithoutText : column ? CardWithoutText + ColumnBodyHeight : CardWithText;
        _card.SizeDelta = new Vector2(CardWidth, height + extra);
        float bottom = BodyBottom + extra;
        HostDrawing.Place(_body.RectTransform, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, (bottom - BodyTop) / 2), new Vector2(-80, -(BodyTop + bottom)));
        if (column)
        {
            for (int i = 0; i < count; i++)
                _buttons.Add((modal.Buttons[i], AddButton(modal.Buttons[i].Label, i, new Vector2(0, (count - 1 - i) * ColumnStep), new Vector2(ColumnButtonWidth, ColumnButtonHeight))));
            return;
        }
        float width = 220, spacing = 16;
        float x = -(count * width + (count - 1) * spacing) / 2 + width / 2;
        for (int i = 0; i < count; i++, x += width + spacing)
            _buttons.Add((modal.Buttons[i], AddButton(modal.Buttons[i].Label, i, new Vector2(x, 0), new Vector2(width, ButtonHeight))));
    }

    /// <summary>The button whose rectangle holds a window point, or null.</summary>
    public HostButton? ButtonAt(Vector2 point)
    {
        foreach ((HostButton button, RectTransform rect) in _buttons)
            if (HostDrawing.Contains(rect, point))
                return button;
        return null;
    }

    private void Build(SceneObject root)
    {
        _dialog = HostDrawing.Box(DialogName, root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Dim, raycast: true);
        SceneObject card = HostDrawing.Box("Panel", _dialog, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, CardWithText), Card, raycast: true);
        _card = card.GetComponent<RectTransform>()!;
        _title = HostDrawing.Label("Title", card, 36, TitleColour, TextAnchor.UpperLeft, inset: new Vector2(80, 0));
        HostDrawing.Place(_title.RectTransform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -70), new Vector2(-80, 90));
        _body = HostDrawing.Label("Body", card, 26, BodyColour, TextAnchor.UpperLeft, inset: Vector2.Zero);
        var row = new SceneObject("Buttons", card);
        _buttonRow = row.AddComponent<RectTransform>();
        HostDrawing.Place(_buttonRow, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(580, 84));
        _dialog.SetActive(false);

        // A toast shows over a dialog too, as on a phone.
        _toast = HostDrawing.Box(ToastName, root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(640, 100), ToastColour, raycast: false);
        _toastText = HostDrawing.Label("Text", _toast, 28, new Color(1, 1, 1, 1), TextAnchor.MiddleCenter, inset: new Vector2(48, 16));
        _toast.SetActive(false);
    }

    private RectTransform AddButton(string label, int index, Vector2 position, Vector2 size)
    {
        SceneObject button = HostDrawing.Box("Button" + index, _buttonRow.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size, ButtonFace, raycast: true);
        HostDrawing.Label("Label", button, 30, Accent, TextAnchor.MiddleCenter, inset: Vector2.Zero).Value = label;
        return button.GetComponent<RectTransform>()!;
    }
}
