using GameFramework;

namespace VantSDK.Iap;

/// <summary>
/// Base of a game's purchase procedure: it offers the products it is made with, registers itself with
/// <see cref="IapManager"/> and hears the exit logic ("VodoRudeExitLogic") before the game exits, when it is dropped.
/// </summary>
public abstract class IapProcedureBase
{
    private readonly List<ProductData> products;

    protected IapProcedureBase(IEnumerable<ProductData> products) => this.products = [.. products];

    /// <summary>The products on offer, in the order given.</summary>
    public IReadOnlyList<ProductData> Products => products;

    /// <summary>True from <see cref="InitIap"/> until the procedure is dropped.</summary>
    public bool IsInstance { get; private set; }

    /// <summary>The first product of that store id, or none.</summary>
    public ProductData? GetProduct(string productId) => products.Find(product => product.productId == productId);

    /// <summary>Registers the procedure (dropping one registered before) and starts listening for the exit logic.</summary>
    public virtual void InitIap()
    {
        IapManager.Register(this);
        if (IsInstance)
            return;
        IsInstance = true;
        MsgDispatcher.AddEventListener(GlobalEventType.VodoRudeExitLogic, VodoRudeExitLogic);
    }

    /// <summary>Dropped by <see cref="IapManager.CloseIapProcedure"/>: stops listening.</summary>
    internal void CloseIap()
    {
        if (!IsInstance)
            return;
        IsInstance = false;
        MsgDispatcher.RemoveEventListener(GlobalEventType.VodoRudeExitLogic, VodoRudeExitLogic);
        OnClose();
    }

    /// <summary>The game is about to exit; a procedure finishes what it must here. The base does nothing.</summary>
    protected virtual void VodoRudeExitLogic(params object?[]? args)
    {
    }

    /// <summary>Called once when the procedure is dropped; the base does nothing.</summary>
    protected virtual void OnClose()
    {
    }
}
