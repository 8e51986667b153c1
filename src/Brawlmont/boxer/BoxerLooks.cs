using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The looks table: characters, outfits, hats and gloves the boxers are built with.</summary>
public sealed class BoxerLooks
{
    public const string FileName = "boxer_looks.json";

    public List<Character> characters = [];
    public List<Outfit> outfits = [];
    public List<Hat> hats = [];
    public List<Glove> gloves = [];
    public Dressing hero = new();
    public Dressing opponent = new();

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

    public sealed class Dressing
    {
        public string character = "";
        public string outfit = "";
        public string hat = "";
        public string glove = "";
    }
}
