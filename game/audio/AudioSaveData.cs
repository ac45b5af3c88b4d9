namespace RiduruvOzazeziz;

/// <summary>The stored switches of the settings popup, 1 on and 0 off, stored as one JSON object of these fields in this order.</summary>
public sealed class AudioSaveData
{
    public int musicOpen;

    public int soundOPen = 1;

    public int shakeOpen = 1;

    public int autoColorOpen = 1;
}
