namespace Tarvex.Configuration;

/// <summary>
/// What differs from one install to the next, as read from <c>settings.json</c> and the environment.
/// A URL is a scheme, host and port; an empty one switches its service off.
/// </summary>
public sealed record LaunchSettings
{
    private static LaunchSettings _current = WithSecretsKnown(new());

    /// <summary>The settings of this process, put in place before the engine starts. Their secrets never reach the log.</summary>
    public static LaunchSettings Current
    {
        get => _current;
        set => _current = WithSecretsKnown(value);
    }

    public InstallMode InstallMode { get; init; } = InstallMode.Store;

    public IReadOnlyList<string> StaffAccounts { get; init; } = [];

    public PartnerSection Partner { get; init; } = new();

    public PubSubSection PubSub { get; init; } = new();

    public LocationSection Location { get; init; } = new();

    public BackendSection Backend { get; init; } = new();

    public MediaSection Media { get; init; } = new();

    public CipherSection Cipher { get; init; } = new();

    public CrashReporterSection CrashReporter { get; init; } = new();

    private static LaunchSettings WithSecretsKnown(LaunchSettings settings)
    {
        Secrets.Register(settings.PubSub.KeyPassword);
        Secrets.Register(settings.Cipher.PassPhrase);
        return settings;
    }

    /// <summary>What becomes of a rewarded video that the game asks for.</summary>
    public enum VideoOutcome
    {
        Play,
        NotReady,
        Fail,
    }

    public sealed record PartnerSection
    {
        public string Channel { get; init; } = "";

        /// <summary>A test build: full purses and the developer panel.</summary>
        public bool IsTest { get; init; }

        /// <summary>A review build: full purses, every skin, and rewards without videos.</summary>
        public bool IsPingCe { get; init; }

        public VideoOutcome Videos { get; init; } = VideoOutcome.Play;
    }

    /// <remarks>A class, not a record, so that printing the settings never prints the password.</remarks>
    public sealed class PubSubSection
    {
        /// <summary>Empty means <c>PubSubGCP/tarvex-api.p12</c> beside the program.</summary>
        public string KeyFile { get; init; } = "";

        public string KeyPassword { get; init; } = "plumbridge";

        public string Issuer { get; init; } = "";

        public string ApiUrl { get; init; } = "";

        public string PublishUrl { get; init; } = "";
    }

    public sealed record LocationSection
    {
        public string EchoUrl { get; init; } = "";

        public string LookupUrl { get; init; } = "";
    }

    public sealed record BackendSection
    {
        public string ApiUrl { get; init; } = "";

        public string PublisherUrl { get; init; } = "";

        public string LogUrl { get; init; } = "";
    }

    public sealed record MediaSection
    {
        public string CdnUrl { get; init; } = "";

        public string BucketUrl { get; init; } = "";

        public string SocialUrl { get; init; } = "";
    }

    /// <remarks>A class, not a record, so that printing the settings never prints the pass phrase.</remarks>
    public sealed class CipherSection
    {
        public string PassPhrase { get; init; } = "";
    }

    public sealed record CrashReporterSection
    {
        public string AppId { get; init; } = "";
    }
}
