/*
 * Covers the filling of {{name}} placeholders, from a packaged resource into a file and directly
 * in a string.
 */
using Tholm.Tools.Class;

namespace Tarvex.Core.Tests;

public sealed class TemplateTests
{
    [Fact]
    public void A_packaged_template_is_filled_name_by_name_and_written_whole() => TestHost.Run(
        setup => setup.WithResource("Letter", () => "Dear {{name}}{{gone}}, {{other}}"),
        host =>
        {
            string file = Path.Combine(Application.DataFolder, "letter.txt");
            var values = new Dictionary<string, string?> { ["name"] = "{{title}} Grey", ["title"] = "Dr", ["gone"] = null };

            // Values go in one after another: name brings in {{title}}, which the later title
            // entry turns into Dr. The null of gone leaves nothing, and {{other}} stays because it
            // has no entry.
            TemplateFile.replace("Letter", file, values);
            Assert.Throws<FileNotFoundException>(() => TemplateFile.replace("Missing", file, values));

            Assert.Equal("Dear Dr Grey, {{other}}", File.ReadAllText(file));
            Assert.Equal(values.Keys.Select(name => "replacement string {{" + name + "}}"), host.Lines);
        });

    /// <summary>
    /// The function turns id into the pattern id(\d), so $1 in the value stands for the 7.
    /// </summary>
    [Fact]
    public void Patterns_and_values_are_regular_expression_syntax() => TestHost.Run(_ =>
        Assert.Equal("<7>", TemplateString.replace("id7", [new("id", "<$1>")], name => name + @"(\d)")));
}
