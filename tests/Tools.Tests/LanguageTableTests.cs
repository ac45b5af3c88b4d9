/*
 * Exercises the rules of LanguageTable on a temporary content folder that starts with the
 * repository's own language rows. A test adds or removes one thing, such as a row, a template or a
 * config table, then compares the text LanguageTable.Problems returns; Write is expected to give
 * the finished table or to throw with the same problem. Since the copied rows have no problems of
 * their own, an exact comparison with one message also shows that nothing else was reported.
 */
using System.Text.Json;
using RiduruvOzazeziz.ContentBuilder.Language;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

public sealed class LanguageTableTests : IDisposable
{
    private const string Header = "id\tzh_cn\tzh_tw\ten\tja\tko\n";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so changes to these folders
    /// don't reach the next case.
    /// </summary>
    private readonly TempFolder _content = new();
    private readonly TempFolder _out = new();

    public LanguageTableTests() => Repository.CopyLanguageRows(_content.Path);

    public void Dispose()
    {
        _content.Dispose();
        _out.Dispose();
    }

    private void AddRows(string rows) => File.WriteAllText(Path.Combine(_content.Path, "language", "window.tsv"), Header + rows);

    /// <summary>
    /// The path is fixed, so a second call overwrites the first template; a test uses this to show
    /// the same key through another component.
    /// </summary>
    private void AddTemplate(string component, string key)
    {
        string folder = Path.Combine(_content.Path, "ui", "home");
        Directory.CreateDirectory(folder);
        // In a raw string opened with two dollar signs only doubled braces are filled in, so the
        // single braces stay as JSON.
        File.WriteAllText(Path.Combine(folder, "mainui.json"), $$"""
            { "name": "MainUI", "children": [ { "name": "Title", "components": [ { "type": "{{component}}", "fields": { "key": "{{key}}" } } ] } ] }
            """);
    }

    [Fact]
    public void The_shipped_rows_keep_every_rule_and_are_written_as_the_table_the_game_reads()
    {
        Assert.Empty(LanguageTable.Problems(Repository.Content));

        LanguageTable.Write(_content.Path, _out.Path);

        using JsonDocument table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_out.Path, "config", "LanguageConfig.json")));
        JsonElement may = table.RootElement.EnumerateArray().Single(row => row.GetProperty("id").GetString() == "Date.5");
        Assert.Equal(["May", "5月", "5월"], new[] { "en", "ja", "ko" }.Select(c => may.GetProperty(c).GetString()));
    }

    /// <summary>
    /// The cases differ in one cell or cell count: an empty ja cell, one holding only a space, a
    /// row that stops after en and so has 4 cells, and a key that texts.tsv already holds. The last
    /// message is cut before the line number, so rows may move in texts.tsv.
    /// </summary>
    [Theory]
    [InlineData("Hello\t你好\t你好\tHello\t\t안녕\n", "language/window.tsv:2: \"Hello\" has no ja text")]
    [InlineData("Hello\t你好\t你好\tHello\t \t안녕\n", "language/window.tsv:2: \"Hello\" has no ja text")]
    [InlineData("Hello\t你好\t你好\tHello\n", "language/window.tsv:2: 4 cells instead of 6")]
    [InlineData("Date.1\t一月\t一月\tJanuary\t1月\t1월\n", "language/window.tsv:2: the key \"Date.1\" is already written at language/texts.tsv:")]
    public void A_row_without_a_text_a_short_row_and_a_repeated_key_are_refused(string rows, string problem)
    {
        AddRows(rows);

        Assert.Contains(LanguageTable.Problems(_content.Path), p => p.StartsWith(problem, StringComparison.Ordinal));
        // Writing checks the same rules, so a content folder with a problem gives an exception
        // that carries the message and not a table with gaps.
        var refused = Assert.Throws<InvalidDataException>(() => LanguageTable.Write(_content.Path, _out.Path));
        Assert.Contains(problem, refused.Message);
    }

    [Fact]
    public void A_key_that_a_template_shows_needs_a_row_text_keys_in_the_texts_and_image_keys_in_the_image_table()
    {
        AddTemplate("UILangText", "Sample.Title");
        Assert.Equal(["ui/home/mainui.json: UILangText shows the key \"Sample.Title\", which has no row in language"], LanguageTable.Problems(_content.Path));

        AddRows("Sample.Title\t首页\t首頁\tHome\tホーム\t홈\n");
        Assert.Empty(LanguageTable.Problems(_content.Path));

        // The key still has its text row from above. Only the component changes, which shows that
        // image keys are looked up in a different table.
        AddTemplate("MLangImage", "Sample.Title");
        Assert.Equal(["ui/home/mainui.json: MLangImage shows the image key \"Sample.Title\", which has no row in MLanguageImageConfig"], LanguageTable.Problems(_content.Path));
    }

    [Fact]
    public void A_key_the_code_shows_needs_a_row()
    {
        string texts = Path.Combine(_content.Path, "language", "texts.tsv");
        // ReadAllLines closes the file before WriteAllLines opens it, so the same file can be read
        // and rewritten. The tab in the prefix limits the removal to this exact key.
        File.WriteAllLines(texts, File.ReadAllLines(texts).Where(line => !line.StartsWith("Categories.Flowers\t", StringComparison.Ordinal)));

        Assert.Equal(["language: the game's code shows the key \"Categories.Flowers\", which has no row"], LanguageTable.Problems(_content.Path));
    }

    [Fact]
    public void A_key_the_subject_table_shows_needs_a_row_and_an_empty_one_none()
    {
        Directory.CreateDirectory(Path.Combine(_content.Path, "config"));
        // Date.1 has a row, Subject.Intro has none and the tag key is empty, so exactly one
        // problem is due.
        File.WriteAllText(Path.Combine(_content.Path, "config", "SubjectSettingConfig.json"), """
            [ { "Id": 7, "NameKey": "Date.1", "SubjectType": 1, "IntroKey": "Subject.Intro", "SubjectTagKey": "" } ]
            """);

        Assert.Equal(["config/SubjectSettingConfig.json: the subject 7 shows the key \"Subject.Intro\", which has no row"], LanguageTable.Problems(_content.Path));
    }

    [Fact]
    public void A_hand_written_language_table_is_refused_so_its_rows_are_not_lost()
    {
        Directory.CreateDirectory(Path.Combine(_content.Path, "config"));
        // The array is empty, so it is the presence of the file that is refused and not a row in
        // it.
        File.WriteAllText(Path.Combine(_content.Path, "config", "LanguageConfig.json"), "[]");

        Assert.Contains(LanguageTable.Problems(_content.Path), p => p.Contains("the language rows live in", StringComparison.Ordinal));
    }
}
