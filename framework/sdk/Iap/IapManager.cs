using GameFramework;

namespace VantSDK.Iap;

/// <summary>
/// Holds the game's purchase procedure, if it registered one (<see cref="IapProcedureBase.InitIap"/>). This game
/// registers none, so nothing is sold; the exit drops whatever is registered.
/// </summary>
public static class IapManager
{
    /// <summary>The registered purchase procedure; none in this game.</summary>
    public static IapProcedureBase? IapProcedure { get; private set; }

    /// <summary>Drops the purchase procedure: it stops listening and is forgotten. Called when the game exits.</summary>
    public static void CloseIapProcedure()
    {
        CLog.LogCode("CloseIapProcedure");
        IapProcedureBase? procedure = IapProcedure;
        IapProcedure = null;
        procedure?.CloseIap();
    }

    /// <summary>Makes the procedure the registered one; one registered before it is dropped first.</summary>
    internal static void Register(IapProcedureBase procedure)
    {
        if (ReferenceEquals(IapProcedure, procedure))
            return;
        CloseIapProcedure();
        IapProcedure = procedure;
    }
}
