using System.Collections;
using Easel;
using Easel.Routines;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// A tester's start (<c>--play ID</c>): the home window opens as usual and, once it is open, the picture opens over it,
/// whatever its lock; leaving the picture goes back to the home window. An id the catalogue does not hold ends the
/// program with exit code 2, a picture that cannot load with 1.
/// </summary>
public static class PlayOnStart
{
    public const int UnknownPictureExitCode = 2;
    public const int LoadFailedExitCode = 1;

    /// <summary>The picture to open at start; null for the usual start with the home window.</summary>
    public static string? LevelId { get; set; }

    /// <summary>Opens the picture over the home window; the game-start procedure calls it after opening that window.</summary>
    internal static void Begin(string levelId) => UpdateManager.Instance.StartRoutine(Play(levelId));

    private static IEnumerator Play(string levelId)
    {
        if (!LevelControl.I.GetLevelDataById(levelId, out LevelData levelData))
        {
            CLog.Error($"--play: there is no picture '{levelId}' in the catalogue.");
            Engine.RequireCurrent().RequestQuit(UnknownPictureExitCode);
            yield break;
        }
        yield return new WaitUntil(HomeIsOpen);
        bool? loaded = null;
        void OnLoaded(params object?[]? args)
        {
            if (args is [bool success, LevelData picture, ..] && ReferenceEquals(picture, levelData))
                loaded = success;
        }
        MsgDispatcher.AddEventListener(GlobalEventType.LevelLoadFinishedEvent, OnLoaded);
        // The start-up window need not wait the home window's seconds: the picture is what the tester came for.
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
        }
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

    private static bool HomeIsOpen() =>
        GameFrameEntry.GetModule<UIModule>()?.GetUI(UISkinControl.UITypeToUIName(UISkinConst.UIType.MainUI)) is { IsOpened: true };
}
