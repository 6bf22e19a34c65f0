using Tarvex.Host.UI;

namespace Tarvex.Host.Tests.UI;

public sealed class TextTests
{
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("ab cde fg", "abcde|fg")]
    [InlineData("abcdefghi", "abcdef|ghi")]
    [InlineData("一\n\n二", "一|二")]
    [InlineData("<size=200%>一二三", "一二|三")]
    [InlineData("a<b>c", "a<b>c")]
    [InlineData("<color=>", "<color|=>")]
    public void Lines_break_where_a_reader_expects(string value, string lines) => TestHost.Run(_ =>
    {
        Text text = Create(value, TextFit.Wrap);

        IEnumerable<string> placed = text.Glyphs.ToArray()
            .GroupBy(glyph => glyph.Origin.Y, glyph => glyph.Character, (_, line) => string.Concat(line));

        Assert.Equal(lines, string.Join('|', placed));
    });

    [Fact]
    public void Tags_nest_and_take_no_room() => TestHost.Run(_ =>
    {
        Text text = Create("一<color=#00C81D><size=30>二</size><alpha=#66>三</color><alpha=#FF>四</color>");

        Assert.Equal(
            [(10f, null, 1f), (30f, Color.Hex(0x00C81D), 1f), (10f, Color.Hex(0x00C81D), 0.4f), (10f, null, 1f)],
            text.Glyphs.ToArray().Select(glyph => (glyph.Size, glyph.Color, glyph.Alpha)));
        Assert.Equal(60f, text.PreferredWidth);
    });

    [Theory]
    [InlineData(TextAlign.Start, -20f)]
    [InlineData(TextAlign.Middle, -5f)]
    [InlineData(TextAlign.End, 10f)]
    public void A_line_is_aligned_in_its_rectangle(TextAlign align, float left) => TestHost.Run(_ =>
    {
        Text text = Create("一");
        text.Horizontal = align;

        Assert.Equal(left, text.Glyphs[0].Origin.X);
    });

    [Fact]
    public void A_shrunk_text_fits_but_still_prefers_its_full_width() => TestHost.Run(_ =>
    {
        Text text = Create("一二三四五六七八", TextFit.Shrink);

        Assert.Equal(80f, text.PreferredWidth);
        Assert.Equal(20f, text.Glyphs[^1].Origin.X + text.Glyphs[^1].Advance);
    });

    [Fact]
    public void A_changing_text_is_set_listed_and_laid_out_without_allocating() => TestHost.Run(_ =>
    {
        Text text = Create("");
        var list = new DrawList();
        Show("还有<color=red><size=75>100米</size></color>");

        long before = GC.GetAllocatedBytesForCurrentThread();
        int count = Show("还有<color=red><size=75>99米</size></color>");

        Assert.Equal((0, 5), (GC.GetAllocatedBytesForCurrentThread() - before, count));
        Assert.Contains("99米", text.Value, StringComparison.Ordinal);

        int Show(ReadOnlySpan<char> value)
        {
            text.SetValue(value);
            return ((Text)list.Collect()[0].Graphic).Glyphs.Length;
        }
    });

    /// <summary>Room for four Chinese characters, or six Latin ones.</summary>
    private static Text Create(string value, TextFit fit = TextFit.Overflow) =>
        new SceneObject("Text", Canvas.Create("Canvas").SceneObject, new UIRect { SizeDelta = new Vector2(40f) })
            .Add(new Text { Value = value, FontSize = 10f, Fit = fit });
}
