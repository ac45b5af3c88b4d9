using GameFramework;

namespace RiduruvOzazeziz.Tests.Login;

/// <summary>
/// Two stored models of the game, made by its pool in these tests only, that keep whatever text they are given: what
/// the login tests play with, whatever records the game's own models hold.
/// </summary>
[ModelRegister(GameIdentity.Name)]
public sealed class SyncProgressModel : SeamDataModel;

/// <inheritdoc cref="SyncProgressModel"/>
[ModelRegister(GameIdentity.Name)]
public sealed class SyncOtherModel : SeamDataModel;
