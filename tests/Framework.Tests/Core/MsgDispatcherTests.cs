/*
 * Exercises the static MsgDispatcher: adding, removing and clearing listeners, the order and
 * arguments of a send, and the id constants of GlobalEventType. The listener table is static and
 * outlives a test, so the constructor and Dispose both clear it, while xUnit builds a new
 * instance, and with it an empty _calls, for each test. First and Second write their names into
 * _calls, and the tests compare that log to see who was called and in what order.
 */
using System.Reflection;
using GameFramework;

namespace Framework.Tests.Core;

public sealed class MsgDispatcherTests : IDisposable
{
    private const string Id = "TestEvent";
    private readonly List<string> _calls = [];

    public MsgDispatcherTests() => MsgDispatcher.ClearEvent();

    public void Dispose() => MsgDispatcher.ClearEvent();

    private void First(object?[]? args) => _calls.Add("first");

    private void Second(object?[]? args) => _calls.Add("second");

    [Fact]
    public void A_handler_added_twice_and_removed_once_is_called_once_per_send()
    {
        // The order here is First, Second, First. Removing the last First leaves First, Second;
        // had the earlier one gone, the log below would read second, first.
        MsgDispatcher.AddEventListener(Id, First);
        MsgDispatcher.AddEventListener(Id, Second);
        MsgDispatcher.AddEventListener(Id, First);

        // A handler built afresh from the same object and method removes the last one added.
        MsgDispatcher.RemoveEventListener(Id, new MsgDispatcher.EventHandler(First));
        MsgDispatcher.SendMessage(Id);

        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void Removing_the_only_listener_drops_the_id_and_foreign_removals_do_nothing()
    {
        // Nothing is registered under the id yet, so this removal must pass without an error.
        MsgDispatcher.RemoveEventListener(Id, First);
        MsgDispatcher.AddEventListener(Id, First);
        MsgDispatcher.RemoveEventListener(Id, Second);
        Assert.True(MsgDispatcher.HasEventListener(Id));

        MsgDispatcher.RemoveEventListener(Id, First);

        Assert.False(MsgDispatcher.HasEventListener(Id));
        // An id without listeners can still be sent to; the call does nothing.
        MsgDispatcher.SendMessage(Id, 1);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_send_count_from_the_next_send()
    {
        void RemovesItselfAndAddsSecond(object?[]? args)
        {
            _calls.Add("self");
            // The running send goes on with the listeners it began with: First still follows, and
            // Second is not called until the next send.
            MsgDispatcher.RemoveEventListener(Id, RemovesItselfAndAddsSecond);
            MsgDispatcher.AddEventListener(Id, Second);
        }
        MsgDispatcher.AddEventListener(Id, RemovesItselfAndAddsSecond);
        MsgDispatcher.AddEventListener(Id, First);

        MsgDispatcher.SendMessage(Id);
        Assert.Equal(["self", "first"], _calls);

        _calls.Clear();
        MsgDispatcher.SendMessage(Id);
        // The table now holds First and Second, because the local handler took itself out during
        // the first send.
        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void A_send_hands_every_listener_the_same_arrays_and_get_key_appends_the_id()
    {
        var received = new List<object?[]?>();
        MsgDispatcher.AddEventListener(Id, args => received.Add(args));
        MsgDispatcher.AddEventListener(Id, args => received.Add(args));

        // Two listeners record each send, so indexes 0 and 1 belong to this one, 2 and 3 to the
        // next, 4 and 5 to the last.
        MsgDispatcher.SendMessage(Id, 1, "two");
        MsgDispatcher.SendMessage(Id);
        MsgDispatcher.SendMessageGetKey(Id, 1, 2);

        Assert.Same(received[0], received[1]);
        Assert.Equal([1, "two"], received[0]!);
        // A send without arguments arrives as null, not as an empty array, so handlers have to
        // expect null.
        Assert.Null(received[2]);
        Assert.Equal([1, 2, Id], received[4]!);
        // The null stands for the whole argument array, which leaves nothing to append the id to.
        Assert.Throws<ArgumentNullException>(() => MsgDispatcher.SendMessageGetKey(Id, null!));
    }

    [Fact]
    public void A_throwing_listener_stops_the_send_and_reaches_the_sender()
    {
        MsgDispatcher.AddEventListener(Id, _ => throw new InvalidOperationException("boom"));
        MsgDispatcher.AddEventListener(Id, First);

        Assert.Throws<InvalidOperationException>(() => MsgDispatcher.SendMessage(Id));
        // First was added after the throwing listener and is never reached.
        Assert.Empty(_calls);
    }

    [Fact]
    public void Clearing_drops_every_listener_of_every_id()
    {
        MsgDispatcher.AddEventListener(Id, First);
        MsgDispatcher.AddEventListener("Other", Second);

        MsgDispatcher.ClearEvent();
        MsgDispatcher.SendMessage(Id);
        MsgDispatcher.SendMessage("Other");

        Assert.Empty(_calls);
        Assert.False(MsgDispatcher.HasEventListener(Id));
        Assert.False(MsgDispatcher.HasEventListener("Other"));
    }

    [Fact]
    public void Ids_are_case_sensitive()
    {
        MsgDispatcher.AddEventListener("GamePause", First);
        MsgDispatcher.SendMessage("gamepause");
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_framework_ids_are_exactly_the_listed_ones_and_each_equals_its_name()
    {
        string[] listed =
        [
            "VideoButtonStatus", "GlobalVolumeChange", "GamePause", "PreLoadStart", "AudioPlayStart", "AudioPlayEnd",
            "SceneLoadOver", "EnterGame", "ReadyExitGame", "VodoRudeExitLogic", "ExitGame", "BackGameCollection",
            "AndroidBackKey", "OpenUI", "CloseUI", "GameEnterNewDay",
        ];
        FieldInfo[] ids = typeof(GlobalEventType).GetFields(BindingFlags.Public | BindingFlags.Static);

        // The comparison is by order as well as content, so adding, renaming or moving an id means
        // changing the list too.
        Assert.Equal(listed, ids.Select(f => f.Name));
        // GetRawConstantValue works on const fields alone; a static readonly id would make it
        // throw.
        Assert.All(ids, f => Assert.Equal(f.Name, f.GetRawConstantValue()));
    }
}
