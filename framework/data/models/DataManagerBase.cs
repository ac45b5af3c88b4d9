using System.Text.Json;
using VantSDK;

namespace GameFramework;

/// <summary>
/// One persisted piece of the player's state. It reads its enciphered file (named after its class, in the game's
/// data folder) when initialised and writes it back whenever the game saves; with a logged-in account that may
/// send data, every save is uploaded too.
/// </summary>
public abstract class DataManagerBase
{
    /// <summary>The model's file name and server key: its class's simple name.</summary>
    public string DataKey => GetType().Name;

    /// <summary>Cleared by the pool for a save that only uploads.</summary>
    internal bool SaveLocally { get; set; } = true;

    /// <summary>Reads the model's state (usually <see cref="ReadLocalData"/>) and builds defaults when nothing is stored.</summary>
    public abstract void OnInit();

    /// <summary>Turns the model's state into text and passes it to <see cref="SaveLocalData"/>.</summary>
    public abstract void OnSave();

    /// <summary>Called once at shutdown, after the final save.</summary>
    public abstract void OnRelease();

    public virtual void SaveLocalData(string text)
    {
        if (SaveLocally)
            DataManagerHelper.SaveLocalData(DataKey, text);
        if (AppUserManager.Instance?.LoginProcedure is { CanSendDataToServer: true } login)
            login.UploadUserData(DataKey, text);
    }

    /// <summary>
    /// Saves as <see cref="SaveLocalData(string)"/> does, for a model that writes its text as UTF-8 itself: a large
    /// record then never exists as a second, UTF-16 copy, which is made only for an upload.
    /// </summary>
    protected void SaveLocalData(byte[] utf8Text)
    {
        if (SaveLocally)
            DataManagerHelper.SaveLocalUtf8(DataKey, utf8Text);
        if (AppUserManager.Instance?.LoginProcedure is { CanSendDataToServer: true } login)
            login.UploadUserData(DataKey, System.Text.Encoding.UTF8.GetString(utf8Text));
    }

    /// <summary>The stored text, or the empty text when there is none or it cannot be read (it is then set aside).</summary>
    public virtual string ReadLocalData() => DataManagerHelper.ReadLocalData(DataKey);

    /// <summary>Sets the model's file aside when its text is no record of the model, so that the next save starts a new file.</summary>
    protected void SetAsideLocalData(string reason) => DataManagerHelper.SetAsideLocalData(DataKey, reason);

    /// <summary>
    /// The JSON record a model's text holds: null when nothing is stored (the empty text), and when the text holds
    /// no record, whose file is then set aside with <paramref name="reason"/>, so that the defaults saved next never
    /// replace it.
    /// </summary>
    protected T? ReadRecord<T>(string text, JsonSerializerOptions options, string reason) where T : class
    {
        if (text.Length == 0)
            return null;
        T? record = ParseRecord<T>(text, options, out string? fault);
        if (record is null)
            SetAsideLocalData(reason + " (" + fault + ")");
        return record;
    }

    /// <summary>The JSON record the text holds, or null with the fault; touches no file.</summary>
    protected static T? ParseRecord<T>(string text, JsonSerializerOptions options, out string? fault) where T : class
    {
        try
        {
            T? record = JsonSerializer.Deserialize<T>(text, options);
            fault = record is null ? "null" : null;
            return record;
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }
    }

    /// <summary>Refreshes the state: from the account server when asked and allowed (the answer comes later), else from the file now.</summary>
    public virtual void UpdataData(bool fromServer)
    {
        if (fromServer && AppUserManager.Instance?.LoginProcedure is { CanSendDataToServer: true } login)
            login.DownloadUserData(DataKey);
        else
            UpdateDataCallBack(ReadLocalData());
    }

    /// <summary>
    /// Receives refreshed text: another user's file after a change of user, or a download. Every model the game
    /// stores overrides it to reload from the text; one that kept its memory would save the previous user's data
    /// into the new user's folder.
    /// </summary>
    public virtual void UpdateDataCallBack(string text)
    {
    }

    /// <summary>
    /// Whether a text from the account server may replace the model's own: any whole JSON document by default; a
    /// model with a record of its own may refuse what does not make one.
    /// </summary>
    public virtual bool AcceptsServerData(string text)
    {
        if (text.Length == 0)
            return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Takes the server's copy and stores it locally, whatever the save-locally flag.</summary>
    public void ApplyServerData(string text)
    {
        UpdateDataCallBack(text);
        DataManagerHelper.SaveLocalData(DataKey, text);
    }
}
