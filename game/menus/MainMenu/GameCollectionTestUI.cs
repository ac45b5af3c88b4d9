using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>An empty test window with a picture, a text and an item template; nothing in the game opens it.</summary>
public class GameCollectionTestUI : BaseUI
{
    public Image? Image { get; private set; }

    public Text? Text { get; private set; }

    /// <summary>The template of <see cref="GCTestItem"/>.</summary>
    public Easel.Scenes.SceneObject? GCTestItemTemplate { get; private set; }

    protected override void InitializeComponent()
    {
        Image = Get<Image>("Image");
        Text = Get<Text>("Text");
        GCTestItemTemplate = Get("GCTestItem");
    }
}

/// <summary>An item of the test window: a click anywhere on it raises <see cref="onClick"/> with the item.</summary>
public class GCTestItem : BaseItem
{
    public Action<GCTestItem>? onClick { get; set; }

    public Image? Image { get; private set; }

    protected override void InitializeComponent() => Image = Get<Image>("Image");

    protected override void Initialize()
    {
        if (gameObject is { } item)
            UIExtension.AddClick(item, () => onClick?.Invoke(this));
    }

    public override void Dispose()
    {
        onClick = null;
        base.Dispose();
    }
}
