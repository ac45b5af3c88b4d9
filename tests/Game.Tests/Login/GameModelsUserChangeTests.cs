/*
 * Checks that sound, pacing, present, picture and coin state follows the user through a login, a
 * logout and a login again. The static properties fetch their model from DataManagerPool on every
 * use, so Play and InMemory act on what the pool holds at that moment, which is why a device is
 * built before either is called. Play writes the same fields that InMemory reads back, so one
 * record comparison covers them together. A second test uses reflection to check that the game's
 * registered models can reload from text.
 */
using System.Reflection;
using GameFramework;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Login.AccountDevice;

namespace RiduruvOzazeziz.Tests.Login;

/// <summary>
/// The game's own stored models (sound and music, interstitial pacing, the daily present, picture progress, coins) across
/// changes of user: each user's memory and folder hold that user's data only.
/// </summary>
public sealed class GameModelsUserChangeTests : IDisposable
{
    private const string Picture = "cat_garden_1";

    private readonly string _folder = Directory.CreateTempSubdirectory("login-models-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Value equality of the record lets one Assert.Equal compare a whole user, and a with
    /// expression change a single field.
    /// </summary>
    private readonly record struct Models(bool Sound, bool Music, int Round, bool Present, bool PictureDone, int Coins);

    private static AudioSaveManager Audio => DataManagerPool.Instance.GetModel<AudioSaveManager>()!;

    private static InsertManager Pacing => DataManagerPool.Instance.GetModel<InsertManager>()!;

    private static UpdateEveryDayManager Daily => DataManagerPool.Instance.GetModel<UpdateEveryDayManager>()!;

    private static LevelManager Progress => DataManagerPool.Instance.GetModel<LevelManager>()!;

    private static Currency.CurrencyManager Currencies => DataManagerPool.Instance.GetModel<Currency.CurrencyManager>()!;

    /// <summary>
    /// An unknown picture id throws with the id as its message, so a renamed level shows up here
    /// and not as a false PictureDone.
    /// </summary>
    private static LevelData PictureData => Progress.GetLevelDataById(Picture, out LevelData levelData) ? levelData : throw new InvalidOperationException(Picture);

    /// <summary>What the player sees of the models now.</summary>
    private static Models InMemory() =>
        new(Audio.GetSoundState(), Audio.GetMusicState(), Pacing.ControlRound, Daily.HasClickPresent, PictureData.levelSaveData is { isCompleted: 1 },
            Currencies.GetCurrencyCount(Currency.CurrencyType.Coins));

    /// <summary>The player changes every model, each saving as the game does.</summary>
    private static void Play(Models models)
    {
        Audio.SetSoundState(models.Sound);
        Audio.SetMusicState(models.Music);
        Pacing.ControlRound = models.Round;
        Daily.HasClickPresent = models.Present;
        Currencies.UpdateCurrencyData(Currency.CurrencyType.Coins, models.Coins);
        // PictureDone false does nothing here and cannot undo a completed picture, so it fits only
        // a user who has not finished it.
        if (models.PictureDone)
        {
            Progress.SaveNewLevelData(PictureData);
            Progress.SaveCompleteLevelData(Picture);
        }
    }

    [Fact]
    public void Logging_out_and_in_again_gives_each_user_their_own_settings_pacing_present_progress_and_coins_in_memory_and_in_their_folder()
    {
        // The two users differ in every field, so a value leaking from one to the other fails the
        // comparison.
        var guest = new Models(Sound: false, Music: false, Round: 2, Present: true, PictureDone: false, Coins: 40);
        var account = new Models(Sound: true, Music: true, Round: 7, Present: false, PictureDone: true, Coins: 250);
        // The four scripted answers serve the four LogIn(null) calls in order: guest, player1,
        // logged out, player1 again.
        using var device = new AccountDevice(Path.Combine(_folder, "server"), Directory.CreateDirectory(Path.Combine(_folder, "a")).FullName,
            "\"accountAnswers\": { \"login\": [ { \"code\": \"3\" }, { \"code\": \"1\", \"user\": \"player1\" }, { \"code\": \"0\" }, { \"code\": \"1\", \"user\": \"player1\" } ] }");
        device.LogIn(null);
        Play(guest);
        Assert.Equal((1, true), device.LogIn(null, change: true));
        Play(account);
        device.Settle();

        Assert.Equal((1, false), device.LogIn(null, change: true));
        // Captured before the next Play changes the models: this still has round 2, while the
        // guest's folder goes on to hold round 3.
        Models afterLogout = InMemory();
        Play(guest with { Round = 3 });
        Assert.Equal((0, true), device.LogIn(null));
        Models afterLogin = InMemory();

        Assert.Equal(guest, afterLogout);
        Assert.Equal(account, afterLogin);
        // Round 3 was saved after the logout, so finding it shows that the guest's folder took
        // that save and the next login did not overwrite it with 7.
        Assert.Contains("\"controlRound\":3", device.StoredText("", Pacing.DataKey));
        Assert.DoesNotContain(Picture, device.StoredText("", Progress.DataKey));
        Assert.Contains("\"controlRound\":7", device.StoredText("player1", Pacing.DataKey));
        Assert.Contains(Picture, device.StoredText("player1", Progress.DataKey));
    }

    [Fact]
    public void Every_model_the_game_stores_reloads_from_the_text_it_is_given()
    {
        Type[] models = [.. typeof(LevelManager).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<ModelRegister>()?.GameName == GameIdentity.Name)];

        // Guards the filter: with no types selected, the check below would pass without testing
        // anything.
        Assert.Contains(typeof(AudioSaveManager), models);
        // DeclaringType is the base class when a model does not override the callback, and such a
        // model would ignore the text of a new user.
        Type[] withoutReload = [.. models.Where(model => model.GetMethod(nameof(DataManagerBase.UpdateDataCallBack))!.DeclaringType == typeof(DataManagerBase))];
        Assert.Equal([], withoutReload);
    }
}
