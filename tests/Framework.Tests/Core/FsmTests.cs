/*
 * Tests the state machines and the manager that owns them. `RecordingState` writes each life-cycle
 * call into the list of the shared `Owner`, so most expectations are exact call sequences such as
 * "Running.Leave(True)". A test creates a machine through the manager, usually starts it, clears
 * the list to drop the set-up calls, and then acts on it directly or through `UpdateModule`. The
 * manager comes from the static module registry, which is reset around each test.
 */
using GameFramework;
using GameFramework.Fsm;

namespace Framework.Tests.Core;

public sealed class FsmTests : IDisposable
{
    private readonly FsmManager _manager;
    private readonly Owner _owner = new();

    public FsmTests()
    {
        GameFrameEntry.ResetForTests();
        _manager = GameFrameEntry.GetModule<FsmManager>()!;
    }

    public void Dispose() => GameFrameEntry.ResetForTests();

    public sealed class Owner
    {
        public List<string> Calls { get; } = [];
    }

    /// <summary>Writes every call it gets into its owner's list; moves on when told to.</summary>
    public abstract class RecordingState : FsmState<Owner>
    {
        /// <summary>
        /// Null keeps the machine where it is; naming the state's own class makes it leave and
        /// re-enter itself.
        /// </summary>
        public Type? NextOnUpdate { get; set; }

        /// <summary>
        /// Runs after "Update" is recorded and before any change of state, so a test can act in the
        /// middle of a manager pass.
        /// </summary>
        public Action? OnUpdateDo { get; set; }

        /// <summary>
        /// `GetType()` gives the concrete class, so the one base class yields "Idle.Enter" or
        /// "Running.Enter".
        /// </summary>
        private void Record(IFsm<Owner> fsm, string call) => fsm.Owner.Calls.Add($"{GetType().Name}.{call}");

        protected internal override void OnInit(IFsm<Owner> fsm) => Record(fsm, "Init");

        protected internal override void OnEnter(IFsm<Owner> fsm) => Record(fsm, "Enter");

        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Record(fsm, "Update");
            OnUpdateDo?.Invoke();
            if (NextOnUpdate is { } next)
                ChangeState(fsm, next);
        }

        protected internal override void OnLeave(IFsm<Owner> fsm, bool isShutdown) => Record(fsm, $"Leave({isShutdown})");

        protected internal override void OnDestroy(IFsm<Owner> fsm)
        {
            base.OnDestroy(fsm);
            Record(fsm, "Destroy");
        }

        /// <summary>
        /// This and the two methods below forward to the base class, letting a test subscribe or
        /// change state from outside the state.
        /// </summary>
        public void Subscribe(int id, FsmEventHandler<Owner> handler) => SubscribeEvent(id, handler);

        public void Unsubscribe(int id, FsmEventHandler<Owner> handler) => UnsubscribeEvent(id, handler);

