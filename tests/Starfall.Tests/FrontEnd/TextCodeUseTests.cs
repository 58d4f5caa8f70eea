using System.Text.RegularExpressions;
using Starfall.FrontEnd;
using Starfall.Platform.UI;
using Starfall.Tests.Machines;
using Starfall.Tests.Planet;

namespace Starfall.Tests.FrontEnd;

/// <summary>
/// A code without text shows as itself, so a mistyped or missing code would reach the screen in silence. Every
/// code the game's source names is in the table, and no label of the played scenes shows a code, which also
/// catches codes the code composes ("tip" + n) and texts composed of codes ("Day: 5").
/// </summary>
[Collection("Locale")]
public sealed partial class TextCodeUseTests
{
    // The table's families: a word and a number, or "ui_" and words.
    [GeneratedRegex(@"\b(?:onplanet\d+|maplocale\d+|tutplanet\d+|tutmap\d+|tip\d+|story\d+|totalscore|awarddesc|ui_[a-z0-9_]*[a-z0-9])\b")]
    private static partial Regex CodeShaped();

    // A literal that is the whole code, not a prefix the code completes with "+".
    [GeneratedRegex(@"""((?:onplanet\d+|maplocale\d+|tutplanet\d+|tutmap\d+|tip\d+|story\d+|totalscore|awarddesc|ui_[a-z0-9_]*[a-z0-9]))""(?!\s*\+)")]
    private static partial Regex CodeLiteral();

    public TextCodeUseTests()
    {
        Locale.LoadLangbase();
        Locale.SetLocale(Lang.EN);
    }

    private static bool Known(string code) => Locale.GetDescription(code) != code;

    [Fact]
    public void EveryCodeTheSourceNamesHasItsText()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Starfall.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var source = Path.Combine(root.FullName, "src", "Starfall");
        var missing = new List<string>();
        int seen = 0;
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in CodeLiteral().Matches(File.ReadAllText(file)))
            {
                seen++;
                if (!Known(m.Groups[1].Value)) missing.Add($"{Path.GetRelativePath(source, file)}: {m.Groups[1].Value}");
            }
        }
        Assert.True(seen > 200, $"only {seen} codes found in {source}");
        Assert.Empty(missing);
    }

    [Fact]
    public void NoLabelOfTheColonyItsMenusAndPanelsShowsACode()
    {
        using var run = new PlanetRun(RobotColony.Record(blocks: 3));
        var shown = new HashSet<string>();
        void Look()
        {
            run.H.Step();
            foreach (var text in run.H.Scene.FindObjectsOfType<Text>()) shown.Add(text.Value);
        }
        Look();
        foreach (var press in new[] { "bactions", "btabp5", "btabp3", "btabp2", "btabp6", "btabexchange", "bactionsclose", "bslide", "bship" })
        {
            run.H.Click(press);
            Look();
        }
        run.Hours(2);
        Look();
        var codes = shown.Where(s => CodeShaped().IsMatch(s)).ToList();
        Assert.True(shown.Count > 50, $"only {shown.Count} texts seen");
        Assert.Empty(codes);
    }
}
