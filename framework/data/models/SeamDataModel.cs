namespace GameFramework;

/// <summary>
/// A data model whose own record is not in the game yet: it keeps the text it read and saves that text back
/// unchanged, so that what a fuller build stored survives, and takes part in the pool's saves and releases.
/// </summary>
public abstract class SeamDataModel : DataManagerBase
{
    /// <summary>The model's stored text, as read at initialise and written at every save.</summary>
    public string StoredText { get; set; } = "";

    public override void OnInit() => StoredText = ReadLocalData();

    public override void OnSave() => SaveLocalData(StoredText);

    public override void OnRelease()
    {
    }

    public override void UpdateDataCallBack(string text) => StoredText = text;
}
