/*
 * Checks the table that maps terms to texts by language: parsing, choosing a language, falling
 * back to the term, loading from disk and merging. Most tests parse a small JSON text and then
 * compare the translations with the lines caught by a log capture, because bad data is reported in
 * the log and not thrown. The last test binds labels to the table and checks that only those
 * switched on follow a language change.
 */
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Storage;

namespace Brawlmont.Engine.Tests.Localisation;

public sealed class LocalisationTableTests : IDisposable
{
    /// <summary>
    /// Texts stand in the order of the languages list. The last two terms lack a Polish text in two
    /// ways: one is empty, the other has no second entry.
    /// </summary>
    private const string Json = """
        {"languages": ["English", "Polski"],
         "terms": {"SETTINGS/SOUNDS_ON": ["Sounds on", "Dźwięki wł."],
                   "SETTINGS/MUSIC_ON": ["Music on", ""],
                   "SETTINGS/SHORT": ["Only English"]}}
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with an empty
    /// log and Dispose ends its capture.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Translate_FollowsTheCurrentLanguage()
    {
        var table = LocalisationTable.Parse(Json);
        Assert.Equal(["English", "Polski"], table.Languages);
        Assert.Equal("English", table.CurrentLanguage);
        Assert.Equal("Sounds on", table.Translate("SETTINGS/SOUNDS_ON"));

        table.CurrentLanguage = "Polski";

        Assert.Equal("Dźwięki wł.", table.Translate("SETTINGS/SOUNDS_ON"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void CurrentLanguage_SetToUnknownName_WarnsAndStaysUnchanged()
    {
        var table = LocalisationTable.Parse(Json);

        table.CurrentLanguage = "Klingon";

        Assert.Equal("English", table.CurrentLanguage);
        Assert.StartsWith("warning: ", Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("SETTINGS/NOT_THERE")]
    [InlineData("SETTINGS/MUSIC_ON")]
    [InlineData("SETTINGS/SHORT")]
    public void Translate_WithoutTextInTheLanguage_ShowsTheTermAndLogsItOnce(string term)
    {
        var table = LocalisationTable.Parse(Json);
        table.CurrentLanguage = "Polski";

        Assert.Equal(term, table.Translate(term));
        // Asked twice on purpose: the term comes back both times, yet the log must hold a single
        // line.
        Assert.Equal(term, table.Translate(term));

        Assert.Contains(term, Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("""{"languages": ["English"], "terms": {"A": ["x"]""")]
    [InlineData("""{"languages": ["English"], "terms": {"A": "x"}}""")]
    [InlineData("""{"terms": {}}""")]
    [InlineData("""[]""")]
    public void Parse_OfGarbledTable_LogsOneErrorAndGivesAnEmptyTable(string json)
    {
        // The inputs are, in turn, cut-off JSON, a term whose value is no array, an object without
        // languages and a root that is no object. None may throw.
        var table = LocalisationTable.Parse(json);

        Assert.Empty(table.Languages);
        Assert.StartsWith("error: ", Assert.Single(_log.Lines));
        Assert.Equal("A", table.Translate("A"));
    }

    [Fact]
    public void Load_ReadsUtf8TextFromTheFile()
    {
        using var folder = new TempFolder();
        // WriteAllText writes UTF-8 by default, so the Polish letters checked below show that the
        // file is read back in the same encoding.
        File.WriteAllText(folder.PathOf("localisation.json"), Json);

        var table = LocalisationTable.Load(folder.PathOf("localisation.json"));
        table.CurrentLanguage = "Polski";

        Assert.Equal("Dźwięki wł.", table.Translate("SETTINGS/SOUNDS_ON"));
    }

    [Fact]
    public void Facade_TranslatesWithTheAssignedTable()
    {
        Runtime.Current = new Runtime();
        // The global:: prefix is needed because inside this namespace the plain name Localisation
        // means the test namespace, not the engine's class.
        global::Brawlmont.Engine.Localisation.Table = LocalisationTable.Parse(Json);

        Assert.Equal("Sounds on", global::Brawlmont.Engine.Localisation.Translate("SETTINGS/SOUNDS_ON"));
    }

    [Fact]
    public void Merge_MatchesLanguagesByName_AndKeepsEveryFilesTerms()
    {
        var interfaceTexts = LocalisationTable.Parse("""{"languages": ["English", "Polski"], "terms": {"A/ONE": ["One", "Jeden"]}}""");
        // The languages come in the opposite order here, so merging by position would swap the
        // texts. For the shared term the later "Uno" replaces "One", but the empty Polish text
        // does not wipe out "Jeden".
        var fightTexts = LocalisationTable.Parse("""{"languages": ["Polski", "English"], "terms": {"B/TWO": ["Dwa", "Two"], "A/ONE": ["", "Uno"]}}""");

        var table = LocalisationTable.Merge([interfaceTexts, fightTexts]);

        Assert.Equal(["English", "Polski"], table.Languages);
        Assert.Equal("Uno", table.Translate("A/ONE"));
        Assert.Equal("Two", table.Translate("B/TWO"));
        table.CurrentLanguage = "Polski";
        Assert.Equal("Jeden", table.Translate("A/ONE"));
        Assert.Equal("Dwa", table.Translate("B/TWO"));
    }

    // Localised labels join and leave the table's listeners as their part of the screen comes on and goes off.
    [Fact]
    public void LocalisedLabels_FollowTheLanguageWhileOn_AndComeAndGoWithoutMakingAnything()
    {
        _ = new Loop.TestWorld();
        var table = LocalisationTable.Parse(Json);
        global::Brawlmont.Engine.Localisation.Table = table;
        var composed = new int[3];
        var labels = Enumerable.Range(0, 3).Select(i =>
        {
            var label = new GameObject("Label " + i).AddComponent<Label>();
            LocalisedText.Bind(label, () =>
            {
                composed[i]++;
                return table.Translate("SETTINGS/SOUNDS_ON");
            });
            // ToArray below matters: without it, each enumeration of the query would build and
            // bind three new labels.
            return label;
        }).ToArray();
        var comingAndGoing = labels[0].GameObject;
        // Warm-up, so that anything made once for the first switches off and on is not counted
        // below.
        for (var i = 0; i < 5; i++)
        {
            comingAndGoing.SetActive(false);
            comingAndGoing.SetActive(true);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            comingAndGoing.SetActive(false);
            comingAndGoing.SetActive(true);
        }
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        labels[1].GameObject.SetActive(false);
        // Clears whatever was counted while binding and toggling, so the counts show the language
        // change alone.
        Array.Clear(composed);
        table.CurrentLanguage = "Polski";

        Assert.Equal(0, made);
        // The middle label is off: it is not composed again and keeps its English text until it is
        // switched back on.
        Assert.Equal([1, 0, 1], composed);
        Assert.Equal(["Dźwięki wł.", "Sounds on", "Dźwięki wł."], labels.Select(label => label.Text));
        labels[1].GameObject.SetActive(true);
        Assert.Equal("Dźwięki wł.", labels[1].Text);
    }
}
