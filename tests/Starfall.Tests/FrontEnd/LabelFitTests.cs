/*
 * Lays out wrapping labels with TextWrap.Fit and the installed fonts' widths, and reports texts
 * that break inside a word, overrun their box or shrink too far. The scene test opens each scene
 * in each language, takes label and text pairs from Labels, adds texts that only appear later, and
 * passes them to Check, which appends to a shared list of faults. The order card test does the
 * same for one card with its warning showing. The remaining tests call TextWrap.Fit directly with
 * a fixed letter width, so their results do not depend on fonts.
 */
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Tiles;
using Starfall.Planet;
using Starfall.StarMap;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>
/// Every label of every scene, in every language, laid out at its box's size with the installed fonts'
/// letter widths: lines break between words only, and no line runs past its box.
/// </summary>
[Collection("Locale")]
public sealed class LabelFitTests
{
    /// <summary>
    /// Loaded once, on the first label that needs measuring, and shared by the cases after it; the
    /// tests with a fixed letter width never touch it.
    /// </summary>
    private static readonly Lazy<FontWidths> Widths = new(FontWidths.Installed);

    public static TheoryData<int, string> ScenesAndLanguages()
    {
        // Seven scenes times the number of languages. The language travels as its name because the
        // test writes that string straight into the preferences.
        var data = new TheoryData<int, string>();
        foreach (int scene in new[] { SceneNumbers.MainMenu, SceneNumbers.Story, SceneNumbers.StarMap, SceneNumbers.Planet, SceneNumbers.Launch, SceneNumbers.Landing, SceneNumbers.Final })
            foreach (var lang in Enum.GetNames<Lang>())
                data.Add(scene, lang);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void NoLabelSplitsAWordOrSpillsOutOfItsBox(int scene, string lang)
    {
        using var h = new GameHarness(startScene: scene, preparePrefs: prefs => prefs.SetString(PrefKeys.Lang, lang), prepareSaves: saves =>
        {
            saves.SaveSpace(PlanetRun.Space());
            saves.SavePlanet(PlanetRun.Colony());
        });
        h.Step(10);
        var faults = new List<string>();
        foreach (var (label, text) in Labels(h)) Check(label, text, faults);
        // The story label holds one page at a time, so the whole set is checked apart from what it
        // shows now.
        if (scene == SceneNumbers.Story) Pages(h, faults);
        // The star map's go button is captioned by the panel as it opens: Return here, Fly elsewhere.
        if (scene == SceneNumbers.StarMap)
            foreach (var code in new[] { "maplocale16", "maplocale17" })
                Check(h.Controller<SpaceMap>().gobuttontxt, Locale.Caps(Locale.GetDescription(code)), faults);
        // Faults are gathered and asserted once, so a failing case lists all its labels rather
        // than stopping at the first.
        Assert.True(faults.Count == 0, $"{lang}, scene {scene}:\n" + string.Join("\n", faults));
    }

    public static TheoryData<string> Languages => new(Enum.GetNames<Lang>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheOrderCardMakesRoomForItsWarningInEveryLanguage(string lang)
    {
        var space = PlanetRun.Space();
        // Zero atmosphere on the current planet is what brings up the no-atmosphere warning
        // asserted below; without it the card would be measured with less text than it must hold.
        space.atmos[space.currentplanet] = 0;
        using var h = new GameHarness(startScene: SceneNumbers.Planet, preparePrefs: prefs => prefs.SetString(PrefKeys.Lang, lang), prepareSaves: saves =>
        {
            saves.SaveSpace(space);
            saves.SavePlanet(PlanetRun.Colony());
        });
        h.Step(10);
        h.Click("bactions");
        var faults = new List<string>();
        var card = h.Find(ActionsMenu.OrderCard(BuildKinds.O2station));
        var labels = new List<Text>();
        card.GetComponentsInChildren(labels);
        Assert.Contains(labels, t => t.Value == Locale.GetDescription("ui_warn_noatmosphere"));
        Assert.Contains(labels, t => t.Value == PriceLabel.Text(BuildKinds.O2station));
        foreach (var label in labels.Where(t => t.Value.Length > 0)) Check(label, label.Value, faults);
        Assert.True(faults.Count == 0, $"{lang}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData("ÜBERSPRINGEN", 200f)]
    [InlineData("SCHIFFSKONSTRUKTEUR", 150f)]
    [InlineData("Kosten: 100\u00a0kg Metall, 30\u00a0kg Biomasse", 300f)]
    public void AWordTooWideForItsBoxShrinksTheTextInsteadOfBreaking(string text, float width)
    {
        var lines = new List<TextLine>();
        // Each character is half the font size wide. At size 40 that is 20, so the 12 letters of
        // the first case need 240 in a box of 200, and the size has to drop to about 33 or less.
        Func<int, float> advance = _ => 0.5f;
        float size = TextWrap.Fit(text, width, 1000, 40, wrap: true, advance, lines);
        Assert.All(Breaks(text, lines), b => Assert.True(b is ' ' or '\n', $"broken after '{b}'"));
        Assert.All(lines, l => Assert.True(l.Width <= width, $"line '{text.Substring(l.Start, l.Length)}' is {l.Width} wide"));
        // The no-break space must hold the amount and its unit together: a line containing "100"
        // without "kg" behind it means the text was split there.
        Assert.DoesNotContain(lines, l => text.Substring(l.Start, l.Length).Contains("100") && !text.Substring(l.Start, l.Length).Contains("100\u00a0kg"));
        Assert.True(size <= 40);
    }

    [Fact]
    public void AFittingTextKeepsItsSizeAndWrapsAtSpaces()
    {
        var lines = new List<TextLine>();
        float size = TextWrap.Fit("aa bb cc", 50, 1000, 20, wrap: true, _ => 0.5f, lines);
        Assert.Equal(20, size);
        // Each letter is 10 wide: "aa bb" is 50, so the line breaks before "cc".
        Assert.Equal(new[] { "aa bb", "cc" }, lines.Select(l => "aa bb cc".Substring(l.Start, l.Length)));
    }

    [Fact]
    public void ABoxWithNoWidthLeavesTheSizeAlone()
    {
        var lines = new List<TextLine>();
        // Dividing by a zero width gives no usable scale, so the size stays 20, while the words
        // still fall on two lines.
        Assert.Equal(20, TextWrap.Fit("aa bb", 0, 100, 20, wrap: true, _ => 0.5f, lines));
        Assert.Equal(2, lines.Count);
    }

    /// <summary>Each label of the scene, shown or not, with the text it holds now or that its code or price gives it.</summary>
    private static IEnumerable<(Text Label, string Text)> Labels(GameHarness h)
    {
        // Inactive objects are included, so panels that are closed when the scene opens are
        // measured too.
        foreach (var label in h.Scene.FindObjectsOfType<Text>(includeInactive: true))
        {
            var loader = label.GameObject.GetComponent<DescriptionLoader>();
            var price = label.GameObject.GetComponent<PriceLabel>();
            // A description code wins over a price, and a price over the label's own value. A
            // loader with an empty code counts as none, so such a label falls through to the next
            // source.
            string text = loader is not null && loader.descriptionCode.Length > 0
                ? (loader.upper ? Locale.Caps(Locale.GetDescription(loader.descriptionCode)) : Locale.GetDescription(loader.descriptionCode))
                : price is not null ? PriceLabel.Text(price.kind) : label.Value;
            if (text.Length > 0) yield return (label, text);
        }
    }

    /// <summary>The story's pages, each in its scrolled box, typed out in full.</summary>
    private static void Pages(GameHarness h, List<string> faults)
    {
        var story = h.Controller<StoryScript>();
        for (int page = 0; page < 7; page++)
            Check(story.storytext, Locale.GetDescription("story" + page), faults, scrolled: true);
    }

    /// <summary>
    /// Adds a line to the faults for each rule the text breaks and asserts nothing itself. The text
    /// is passed apart from the label because it may differ from what the label holds now; box,
    /// font size and wrapping still come from the label.
    /// </summary>
    private static void Check(Text label, string text, List<string> faults, bool scrolled = false)
    {
        if (!label.Wrap) return;
        var box = label.GameObject.Rect().WorldRect;
        if (box.Width <= 0) return;
        var lines = new List<TextLine>();
        // A scrolled box has no height limit, so only its width can force a smaller size.
        float size = TextWrap.Fit(text, box.Width, scrolled ? float.PositiveInfinity : box.Height, label.FontSize, true, Widths.Value.For(text, label.FontSize), lines);
        string name = $"'{label.GameObject.Name}' ({box.Width:0} x {box.Height:0}, size {label.FontSize:0}): \"{text}\"";
        // A no-break space is not in the allowed pair, so a line broken after one is reported like
        // a split word.
        foreach (char b in Breaks(text, lines))
            if (b is not (' ' or '\n')) faults.Add($"{name} breaks a word");
        // Half a unit of slack keeps rounding in the summed letter widths from being reported.
        foreach (var line in lines)
            if (line.Width > box.Width + 0.5f) faults.Add($"{name}: line \"{text.Substring(line.Start, line.Length)}\" is {line.Width:0} wide");
        // Shrinking is allowed down to the fraction TextWrap.Smallest of the label's size;
        // anything below that is a fault even when the text then fits.
        if (size < label.FontSize * TextWrap.Smallest - 0.01f) faults.Add($"{name} is set at {size / label.FontSize:P0} of its size to fit its widest word");
        // Height is taken as lines times size: three lines of 20 need 60 and fail in a box 50
        // high. A single line is exempt, so a box lower than its font size passes.
        if (!scrolled && lines.Count * size > box.Height + 0.5f && lines.Count > 1) faults.Add($"{name} needs {lines.Count} lines of {size:0}: {lines.Count * size:0} high");
    }

    /// <summary>The character just before each line after the first.</summary>
    private static IEnumerable<char> Breaks(string text, List<TextLine> lines) => lines.Skip(1).Select(l => text[l.Start - 1]);
}
