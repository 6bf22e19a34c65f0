using Tarvex.Host.Crashes;
using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using Tarvex.Tools.Engine;
using Tarvex.Tools.NET;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class SecretLeakTests
{
    [Fact]
    public void What_a_peer_echoes_of_a_session_reaches_neither_the_log_nor_a_crash_report_nor_the_uploaded_log()
    {
        using var data = new TempFolder();
        using var peer = new HttpPeer();
        Run(data, peer, host =>
        {
            CrashReporter.EnableExceptionHandler();
            OnlineLogger.InstantiateOnGameStart();
            peer.On("/o.a/public/member/login", Reply($$"""{"token":"{{Token}}","deviceId":"d"}"""))
                .On("/echo", $$"""{"seen":"password {{Password}} with Authorization: Bearer {{Token}}"}""");
            host.Await(MemberController.Login("m", Password));

            host.Await(WebRequest.DownloadJSON(peer.Url + "/echo"));
            Log.Exception(new InvalidOperationException("A call failed.", new TarvexError(ERROR_STATUS.WRONG_TOKEN, $"token {Token}")));
            host.TakeExceptions();

            string uploaded = OnlineLogger.Instance.GetCurrentLogsObject()!.ToString();
            string crash = File.ReadAllText(Assert.Single(Directory.GetFiles(data[CrashReporter.FolderName])));
            Assert.All(
                [string.Join('\n', host.Lines), uploaded, crash],
                text => Assert.False(text.Contains(Token, StringComparison.Ordinal) || text.Contains(Password, StringComparison.Ordinal)));
            Assert.Contains(host.Lines, line => line.Contains("Content : ", StringComparison.Ordinal) && line.Contains(Secrets.Hidden));
            Assert.Contains("A call failed.", crash, StringComparison.Ordinal);
        }, InstallMode.DeveloperBuild);
    }
}
