using Tarvex.IDFA;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.ServicesManager;

namespace Tarvex.Analytics.Tests;

public sealed class IdfaManagerTests
{
    [Theory]
    [InlineData("ad-1", true, "", "Authorized", 3)]
    [InlineData("", false, "", "Denied", 2)]
    [InlineData("", true, "no service", "NotDetermined", 0)]
    public void The_device_is_asked_once_and_its_answer_stored_and_reported(
        string id, bool tracks, string error, string name, int number)
    {
        using var data = new TempFolder();
        TestHost.Run(
            data,
            setup => setup with
            {
                Device = new() { FindAdvertisingId = () => Task.FromResult(new AdvertisingId(id, tracks, error)) },
            },
            host =>
            {
                Recorder recorder = Rig.Record();
                var consent = new IdfaManager();
                List<ServiceStatus> told = [];
                consent.OnInitialized += (_, status) => told.Add(status);

                Assert.Equal(ServiceStatus.IN_PROGRESS, consent.Init());
                Assert.Empty(told);
                host.Step();

                Assert.Equal([ServiceStatus.SUCCESS], told);
                Assert.Equal(["idfa consent shown", "idfa consent response"], recorder.Names);
                Assert.Equal(name, recorder.Events[1].Parameters["consent"]);
                Assert.Equal(name, recorder.Properties["idfa consent"]);
                Assert.Equal(number, (int)DataCache.GetValue("IDFA_CONSENT_ANSWERED", -9));
            });
        TestHost.Run(data, host =>
        {
            Recorder recorder = Rig.Record();
            var consent = new IdfaManager();

            Assert.Equal(ServiceStatus.SUCCESS, consent.Init());
            Assert.Equal(id, consent.GetIdfa());
            Assert.Empty(recorder.Events);
        });
    }

    [Theory]
    [InlineData(false, "ad-1")]
    [InlineData(true, "EDITOR-IDFA")]
    public void With_an_identifier_but_no_answer_the_question_is_skipped(bool inEditor, string id) => TestHost.Run(
        setup => setup with { InstallMode = inEditor ? InstallMode.Editor : InstallMode.Store },
        host =>
        {
            DataCache.CacheValue("CONSENT_CACHE_KEY", "ad-1");
            Recorder recorder = Rig.Record(typeof(IdfaManager));

            Assert.Equal(id, Registry.Find<IdfaManager>()?.GetIdfa());
            Assert.Equal(["idfa consent skipped"], recorder.Names);
            Assert.Equal("NotSubmitted", recorder.Events[0].Parameters["consent"]);
            Assert.False(DataCache.HasDataKey("IDFA_CONSENT_ANSWERED"));
        });

    [Fact]
    public void Asking_again_reaches_the_device_only_when_forced() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        List<USER_CONSENT> answers = [];
        new IdfaManager().AskUserConsentIfNeeded(answers.Add);
        new IdfaManager().AskUserConsentIfNeeded(answers.Add, force: true);
        host.Step();

        Assert.Equal([USER_CONSENT.NotSubmitted, USER_CONSENT.Denied], answers);
        Assert.Equal(["idfa consent show"], recorder.Names);
    });
}
