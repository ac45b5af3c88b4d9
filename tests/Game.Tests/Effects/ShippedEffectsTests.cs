/*
 * Shows every row of the effect table once in a fully started game and waits until each has its
 * instance. Rows are taken from the loaded table, so a new effect is covered without a change
 * here. A row whose template is missing ends in the wait or in the error check.
 */
using System.Numerics;
using Easel.Diagnostics;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Effects;

public sealed class ShippedEffectsTests
{
    [Fact]
    public void Every_effect_row_of_the_table_loads_its_template_from_the_shipped_archives_and_plays()
    {
        using var game = new RunningGame();
        game.Start();
        game.WaitForWindow<MainUI>();
        EffectModule effects = GameFrameEntry.GetModule<EffectModule>()!;
        Assert.NotEmpty(effects.EffectTable);

        var start = game.Windows!.UIRoot!.Transform;
        // ToDictionary runs at once, so all effects are requested before the wait begins. Show
        // gives back an id, which Get turns into the effect; its instance follows later.
        Dictionary<int, BaseEffect> shown = effects.EffectTable.Keys.ToDictionary(id => id, id =>
            effects.Get(effects.Show(id, Vector3.Zero, Vector3.Zero, new Vector3(300, 600, 0), 2f, start))!);

        game.Player.WaitUntil(() => shown.Values.All(e => e.gameObject is not null), "every effect's instance");
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.All(shown.Values, e => Assert.True(e.gameObject!.ActiveInHierarchy));
    }
}
