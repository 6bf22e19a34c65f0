using GhoulDash.Desktop.Launch;
using Microsoft.Extensions.Configuration;
using Tarvex.Configuration;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    // The environment is shared by the tests that run beside this one.
    private readonly string _prefix = $"T{Guid.NewGuid():N}_";

    private string SettingsFile => _folder["settings.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_a_file_that_the_user_named_must_exist()
    {
        Assert.Equivalent(new LaunchSettings(), SettingsLoader.Load(SettingsFile, mustExist: false, out _, _prefix));

        StartFailure failure = Assert.Throws<StartFailure>(() => SettingsLoader.Load(SettingsFile, mustExist: true, out _, _prefix));
        Assert.Contains(SettingsFile, failure.Message);
    }

    [Fact]
    public void The_defaults_written_out_in_full_are_the_defaults()
    {
        LaunchSettings settings = Load("""
            {
              "InstallMode": "Store",
              "StaffAccounts": [],
              "Partner": { "Channel": "", "IsTest": false, "IsPingCe": false, "Videos": "Play" },
              "PubSub": { "KeyFile": "", "KeyPassword": "plumbridge", "Issuer": "", "ApiUrl": "", "PublishUrl": "" },
              "Location": { "EchoUrl": "", "LookupUrl": "" },
              "Backend": { "ApiUrl": "", "PublisherUrl": "", "LogUrl": "" },
              "Media": { "CdnUrl": "", "BucketUrl": "", "SocialUrl": "" },
              "Cipher": { "PassPhrase": "" },
              "CrashReporter": { "AppId": "" }
            }
            """);

        Assert.Equivalent(new LaunchSettings(), settings, strict: true);
    }

    [Fact]
    public void Variables_override_the_file_and_what_neither_names_keeps_its_default()
    {
        Environment.SetEnvironmentVariable($"{_prefix}PubSub__Issuer", "from the variable");
        Environment.SetEnvironmentVariable($"{_prefix}Partner__Videos", "Fail");

        LaunchSettings settings = Load("""
            {
              "InstallMode": "Editor", "StaffAccounts": ["ann", "bo"], "Partner": { "IsTest": true }, "Media": {},
              "PubSub": { "Issuer": "from the file", "ApiUrl": "https://example.com:8443/", "PublishUrl": "http://127.0.0.1:9" },
              "Location": { "LookupUrl": "http://example.com" }
            }
            """);

        Assert.Equal(InstallMode.Editor, settings.InstallMode);
        Assert.Equal(["ann", "bo"], settings.StaffAccounts);
        Assert.Equal(new() { IsTest = true, Videos = LaunchSettings.VideoOutcome.Fail }, settings.Partner);
        Assert.Equal(new(), settings.Media);
        Assert.Equal(("from the variable", "plumbridge"), (settings.PubSub.Issuer, settings.PubSub.KeyPassword));
        Assert.Equal("https://example.com:8443", settings.PubSub.ApiUrl);
    }

    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\n\"InstallMode\": ", "not valid JSON (line 2)")]
    [InlineData("[]", "object")]
    [InlineData("""{ "InstallMode": "Store", "InstallMode": "Editor" }""", "InstallMode")]
    [InlineData("""{ "Colour": 1 }""", "\"Colour\" is not a known setting")]
    [InlineData("""{ "Partner": { "Chanel": "secret" } }""", "\"Partner.Chanel\" is not a known setting")]
    [InlineData("""{ "Partner": "secret" }""", "\"Partner\" must be an object")]
    [InlineData("""{ "InstallMode": 2 }""", "\"InstallMode\" must be one of")]
    [InlineData("""{ "InstallMode": "AdHoc", "InstallMode": {} }""", "\"InstallMode\" is given twice")]
    [InlineData("""{ "Partner": { "Channel": "a" }, "partner": { "IsTest": true } }""", "\"partner\" is given twice")]
    [InlineData("""{ "Partner": { "IsTest": "secret" } }""", "\"Partner.IsTest\" must be true or false")]
    [InlineData("""{ "Cipher": { "PassPhrase": ["secret"] } }""", "\"Cipher.PassPhrase\" must be a text")]
    [InlineData("""{ "Cipher": { "PassPhrase": null } }""", "\"Cipher.PassPhrase\" must be a text")]
    [InlineData("""{ "StaffAccounts": "secret" }""", "\"StaffAccounts\" must be a list")]
    [InlineData("""{ "StaffAccounts": [{ "a": 1 }] }""", "\"StaffAccounts\" must be a list")]
    [InlineData("""{ "Backend": { "ApiUrl": "http://example.com" } }""", "\"Backend.ApiUrl\" must be https")]
    [InlineData("""{ "Backend": { "ApiUrl": "example.com" } }""", "\"Backend.ApiUrl\" must be a scheme, host and port")]
    [InlineData("""{ "Media": { "CdnUrl": "https://example.com/path" } }""", "\"Media.CdnUrl\" must be a scheme")]
    [InlineData("""{ "Media": { "CdnUrl": "https://me:secret@example.com" } }""", "\"Media.CdnUrl\" must be a scheme")]
    public void A_fault_is_named_by_file_and_key_and_never_by_value(string json, string expected)
    {
        StartFailure failure = Assert.Throws<StartFailure>(() => Load(json));

        Assert.StartsWith(SettingsFile, failure.Message);
        Assert.Contains(expected, failure.Message);
        Assert.DoesNotContain("secret", failure.Message);
    }

    [Fact]
    public void Valid_settings_nested_too_deep_are_told_so()
    {
        string deep = new string('[', 600) + new string(']', 600);

        StartFailure failure = Assert.Throws<StartFailure>(() => Load($$"""{ "Colour": {{deep}} }"""));

        Assert.Equal($"{SettingsFile}: it is nested deeper than 512 levels.", failure.Message);
    }

    [Fact]
    public void A_bad_variable_is_named()
    {
        Environment.SetEnvironmentVariable($"{_prefix}Backend__LogUrl", "ftp://example.com");

        Assert.Contains($"{_prefix}Backend__LogUrl", Assert.Throws<StartFailure>(() => Load("{}")).Message);
    }

    [Theory]
    [InlineData("\uFEFF{ \"Partner\": { \"Channel\": \"oppo\" } }")]
    [InlineData("{ // the shop's\n \"Partner\": { \"Channel\": \"oppo\", }, }")]
    public void Settings_are_read_as_the_saves_are(string json) => Assert.Equal("oppo", Load(json).Partner.Channel);

    [Fact]
    public void Checking_a_long_list_of_staff_costs_no_more_look_ups_than_a_short_one()
    {
        static int LookUps(int ids)
        {
            var provider = new CountingProvider(Enumerable.Range(0, ids).Select(id => ($"StaffAccounts:{id}", $"id{id}")));
            SettingsLoader.Checked(new ConfigurationBuilder().Add(new OneProvider(provider)).Build(), key => key);
            return provider.LookUps;
        }

        Assert.Equal(LookUps(10), LookUps(2000));
    }

    private LaunchSettings Load(string json)
    {
        File.WriteAllText(SettingsFile, json);
        return SettingsLoader.Load(SettingsFile, mustExist: false, out _, _prefix);
    }

    /// <summary>Counts the walks through its keys that finding the children of a key costs.</summary>
    private sealed class CountingProvider(IEnumerable<(string Key, string Value)> entries) : ConfigurationProvider
    {
        public int LookUps { get; private set; }

        public override void Load() =>
            Data = entries.ToDictionary(entry => entry.Key, entry => (string?)entry.Value, StringComparer.OrdinalIgnoreCase);

        public override IEnumerable<string> GetChildKeys(IEnumerable<string> earlierKeys, string? parentPath)
        {
            LookUps++;
            return base.GetChildKeys(earlierKeys, parentPath);
        }
    }

    private sealed class OneProvider(IConfigurationProvider provider) : IConfigurationSource
    {
        public IConfigurationProvider Build(IConfigurationBuilder builder) => provider;
    }
}
