/*
 * Loads the fight's balance numbers from a JSON data file and hands them on in two ways. Load
 * reads the file through GameData; ApplyTo then copies the health, damage, money and
 * punch-strength values onto a GameManager. The wind-up and strike pushes, the spawn positions and
 * the boss tables are not copied there, so they have to be read from this object.
 */
using System.Numerics;
using System.Text.Json;

namespace Brawlmont;

/// <summary>The fight's curve and tables as authored in data/fight.json.</summary>
public sealed class FightTuning
{
    public string comment = "";
    /// <summary>
    /// The initial values here and below are what remains when the JSON has no entry of that name.
    /// </summary>
    public float enemiesHealthPoints = 25f;
    public float bossHealthPoints = 220f;
    public float opponentsHealthMultiplier = 1.06f;
    public float enemyDamageBase = 8f;
    public float opponentsDamageMultiplier = 1.05f;
    public float moneyMultiplierNormal = 1.09f;
    public float coachMultiplier = 1f;
    /// <summary>The hero's wind-up and strike pushes before any boost.</summary>
    public float heroPreHitStrength = 800f;
    public float heroHitStrength = 400f;
    /// <summary>An opponent's wind-up and strike pushes; its strike counts 3.5 times, so these sit below the hero's.</summary>
    public float opponentPreHitStrength = 800f;
    public float opponentHitStrength = 400f;
    public PunchStrengths punchStrengths = new();
    public float[][] spawnPositions = [];
    public float[] champBossesHealthMultiplier_A = [];
    public float[] champBossesHealthMultiplier_B = [];
    public float[] champBossesDamageMultiplier_A = [];
    public bossFightWindowController.ChampBoss[] champions = [];
    public bossFightWindowController.RegularBoss[] regularBosses = [];

    public const string FileName = "fight.json";

    /// <summary>
    /// The tuning values are public fields, which System.Text.Json skips by default, so without
    /// IncludeFields they would keep their initial values.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static FightTuning Load() => GameData.Read(FileName, json => JsonSerializer.Deserialize<FightTuning>(json, Options));

    /// <summary>
    /// Entries without exactly three numbers are dropped, so the result can be shorter than the
    /// authored list, or empty.
    /// </summary>
    public Vector3[] SpawnPoints() =>
        spawnPositions.Where(p => p.Length == 3).Select(p => new Vector3(p[0], p[1], p[2])).ToArray();

    /// <summary>Puts the curve on the game state.</summary>
    public void ApplyTo(GameManager game)
    {
        game.enemiesHealthPoints = new BigValue(enemiesHealthPoints, BigValue.Unit.Units);
        game.bossHealthPoints = new BigValue(bossHealthPoints, BigValue.Unit.Units);
        game.opponentsHealthMultiplier = opponentsHealthMultiplier;
        game.enemyDamageBase = enemyDamageBase;
        game.opponentsDamageMultiplier = opponentsDamageMultiplier;
        game.moneyMultiplierNormal = moneyMultiplierNormal;
        game.coachMultiplier = coachMultiplier;
        game.punchStrengths = punchStrengths;
    }
}
