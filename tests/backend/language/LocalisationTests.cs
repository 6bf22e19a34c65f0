/*
 * Covers translations from the language tag of the device to the text on screen. Load stores a
 * word file in the static data and initialises LocalizedTranslate from it, after which
 * GetLocalized and the label components read from the same words. Each test runs in its own
 * TestHost and must load before it looks up a word or steps a label.
 */
using Tarvex.Host.Rendering;
using Tarvex.Host.UI;
using Tarvex.Services.DevTools.Language;
using Tarvex.Tools.TholmData;
using static Tarvex.Services.DevTools.Language.LocalizedTranslate;

namespace Tarvex.Backend.Tests;

public sealed class LocalisationTests
{
    /// <summary>
    /// The word c lies two groups deep and is found as "b_c": its nearest group and its name,
    /// without the outer "a". The word "only" has no group and no English text.
    /// </summary>
    private const string Words = """{"a":{"b":{"c":{"en":"Level {0}","de":"Stufe {0}"}}},"only":{"fr":"seul"}}""";

    /// <summary>
    /// Each row gives the tag, the code for texts and the code for the back end. Region and
    /// separator do not matter for "fr_CA", yet "zh-CN" falls back to English where plain "zh" does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "en", "en")]
    [InlineData("zh", "zh", "en")]
    [InlineData("de-DE", "de", "en")]
    [InlineData("fr_CA", "fr", "fr")]
    [InlineData("he-IL", "iw", "en")]
    [InlineData("", "en", "en")]
    public void The_device_language_has_one_code_for_texts_and_one_for_the_back_end(string tag, string local, string back) =>
        TestHost.Run(setup => setup with { Device = new() { Language = tag } }, _ => Assert.Equal(
            (local, back), (LanguageConverter.GetSystemLanguageFormated(), LanguageConverter.GetSystemLanguageFormatedForBack())));

    [Fact]
    public void A_word_is_found_under_its_nearest_group_and_always_has_a_text() => TestHost.Run(_ =>
    {
        // Has to come before Load, since the lookup throws only as long as nothing is initialised.
        Assert.Null(Init(null));
        Exception tooEarly = Assert.Throws<InvalidOperationException>(() => GetLocalized("k"));
        Assert.Equal("LocalizedTranslate not initialized.", tooEarly.Message);

        // A later Init with other arguments returns the instance that is already loaded.
        Assert.Same(Load(Words), Init("/another", "file"));
        // Japanese is missing from the word, so the English text is used.
        Assert.Equal(("Stufe {0}", "Level {0}"), (GetLocalized("b_c", "de"), GetLocalized("b_c", "ja")));
        // An unknown key comes back as the text itself, and a word without English still gives its
        // French one.
        Assert.Equal(("a_b_c", "seul"), (GetLocalized("a_b_c"), GetLocalized("only")));
    });

    /// <summary>
    /// In the first row the flat key and the nested word both come to "g_w", and the earlier one
    /// wins. Empty content leaves no words, so the key itself is shown.
    /// </summary>
    [Theory]
    [InlineData("""{"g_w":{"en":"kept"},"g":{"w":{"en":"twice"}}}""", "given twice", "kept")]
    [InlineData("""{"g_w":{"en":"kept"},"bad":3}""", "neither a word nor a group", "kept")]
    [InlineData("", "Invalid Content.", "g_w")]
    public void A_fault_is_logged_and_the_words_before_it_stay(string file, string error, string text) => TestHost.Run(host =>
    {
        Load(file);

        Assert.Contains(error, Assert.Single(host.Errors));
        Assert.Equal(text, GetLocalized("g_w"));
    });

    [Fact]
    public void A_text_shows_its_translation_with_its_value_in_its_case() => TestHost.Run(host =>
    {
        Load(Words);
        Text text = Canvas.Create("Canvas").SceneObject.AddUIChild("Label").Add<Text>();
        LocalizedTextBehaviour label = text.SceneObject.Add(new LocalizedTextBehaviour
        {
            LocalizedKey = "b_c",
            UsesEndedValue = true,
            DefaultValue = "1",
            CaseType = TEXTCASE_TYPE.UPPER_CASE,
        });
        // This object has no text component, so its label throws during the step, without stopping
        // the other label.
        new SceneObject("Nothing to write on").Add<LocalizedTextBehaviour>();

        host.Step();
        // "Level {0}" takes the default value "1" and is then put in upper case.
        Assert.Equal("LEVEL 1", text.Value);
        Assert.Equal("LocalizedText need a Text or TextMesh component !", Assert.Single(host.TakeExceptions()).Message);

        // The new value shows at once, with no step in between.
        label.SetValue(12);
        Assert.Equal("LEVEL 12", text.Value);
    });

    [Fact]
    public void A_text_mesh_shows_its_translation_where_it_stands_for_as_long_as_it_is_active() => TestHost.Run(host =>
    {
        Load(Words);
        new SceneObject("Camera").Add<Camera>().FieldOfView = 90f;
        var sign = new SceneObject("Sign") { Transform = { Position = new Vector3(0f, 5f, 10f) } };
        sign.Add<TextMesh>();
        sign.Add(new LocalizedTextBehaviour { LocalizedKey = "only", TextMeshSortingLayer = "Signs" });

        host.Step();
        var drawn = (Text)Assert.Single(new DrawList().Collect().ToArray()).Graphic;
        Assert.Equal(("seul", "Signs"), (drawn.Value, sign.Require<TextMesh>().SortingLayer));
        // At 90 degrees and a distance of 10, the view reaches 10 units above its centre. A height
        // of 5 is half of that, hence three quarters of the screen.
        Assert.Equal(Screen.Height * 0.75f, drawn.UIRect.WorldRect.Center.Y, tolerance: 0.1f);
        // The view is 20 units high at that distance, so one unit comes to 1280 / 20 = 64.
        Assert.Equal(1280f / 20f, drawn.FontSize, tolerance: 0.1f);

        sign.Destroy();
        host.Step(2);
        Assert.Equal(0, new DrawList().Collect().Length);
    });

    /// <summary>
    /// The file must be stored before Init, which reads it by the name "words".
    /// </summary>
    private static LocalizedTranslate? Load(string file)
    {
        TholmStaticData.Instance.Set("words", file);
        return Init(null, "words");
    }
}
