/*
 * Exercises the preference store against real files in a temporary folder that belongs to one
 * test. Preferences is static, so the file chosen by UseFile stays in force until another call,
 * and Dispose has to detach it.
 */
using Easel.Diagnostics;
using Easel.Platform;
using Easel.Testing;

namespace Easel.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    /// <summary>
    /// This method hides System.IO.File inside the class, which is why the tests write that type's
    /// full name.
    /// </summary>
    private string File(string name = "preferences.json") => Path.Combine(_folder, name);

    public void Dispose()
    {
        // Let go of the file before its folder is deleted, so later tests do not inherit a path
        // that is gone.
        Preferences.UseFile(null);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_saved_to_the_file_are_read_back_by_the_next_run()
    {
        Preferences.UseFile(File());
        Preferences.SetInt("ELangType", 4);
        Preferences.SetString("name", "값");
        Preferences.Save();

        // Choosing the same file again stands for a new run.
        Preferences.UseFile(File());

        Assert.True(Preferences.HasKey("ELangType"));
        // Reading a value as the other type gives the default instead of converting: the text
        // gives -1 and the number 4 gives an empty string.
        Assert.Equal((4, "값", -1, ""), (Preferences.GetInt("ELangType", -1), Preferences.GetString("name"), Preferences.GetInt("name", -1), Preferences.GetString("ELangType")));
        Assert.False(Preferences.HasKey("other"));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>
    /// The second case is valid JSON but an array, so parsing without error is not enough.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_no_preference_document_is_kept_aside_and_the_store_starts_empty(string text)
    {
        System.IO.File.WriteAllText(File(), text);
        using var log = new CapturingLogSink();
        Preferences.UseFile(File());

        Assert.False(Preferences.HasKey("ELangType"));
        string aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.damaged-*"));
        Assert.Equal(text, System.IO.File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(Path.GetFileName(aside)));
    }
}
