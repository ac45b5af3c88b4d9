using Easel.UI;
using Easel.Templates;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>A clickable cell of a list: a tap on its button reports the cell's index and entry.</summary>
public class ClickableListItem : UIViewBase
{
    private Button? _uiButton;

    /// <summary>The button on the cell's object, looked up on first use.</summary>
    public Button? uiButton => _uiButton ??= GetComponent<Button>();

    public int Index { get; set; }

    public object? Data { get; set; }

    /// <summary>Raised with the index and the entry when the cell is tapped.</summary>
    public Action<int, object?>? OnListItemClicked { get; set; }

    protected override void Start()
    {
        if (uiButton is { } button)
            button.OnClick.AddListener(OnClicked);
        else
            CLog.Error("[ClickableListItem] There is no button on object " + SceneObject.Name);
    }

    /// <summary>What a tap does; without a listener it only warns.</summary>
    [TemplateCallable]
    public void OnClicked()
    {
        if (OnListItemClicked is { } clicked)
            clicked(Index, Data);
        else
            CLog.Warning("[ClickableListItem] OnListItemClicked has not been set on object " + SceneObject.Name);
    }
}
