/*
 * Checks that the game's font covers its texts, and that outlines and shadows have the right size.
 * The texts come from the string literals in the metadata of two compiled assemblies; a missing
 * glyph is found by comparing its pixels with those of the question mark.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using GhoulDash.Content;
using GhoulDash.Desktop.UI;

namespace GhoulDash.Desktop.Tests.UI;

public sealed class TypefaceTests
{
    private const int LineHeight = 40;

    [Fact]
    public void Every_character_that_the_game_can_show_has_a_glyph()
    {
        char[] written =
        [
            .. new[] { typeof(GameContent), typeof(GameManager) }
                .SelectMany(type => StringLiterals(type.Assembly))
                .SelectMany(literal => literal)
                .Where(character => !char.IsControl(character))
                .Union(Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code)),
        ];

        // This character lies outside the ASCII range added above, so it proves that the literals
        // were really read.
        Assert.Contains('僵', written);
        Assert.Equal(['?'], written.Where(IsDrawnAsQuestionMark));
    }

    [Fact]
    public void A_character_that_the_font_lacks_is_drawn_as_a_question_mark() => Assert.True(IsDrawnAsQuestionMark('한'));

    [Fact]
    public void An_outline_surrounds_its_character_and_its_shadow_hangs_below()
    {
        Bitmap face = new GlyphRecipe('一', LineHeight).Make();
        Bitmap backing = new GlyphRecipe('一', LineHeight, OutlineWidth: 3f, ShadowDepth: 2).Make();

        // The outline adds 3 on each side and the shadow 2 more in height: the offset moves by 3
        // and 3 + 2, the thickness grows by 3 + 3 + 2 = 8.
        Assert.Equal(face.Offset - new Vector2(3f, 5f), backing.Offset);
        Assert.Equal(ThicknessOf(face) + 8f, ThicknessOf(backing), tolerance: 0.2f);

        // Sums the alpha down the middle column, so a half-covered pixel counts as half.
        static float ThicknessOf(Bitmap stroke) =>
            Enumerable.Range(0, stroke.Height).Sum(y => stroke.Pixels[(y * stroke.Width) + (stroke.Width / 2)].A / 255f);
    }

    private static bool IsDrawnAsQuestionMark(char character) =>
        new GlyphRecipe(character, LineHeight).Make().Pixels.SequenceEqual(new GlyphRecipe('?', LineHeight).Make().Pixels);

    private static List<string> StringLiterals(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        MetadataReader metadata = file.GetMetadataReader();
        var literals = new List<string>();
        // Offset 0 of the heap holds the empty entry, so reading starts at 1.
        for (UserStringHandle next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
        {
            literals.Add(metadata.GetUserString(next));
        }

        return literals;
    }
}
