namespace GameFramework.SDK;

/// <summary>The state of a rewarded-video button.</summary>
public enum BtnState
{
    /// <summary>Not offered; the button is hidden by deactivating its object.</summary>
    Hide = 0,

    /// <summary>Shown, but a tap plays nothing.</summary>
    ActiveNotClick = 1,

    /// <summary>A tap plays the video.</summary>
    Active = 2,
}

/// <summary>A rewarded-video button: the bridge sets it ready or not as the host's videos come and go.</summary>
public interface IVantVideoBtn
{
    BtnState btnstate { get; set; }

    void SetButtonState(BtnState state);

    /// <summary>Reports the button shown: with a video ready, without one, or while videos are not offered.</summary>
    void VideoBtnShow(bool IsAvailable);
}
