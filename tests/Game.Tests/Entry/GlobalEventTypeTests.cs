/*
 * Guards the list of the game's message ids by reflection. Ids are plain strings shared by senders
 * and listeners, so a renamed or mistyped one would silently stop messages from arriving.
 */
using System.Reflection;

namespace Game.Tests.Entry;

public sealed class GlobalEventTypeTests
{
    [Fact]
    public void The_game_ids_are_exactly_the_listed_ones_and_each_equals_its_name()
    {
        string[] listed =
        [
            "GamePause", "LevelPlayedEvent", "LevelCompletedEvent", "LevelExitEvent", "LevelProgressDeletedEvent",
            "LevelUnlockedEvent", "LevelLoadingEvent", "LevelLoadFinishedEvent", "LevelUpdateEvent", "LevelStart",
            "AutoColorOver", "LevelLineUpdating", "ColorRootInitOver", "GameRoundSettle", "HintsBegin", "UpdateToolsNum",
            "UpdateTotalProgress", "UpdateColorProgress", "UpdateColorIndex", "PlayRevertScale",
            "UpdateLevelListAfterLoading", "CloseLoadingUI", "BeginLoadingAni", "UpdateTime", "UpdateTimeUIState",
            "ShowDiscoveryUI", "LoadingFailure", "RefreshUIOutofControl",
        ];
        // Constants count as static fields, so this finds them. The names are compared in
        // sequence: adding or moving an id means editing the list above too.
        FieldInfo[] ids = typeof(RiduruvOzazeziz.GlobalEventType).GetFields(BindingFlags.Public | BindingFlags.Static);

        Assert.Equal(listed, ids.Select(f => f.Name));
        // GetRawConstantValue throws for a field that is not a constant, so this also demands
        // const declarations.
        Assert.All(ids, f => Assert.Equal(f.Name, f.GetRawConstantValue()));
        // The framework and the game each declare this id; they must be equal for one side to hear
        // the other.
        Assert.Equal(GameFramework.GlobalEventType.GamePause, RiduruvOzazeziz.GlobalEventType.GamePause);
    }
}
