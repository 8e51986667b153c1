using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>
/// The tiles of a picture that something marked this frame, handed back as a few rectangles. What moves in a
/// scene is scattered (two boxers, a smoke puff, a burst of coins), and the one box round all of it holds mostly
/// pixels that did not change; under software rendering each of those costs as much as a changed one.
/// </summary>
public sealed class TileMask
{
    /// <summary>The side of a tile in pixels: smaller tiles fit tighter, larger ones make fewer rectangles.</summary>
    public const int TileSize = 16;

    private bool[] _tiles = [];
    private int _columns, _rows;
    private readonly List<PixelArea> _rectangles = [];
    private readonly List<(int Left, int Right, int Top)> _open = [], _stillOpen = [];
    private bool _rectanglesMade = true;

    /// <summary>The picture's size in pixels, as <see cref="Resize"/> last set it.</summary>
    public Vector2 Size { get; private set; }

    public bool IsEmpty { get; private set; } = true;

    /// <summary>Fits the mask to a picture of this size; a new size leaves it empty.</summary>
    public void Resize(int width, int height)
    {
        if (Size == new Vector2(width, height)) return;
        Size = new Vector2(width, height);
        _columns = (width + TileSize - 1) / TileSize;
        _rows = (height + TileSize - 1) / TileSize;
        _tiles = new bool[_columns * _rows];
        Clear();
    }

    public void Clear()
    {
        Array.Clear(_tiles);
        IsEmpty = true;
        _rectangles.Clear();
        _rectanglesMade = true;
    }

    /// <summary>Marks every tile the area touches; the part outside the picture is dropped.</summary>
    public void Mark(PixelArea area)
    {
        // NaN fails every comparison, so such an area is dropped here too.
        if (!(area.Max.X > 0f && area.Max.Y > 0f && area.Min.X < Size.X && area.Min.Y < Size.Y) || area.IsEmpty) return;
        int left = Math.Max(0, (int)(area.Min.X / TileSize)), top = Math.Max(0, (int)(area.Min.Y / TileSize));
        int right = Math.Min(_columns, (int)MathF.Ceiling(area.Max.X / TileSize)), bottom = Math.Min(_rows, (int)MathF.Ceiling(area.Max.Y / TileSize));
        for (int row = top; row < bottom; row++) Array.Fill(_tiles, true, row * _columns + left, right - left);
        IsEmpty = false;
        _rectanglesMade = false;
    }

    /// <summary>Marks every tile.</summary>
    public void MarkAll()
    {
        Array.Fill(_tiles, true);
        IsEmpty = _tiles.Length == 0;
        _rectanglesMade = false;
    }

    /// <summary>Marks the tiles <paramref name="other"/>, a mask of the same size, marked.</summary>
    public void Mark(TileMask other) => Combine(other, static (mine, theirs) => mine | theirs);

    /// <summary>Becomes a copy of <paramref name="other"/>, a mask of the same size.</summary>
    public void CopyFrom(TileMask other) => Combine(other, static (_, theirs) => theirs);

    /// <summary>Keeps only the tiles that <paramref name="other"/>, a mask of the same size, marked too.</summary>
    public void KeepCommon(TileMask other) => Combine(other, static (mine, theirs) => mine & theirs);

    /// <summary>Drops the tiles that <paramref name="other"/>, a mask of the same size, marked.</summary>
    public void Unmark(TileMask other) => Combine(other, static (mine, theirs) => mine & !theirs);

    private void Combine(TileMask other, Func<bool, bool, bool> rule)
    {
        if (other.Size != Size) throw new ArgumentException($"A mask of {other.Size} cannot be combined with one of {Size}.", nameof(other));
        bool any = false;
        for (int i = 0; i < _tiles.Length; i++) any |= _tiles[i] = rule(_tiles[i], other._tiles[i]);
        IsEmpty = !any;
        _rectanglesMade = false;
    }

    /// <summary>The marked tiles as rectangles that do not overlap, cut to the picture: each row's runs, joined down while they match.</summary>
    public IReadOnlyList<PixelArea> Rectangles
    {
        get
        {
            if (!_rectanglesMade) MakeRectangles();
            return _rectangles;
        }
    }

    private void MakeRectangles()
    {
        _rectangles.Clear();
        _open.Clear();
        for (int row = 0; row <= _rows; row++)
        {
            _stillOpen.Clear();
            int column = 0;
            while (row < _rows && column < _columns)
            {
                if (!_tiles[row * _columns + column])
                {
                    column++;
                    continue;
                }
                int start = column;
                while (column < _columns && _tiles[row * _columns + column]) column++;
                int match = OpenRun(start, column);
                if (match >= 0)
                {
                    _stillOpen.Add(_open[match]);
                    _open.RemoveAt(match);
                }
                else
                {
                    _stillOpen.Add((start, column, row));
                }
            }
            // A run the row does not carry on ends above it.
            foreach (var run in _open) _rectangles.Add(Pixels(run.Left, run.Top, run.Right, row));
            _open.Clear();
            _open.AddRange(_stillOpen);
        }
        _rectanglesMade = true;
    }

    // A loop, not FindIndex: its lambda would allocate every frame.
    private int OpenRun(int left, int right)
    {
        for (int i = 0; i < _open.Count; i++)
        {
            if (_open[i].Left == left && _open[i].Right == right) return i;
        }
        return -1;
    }

    private PixelArea Pixels(int left, int top, int right, int bottom) =>
        new(new Vector2(left * TileSize, top * TileSize), Vector2.Min(Size, new Vector2(right * TileSize, bottom * TileSize)));
}
