using System.Collections;
using System.Numerics;
using Easel;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Routines;
using Easel.UI;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The native feed advert: the host draws it inside a rectangle of the game's interface (its picture area and its
/// footer given relative to it, in screen pixels) and answers with the index of its widget.
/// </summary>
public sealed partial class AdsManager
{
    public const string PictureRectName = "PictureRect";
    public const string FooterRectName = "FooterRect";

    /// <summary>The feed's title colour, R, G, B.</summary>
    public int[] TitleColor { get; } = [0, 0, 0];

    public int[] ActionBackgroundColor { get; } = [0, 0, 0];

    public int[] ActionColor { get; } = [0, 0, 0];

    /// <summary>The scene code sent with every feed call.</summary>
    public int InformationFlowscene { get; } = 2;

    /// <summary>The feed id sent with every feed call.</summary>
    public int InformationFlowID { get; } = 99;

    /// <summary>The widget index of the feed advert now shown; -1 while none is.</summary>
    public int currInformationFlowId { get; private set; } = -1;

    /// <summary>The root rectangle of the last feed request.</summary>
    public RectTransform? LstInformationFlowRoot { get; private set; }

    public void SetInformationFlowUIColor(int titleColorR, int titleColorG, int titleColorB, int actionBackgroundColorR, int actionBackgroundColorG, int actionBackgroundColorB, int actionColorR, int actionColorG, int actionColorB)
    {
        (TitleColor[0], TitleColor[1], TitleColor[2]) = (titleColorR, titleColorG, titleColorB);
        (ActionBackgroundColor[0], ActionBackgroundColor[1], ActionBackgroundColor[2]) = (actionBackgroundColorR, actionBackgroundColorG, actionBackgroundColorB);
        (ActionColor[0], ActionColor[1], ActionColor[2]) = (actionColorR, actionColorG, actionColorB);
    }

    /// <summary>
    /// Opens the feed in the root rectangle, whose children "PictureRect" and "FooterRect" mark the picture and the
    /// footer, and gives the host's widget index, or -1 when the host has no advert. A feed already shown is
    /// removed first, so that no widget is left behind without its index.
    /// </summary>
    public int ShowInformationFlow(RectTransform InformationFlowRoot)
    {
        if (currInformationFlowId >= 0)
            RemoveInformationFlow(currInformationFlowId);
        LstInformationFlowRoot = InformationFlowRoot;
        Image? picture = InformationFlowRoot.SceneObject.FindChild(PictureRectName)?.GetComponent<Image>();
        Image? footer = InformationFlowRoot.SceneObject.FindChild(FooterRectName)?.GetComponent<Image>();
        if (picture is null || footer is null)
        {
            PlatformLog.Error("InformationFlow====信息流根节点缺少" + PictureRectName + "或" + FooterRectName + "的图片: " + InformationFlowRoot.SceneObject.HierarchyPath);
            return -1;
        }
        Text? title = picture.SceneObject.GetComponentInChildren<Text>();
        SetAlpha(title, 0);
        int status = GetAdsStatusStatic(InformationFlowscene, InformationFlowID);
        PlatformLog.Info("信息流状态=====" + status);
        switch (status)
        {
            case 0:
                picture.Enabled = true;
                footer.Enabled = false;
                return -1;
            case 1:
                footer.Enabled = false;
                break;
            case 2:
                footer.Enabled = true;
                break;
            case 3:
                footer.Enabled = true;
                SetAlpha(title, 1);
                break;
        }
        if (GameFrameEntry.HaveModule<UIModule>()?.UICamera is not { } camera)
        {
            PlatformLog.Error("InformationFlow====没有界面相机，无法计算信息流位置");
            return -1;
        }
        int[] rootRect = CalculationPlatformRect(InformationFlowRoot, camera);
        PlatformLog.Info(string.Format("InformationFlow====left:{0} top:{1} width:{2} height:{3}", rootRect[0], rootRect[1], rootRect[2], rootRect[3]));
        int[] pictureRect = RelativeTo(CalculationPlatformRect(picture.RectTransform, camera), rootRect);
        int[] footerRect = RelativeTo(CalculationPlatformRect(footer.RectTransform, camera), rootRect);
        currInformationFlowId = ShowAdsStatic(InformationFlowscene, InformationFlowID, rootRect, pictureRect, footerRect, TitleColor, ActionBackgroundColor, ActionColor);
        return currInformationFlowId;
    }

    /// <summary>Removes the feed now shown, whatever index is passed; a negative one removes nothing.</summary>
    public void RemoveInformationFlow(int id)
    {
        if (id < 0)
            return;
        PlatformLog.Info(string.Format("InformationFlow====移除信息流[{0}]", currInformationFlowId));
        RemoveAdsWidgetStatic(currInformationFlowId);
        currInformationFlowId = -1;
    }

    /// <summary>After the screen's size changed a shown feed is closed and opened again where its rectangle now is.</summary>
    public void NotifyScreenSizeChanged()
    {
        if (currInformationFlowId < 0 || LstInformationFlowRoot is not { IsDestroyed: false })
        {
            PlatformLog.Info("InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题");
            return;
        }
        StartRoutine(ReopenInformationFlow());
    }

    private IEnumerator ReopenInformationFlow()
    {
        yield return new WaitForSeconds(0.2f);
        PlatformLog.Info(string.Format("InformationFlow====屏幕分辨率发生变化,关闭信息流。重新打开一次 Screen.height[{0}] Screen.width[{1}]", Screen.Height, Screen.Width));
        RemoveInformationFlow(currInformationFlowId);
        if (LstInformationFlowRoot is { IsDestroyed: false } root)
            ShowInformationFlow(root);
    }

    /// <summary>[left, top, width, height] in screen pixels with the top measured down from the screen's top, each truncated.</summary>
    public static int[] CalculationPlatformRect(RectTransform rect, Camera camera)
    {
        Vector2[] points = UIExtension.GetRect4ScreenPointPoint(rect, camera);
        Vector2 topLeft = points[0], bottomLeft = points[1], topRight = points[2];
        return [(int)topLeft.X, (int)(Screen.Height - topLeft.Y), (int)(topRight.X - topLeft.X), (int)(topLeft.Y - bottomLeft.Y)];
    }

    private static int[] RelativeTo(int[] rect, int[] root) => [rect[0] - root[0], rect[1] - root[1], rect[2], rect[3]];

    private static void SetAlpha(Text? text, float alpha)
    {
        if (text is not null)
            text.Color = text.Color with { A = alpha };
    }
}
