using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Tarvex.Configuration;

namespace GhoulDash.Desktop.Launch;

/// <summary>Reads <see cref="LaunchSettings"/> from a JSON file, then from variables like <c>GHOULDASH_PubSub__Issuer</c>.</summary>
internal static class SettingsLoader
{
    private const string VariablePrefix = "GHOULDASH_";

    /// <param name="mustExist">True for a file that the user named; the default file may be missing.</param>
    /// <exception cref="StartFailure">A source is not valid. The message names it and the key, never the value.</exception>
    public static LaunchSettings Load(string file, bool mustExist, string variablePrefix = VariablePrefix)
    {
        var merged = new ConfigurationBuilder();
        if (mustExist || Path.Exists(file))
        {
            merged.AddConfiguration(Checked(ReadFile(file), key => $"{file}: \"{key.Replace(':', '.')}\""));
        }

        IConfiguration variables = new ConfigurationBuilder().AddEnvironmentVariables(variablePrefix).Build();
        merged.AddConfiguration(Checked(variables, key => $"the variable {variablePrefix}{key.Replace(":", "__")}"));
        return merged.Build().Get<LaunchSettings>() ?? new LaunchSettings();
    }

    private static IConfiguration ReadFile(string file)
    {
        try
        {
            using FileStream stream = File.OpenRead(file);
            return new ConfigurationBuilder().AddJsonStream(stream).Build();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException
            or InvalidOperationException)
        {
            string reason = error switch
            {
                FileNotFoundException or DirectoryNotFoundException => "there is no such file.",
                JsonException json => $"not valid JSON (line {json.LineNumber + 1}).",
                _ => error.Message,
            };
            throw new StartFailure($"{file}: {reason}", StartFailure.BadInput);
        }
    }

    private static IConfiguration Checked(IConfiguration source, Func<string, string> describeKey)
    {
        if (SettingsRules.FindFault(source, typeof(LaunchSettings)) is { } fault)
        {
            throw new StartFailure($"{describeKey(fault.Key)} {fault.Problem}.", StartFailure.BadInput);
        }

        // The code adds paths that begin with a slash.
        foreach ((string key, string? value) in source.AsEnumerable().Where(pair => SettingsRules.IsUrl(pair.Key)).ToList())
        {
            source[key] = value?.Trim().TrimEnd('/');
        }

        return source;
    }
}
