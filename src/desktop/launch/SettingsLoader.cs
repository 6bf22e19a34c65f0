using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Tarvex.Configuration;
using Tarvex.Host.Files;

namespace GhoulDash.Desktop.Launch;

/// <summary>Reads <see cref="LaunchSettings"/> from a JSON file, then from variables like <c>GHOULDASH_PubSub__Issuer</c>.</summary>
internal static class SettingsLoader
{
    private const string VariablePrefix = "GHOULDASH_";

    /// <param name="mustExist">
    /// True for a file that the user named; the default file may be missing, and what is no regular file of a sane size
    /// in its place is passed over.
    /// </param>
    /// <param name="refusal">Why the default file was passed over, for the log; null when it was read or is missing.</param>
    /// <exception cref="StartFailure">A source is not valid. The message names it and the key, never the value.</exception>
    public static LaunchSettings Load(string file, bool mustExist, out string? refusal, string variablePrefix = VariablePrefix)
    {
        refusal = null;
        var merged = new ConfigurationBuilder();
        if (mustExist || Path.Exists(file) || new FileInfo(file).LinkTarget is not null)
        {
            try
            {
                merged.AddConfiguration(Checked(ReadFile(file), key => $"{file}: \"{key.Replace(':', '.')}\""));
            }
            catch (StartFailure unfit) when (!mustExist && unfit.InnerException is UnfitFileException)
            {
                // Nobody wrote a pipe or a device there as settings; a bad file somebody did write still ends the start.
                refusal = $"{unfit.Message} It is passed over, and the game plays on the default settings.";
            }
        }

        IConfiguration variables = new ConfigurationBuilder().AddEnvironmentVariables(variablePrefix).Build();
        merged.AddConfiguration(Checked(variables, key => $"the variable {variablePrefix}{key.Replace(":", "__")}"));
        return merged.Build().Get<LaunchSettings>() ?? new LaunchSettings();
    }

    private static IConfiguration ReadFile(string file)
    {
        try
        {
            byte[] content = StoredFile.Read(file) ?? throw new FileNotFoundException(null, file);
            using JsonDocument document = JsonText.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("its top level must be an object.");
            }

            var entries = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
            AddEntries(entries, path: null, document.RootElement);
            return new ConfigurationBuilder().AddInMemoryCollection(entries).Build();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            string reason = error switch
            {
                FileNotFoundException or DirectoryNotFoundException => "there is no such file.",
                UnfitFileException unfit => $"{unfit.Problem}.",
                JsonTooDeepException => $"it is nested deeper than {JsonText.MaxDepth} levels.",
                JsonException json => $"not valid JSON (line {json.LineNumber + 1}).",
                _ => error.Message,
            };
            throw new StartFailure($"{file}: {reason}", StartFailure.BadInput, error);
        }
    }

    /// <summary>
    /// Settings by their whole keys, <c>Partner:Channel</c> and <c>StaffAccounts:0</c>, as the configuration's own JSON reader
    /// gives them: an empty group is null, an empty list the empty text.
    /// </summary>
    /// <exception cref="FormatException">A key is given twice.</exception>
    private static void AddEntries(Dictionary<string, string?> entries, string? path, JsonElement value)
    {
        string Inner(string key) => path is null ? key : ConfigurationPath.Combine(path, key);
        bool isEmpty = true;
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                // Settings are read without regard to case, so "Partner" and "partner" are one key.
                var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
                foreach (JsonProperty member in value.EnumerateObject())
                {
                    isEmpty = false;
                    if (!names.Add(member.Name))
                    {
                        throw new FormatException($"\"{Inner(member.Name).Replace(':', '.')}\" is given twice.");
                    }

                    AddEntries(entries, Inner(member.Name), member.Value);
                }

                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (JsonElement item in value.EnumerateArray())
                {
                    isEmpty = false;
                    AddEntries(entries, Inner((index++).ToString(CultureInfo.InvariantCulture)), item);
                }

                break;
            default:
                isEmpty = false;
                if (!entries.TryAdd(path!, value.ValueKind == JsonValueKind.Null ? null : value.ToString()))
                {
                    throw new FormatException($"\"{path!.Replace(':', '.')}\" is given twice.");
                }

                break;
        }

        if (isEmpty && path is not null)
        {
            entries[path] = value.ValueKind == JsonValueKind.Array ? "" : null;
        }
    }

    internal static IConfiguration Checked(IConfiguration source, Func<string, string> describeKey)
    {
        if (SettingsRules.FindFault(source, typeof(LaunchSettings)) is { } fault)
        {
            throw new StartFailure($"{describeKey(fault.Key)} {fault.Problem}.", StartFailure.BadInput);
        }

        // The code adds paths that begin with a slash. Only the known keys are visited: walking every key would cost the
        // square of a long list's length.
        foreach (string key in SettingsRules.UrlKeys)
        {
            if (source[key] is { } value)
            {
                source[key] = value.Trim().TrimEnd('/');
            }
        }

        return source;
    }
}
