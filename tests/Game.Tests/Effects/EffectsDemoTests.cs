/*
 * Plays the effects demo scene in a running game and checks its effects and red dots as a player
 * would cause them. The test loads the scene directly, waits for the effect table, and then
 * inspects the module's live effects and the buttons' badges.
 */
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Effects;

public sealed class EffectsDemoTests
{
    [Fact]
    public void The_effects_demo_plays_the_shipped_effects_bursts_where_tapped_and_raises_the_test_dots_by_its_buttons()
    {
        using var game = new RunningGame();
        game.Host.Engine.Scenes.LoadNow("demo:effects");
        // The module can exist before its table has rows, so both are awaited.
        game.Player.WaitUntil(() => GameFrameEntry.HaveModule<EffectModule>() is { EffectTable.Count: > 0 }, "the effect table");
        EffectModule effects = GameFrameEntry.GetModule<EffectModule>()!;
        game.Player.WaitSeconds(2f);
        Assert.Contains(effects.LiveEffects.Values, e => e is FlyEffect);
        Assert.Contains(effects.LiveEffects.Values, e => e is LineEffect { gameObject: not null });

        // The highest id so far serves as a mark: an effect with a larger one was created after
        // the tap.
        int before = effects.LiveEffects.Values.Max(e => e.UID);
        game.Player.Tap(game.Player.Get("Stage"));
        Assert.Contains(effects.LiveEffects.Values, e => e.UID > before && e is UIEffect);

        var dot = game.Player.Get("Raise 2").FindChild("Badge/Dot")!;
        Assert.False(dot.ActiveSelf);
        // Raised twice so that one press of the clear button has to bring the count from 2 to 0,
        // not just lower it by one.
        game.Player.Tap("Raise 2");
        game.Player.Tap("Raise 2");
        Assert.True(dot.ActiveSelf);
        game.Player.Tap("Clear 2");
        Assert.Equal(0, TesrC.I.RedDotTest2Count);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
