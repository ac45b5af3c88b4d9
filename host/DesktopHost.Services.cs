using System.Globalization;
using Easel;
using Easel.Diagnostics;
using HostLayer.Overlays;

namespace HostLayer;

/// <summary>What the host classes' calls do on the desktop: the exit dialog, the clipboard, sharing, notifications, the debug flag.</summary>
public sealed partial class DesktopHost
{
    public const string PicturesFolderName = "Pictures";

    /// <summary>The effects volume the game last set; the host plays no effects of its own.</summary>
    public float EffectsVolume { get; internal set; } = 1f;

    public int ChannelId { get; internal set; }

    /// <summary>The game id the game told the host.</summary>
    public int GameId { get; internal set; }

    /// <summary>Local days since the first launch, plus the profile's offset.</summary>
    public int DaysSinceFirstLaunch => (Time.WallNow.Date - Prefs.FirstLaunch(Time.WallNow).Date).Days + Profile.DayOffset;

    /// <summary>The back key's dialog: Exit quits as closing the window does (which saves), Cancel goes back to the game.</summary>
    public void ShowExitDialog() => Overlays.ShowModal(new HostModal(Text(HostText.ExitQuestion), "",
        [
            new HostButton(Text(HostText.Exit), () =>
            {
                Send("onBackPressedCallback", "{\"code\":\"1\"}");
                Engine.Current?.RequestQuit();
            }),
            new HostButton(Text(HostText.Cancel), () => Send("onBackPressedCallback", "{\"code\":\"0\"}")),
        ], CancelIndex: 1));

    /// <summary>Puts the text on the machine's clipboard (where there is a window) and remembers it.</summary>
    public void CopyToClipboard(string? text)
    {
        Clipboard = text ?? "";
        if (Engine.Current?.Backend.SetClipboardText(Clipboard) != true)
            PlatformLog.Info("Host: no clipboard without a window; the text is kept by the host");
    }

    /// <summary>The share sheet: the text is copied to the clipboard and shown, with the name of the picture shared along.</summary>
    public void Share(string? text, string? picture = null)
    {
        CopyToClipboard(text);
        string pictureLine = string.IsNullOrEmpty(picture) ? "" : "\n" + string.Format(CultureInfo.InvariantCulture, Text(HostText.SharedPicture), Path.GetFileName(picture));
        Overlays.ShowModal(new HostModal(Text(HostText.ShareTitle), (text ?? "") + pictureLine + "\n\n" + Text(HostText.CopiedToClipboard),
            [new HostButton(Text(HostText.Close), () => { })], 0));
    }

    /// <summary>The phone's gallery: a copy of the file in the host folder's "Pictures".</summary>
    public void CopyToPictures(string? file)
    {
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
        {
            PlatformLog.Warning("Host: no picture to copy at " + file);
            return;
        }
        string folder = Path.Combine(Prefs.FolderPath, PicturesFolderName);
        Directory.CreateDirectory(folder);
        string target = Path.Combine(folder, Path.GetFileName(file));
        File.Copy(file, target, overwrite: true);
        PlatformLog.Info("Host: picture copied to " + target);
    }

    /// <summary>The notification request: the player's answer is kept for later starts.</summary>
    public void AskForNotifications() => Overlays.ShowModal(new HostModal(Text(HostText.NotificationQuestion), "",
        [
            new HostButton(Text(HostText.Allow), () => Prefs.NotificationsAllowed = true),
            new HostButton(Text(HostText.Deny), () => Prefs.NotificationsAllowed = false),
        ], CancelIndex: 1));

    /// <summary>The host's debug mode, flipped by the hidden gesture; the host says which way it went.</summary>
    public void SetAppDebug(int debug)
    {
        Prefs.AppDebug = debug;
        Overlays.ShowToast(Text(debug != 0 ? HostText.DebugOn : HostText.DebugOff));
    }
}
