using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The stored state of the daily update: its next moment and whether today's present was taken.</summary>
[ModelRegister(GameIdentity.Name)]
public sealed class UpdateEveryDayManager : SeamDataModel;
