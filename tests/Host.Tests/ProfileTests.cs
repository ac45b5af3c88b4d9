/*
 * Pins down how HostProfileReader turns JSON into a HostProfile: the values it yields, the
 * defaults for absent keys and the wording of its errors. Most tests pass text straight to Parse,
 * whose second argument is a name that has to turn up in error messages. The last test goes
 * through FromSetting, which also resolves a path against a folder. xUnit builds a new instance
 * for each test case, so every case has its own temporary folder and shares no state with the
 * others.
 */
namespace HostLayer.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("host-profile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_profile_scripts_answers_online_parameters_the_day_offset_and_timed_messages()
    {
        HostProfile profile = HostProfileReader.Parse("""
            {
              // comments are allowed
              "answers": { "isShowPolicy": false, "getDesignModeStatic": 1, "getFirstInstallTime": 12345678901, "getEffectsVolume": 0.5, "getShareUrl": "U" },
              "online": { "EnShare": "Hi " },
              "dayOffset": -2,
              "messages": [
                { "after": 1.5, "method": "showVarekGame", "text": { "gameName": "G" } },
                { "method": "notifyScreenSizeChanged", "text": "1080x1920", "to": "Other" }
              ],
              "accountServer": "../shared",
              "accountAnswers": { "login": [ { "code": "1", "user": "../x", "after": 2 }, { "silent": true } ], "upload": [ { "code": "2" } ] }
            }
            """, "test");

        // The expected values have five different types: bool, int, long, float and string.
        // 12345678901 is above the int limit of 2147483647, so only the long can hold it.
        Assert.Equal([false, 1, 12345678901L, 0.5f, "U"], profile.Answers.Values);
        Assert.Equal("Hi ", profile.Online["EnShare"]);
        Assert.Equal(-2, profile.DayOffset);
        // The first message has no "to" and falls back to "VantSDKManager"; the second has no
        // "after" and gets 0. An object given as text arrives as its raw JSON, inner spaces
        // included, while a JSON string arrives without its quotes.
        Assert.Equal(
            [new TimedHostMessage(1.5, "VantSDKManager", "showVarekGame", "{ \"gameName\": \"G\" }"), new TimedHostMessage(0, "Other", "notifyScreenSizeChanged", "1080x1920")],
            profile.Messages);
        Assert.Equal("../shared", profile.AccountServer);
        // A silent answer may leave out its code, which then becomes an empty string. Without
        // "silent" a missing code is an error, as a case below shows.
        Assert.Equal([new ScriptedAnswer("1", "../x", 2), new ScriptedAnswer("", Silent: true)], profile.AccountAnswers.Login);
        Assert.Equal([new ScriptedAnswer("2")], profile.AccountAnswers.Upload);
        // A list left out of the profile is empty, not null: Assert.Empty would fail on null.
        Assert.Empty(profile.AccountAnswers.Download);
    }

    [Fact]
    public void The_adverts_key_scripts_interstitials_and_videos()
    {
        HostProfile profile = HostProfileReader.Parse(
            "{ \"adverts\": { \"interstitialEvery\": 3, \"interstitialAutoClose\": 4.5, \"video\": \"fail\", \"videoSeconds\": 2, \"reloadSeconds\": 0 } }", "test");

        // Zero is a valid value for reloadSeconds, whereas interstitialEvery has to be at least 1.
        Assert.Equal(new HostAdvertProfile { InterstitialEvery = 3, InterstitialAutoClose = 4.5, Video = HostVideoMode.Fail, VideoSeconds = 2, ReloadSeconds = 0 }, profile.Adverts);
        Assert.Equal(HostAdvertProfile.Default, HostProfileReader.Parse("{}", "empty").Adverts);
    }

    /// <summary>
    /// Each row pairs a faulty text with a fragment of the message it must cause. Values are not
    /// converted between types: 1 does not pass for true, nor "0" for a number. Entries of a list
    /// are named by an index that counts from 0, as in "messages[0].after".
    /// </summary>
    [Theory]
    [InlineData("{\"answers\":{\"isShowPolicy\":1}}", "\"answers.isShowPolicy\" must be true or false, not the number 1")]
    [InlineData("{\"answers\":{\"getDesignModeStatic\":\"0\"}}", "\"answers.getDesignModeStatic\" must be a whole number (32-bit), not the text \"0\"")]
    [InlineData("{\"answers\":{\"getDesignModeStatic\":1.5}}", "\"answers.getDesignModeStatic\" must be a whole number")]
    [InlineData("{\"answers\":{\"getPackageName\":false}}", "\"answers.getPackageName\" must be a text")]
    [InlineData("{\"answers\":{\"showToast\":true}}", "\"answers.showToast\" names no host method that gives an answer")]
    [InlineData("{\"answers\":{\"getOnlineConfigParams\":\"x\"}}", "\"answers.getOnlineConfigParams\": give online parameters under \"online\"")]
    [InlineData("{\"online\":{\"EnShare\":3}}", "\"online.EnShare\" must be a text")]
    [InlineData("{\"dayOffset\":\"1\"}", "\"dayOffset\" must be a whole number")]
    [InlineData("{\"messages\":[{\"after\":-1,\"method\":\"x\"}]}", "\"messages[0].after\" must be a number of seconds")]
    [InlineData("{\"messages\":[{\"text\":\"x\"}]}", "\"messages[0].method\" is missing")]
    [InlineData("{\"messages\":[{\"method\":\"x\",\"text\":3}]}", "\"messages[0].text\" must be an object or a text")]
    [InlineData("{\"adverts\":{\"interstitialEvery\":0}}", "\"adverts.interstitialEvery\" must be 1 or more")]
    [InlineData("{\"adverts\":{\"video\":\"sometimes\"}}", "\"adverts.video\" must be \"ask\", \"complete\", \"fail\" or \"never\", not the text \"sometimes\"")]
    [InlineData("{\"adverts\":{\"videoSeconds\":-1}}", "\"adverts.videoSeconds\" must be a number of seconds, 0 or more")]
    [InlineData("{\"adverts\":{\"banner\":1}}", "unknown key \"adverts.banner\"")]
    [InlineData("{\"answer\":{}}", "unknown key \"answer\"")]
    [InlineData("{\"accountServer\":\"\"}", "\"accountServer\" must be a text that is not empty")]
    [InlineData("{\"accountAnswers\":{\"logins\":[]}}", "unknown key \"accountAnswers.logins\"")]
    [InlineData("{\"accountAnswers\":{\"login\":[{\"user\":\"a\"}]}}", "\"accountAnswers.login[0].code\" is missing")]
    [InlineData("{\"accountAnswers\":{\"upload\":[{\"code\":\"1\",\"after\":-1}]}}", "\"accountAnswers.upload[0].after\" must be a number of seconds")]
    [InlineData("{\"accountAnswers\":{\"download\":[{\"code\":1}]}}", "\"accountAnswers.download[0].code\" must be a text")]
    [InlineData("[]", "the profile must be a JSON object")]
    [InlineData("{", "not valid JSON")]
    public void A_wrong_value_is_an_error_that_names_its_key(string text, string message)
    {
        // Assert.Throws accepts only this exact exception type, so a parser's own exception for
        // broken JSON such as "{" must not come through unwrapped.
        var error = Assert.Throws<HostProfileException>(() => HostProfileReader.Parse(text, "p.json"));

        Assert.Contains(message, error.Message);
        Assert.Contains("p.json", error.Message);
    }

    [Fact]
    public void The_settings_host_value_is_a_profile_or_the_path_of_one_beside_the_settings_file()
    {
        File.WriteAllText(Path.Combine(_folder, "host.json"), "{\"dayOffset\":3}");

        // The setting arrives as raw JSON, so a path still has its quotes; that is what tells it
        // from a profile object, which starts with a brace.
        Assert.Equal(3, HostProfileReader.FromSetting("\"host.json\"", _folder).DayOffset);
        Assert.Equal(4, HostProfileReader.FromSetting("{\"dayOffset\":4}", _folder).DayOffset);
        // A file that does not exist must also surface as a HostProfileException naming it, not as
        // a plain file error.
        var error = Assert.Throws<HostProfileException>(() => HostProfileReader.FromSetting("\"missing.json\"", _folder));
        Assert.Contains("missing.json", error.Message);
    }
}
