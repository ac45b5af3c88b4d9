namespace RiduruvOzazeziz.InsertAd;

/// <summary>The stored pacing record, one JSON object of these fields in this order; 0 in a new record. Only <see cref="hasClickSelectUI"/> is used.</summary>
public sealed class InsertData
{
    public int hasFisrtPop;

    public int firstPopTime;

    public int controlTime;

    public int controlRound;

    /// <summary>1 once the selected picture popup has shown its video-unlock part.</summary>
    public int hasClickSelectUI;

    public int hasPopEva;
}
