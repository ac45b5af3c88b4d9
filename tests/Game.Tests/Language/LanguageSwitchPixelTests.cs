using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Language;

/// <summary>The language demo drawn by the software renderer: a tap on a language button switches every text at once.</summary>
[Collection("SDL")]
public sealed class LanguageSwitchPixelTests : IDisposable
{
    private const string Demo = "demo:language";
    private const string Window = "LanguageDemoUI";

    private readonly string _dataRoot = Directory.CreateTempSubdirectory("language-demo-").FullName;
    private readonly string? _locale = Environment.GetEnvironmentVariable("LC_ALL");

    public LanguageSwitchPixelTests() => Environment.SetEnvironmentVariable("LC_ALL", "ja_JP.UTF-8");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("LC_ALL", _locale);
        Directory.Delete(_dataRoot, recursive: true);
    }

    private static RunningGame StartDemo(string dataRoot)
    {
        var game = new RunningGame(pixels: true, dataRoot: dataRoot);
        game.Host.Engine.Scenes.LoadNow(Demo);
        game.Player.WaitUntil(() => game.Windows?.GetUI(Window) is { IsOpened: true } && ConfirmTips.Panel is { ActiveInHierarchy: true }, "the language demo");
        return game;
    }

    /// <summary>Every text on screen that the language decides: the localized texts and the confirm dialog's.</summary>
    private static List<(SceneObject Where, Func<string> Text)> Texts(RunningGame game)
    {
        var texts = new List<(SceneObject, Func<string>)>();
        foreach (IUILang text in game.Windows!.canvas!.GetComponentsInChildren<IUILang>())
            texts.Add((((Component)text).SceneObject, () => text.Value));
        foreach (Text label in ConfirmTips.Panel!.GetComponentsInChildren<Text>())
            if (label.Value.Length > 0)
                texts.Add((label.SceneObject, () => label.Value));
        return texts;
    }

    private static bool Differs(PixelImage before, PixelImage after, SceneObject where)
    {
        Vector3[] corners = ((RectTransform)where.Transform).GetWorldCorners();
        for (int x = (int)corners[0].X; x < (int)corners[2].X; x++)
            for (int y = (int)corners[0].Y; y < (int)corners[2].Y; y++)
                if (before.GetPixel(x, before.Height - 1 - y) != after.GetPixel(x, after.Height - 1 - y))
                    return true;
        return false;
    }

    [Fact]
    public void A_tap_on_the_Korean_button_changes_every_text_at_once_and_the_next_start_is_in_Korean()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "pixel-tests", "language");
        using (RunningGame game = StartDemo(_dataRoot))
        {
            // The system speaks Japanese, and the player has chosen nothing yet.
            Assert.Equal(ELangType.JA, GameFrameEntry.GetModule<LangModule>()!.LangType);
            List<(SceneObject Where, Func<string> Text)> texts = Texts(game);
            string[] japanese = texts.Select(t => t.Text()).ToArray();
            Assert.Contains("1月", japanese);
            Assert.Contains("キャンセル", japanese);
            PixelImage before = game.Player.Screenshot(Path.Combine(folder, "before.png"));

            game.Player.Tap(game.Outlet(Window, "langKo"));

            string[] korean = texts.Select(t => t.Text()).ToArray();
            Assert.All(japanese.Zip(korean, texts.Select(t => t.Where.HierarchyPath)), pair => Assert.True(pair.First != pair.Second, $"{pair.Third} still shows \"{pair.First}\""));
            Assert.Contains("1월", korean);
            Assert.Contains("확인", korean);
            Assert.Equal(ELangType.KO, LangModule.LangTypeStatic);
            PixelImage after = game.Player.Screenshot(Path.Combine(folder, "after.png"));
            Assert.All(texts, t => Assert.True(Differs(before, after, t.Where), $"{t.Where.HierarchyPath} looks the same"));
        }

        using (RunningGame again = StartDemo(_dataRoot))
        {
            Assert.Equal(ELangType.KO, GameFrameEntry.GetModule<LangModule>()!.LangType);
            Assert.Contains("1월", Texts(again).Select(t => t.Text()));
        }
    }
}
