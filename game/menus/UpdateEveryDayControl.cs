using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Runs the daily update of the pictures and the daily present.</summary>
public sealed class UpdateEveryDayControl : SeamControl<UpdateEveryDayControl>;
