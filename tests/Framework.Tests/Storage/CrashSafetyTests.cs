using System.Diagnostics;
using System.Text;
using SaveLoop;

namespace GameFramework.Tests.Storage;

/// <summary>
/// A process that saves the user store and a data model in a loop, killed at random instants hundreds of times:
/// after every kill each file holds one of the saved contents whole, never a part of one.
/// </summary>
public sealed class CrashSafetyTests
{
    private const int Kills = 200;
    private const int Workers = 4;

    private static string SaveLoop => Path.Combine(AppContext.BaseDirectory, "SaveLoop.dll");

    [Fact]
    public void Killed_at_random_instants_while_saving_every_file_holds_an_old_or_a_new_content_whole()
    {
        Assert.True(File.Exists(SaveLoop), SaveLoop);
        var faults = new List<string>();
        Parallel.For(0, Workers, worker =>
        {
            var random = new Random(1400 + worker);
            string root = Directory.CreateTempSubdirectory("kill-" + worker + "-").FullName;
            try
            {
                for (int kill = 0; kill < Kills / Workers; kill++)
                {
                    KillWhileSaving(root, random.Next(0, 30));
                    if (Damage(root) is { } fault)
                        lock (faults)
                            faults.Add($"worker {worker}, kill {kill}: {fault}");
                }
            }
            finally
            {
                Directory.Delete(root, recursive: true);
            }
        });
        Assert.Empty(faults);
    }

    private static void KillWhileSaving(string root, int milliseconds)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [SaveLoop, root]) { RedirectStandardOutput = true, UseShellExecute = false })!;
        Assert.Equal("ready", process.StandardOutput.ReadLine());
        // A real crash comes at any instant: here somewhere in the first few dozen saves.
        Thread.Sleep(milliseconds);
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>What is wrong with the files of the data root, or null when each is absent or holds one content whole.</summary>
    private static string? Damage(string root)
    {
        string store = Path.Combine(root, "LocalFile", "UserData", "UserData.txt");
        if (File.Exists(store))
        {
            string text = File.ReadAllText(store);
            string? saved = Json.ToWholeDocument(text) is { } document
                ? ((List<UserVariable>?)Json.GetT(typeof(List<UserVariable>), document.Get("UserDataList")))?.SingleOrDefault(v => v.Key == SaveContents.Key)?.StrVar
                : null;
            if (!SaveContents.All.Contains(saved))
                return $"the user store holds {text.Length} characters that are no saved content";
        }
        string model = Path.Combine(root, "LocalFile", SaveContents.GameName, SaveContents.Model + ".txt");
        if (File.Exists(model))
        {
            byte[] bytes = File.ReadAllBytes(model);
            string? saved = null;
            try
            {
                saved = Encoding.UTF8.GetString(XXTEAHelper.Decrypt(bytes, GameSettings.DefaultDataKey));
            }
            catch (InvalidDataException)
            {
            }
            if (!SaveContents.All.Contains(saved))
                return $"the model file holds {bytes.Length} bytes that are no saved content";
        }
        return null;
    }
}
