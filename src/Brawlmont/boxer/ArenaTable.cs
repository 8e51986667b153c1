/*
 * Holds arena data that Load reads from the JSON table named by FileName. The lists keep the
 * variants apart from the rows, and a row refers to its rope and corner by name rather than by
 * index, so reordering a list leaves the rows intact while renaming a variant means changing the
 * rows that use it. The field initialisers are the values a new entry starts with.
 */
namespace Brawlmont;

/// <summary>The arena table: rope, corner and background variants and the rows that combine them.</summary>
public sealed class ArenaTable
{
    public const string FileName = "arenas.json";

    public List<Rope> ropes = [];
    public List<Corner> corners = [];
    public List<Background> backgrounds = [];
    public List<Row> maps = [];

    public static ArenaTable Load() => GameData.ReadTable<ArenaTable>(FileName);

    public sealed class Rope
    {
        public string name = "";
        public string[] colors = [];
        public float thickness = 0.06f;
    }

    public sealed class Corner
    {
        public string name = "";
        /// <summary>
        /// Colours are kept as hex text, so whoever draws them has to parse them first.
        /// </summary>
        public string post = "#FFFFFF";
        public string pad = "#D8343A";
        public string padAlt = "#2F6FD6";
        public bool square;
    }

    public sealed class Background
    {
        public string name = "";
        public string wall = "#333333";
        public string floor = "#222222";
        public string trim = "#FFFFFF";
        public string[] crowd = [];
        public string[] shirts = [];
        public string lamps = "#FFFFFF";
        public string props = "";
    }

    public sealed class Row
    {
        public int idNumber;
        public string name = "";
        public string ropeName = "";
        public string cornerName = "";
        /// <summary>
        /// These switches start true, so a new row has both corner pairs and all four lines on; an
        /// arena without its bottom line needs only linesBottomActive set to false.
        /// </summary>
        public bool cornersTopActive = true;
        public bool cornersBottomActive = true;
        public bool linesTopActive = true;
        public bool linesBottomActive = true;
        public bool linesLeftActive = true;
        public bool linesRightActive = true;
    }
}
