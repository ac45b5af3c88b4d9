/*
 * Drives the login's data sync through AccountDevice and compares the places where a value can
 * live: the model in memory, the user's folder on the device, and the account server. A typical
 * test logs in, saves texts with Play, calls Settle so that uploads get their answers, and then
 * reads those places back. Server values lie under the data key, an underscore and the user id,
 * with a version list per user under GameDataVer_. The higher version decides whether a login
 * uploads or downloads. Models and server are reached through statics, so a test disposes one
 * device before it builds the next.
 */
using GameFramework;
using VantSDK.Login;
using static RiduruvOzazeziz.Tests.Login.AccountDevice;

namespace RiduruvOzazeziz.Tests.Login;

/// <summary>
/// The data models kept in step with the stand-in's account server through a login procedure, on the real game:
/// guests and accounts, changes of user, restarts and two devices sharing one account server folder.
/// </summary>
public sealed class LoginDataSyncTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("login-sync-").FullName;

    /// <summary>
    /// Shared by the devices of one test, which is how progress gets from one to another.
    /// </summary>
    private string ServerFolder => Path.Combine(_folder, "server");

    /// <summary>
    /// CreateDirectory keeps an existing folder, so a second device of the same name finds the
    /// first one's files, as after a restart.
    /// </summary>
    private string Root(string device) => Directory.CreateDirectory(Path.Combine(_folder, device)).FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private AccountDevice Device(string name = "a", string script = "") => new(ServerFolder, Root(name), script);

    /// <summary>Stores an account's data on the server as another device would have: each value under its key and the version list.</summary>
    private static void ServerHas(string user, Dictionary<string, (string Value, int Version)> data)
    {
        // Goes through the static Server, so the tests build their device before calling this.
        foreach ((string key, (string value, _)) in data)
            Server.Store(key + "_" + user, value);
        // The list names just the keys in data, for example dataKey with versionNumber 3, so a
        // model left out has no version on the server.
        Server.Store("GameDataVer_" + user, System.Text.Json.JsonSerializer.Serialize(data.Select(d => new { dataKey = d.Key, versionNumber = d.Value.Version })));
    }

    [Fact]
    public void A_guest_who_logs_into_a_new_account_with_an_empty_server_takes_the_progress_along_and_every_key_goes_up_at_version_1()
    {
        using AccountDevice device = Device();
        // The number is 0 for a plain login and 1 for a change of user; the flag is true when an
        // account is logged in, so a guest gives false.
        Assert.Equal((0, false), device.LogIn("Guest"));
        Play(Progress, "{\"p\":\"g-17\"}");

        Assert.Equal((1, true), device.LogIn("player1", change: true));

        Assert.Equal("{\"p\":\"g-17\"}", Progress.StoredText);
        // Models that were never played go up too, not only the one with progress.
        Assert.All(DataKeys, key => Assert.NotNull(Server.Read(key + "_player1")));
        Assert.Equal("{\"p\":\"g-17\"}", Server.Read(Progress.DataKey + "_player1"));
        Assert.All(Versions(Server.Read("GameDataVer_player1")), v => Assert.Equal(1, v.Value));
        Assert.Equal(DataKeys.Order(), Versions(Server.Read("GameDataVer_player1")).Keys.Order());
        Assert.All(device.Login.DataSync.LocalVersions, v => Assert.Equal(1, v.Value));
        // The guest's progress is copied and not moved: the account's folder and the guest's
        // folder both hold it afterwards.
        Assert.Equal("{\"p\":\"g-17\"}", device.StoredText("player1", Progress.DataKey));
        Assert.Equal("{\"p\":\"g-17\"}", device.StoredText("", Progress.DataKey));
        Assert.Equal(1, device.Game.Count("Login:同步游客数据到账号下"));
        device.AssertLogHoldsNone("player1", "g-17");
    }

    [Fact]
    public void A_guest_who_logs_into_an_account_with_server_data_gets_the_accounts_data_and_the_guest_folder_keeps_the_guests()
    {
        using AccountDevice device = Device();
        // Only Progress exists on the server; Other is left out to show what happens to a model
        // the account has no data for.
        ServerHas("player1", new() { [Progress.DataKey] = ("{\"p\":\"s-5\"}", 3) });
        device.LogIn("Guest");
        Play(Progress, "{\"p\":\"g-2\"}");
        Play(Other, "{\"o\":\"g-3\"}");

        Assert.Equal((1, true), device.LogIn("player1", change: true));

        // Other comes back empty and not as g-3: once the account has server data, the guest's
        // texts are not mixed in, even for a key the server lacks.
        Assert.Equal(("{\"p\":\"s-5\"}", ""), (Progress.StoredText, Other.StoredText));
        Assert.Equal(3, device.Login.DataSync.LocalVersions[Progress.DataKey]);
        Assert.Null(Server.Read(Other.DataKey + "_player1"));
        Assert.Equal(("{\"p\":\"g-2\"}", "{\"o\":\"g-3\"}"), (device.StoredText("", Progress.DataKey), device.StoredText("", Other.DataKey)));
        device.AssertLogHoldsNone("player1", "s-5", "g-2");
    }

    [Fact]
    public void A_restart_with_the_same_account_deletes_nothing_and_with_equal_versions_transfers_nothing()
    {
        // Disposing this device and building another on the same folder is the restart.
        using (AccountDevice first = Device())
        {
            first.LogIn("player1");
            Play(Progress, "{\"p\":\"a-1\"}");
            first.Settle();
        }
        using AccountDevice device = Device();
        // Read before any login: the new device starts with the last user's data already loaded.
        Assert.Equal("{\"p\":\"a-1\"}", Progress.StoredText);

        Assert.Equal((0, true), device.LogIn("player1"));
        Assert.Equal("{\"p\":\"a-1\"}", Progress.StoredText);
        Assert.Equal("{\"p\":\"a-1\"}", device.StoredText("player1", Progress.DataKey));
        Assert.Equal("{\"p\":\"a-1\"}", Server.Read(Progress.DataKey + "_player1"));
        // The version list goes up after the values, so it has to arrive before it can be compared
        // with the local versions.
        device.Settle();
        Assert.Equal(device.Login.DataSync.LocalVersions, Versions(Server.Read("GameDataVer_player1")));

        // Cleared so that the counts below cover the next login alone, which starts with equal
        // versions on both sides.
        device.Game.Log.Clear();
        Assert.Equal((0, true), device.LogIn("player1"));
        Assert.Equal(1, device.Game.Count("Login:本地数据与服务器数据没有差异，不需要上传下载数据"));
        Assert.Equal(0, device.Game.Count("调用代理层loginUploadUserDataStatic"));
    }

    [Fact]
    public void Logging_out_leaves_the_accounts_data_in_its_folder_brings_back_the_guests_and_an_unconfirmed_upload_goes_at_the_next_login()
    {
        using AccountDevice device = Device(script: "\"accountAnswers\": { \"login\": [ { \"code\": \"3\" }, { \"code\": \"1\", \"user\": \"player1\" }, { \"code\": \"0\" }, { \"code\": \"1\", \"user\": \"player1\" } ] }");
        // A null id leaves the outcome to the script: guest, then player1, then logged out, then
        // player1 again.
        device.LogIn(null);
        Play(Progress, "{\"p\":\"g-1\"}");
        device.LogIn(null, change: true);
        Play(Progress, "{\"p\":\"a-2\"}");
        device.Settle();
        // The host never answers this upload: it is still on its way when the player logs out.
        StandIn.Account.Script(new HostLayer.AccountScript { Upload = [new HostLayer.ScriptedAnswer("", Silent: true)] });
        // The save raises the local version at once, while the server stays at a-2 because its
        // upload gets no answer.
        Play(Progress, "{\"p\":\"a-3\"}");

        Assert.Equal((1, false), device.LogIn(null, change: true));

        Assert.Equal("{\"p\":\"g-1\"}", Progress.StoredText);
        Assert.Equal("{\"p\":\"a-3\"}", device.StoredText("player1", Progress.DataKey));
        Assert.Equal("{\"p\":\"a-2\"}", Server.Read(Progress.DataKey + "_player1"));
        Assert.Equal("", GlobalData.LoginUserID);

        // The local version of a-3 is above the server's for a-2, so this login uploads the text
        // and does not fetch the older one.
        Assert.Equal((0, true), device.LogIn(null));
        Assert.Equal("{\"p\":\"a-3\"}", Progress.StoredText);
        Assert.Equal("{\"p\":\"a-3\"}", Server.Read(Progress.DataKey + "_player1"));
        Assert.Equal(device.Login.DataSync.LocalVersions, Versions(Server.Read("GameDataVer_player1")));
    }

    [Fact]
    public void A_download_of_the_previous_user_arriving_after_a_switch_is_dropped_with_its_value_and_the_new_users_pairs_keep_theirs()
    {
        using AccountDevice device = Device(script: "\"accountAnswers\": { \"download\": [ { \"code\": \"1\" }, { \"silent\": true }, { \"silent\": true } ] }");
        // The texts name their owner, s1 or s2, so a mix-up between the users shows in the value
        // itself.
        ServerHas("player1", new() { [Progress.DataKey] = ("{\"p\":\"s1-a\"}", 2), [Other.DataKey] = ("{\"o\":\"s1-b\"}", 2) });
        ServerHas("player2", new() { [Progress.DataKey] = ("{\"p\":\"s2-a\"}", 2), [Other.DataKey] = ("{\"o\":\"s2-b\"}", 2) });
        // Calls the procedure directly because this login must stay unfinished while its downloads
        // hang.
        device.Login.Login(device.Login.Record);
        device.Choose("player1");
        // The first scripted download answer serves the version list, and the two silent ones
        // leave both of player1's values waiting.
        device.Settle();

        // In one pause between frames: player1's two downloads come in, then the host says player2 logged in.
        foreach (var model in new[] { Progress, Other })
            VantSDK.AppUserManager.Instance!.loginGetUserDataCallback(Message(("code", "1"), ("key", model.DataKey + "_player1"), ("info", Server.Read(model.DataKey + "_player1")!)));
        // Set before the callback, whose message carries only a code: the user id comes from here.
        StandIn.Prefs.Login = (1, "player2");
        VantSDK.AppUserManager.Instance!.loginAppServerCallback(Message(("code", "1")));
        device.Game.Player.WaitUntil(() => device.Login.Finished.Count > 0, "the login to finish");

        // A single entry: the interrupted login of player1 does not report a finish of its own.
        Assert.Equal([(0, true)], device.Login.Finished);
        Assert.Equal(("{\"p\":\"s2-a\"}", "{\"o\":\"s2-b\"}"), (Progress.StoredText, Other.StoredText));
        Assert.Equal(("{\"p\":\"s2-a\"}", "{\"o\":\"s2-b\"}"), (device.StoredText("player2", Progress.DataKey), device.StoredText("player2", Other.DataKey)));
        Assert.Equal(2, device.Game.Count("Login:下拉的数据不属于当前用户，丢弃"));
        // A missing file reads as null and joins as empty text, so the check also holds if player1
        // has no stored progress.
        Assert.DoesNotContain("s1-", device.StoredText("player1", Progress.DataKey) + device.StoredText("player2", Other.DataKey), StringComparison.Ordinal);
        device.AssertLogHoldsNone("player1", "player2", "s1-a", "s2-a");
    }

    [Fact]
    public void A_model_new_in_this_version_gets_a_version_and_a_retired_models_entry_goes_with_its_file()
    {
        using AccountDevice device = Device();
        device.LogIn("player1");
        Play(Other, "{\"o\":\"a-1\"}");
        device.Settle();
        // Mimics a list written by another game version: Other has no entry and RetiredModel has
        // one at 4. Append needs both anonymous types to have the same property names, types and
        // order.
        var edited = device.Login.DataSync.LocalVersions.Where(v => v.Key != Other.DataKey).Select(v => new { dataKey = v.Key, versionNumber = v.Value }).Append(new { dataKey = "RetiredModel", versionNumber = 4 });
        // Lands in player1's folder, since that user is logged in; the next login reads the edited
        // list from there.
        DataManagerHelper.SaveLocalData(LoginDataSync.VersionKey, System.Text.Json.JsonSerializer.Serialize(edited));
        DataManagerHelper.SaveLocalData("RetiredModel", "{}");

        Assert.Equal((0, true), device.LogIn("player1"));

        Assert.Null(device.StoredText("player1", "RetiredModel"));
        Assert.Equal(DataKeys.Order(), device.Login.DataSync.LocalVersions.Keys.Order());
        Assert.Equal(DataKeys.Order(), Versions(device.StoredText("player1", LoginDataSync.VersionKey)).Keys.Order());
        // The new entry starts at 0, below the server's: the model takes the server's copy.
        Assert.Equal(Versions(Server.Read("GameDataVer_player1"))[Other.DataKey], device.Login.DataSync.LocalVersions[Other.DataKey]);
        Assert.Equal("{\"o\":\"a-1\"}", Other.StoredText);
    }

    [Fact]
    public void A_download_that_is_empty_or_no_json_is_refused_the_local_data_stays_and_the_login_still_finishes()
    {
        using AccountDevice device = Device();
        device.LogIn("player1");
        Play(Progress, "{\"p\":\"a-1\"}");
        Play(Other, "{\"o\":\"a-2\"}");
        device.Settle();
        // Version 9 is above the local ones, so both downloads are tried: one brings empty text,
        // the other JSON that breaks off.
        ServerHas("player1", new() { [Progress.DataKey] = ("", 9), [Other.DataKey] = ("{\"o\":", 9) });

        // Refusing both values does not fail the login: the flag is still true.
        Assert.Equal((0, true), device.LogIn("player1"));

        Assert.Equal(("{\"p\":\"a-1\"}", "{\"o\":\"a-2\"}"), (Progress.StoredText, Other.StoredText));
        Assert.Equal(("{\"p\":\"a-1\"}", "{\"o\":\"a-2\"}"), (device.StoredText("player1", Progress.DataKey), device.StoredText("player1", Other.DataKey)));
        Assert.Equal(2, device.Game.Count("Login:服务器数据为空或无效，保留本地数据"));
    }

    [Fact]
    public void Saves_while_an_upload_waits_send_only_the_newest_text_after_its_answer_and_a_confirmation_records_the_version_it_carried()
    {
        using AccountDevice device = Device();
        device.LogIn("player1");
        // Lets the uploads of the first login finish, so that start is a settled version and no
        // earlier upload is in the way.
        device.Settle();
        int start = device.Login.DataSync.LocalVersions[Progress.DataKey];
        // The first upload is answered a second later, then the server's list goes up, then the newest text meets silence.
        StandIn.Account.Script(new HostLayer.AccountScript { Upload = [new HostLayer.ScriptedAnswer("1", After: 1), new HostLayer.ScriptedAnswer("1"), new HostLayer.ScriptedAnswer("", Silent: true)] });
        device.Game.Log.Clear();

        // Each save adds one to the local version: v1 is start + 1, v2 start + 2 and v3 start + 3.
        // Only v1 goes up at once; the others wait for its answer.
        Play(Progress, "{\"p\":\"v1\"}");
        Play(Progress, "{\"p\":\"v2\"}");
        Play(Progress, "{\"p\":\"v3\"}");
        // Long enough to pass the first answer at one second and the two uploads that follow it.
        device.Settle(1.5f);

        Assert.Equal(start + 3, device.Login.DataSync.LocalVersions[Progress.DataKey]);
        // Two uploads for three saves: v1, then v3. The log shows a placeholder where the user id
        // stands.
        Assert.Equal(2, device.Game.Count("调用代理层loginUploadUserDataStatic:keyInfo[" + Progress.DataKey + "_<user>]"));
        Assert.Equal("{\"p\":\"v1\"}", Server.Read(Progress.DataKey + "_player1"));
        // The server's list says what it holds: the first upload's version, so the newest text still counts as newer here.
        Assert.Equal(start + 1, Versions(Server.Read("GameDataVer_player1"))[Progress.DataKey]);

        // The server lists start + 1 and the device has start + 3, so v3 goes up again and is
        // answered this time.
        Assert.Equal((0, true), device.LogIn("player1"));
        Assert.Equal("{\"p\":\"v3\"}", Server.Read(Progress.DataKey + "_player1"));
        device.Settle();
        Assert.Equal(device.Login.DataSync.LocalVersions, Versions(Server.Read("GameDataVer_player1")));
    }

    [Fact]
    public void An_upload_answered_log_in_again_goes_again_once_the_same_user_logged_in_and_the_sync_ends()
    {
        using AccountDevice device = Device(script: "\"accountAnswers\": { \"login\": [ { \"code\": \"1\", \"user\": \"player1\" }, { \"code\": \"1\", \"user\": \"player1\", \"after\": 1 } ] }");
        device.LogIn(null);
        device.Settle();
        // Code 2 tells the game to log in again before the upload can be accepted.
        StandIn.Account.Script(new HostLayer.AccountScript { Upload = [new HostLayer.ScriptedAnswer("2")] });

        // This save alone sets off the upload, its refusal and the second login; the test does not
        // ask for that login itself.
        Play(Progress, "{\"p\":\"r-1\"}");
        device.Game.Player.WaitUntil(() => device.Login.Finished.Count == 2, "the second login to finish");

        Assert.Equal([(0, true), (0, true)], device.Login.Finished);
        Assert.Equal("{\"p\":\"r-1\"}", Server.Read(Progress.DataKey + "_player1"));
        device.Settle();
        Assert.Equal(device.Login.DataSync.LocalVersions, Versions(Server.Read("GameDataVer_player1")));
        // A state other than None would mean the sync still waits for the upload that was refused.
        Assert.Equal(DataSyncState.None, device.Login.DataSync.syncState);
    }

    [Fact]
    public void Progress_made_on_one_device_reaches_the_other_and_back_and_never_lands_under_another_users_key_or_in_a_guest_folder()
    {
        string progressKey;
        using (AccountDevice a = Device("a"))
        {
            // Kept in a local because the server is read with it after the last device is
            // disposed.
            progressKey = Progress.DataKey;
            a.LogIn("Guest");
            Play(Progress, "{\"p\":\"A-1\"}");
            a.LogIn("player1", change: true);
            a.Settle();
            a.AssertLogHoldsNone("player1", "A-1");
        }
        using (AccountDevice b = Device("b"))
        {
            // Saved before any login, so it belongs to device b's guest and must survive both
            // accounts.
            Play(Progress, "{\"p\":\"B-guest\"}");
            // The account has server data from device a, so B-guest is not taken along.
            Assert.Equal((0, true), b.LogIn("player1"));
            Assert.Equal("{\"p\":\"A-1\"}", Progress.StoredText);
            Play(Progress, "{\"p\":\"B-2\"}");
            b.Settle();
            Assert.Equal((1, true), b.LogIn("player2", change: true));
            Play(Progress, "{\"p\":\"B-3\"}");
            b.Settle();
            Assert.Equal("{\"p\":\"B-guest\"}", b.StoredText("", Progress.DataKey));
            b.AssertLogHoldsNone("player1", "player2", "A-1", "B-2", "B-3");
        }
        using (AccountDevice a = Device("a"))
        {
            Assert.Equal("{\"p\":\"A-1\"}", Progress.StoredText);
            Assert.Equal((1, true), a.LogIn("player1", change: true));
            // Device b saved B-2 on top of A-1 and so reached a higher version, which makes this
            // login download it.
            Assert.Equal("{\"p\":\"B-2\"}", Progress.StoredText);
            Play(Progress, "{\"p\":\"A-4\"}");
            a.Settle();
        }
        // No device is alive here, so the server's folder is opened directly.
        var server = new HostLayer.Account.AccountServerFolder(ServerFolder);
        Assert.Equal("{\"p\":\"A-4\"}", server.Read(progressKey + "_player1"));
        Assert.Equal("{\"p\":\"B-3\"}", server.Read(progressKey + "_player2"));
        string[] player2Values = [.. server.Keys().Where(k => k.EndsWith("_player2", StringComparison.Ordinal)).Select(k => server.Read(k)!)];
        // Looks through every value under player2's keys, not just the progress, for text that
        // came from device a.
        Assert.DoesNotContain(player2Values, v => v.Contains("A-", StringComparison.Ordinal));
        // The empty user name selects the guest's folder; each still holds what its guest last
        // saved.
        Assert.Equal(("{\"p\":\"A-1\"}", "{\"p\":\"B-guest\"}"), (StoredText(Root("a"), "", progressKey), StoredText(Root("b"), "", progressKey)));
    }

    /// <summary>
    /// Builds the JSON object a host callback receives, with string members only; a repeated key
    /// throws in ToDictionary.
    /// </summary>
    private static string Message(params (string Key, string Value)[] members) =>
        System.Text.Json.JsonSerializer.Serialize(members.ToDictionary(m => m.Key, m => m.Value));
}
