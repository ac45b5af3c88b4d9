/*
 * Wraps one state machine, owned by this module, whose states are the procedures passed to
 * Register. Register must come first: it fetches the FSM manager and creates the machine that the
 * start, query and lookup members reach through Machine. InitModule only reports readiness and
 * creates no machine, and UpdateModule is empty, so nothing here advances the states. CloseModule
 * destroys the machine, after which those members throw until Register runs again.
 */
using System.Reflection;
using GameFramework.Fsm;

namespace GameFramework.Procedure;

/// <summary>Runs the game's procedures (start-up, playing, exit) as the states of one state machine.</summary>
public sealed class ProcedureManager : GameFrameModule, IProcedureManager
{
    private const string NotRegistered = "You must initialize procedure first.";

    private IFsmManager? _fsmManager;
    private IFsm<IProcedureManager>? _procedureFsm;

    public override int GetPriority() => ModulePriority.ProcedurePriority;

    /// <summary>
    /// Turns use before Register or after CloseModule into a GameFrameworkException instead of a
    /// null dereference.
    /// </summary>
    private IFsm<IProcedureManager> Machine => _procedureFsm ?? throw new GameFrameworkException(NotRegistered);

    /// <summary>
    /// Null means the machine has no current ProcedureBase state; a missing machine throws instead.
    /// </summary>
    public ProcedureBase? CurrentProcedure => Machine.CurrentState as ProcedureBase;

    public float CurrentProcedureTime => Machine.CurrentStateTime;

    /// <summary>Makes the procedure machine with the given procedures as its states.</summary>
    public void Register(params ProcedureBase[] procedures)
    {
        _fsmManager = GameFrameEntry.GetModule<FsmManager>() ?? throw new GameFrameworkException("FSM manager is invalid.");
        _procedureFsm = _fsmManager.CreateFsm<IProcedureManager>(this, procedures);
    }

    public void StartProcedure<T>() where T : ProcedureBase => Machine.Start<T>();

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => Machine.HasState<T>();

    public bool HasProcedure(Type procedureType) => Machine.HasState(procedureType);

    public ProcedureBase? GetProcedure<T>() where T : ProcedureBase => Machine.GetState<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => Machine.GetState(procedureType) as ProcedureBase;

    /// <summary>The procedure types that the game's classes name with <see cref="ProcedureAttribute"/>.</summary>
    public static List<Type> CollectProcedureTypes(Assembly gameAssembly) =>
        gameAssembly.GetExportedTypes()
            .Select(t => t.GetCustomAttributes<ProcedureAttribute>().FirstOrDefault()?.ProcedureType)
            .OfType<Type>()
            .ToList();

    public override void InitModule()
    {
        // Set before the callback runs, so a listener already sees the module as initialised.
        IsInitialized = true;
        CLog.LogCode("初始化ProcedureManager完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void CloseModule()
    {
        // Skips destruction when Register never ran or the module is already closed.
        if (_fsmManager is not null && _procedureFsm is not null)
        {
            _fsmManager.DestroyFsm(_procedureFsm);
            // Cleared only after DestroyFsm returns, so code running during destruction can still
            // read CurrentProcedure.
            _procedureFsm = null;
        }
        _fsmManager = null;
        IsInitialized = false;
    }
}
