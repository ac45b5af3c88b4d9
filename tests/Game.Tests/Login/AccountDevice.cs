using System.Text;
using System.Text.Json;
using GameFramework;
using HostLayer;
using HostLayer.Account;
using HostLayer.Overlays;
using RiduruvOzazeziz.Testing;
using VantSDK.Login;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Login;

/// <summary>A login procedure as a game derives one: it notes each finished login and how often its own loading window showed.</summary>
internal sealed class TestLogin : LoginProcedureBase
{
    public List<(int Kind, bool Success)> Finished { get; } = [];

    public int OwnLoadingShown { get; private set; }

    public override void ShowLogdingUI() => OwnLoadingShown++;

    public override void CloseLogdingUI()
    {
    }

    public void Record(int kind, bool success) => Finished.Add((kind, success));
}

/// <summary>
/// One device of the player: the real game on its own data root and host folder, whose host profile names the
/// shared account server folder (and may script the account service's answers), with a login procedure set up
/// once the home window shows. Devices run one at a time.
/// </summary>
internal sealed class AccountDevice : IDisposable
{
    /// <param name="script">More members of the host profile, such as "accountAnswers".</param>
    public AccountDevice(string accountServer, string? dataRoot = null, string script = "", bool ownLoadingWindow = false)
    {
        string profile = "{ \"accountServer\": " + JsonSerializer.Serialize(accountServer) + (script.Length > 0 ? ", " + script : "") + " }";
        // A debug build: its log is on, so the tests read what the login writes there.
        Game = new RunningGame(dataRoot: dataRoot, settings: GameSettings.Default with { Host = profile }, debug: true);
        Game.Start();
        Game.WaitForWindow<MainUI>();
        Game.WaitForClosed("LoadingUI");
        Login = new TestLogin();
        Login.InitLogin(useConfirmTipsLoading: !ownLoadingWindow);
    }

    public RunningGame Game { get; }

    public TestLogin Login { get; }

    public static DesktopHost StandIn => DesktopHost.Current!;

    public static AccountServerFolder Server => StandIn.Account.Server;


    /// <summary>The stored model the tests make progress in.</summary>
    public static SeamDataModel Progress => DataManagerPool.Instance.GetModel<SyncProgressModel>()!;

    /// <summary>A second stored model, for what must not mix with the first.</summary>
    public static SeamDataModel Other => DataManagerPool.Instance.GetModel<SyncOtherModel>()!;

    /// <summary>Every data key of the game's models.</summary>
    public static IReadOnlyList<string> DataKeys => [.. DataManagerPool.Instance.GetAllModels().Values.Select(m => m.DataKey)];

    /// <summary>The player makes progress: the model takes the text and saves it, as the game saves after a change.</summary>
    public static void Play(SeamDataModel model, string text)
    {
        model.StoredText = text;
        model.OnSave();
    }

    /// <summary>Starts a login (or a change of account), presses the chooser's button of that caption when given, and waits until the login finished.</summary>
    public (int Kind, bool Success) LogIn(string? choose, bool change = false)
    {
        int before = Login.Finished.Count;
        if (change)
            Login.ChangeLogin(Login.Record);
        else
            Login.Login(Login.Record);
        if (choose is not null)
            Choose(choose);
        Game.Player.WaitUntil(() => Login.Finished.Count > before, "the login to finish");
        return Login.Finished[^1];
    }

    /// <summary>Presses the chooser's button of that caption once the chooser shows.</summary>
    public void Choose(string caption)
    {
        Game.Player.WaitUntil(() => StandIn.Overlays.Modal is { HidesChoice: true }, "the sign-in chooser");
        HostModal chooser = StandIn.Overlays.Modal!;
        StandIn.Overlays.Press(chooser.Buttons.Single(b => b.Label == caption));
    }

    /// <summary>Runs frames until the host has answered everything sent and the answers were taken in.</summary>
    public void Settle(float seconds = 0.2f) => Game.Player.WaitSeconds(seconds);

    /// <summary>The deciphered text of a model's file in a user's folder ("" for the guest's); null when there is none.</summary>
    public string? StoredText(string user, string dataKey) => StoredText(Game.DataRoot, user, dataKey);

    /// <summary>The same on a data root, also of a device no longer running.</summary>
    public static string? StoredText(string dataRoot, string user, string dataKey)
    {
        string path = Path.Combine(dataRoot, "LocalFile", GameIdentity.Name, user, dataKey + ".txt");
        return File.Exists(path) ? Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameConst.encryptKey)) : null;
    }

    /// <summary>The versions of a version list text by data key.</summary>
    public static Dictionary<string, int> Versions(string? list) =>
        JsonSerializer.Deserialize<List<JsonElement>>(list ?? "[]")!.ToDictionary(e => e.GetProperty("dataKey").GetString()!, e => e.GetProperty("versionNumber").GetInt32());

    /// <summary>Quits as closing the window does (which saves) and lets the next device start.</summary>
    public void Dispose()
    {
        Game.Host.Engine.RequestQuit();
        Game.Host.Step();
        Game.Dispose();
    }

    /// <summary>Fails when the log holds any of the texts (user ids, passwords, stored values).</summary>
    public void AssertLogHoldsNone(params string[] secrets)
    {
        foreach (string secret in secrets)
            Assert.DoesNotContain(Game.Log.Texts, t => t.Contains(secret, StringComparison.Ordinal));
    }
}
