using GameFramework.RedDot;
using RiduruvOzazeziz;

namespace DUVuvo;

/// <summary>Shows the first test dot once the first test counter reaches 6.</summary>
[RedDotTrigger(RedDotTest.GameName, (int)RedDotType.Text_test1)]
public sealed class RedDotTest1Trigger : RedDotTriggerBase
{
    public override bool ShowRedDot(RedDotArgsBase? args) => TesrC.I.RedDotTest1Count >= 6 || base.ShowRedDot(args);
}

/// <summary>Shows the second test dot once the second test counter reaches 3.</summary>
[RedDotTrigger(RedDotTest.GameName, (int)RedDotType.Text_test2)]
public sealed class RedDotTest2Trigger : RedDotTriggerBase
{
    public override bool ShowRedDot(RedDotArgsBase? args) => TesrC.I.RedDotTest2Count >= 3 || base.ShowRedDot(args);
}
