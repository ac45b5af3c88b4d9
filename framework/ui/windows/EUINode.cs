namespace GameFramework;

/// <summary>
/// The layer a window is placed on: a node of the root template named like the value. Drawing order between layers
/// is the order of the nodes in the root template.
/// </summary>
public enum EUINode
{
    UIMain = 0,

    /// <summary>The default layer; its windows get their own sorting order and are what <see cref="UIModule.GetWindowNum"/> counts.</summary>
    UIWindow = 1,
    UIPopup = 2,

    /// <summary>The loading overlay of <see cref="ConfirmTips"/>.</summary>
    UITip = 3,

    /// <summary>The confirm panel of <see cref="ConfirmTips"/>.</summary>
    UIAlert = 4,
    UIStory = 5,
    UIMessage = 6,
}
