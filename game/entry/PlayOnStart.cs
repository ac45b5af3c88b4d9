using System.Collections;
using Easel;
using Easel.Routines;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// A tester's start (<c>--play ID</c>): once the game has started, the picture opens at once in place of the home
/// window, whatever its lock; leaving it ends the program as closing the window does, once the picture's thumbnail
/// is written. An id the catalogue does not hold ends the program with exit code 2, a picture that cannot load
/// with 1. Until the home window exists there is nothing to go back to.
/// </summary>
public static class PlayOnStart
{
    public const int UnknownPictureExitCode = 2;
    public const int LoadFailedExitCode = 1;

    /// <summary>Seconds (real time) the end waits at most for the thumbnail of the picture just left.</summary>
    public const float ThumbnailWait = 3f;

    /// <summary>The picture to open at start; null for the usual start with the home window.</summary>
    public static string? LevelId { get; set; }

    /// <summary>Opens the picture; the game-start procedure calls it in place of opening the home window.</summary>
    internal static void Begin(string levelId) => UpdateManager.Instance.StartRoutine(Play(levelId));

    private static IEnumerator Play(string levelId)
    {
        if (!LevelControl.I.GetLevelDataById(levelId, out LevelData levelData))
        {
            CLog.Error($"--play: there is no picture '{levelId}' in the catalogue.");
            Engine.RequireCurrent().RequestQuit(UnknownPictureExitCode);
            yield break;
        }
        bool? loaded = null;
        void OnLoaded(params object?[]? args)
        {
            if (args is [bool success, LevelData picture, ..] && ReferenceEquals(picture, levelData))
                loaded = success;
        }
        MsgDispatcher.AddEventListener(GlobalEventType.LevelLoadFinishedEvent, OnLoaded);
        // The start-up window waits for the home window's word, which this start gives instead.
        MsgDispatcher.SendMessage(GlobalEventType.BeginLoadingAni);
        MsgDispatcher.SendMessage(GlobalEventType.CloseLoadingUI);
        DownloadControl.I.EnterPictureGroup(GroupOf(levelData));
        CLog.Log("--play: " + levelId);
        LevelControl.I.StartLevel(levelData);
        yield return new WaitUntil(() => loaded is not null);
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelLoadFinishedEvent, OnLoaded);
        if (loaded == false)
        {
            CLog.Error($"--play: the picture '{levelId}' could not be loaded: its files are neither among the shipped files nor on a resource server that answers (--server), or they are damaged.");
            Engine.RequireCurrent().RequestQuit(LoadFailedExitCode);
            yield break;
        }
        yield return new WaitUntil(() => WindowShown() == false);
        double until = Time.UnscaledTime + ThumbnailWait;
        yield return new WaitUntil(() => !levelData.ProgressHasChanged || Time.UnscaledTime >= until);
        CLog.Log("--play: the picture was left; the game ends");
        Engine.RequireCurrent().RequestQuit();
    }

    /// <summary>The download group that lists the picture: the first in order, else the last, which holds the pictures of no library category.</summary>
    private static int GroupOf(LevelData levelData)
    {
        int last = 0;
        foreach ((int group, List<int> pictures) in LevelControl.I.TagLevelQueueDic)
        {
            if (pictures.Contains(levelData.levelId))
                return group;
            last = group;
        }
        return last;
    }

    /// <summary>Whether the colouring window is shown; null while it has not opened.</summary>
    private static bool? WindowShown() =>
        GameFrameEntry.GetModule<UIModule>()?.GetUI(DefaultUISkin.GameUIName) is { gameObject: { IsDestroyed: false } window }
            ? window.ActiveSelf
            : null;
}
