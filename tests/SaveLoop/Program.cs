using Easel.Diagnostics;
using GameFramework;
using SaveLoop;

// Saves the user store and a data model over and over, each time with the next of two contents, until it is
// killed. The crash test kills it at random instants and checks that every file holds one content whole.
// Argument: the data root.
string root = args[0];
long save = 0;
AppFolders.Use(root, root);
AppSetting.VodoRudeName = SaveContents.GameName;
GamePath.Instance.FindVodoRudePath();
// Nothing but "ready" on the output: a log line per save would fill the pipe nobody reads and stall the loop.
PlatformLog.AddSink(new SilentLog());
UserDataPrefs.OnInit();
Console.Out.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    string content = SaveContents.For(save++);
    UserDataPrefs.SetString(SaveContents.Key, content);
    UserDataPrefs.OnSave();
    DataManagerHelper.SaveLocalData(SaveContents.Model, content);
}
