/*
 * Checks that GameData.FindProblem reports damage in the data files. The constructor copies the
 * data folder to a temporary one and points the shared GameData.Folder at it, so a test can spoil
 * a file without touching the real data. The theory damages one file, asks for the problem and
 * checks its wording. Dispose points the folder back before deleting the copy.
 */
using System.Text.Json.Nodes;

namespace Brawlmont.Tests.scenes;

/// <summary>A damaged data file is found before play, in one line that names the file and what is wrong.</summary>
public sealed class DamagedDataFileTests : IDisposable
{
    private readonly DirectoryInfo _copy = Directory.CreateTempSubdirectory("brawlmont-data-");

    public DamagedDataFileTests()
    {
        foreach (var file in Directory.GetFiles(GameData.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_copy.FullName, Path.GetRelativePath(GameData.DefaultFolder, file));
            // Subfolders must exist before File.Copy, which does not create them.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        GameData.Folder = _copy.FullName;
    }

    public void Dispose()
    {
        GameData.Folder = GameData.DefaultFolder;
        _copy.Delete(recursive: true);
    }

    [Fact]
    public void FindProblem_OfTheShippedFiles_IsNone() => Assert.Null(GameData.FindProblem());

    /// <summary>
    /// File, damage and expected words. The damage is either the name of an edit made by the test
    /// or the literal new content of the file. Empty expected words match any text, so for those
    /// rows the prefix and the single line are what is checked.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "arenas.json", "{}", "'ropes' is missing" },
        { "boxer_looks.json", "{}", "'characters' is missing" },
        { "fight.json", "null", "not a JSON object" },
        { "upgrades.json", "", "" },
        { "maps.json", "{\"maps\": []", "" },
        { "tutorial_steps.json", "[1, 2]", "not a JSON object" },
        { "boxer_animations.json", "{\"states\": [{\"name\": \"a\", \"tracks\": []}]}", "'$.states[0].tracks' is empty" },
        { "moves.json", "{\"intent\": [\"x\"], \"moves\": [], \"animatedMoves\": [1]}", "'$.moves' is empty" },
        { "arenas.json", "empty the first list", "is empty" },
        { "fight.json", "null the first list", "is null" },
        { "boxer_tuning.json", "swing 200", "between 0 and 179" },
        { "boxer_tuning.json", "number as text", "could not be converted" },
        { "tutorial_steps.json", "drop the first member", "'beginning' is missing" },
        { "upgrades.json", "missing", "Could not find" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void FindProblem_OfADamagedFile_NamesTheFileAndWhatIsWrongInOneLine(string file, string damage, string expected)
    {
        var path = Path.Combine(_copy.FullName, file);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "empty the first list" or "null the first list" or "drop the first member" or "number as text" or "swing 200":
                File.WriteAllText(path, Damaged(JsonNode.Parse(File.ReadAllText(path))!.AsObject(), damage));
                break;
            // Any damage that is not a named edit becomes the whole file, the empty string
            // included.
            default:
                File.WriteAllText(path, damage);
                break;
        }

        var problem = GameData.FindProblem();

        Assert.NotNull(problem);
        Assert.StartsWith($"data file '{file}' is damaged: ", problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    private static string Damaged(JsonObject root, string damage)
    {
        // Looked up for every edit, so a file used with one needs a list among its top members, or
        // First throws.
        var firstList = root.First(p => p.Value is JsonArray).Key;
        switch (damage)
        {
            case "empty the first list":
                root[firstList] = new JsonArray();
                break;
            case "null the first list":
                root[firstList] = null;
                break;
            case "drop the first member":
                // Members keep the file's order, so the expected 'beginning' has to stand first in
                // the file.
                root.Remove(root.First().Key);
                break;
            case "number as text":
                // Takes the first plain value, of whatever type; the case relies on it being a
                // number.
                var number = root.First(p => p.Value is JsonValue).Key;
                root[number] = "twelve";
                break;
            default:
                // 200 lies above the upper limit of 179 that the message names.
                root["joints"]![0]!["swing"] = 200;
                break;
        }
        return root.ToJsonString();
    }
}
