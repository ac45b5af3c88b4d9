using VantSDK.Login;

namespace GameFramework.Tests.Models;

internal sealed class FakeLogin(bool canSend) : LoginProcedureBase
{
    public List<(string Key, string? Data)> Calls { get; } = [];

    public override bool CanSendDataToServer => canSend;

    public override void UploadUserData(string dataKey, string data) => Calls.Add((dataKey, data));

    public override void DownloadUserData(string dataKey) => Calls.Add((dataKey, null));
}
