namespace Tholm.Tools.Class;

/// <summary>Fills the placeholders of a packaged text and writes the result to a file.</summary>
public static class TemplateFile
{
    /// <inheritdoc cref="TemplateString.replace"/>
    public static string replace(
        string inputFile,
        string outputFile,
        IEnumerable<KeyValuePair<string, string?>> replacement,
        Func<string, string>? templatePredica = null)
    {
        string template = Resources.Load<string>(inputFile)
            ?? throw new FileNotFoundException($"There is no packaged text at '{inputFile}'.", inputFile);
        string filled = TemplateString.replace(template, replacement, templatePredica);
        File.WriteAllText(outputFile, filled);
        return filled;
    }
}
