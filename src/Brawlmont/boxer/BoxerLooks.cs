using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The looks table: characters, outfits, hats and gloves the boxers are built with, and the coaches' figures.</summary>
public sealed class BoxerLooks
{
    public const string FileName = "boxer_looks.json";

    public List<Character> characters = [];
    public List<Outfit> outfits = [];
    public List<Hat> hats = [];
    public List<Glove> gloves = [];
    public List<CoachFigure> coaches = [];
    public Dressing hero = new();
    public Dressing opponent = new();
    public Presenter presenter = new();

    public static BoxerLooks Load() => GameData.ReadTable<BoxerLooks>(FileName);

    public sealed class Character
    {
        public string name = "";
        public string skin = "#F1C39E";
        public string hair = "bald";
        public string hairColor = "#000000";
        public string beard = "";
        public string shorts = "#D8343A";
        public string trim = "#FFFFFF";
        public string shoes = "#222222";

        public Color SkinColor() => Color.FromHex(skin);
    }

    public sealed class Outfit
    {
        public string name = "";

        /// <summary>Empty for a bare chest.</summary>
        public string shirt = "";

        public string shorts = "#D8343A";
        public string trim = "#FFFFFF";
    }

    public sealed class Hat
    {
        public string name = "";
        public string kind = "none";
        public string color = "#000000";
        public string accent = "#000000";
    }

    public sealed class Glove
    {
        public string name = "";
        public string color = "#D8343A";
        public string cuff = "#FFFFFF";
        public float size = 1f;
    }

    /// <summary>A coach standing beside the ring: a still figure in its own clothes, with a hat from the hats and one thing in hand.</summary>
    public sealed class CoachFigure
    {
        public string name = "";
        public string skin = "#F1C39E";
        public string hairColor = "#3A2618";
        public string shirt = "#2F6FD6";
        public string pants = "#16161C";
        public string hat = "";
        public string accessory = "";
    }

    /// <summary>The belts of the ranks, one per rank; rank 0 wears none.</summary>
    public List<Belt> belts = [];

    public sealed class Belt
    {
        public string strap = "#16161C";
        public string plate = "#F2B705";
        public string jewel = "#C1121F";
    }

    /// <summary>The ring women's costume over their rig: long hair, a dress, bare hands, the belt or the board they show.</summary>
    public sealed class Presenter
    {
        public string hair = "#F6D47A";
        public string dress = "#E63982";
        public string trim = "#FFD23F";
        public string lips = "#C2185B";
        public string board = "#FFFFFF";
        public string boardPrint = "#D8343A";
    }

    public sealed class Dressing
    {
        public string character = "";
        public string outfit = "";
        public string hat = "";
        public string glove = "";
    }
}
