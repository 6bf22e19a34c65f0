using System.Text.RegularExpressions;

namespace Tholm.Tools.Class;

/// <summary>Fills the "{{name}}" placeholders of a text.</summary>
public static class TemplateString
{
    /// <summary>
    /// Replaces one name after the other. A placeholder is a regular expression and a value its replacement text, so "$1" and
    /// the like are substitutions.
    /// </summary>
    /// <param name="templatePredica">Gives the pattern for a name, in place of "{{name}}".</param>
    public static string replace(
        string input, IEnumerable<KeyValuePair<string, string?>> replacement, Func<string, string>? templatePredica = null)
    {
        foreach ((string name, string? value) in replacement)
        {
            string pattern = templatePredica?.Invoke(name) ?? "{{" + name + "}}";
            Log.Info("replacement string " + pattern);
            input = Regex.Replace(input, pattern, value ?? "");
        }

        return input;
    }
}
