using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>What the game's code needs of the window templates, beside the framework's rules, for the template check.</summary>
public static class GameTemplateRules
{
    private static readonly string[] ThemeFolders = ["UI/MainMenu/", "UI/MainMenu_Princess/"];

    public static IEnumerable<string> Check(string path, SceneObject built)
    {
        foreach (string problem in WindowTemplateRules.Check(path, built))
            yield return problem;
        // A switch that does not slide never reports the player's change, so a setting shown on it would never be stored.
        foreach (ToggleSlider slider in built.GetComponentsInChildren<ToggleSlider>(includeInactive: true).Where(s => !(s.handleAnimSpeed > 0)))
            yield return $"the switch {slider.Name} has handleAnimSpeed {slider.handleAnimSpeed}: a tap would move it and report nothing";
        string name = path.Replace('\\', '/');
        string? folder = ThemeFolders.FirstOrDefault(f => name.StartsWith(f, StringComparison.OrdinalIgnoreCase));
        if (folder is null)
            yield break;
        string window = name[folder.Length..];
        bool needsBackControl = WindowBackKey.TypesWithBackControl.Any(t => string.Equals(UISkinControl.UITypeToUIName(t), window, StringComparison.OrdinalIgnoreCase));
        if (needsBackControl && !built.GetComponentsInChildren<BackKeyButton>(includeInactive: true).Any(b => b.GetComponent<Button>() is not null))
            yield return $"the window {window} names no back control (a {nameof(BackKeyButton)} on a button), which the back key presses";
    }
}
