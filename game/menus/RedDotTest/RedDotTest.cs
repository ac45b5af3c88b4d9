using Easel.Scenes;
using Easel.Templates;
using Easel.UI.Events;
using GameFramework;
using GameFramework.RedDot;
using RiduruvOzazeziz;

namespace DUVuvo;

/// <summary>
/// The test set's control: a press on its object clears the first counter and redraws its badge; <see cref="ClickUI"/>
/// clears the second counter and notifies the second type.
/// </summary>
public sealed class RedDotTest : Component, IPointerDownHandler
{
    /// <summary>The game name the test triggers are registered under.</summary>
    public const string GameName = "DUVuvo";

    public RedDotItemBase? mydoItem { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        TesrC.I.RedDotTest1Count = 0;
        mydoItem?.CheckRedDot();
    }

    [TemplateCallable]
    public void ClickUI()
    {
        TesrC.I.RedDotTest2Count = 0;
        GameFrameEntry.GetModule<RedDotModule>()!.NotifyAll((int)RedDotType.Text_test2, null);
    }
}