        public void Change<TState>(IFsm<Owner> fsm) where TState : FsmState<Owner> => ChangeState<TState>(fsm);
    }

    public sealed class Idle : RecordingState;

    public sealed class Running : RecordingState;

    public sealed class Other : RecordingState;

    /// <summary>
    /// A machine created without a name is known by this text alone; a named one adds a dot and its
    /// name.
    /// </summary>
    private static string OwnerName => typeof(Owner).FullName!;

    [Fact]
    public void Creating_under_an_existing_key_is_refused_and_leaves_the_first_machine()
    {
        IFsm<Owner> first = _manager.CreateFsm(_owner, new Idle());
        // The same owner type under another name is another key, so this does not collide with the
        // first machine.
        _manager.CreateFsm("named", _owner, new Idle());

        // Different states do not make a different key: only owner type and name count.
        var error = Assert.Throws<GameFrameworkException>(() => _manager.CreateFsm(_owner, new Running()));

        Assert.Equal($"Already exist FSM '{OwnerName}'.", error.Message);
        Assert.Equal(2, _manager.Count);
        Assert.Same(first, _manager.GetFsm<Owner>());
        Assert.True(first.HasState<Idle>());
        Assert.False(first.HasState<Running>());
        Assert.Equal(OwnerName + ".named", ((FsmBase)_manager.GetFsm<Owner>("named")!).FullName);
    }

    [Fact]
    public void A_duplicate_state_class_is_refused_after_the_earlier_states_were_initialised()
    {
        var error = Assert.Throws<GameFrameworkException>(() => _manager.CreateFsm(_owner, new Idle(), new Running(), new Idle()));

        Assert.Equal($"FSM '{OwnerName}' state '{typeof(Idle).FullName}' is already exist.", error.Message);
        // States are initialised one by one as they are added, so two have run `OnInit` before the
        // third is refused. The machine itself is not registered, hence the count of 0.
        Assert.Equal(["Idle.Init", "Running.Init"], _owner.Calls);
        Assert.Equal(0, _manager.Count);
    }

    /// <summary>
    /// The second row has neither owner nor states and still gets the owner message, so the owner
    /// is checked first. The states are refused when there are none, when null is passed, and when
    /// a null follows a valid state.
    /// </summary>
    public static TheoryData<Func<FsmManager, Owner, object>, string> ManagerMisuse => new()
    {
        { (m, _) => m.CreateFsm<Owner>(null!, new Idle()), "FSM owner is invalid." },
        { (m, _) => m.CreateFsm<Owner>(null!), "FSM owner is invalid." },
        { (m, o) => m.CreateFsm(o), "FSM states is invalid." },
        { (m, o) => m.CreateFsm(o, null!), "FSM states is invalid." },
        { (m, o) => m.CreateFsm(o, new Idle(), null!), "FSM states is invalid." },
        { (m, _) => m.DestroyFsm<Owner>((IFsm<Owner>)null!), "FSM is invalid." },
    };

    [Theory]
    [MemberData(nameof(ManagerMisuse))]
    public void Misuse_of_the_manager_raises_the_framework_error(Func<FsmManager, Owner, object> misuse, string message)
    {
        var error = Assert.Throws<GameFrameworkException>(() => misuse(_manager, _owner));

        Assert.Equal(message, error.Message);
        // A refused call must not leave a machine registered.
        Assert.Equal(0, _manager.Count);
    }

    [Fact]
    public void Start_enters_the_state_and_only_scaled_time_counts()
    {
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, new Idle(), new Running());
        fsm.Start<Running>();

        Assert.True(fsm.IsRunning);
        Assert.IsType<Running>(fsm.CurrentState);
        Assert.Equal(0f, fsm.CurrentStateTime);
        Assert.Equal(typeof(Running).FullName, ((FsmBase)fsm).CurrentStateName);

        // Two passes of 0.5 scaled and 1 real second: the state time must be 1, where real time
        // would give 2.
        _manager.UpdateModule(0.5f, 1f);
        _manager.UpdateModule(0.5f, 1f);

        Assert.Equal(1f, fsm.CurrentStateTime);
        // `Idle` is a valid state of this machine, so the refusal comes from its running, not from
        // the target.
        var error = Assert.Throws<GameFrameworkException>(() => fsm.Start<Idle>());
        Assert.Equal("FSM is running, can not start again.", error.Message);
    }

    [Fact]
    public void Changing_to_the_current_class_leaves_and_re_enters_the_same_object_and_resets_the_time()
    {
        var running = new Running { NextOnUpdate = typeof(Running) };
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, new Idle(), running);
        fsm.Start<Running>();
        _owner.Calls.Clear();

        _manager.UpdateModule(0.25f, 0.25f);

        // The change happens inside the update, so leaving and entering follow within the same
        // pass.
        Assert.Equal(["Running.Update", "Running.Leave(False)", "Running.Enter"], _owner.Calls);
        Assert.Same(running, fsm.CurrentState);
        // Entering sets the time to 0 again, so the 0.25 s of this pass are not carried over.
        Assert.Equal(0f, fsm.CurrentStateTime);
    }

    [Fact]
    public void A_state_moves_the_machine_on_by_type()
    {
        var idle = new Idle();
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, idle, new Running());
        fsm.Start<Idle>();

        idle.Change<Running>(fsm);

        Assert.IsType<Running>(fsm.CurrentState);
        // `Other` was not given to `CreateFsm`, and a change can only reach states the machine
        // holds.
        var missing = Assert.Throws<GameFrameworkException>(() => idle.Change<Other>(fsm));
        Assert.Equal($"FSM '{OwnerName}' can not change state to '{typeof(Other).FullName}' which is not exist.", missing.Message);
        var noFsm = Assert.Throws<GameFrameworkException>(() => idle.Change<Running>(null!));
        Assert.Equal("FSM is invalid.", noFsm.Message);
    }

    [Fact]
    public void Changing_a_machine_that_never_started_is_refused()
    {
        var idle = new Idle();
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, idle);

        // The target exists in the machine, so it is the missing current state that is refused:
        // only `Start` can enter the first one.
        var error = Assert.Throws<GameFrameworkException>(() => idle.Change<Idle>(fsm));

        Assert.Equal("Current state is invalid.", error.Message);
    }

    [Fact]
    public void Shutdown_leaves_the_current_state_before_destroying_every_state_and_a_second_one_does_nothing()
    {
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, new Idle(), new Running());
        fsm.Start<Running>();
        fsm.SetData("score", new Variable<int> { Value = 3 });
        _owner.Calls.Clear();

        Assert.True(_manager.DestroyFsm<Owner>());

        // The flag is True because the machine is shutting down, unlike the False of an ordinary
        // change. `Idle` was never entered, so it is destroyed without being left.
        Assert.Equal(["Running.Leave(True)", "Idle.Destroy", "Running.Destroy"], _owner.Calls);
        Assert.True(fsm.IsDestroyed);
        Assert.False(fsm.IsRunning);
        Assert.Equal(0, fsm.FsmStateCount);
        Assert.False(_manager.HasFsm<Owner>());
        Assert.False(_manager.DestroyFsm<Owner>());

        ((FsmBase)fsm).Shutdown();
        // The second shutdown adds no call to the three above.
        Assert.Equal(3, _owner.Calls.Count);

        // The states are gone, so the start fails at the look-up of `Idle` and not because the
        // machine is running.
        var error = Assert.Throws<GameFrameworkException>(() => fsm.Start<Idle>());
        Assert.Equal($"FSM '{OwnerName}' can not start state '{typeof(Idle).FullName}' which is not exist.", error.Message);
    }

    [Fact]
    public void Events_reach_the_current_state_only_through_subscribed_handlers()
    {
        var idle = new Idle();
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, idle);
        var received = new List<(object? Sender, object? Data)>();
        void Handler(IFsm<Owner> f, object? sender, object? data) => received.Add((sender, data));

        // An event is delivered to the current state, so firing before the start is an error and
        // not a lost event.
        var notStarted = Assert.Throws<GameFrameworkException>(() => fsm.FireEvent(this, 1));
        Assert.Equal("Current state is invalid.", notStarted.Message);

        fsm.Start<Idle>();
        idle.Subscribe(1, Handler);
        fsm.FireEvent(this, 1, "data");
        // No handler is subscribed for id 2; the event passes without an error.
        fsm.FireEvent(this, 2);
        idle.Unsubscribe(1, Handler);
        // Removing a handler from an id that has none is allowed; only a null handler is refused.
        idle.Unsubscribe(9, Handler);
        fsm.FireEvent(this, 1);

        // Of the three events fired after the start only the first arrives: the second has another
        // id and the third comes after the handler was removed.
        Assert.Equal([(this, "data")], received);
        Assert.Equal("Event handler is invalid.", Assert.Throws<GameFrameworkException>(() => idle.Subscribe(1, null!)).Message);
        Assert.Equal("Event handler is invalid.", Assert.Throws<GameFrameworkException>(() => idle.Unsubscribe(1, null!)).Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Data_operations_refuse_an_empty_name(string? name)
    {
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, new Idle());

        Action[] operations =
        [
            () => fsm.HasData(name!), () => fsm.GetData(name!), () => fsm.RemoveData(name!),
            () => fsm.SetData(name!, new Variable<int>()),
        ];

        // Null and the empty string are treated alike by all four operations.
        Assert.All(operations, op => Assert.Equal("Data name is invalid.", Assert.Throws<GameFrameworkException>(op).Message));
    }

    [Fact]
    public void Data_is_stored_replaced_and_removed_by_name()
    {
        IFsm<Owner> fsm = _manager.CreateFsm(_owner, new Idle());
        var first = new Variable<int> { Value = 1 };

        fsm.SetData("hp", first);
        Assert.Same(first, fsm.GetData<Variable<int>>("hp"));
        fsm.SetData("hp", new Variable<int> { Value = 2 });

        // Read through the non-generic variable, so the value arrives as an object.
        Assert.Equal(2, fsm.GetData("hp")!.GetValue());
        Assert.True(fsm.RemoveData("hp"));
        // The result tells whether there was something to remove; a missing name is no error, and
        // reading it gives null.
        Assert.False(fsm.RemoveData("hp"));
        Assert.Null(fsm.GetData("hp"));
    }

    [Fact]
    public void The_update_skips_a_machine_destroyed_earlier_in_the_same_pass()
    {
        // A pass without any machine must simply do nothing.
        _manager.UpdateModule(1f, 1f);

        var killer = new Idle();
        // The killer is created first and so updated first; its update destroys the victim while
        // the manager's pass is still under way.
        killer.OnUpdateDo = () => _manager.DestroyFsm<Owner>("victim");
        _manager.CreateFsm("killer", _owner, killer).Start<Idle>();
        _manager.CreateFsm("victim", _owner, new Running()).Start<Running>();
        _owner.Calls.Clear();

        _manager.UpdateModule(1f, 1f);

        // The victim is left and destroyed but has no "Running.Update", so the pass did not reach
        // it after its destruction.
        Assert.Equal(["Idle.Update", "Running.Leave(True)", "Running.Destroy"], _owner.Calls);
        Assert.Single(_manager.GetAllFsms());
    }

    [Fact]
    public void Closing_the_module_shuts_every_machine_down_in_creation_order()
    {
        IFsm<Owner> first = _manager.CreateFsm("a", _owner, new Idle());
        IFsm<Owner> second = _manager.CreateFsm("b", _owner, new Running());
        // Sets the initialised flag, so the last assertion can see closing take it back.
        _manager.InitModule();

        _manager.CloseModule();

        Assert.True(first.IsDestroyed && second.IsDestroyed);
        // Neither machine was started, so no "Leave" appears; "a" is destroyed before "b".
        Assert.Equal(["Idle.Init", "Running.Init", "Idle.Destroy", "Running.Destroy"], _owner.Calls);
        Assert.Equal(0, _manager.Count);
        Assert.False(_manager.IsInitialized);
    }
}
