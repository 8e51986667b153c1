/*
 * Loads named particle recipes, checks them and copies them onto particle systems. The table's
 * FindProblem asks each recipe's own FindProblem and reports the first fault as text. ApplyTo
 * relies on that check having passed: it parses enum names and indexes burst pairs without testing
 * them again. ParticlePresets looks recipes up by name and applies them.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>
/// The particle recipes by name. A recipe names only what it changes from a fresh system; a range is one
/// value or its two ends, colours are "#RRGGBB" or "#RRGGBBAA", bursts are [seconds into the cycle, count].
/// </summary>
public sealed class ParticleTable : IDataTable
{
    public const string FileName = "particles.json";

    public List<Recipe> recipes = [];

    public static ParticleTable Load() => GameData.ReadTable<ParticleTable>(FileName);

    /// <summary>
    /// Returns null when the table is sound. Names are compared ordinally, so "fire" and "Fire"
    /// count as two recipes. Duplicates must be refused because ParticlePresets builds a dictionary
    /// keyed by name, which throws on a repeated key.
    /// </summary>
    public string? FindProblem()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            if (!names.Add(recipe.name)) return $"recipe '{recipe.name}' is there twice";
            if (recipe.FindProblem() is string problem) return $"recipe '{recipe.name}': {problem}";
        }
        return null;
    }

    public sealed class Recipe
    {
        public string name = "";
        /// <summary>
        /// Null in this and the other nullable fields means the recipe does not name the value. An
        /// explicit 0 or false is therefore still applied, not mistaken for missing.
        /// </summary>
        public float? duration;
        public bool? looping;
        public string? shape;
        public float? coneAngle;
        public float? shapeRadius;
        public float[]? startSpeed;
        public float[]? startLife;
        public float[]? startSize;
        public float[]? startSpin;
        public float? gravityModifier;
        public float? drag;
        public string[]? palette;
        public string? colorOverLifeStart;
        public string? colorOverLifeEnd;
        public float? sizeOverLifeStart;
        public float? sizeOverLifeEnd;
        public float? rateOverTime;
        public string? look;
        public bool? additive;
        public float[][]? bursts;
        public int? maxParticles;

        public string? FindProblem()
        {
            // Case counts here, as it does in the Enum.Parse call of ApplyTo, so a name that
            // passes will also parse there.
            if (shape is not null && !Enum.TryParse<EmitterShape>(shape, out _)) return $"'{shape}' is not an emitter shape";
            if (look is not null && !Enum.TryParse<ParticleLook>(look, out _)) return $"'{look}' is not a particle look";
            foreach (var range in new[] { startSpeed, startLife, startSize, startSpin })
            {
                // An empty array is refused here because Range would turn it into null and the
                // setting would be dropped without a word.
                if (range is not null && range.Length is not (1 or 2)) return "a range is one value or two ends";
            }
            // The two optional colours join the palette so one loop checks them all; those left
            // out arrive as null and are skipped.
            foreach (var colour in (palette ?? []).Append(colorOverLifeStart).Append(colorOverLifeEnd))
            {
                if (colour is not null && DataColors.Problem(colour) is string problem) return problem;
            }
            // Length is tested first, so b[1] is read only from a pair. A recipe without bursts
            // passes.
            if (bursts?.Any(b => b.Length != 2 || b[1] < 0f) == true) return "a burst is [seconds, count]";
            return maxParticles is <= 0 ? "it needs room for at least one particle" : null;
        }

        public void ApplyTo(ParticleSystem system)
        {
            system.Duration = duration ?? system.Duration;
            system.Looping = looping ?? system.Looping;
            if (shape is not null) system.Shape = Enum.Parse<EmitterShape>(shape);
            system.ConeAngle = coneAngle ?? system.ConeAngle;
            system.ShapeRadius = shapeRadius ?? system.ShapeRadius;
            system.StartSpeed = Range(startSpeed) ?? system.StartSpeed;
            system.StartLife = Range(startLife) ?? system.StartLife;
            system.StartSize = Range(startSize) ?? system.StartSize;
            system.StartSpin = Range(startSpin) ?? system.StartSpin;
            system.GravityModifier = gravityModifier ?? system.GravityModifier;
            system.Drag = drag ?? system.Drag;
            // A named palette replaces the system's whole palette; it is not added to it.
            if (palette is not null) system.Palette = [.. palette.Select(Color.FromHex)];
            if (colorOverLifeStart is not null) system.ColorOverLifeStart = Color.FromHex(colorOverLifeStart);
            if (colorOverLifeEnd is not null) system.ColorOverLifeEnd = Color.FromHex(colorOverLifeEnd);
            system.SizeOverLifeStart = sizeOverLifeStart ?? system.SizeOverLifeStart;
            system.SizeOverLifeEnd = sizeOverLifeEnd ?? system.SizeOverLifeEnd;
            system.RateOverTime = rateOverTime ?? system.RateOverTime;
            if (look is not null) system.Look = Enum.Parse<ParticleLook>(look);
            system.Additive = additive ?? system.Additive;
            // Unlike the other settings, bursts are cleared even when the recipe names none, so
            // those already on the system do not survive.
            system.Bursts.Clear();
            // The cast drops any fraction: a count of 12.9 emits 12.
            foreach (var burst in bursts ?? []) system.Bursts.Add(new ParticleBurst(burst[0], (int)burst[1]));
            system.MaxParticles = maxParticles ?? system.MaxParticles;
        }

        /// <summary>
        /// Null lets the ?? in ApplyTo keep the system's own range. [3] becomes a single value and
        /// [2, 4] a range from 2 to 4.
        /// </summary>
        private static FloatRange? Range(float[]? ends) => ends switch
        {
            null => null,
            [var value] => value,
            [var min, var max] => new FloatRange(min, max),
            _ => null,
        };
    }
}
