namespace VantSDK;

/// <summary>The state of a rewarded-video button.</summary>
public enum BtnState
{
    Hide = 0,
    ActiveNotClick = 1,
    Active = 2,
}

/// <summary>A rewarded-video button: the bridge sets it ready or not as the host's videos come and go.</summary>
public interface IVantVideoBtn
{
    void SetButtonState(BtnState state);
}
