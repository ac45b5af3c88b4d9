/*
 * Checks how IapManager holds one purchase procedure at a time and ties it to the exit message.
 * InitIap registers a procedure and CloseIapProcedure drops it, while MsgDispatcher carries the
 * exit logic to it in between. Both classes keep static state, so each test clears it before and
 * after.
 */
using VantSDK.Iap;

namespace GameFramework.Tests.Sdk;

/// <summary>The purchase framework: a registered procedure hears the exit logic until it is dropped, and a new one replaces the old.</summary>
public sealed class IapManagerTests : IDisposable
{
    public IapManagerTests() => MsgDispatcher.ClearEvent();

    public void Dispose()
    {
        IapManager.CloseIapProcedure();
        MsgDispatcher.ClearEvent();
    }

    /// <summary>
    /// Counts the two hooks the base class calls, so a test can tell a missed call from a doubled
    /// one.
    /// </summary>
    private sealed class CountingProcedure() : IapProcedureBase([new ProductData("coins_100"), new ProductData("no_ads")])
    {
        public int ExitLogics { get; private set; }

        public int Closes { get; private set; }

        protected override void VodoRudeExitLogic(params object?[]? args) => ExitLogics++;

        protected override void OnClose() => Closes++;
    }

    [Fact]
    public void A_registered_procedure_hears_the_exit_logic_until_the_exit_drops_it()
    {
        var procedure = new CountingProcedure();
        procedure.InitIap();
        // Registering the same procedure again must neither close it nor add a second listener;
        // the counts of one below would show either.
        procedure.InitIap();
        Assert.Same(procedure, IapManager.IapProcedure);
        Assert.Equal("no_ads", procedure.GetProduct("no_ads")?.productId);
        // An unknown product id gives null, not an exception.
        Assert.Null(procedure.GetProduct("gems"));

        MsgDispatcher.SendMessage(GlobalEventType.VodoRudeExitLogic);
        IapManager.CloseIapProcedure();
        IapManager.CloseIapProcedure();
        MsgDispatcher.SendMessage(GlobalEventType.VodoRudeExitLogic);

        // Registered twice, it listened once; dropped twice, it closed once and heard nothing more.
        Assert.Equal(1, procedure.ExitLogics);
        Assert.Equal(1, procedure.Closes);
        Assert.False(procedure.IsInstance);
        Assert.Null(IapManager.IapProcedure);
        Assert.False(MsgDispatcher.HasEventListener(GlobalEventType.VodoRudeExitLogic));
    }

    [Fact]
    public void A_new_procedure_drops_the_one_registered_before()
    {
        var first = new CountingProcedure();
        var second = new CountingProcedure();
        first.InitIap();
        second.InitIap();
        MsgDispatcher.SendMessage(GlobalEventType.VodoRudeExitLogic);

        Assert.Same(second, IapManager.IapProcedure);
        // The second InitIap closed the first procedure before the message went out, so the first
        // has one close and no exit logic, and the second the reverse.
        Assert.Equal((0, 1), (first.ExitLogics, first.Closes));
        Assert.Equal((1, 0), (second.ExitLogics, second.Closes));
    }
}
