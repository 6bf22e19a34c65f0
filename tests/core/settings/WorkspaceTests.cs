/*
 * Checks the workspace settings and the symbols they switch. Settings are read from JSON text, and
 * Save also passes the environment and custom symbols on to SymbolsManager, so the tests look at
 * both sides. Tests that touch the shared instances behind Get run inside a test host, while the
 * others build their own objects.
 */
using Tarvex.Configuration;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Services.Nimbrel;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Core.Tests;

public sealed class WorkspaceTests
{
    [Fact]
    public void The_asset_chooses_the_server_but_not_the_current_environment() => TestHost.Run(_ =>
    {
        LaunchSettings.Current = new LaunchSettings { Backend = new() { ApiUrl = "https://api.example" } };
        Assert.Equal("https://api.example", Get().GetUrl());

        // The saved asset redirects the URL to the local address and sets the dependent symbol,
        // but GetEnvironment still reports PRODUCTION.
        Get().Save(Parse("""{"environment":"LOCAL","localIP":"10.0.0.2"}"""));

        Assert.Equal(("http://10.0.0.2:3000", ENVIRONMENT.PRODUCTION), (Get().GetUrl(), GetEnvironment()));
        Assert.Equal("QV_LOCAL", SymbolsManager.Get().GetDependentSymbol("ENVIRONMENT"));
        Assert.Throws<InvalidOperationException>(() => Get().GetUrl((ENVIRONMENT)7));
    });

    [Fact]
    public void Reading_changes_only_what_the_text_names_validly()
    {
        const string Text = """{"environment":"LOCAL","requestTimeout":9,"customSymbols":["A"],"localIP":"::1"}""";
        var settings = new WorkspaceSettings(Parse(Text));

        // The text "0" is a number and not an environment name, so it is ignored. Members the text
        // leaves out keep their values, and the output equals the first text.
        settings.Init(Parse("""{"environment":"0"}"""));

        Assert.Equal(Text, settings.ToJSON().ToString());
    }

    [Fact]
    public void Saving_switches_off_the_custom_symbols_that_are_no_longer_named() => TestHost.Run(_ =>
    {
        Get().Save(Parse("""{"customSymbols":{"B":true}}"""));
        // B is missing from the second save, so its symbol is switched off. C is named with false:
        // it stays in the list of custom symbols, but its symbol is not on.
        Get().Save(Parse("""{"customSymbols":{"A":true,"C":false}}"""));

        Assert.Equal(["A", "C"], Get().CustomSymbols);
        Assert.Equal(["A"], new[] { "A", "B", "C" }.Where(SymbolsManager.Get().ContainsIndependentSymbol));
    });

    [Fact]
    public void Symbols_survive_a_round_trip_through_their_written_form()
    {
        var symbols = new SymbolsManager(Parse("""{"independentSymbols":["A","B"],"dependentSymbols":{"ENV":"X"}}"""));
        // Removing a symbol keeps it with the value false, so the written form is a map even
        // though a plain list was read.
        symbols.RemoveIndependentSymbol("B");
        // A duplicate within one call rejects the whole call: C does not appear in the output
        // below.
        Assert.Throws<ArgumentException>(() => symbols.AddIndependentSymbols(["C", "C"]));

        var copy = new SymbolsManager(Parse(symbols.ToJSON().ToString()));

        Assert.Equal("""{"independentSymbols":{"A":true,"B":false},"dependentSymbols":{"ENV":"X"}}""", copy.ToJSON().ToString());
    }

    private static JSONObject Parse(string text) => JSON.Parse(text)!.AsObject!;
}
