using VantSDK.Login;

namespace GameFramework.Tests.Models;

/// <summary>A login procedure as a game derives one, with the framework's loading overlay left unused.</summary>
internal sealed class FakeLogin : LoginProcedureBase
{
    public override void ShowLogdingUI()
    {
    }

    public override void CloseLogdingUI()
    {
    }
}
