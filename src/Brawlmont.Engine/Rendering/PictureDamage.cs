namespace Brawlmont.Engine.Rendering;

/// <summary>
/// Which areas of a kept picture must be drawn again. Each frame every part drawn leaves a mark: the pixels it
/// can reach and a hash of all that decides its look. A part whose mark changed damages its old and new pixels,
/// one that came or went its own; all else is kept from the last frame.
/// </summary>
public sealed class PictureDamage
{
    /// <summary>Past this many separate areas two are merged: every area costs a walk over all the parts.</summary>
    public const int MostAreas = 6;

    private Dictionary<object, Sign> _marks = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Sign> _lastMarks = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelArea> _areas = [];

    /// <summary>True when the whole picture is to be drawn again this frame.</summary>
    public bool Everywhere { get; private set; }

    /// <summary>This frame's damaged areas, as <see cref="Finish"/> left them; touching areas are merged.</summary>
    public IReadOnlyList<PixelArea> Areas => _areas;

    /// <summary>Starts a frame's marks; the last frame's are kept to compare with.</summary>
    public void Begin()
    {
        (_marks, _lastMarks) = (_lastMarks, _marks);
        _marks.Clear();
        _areas.Clear();
        Everywhere = false;
    }

    public void Mark(object part, PixelArea reach, int look) => _marks[part] = new Sign(reach, look);

    /// <summary>
    /// Whether the part's mark this frame reaches into <paramref name="area"/>; a part without one may reach anywhere,
    /// one marked with an empty reach (it shows nothing) reaches nowhere.
    /// </summary>
    public bool Reaches(object part, PixelArea area) => !_marks.TryGetValue(part, out var mark) || (!mark.Reach.IsEmpty && mark.Reach.Touches(area));

    /// <summary>Something drawn this frame has no bounds to tell (or the picture is new): it is all drawn again.</summary>
    public void DamageEverywhere() => Everywhere = true;

    /// <summary>Compares this frame's marks with the last frame's and collects the damaged areas.</summary>
    public void Finish()
    {
        foreach (var (part, mark) in _marks)
        {
            if (!_lastMarks.TryGetValue(part, out var last))
            {
                Damage(mark.Reach);
            }
            else if (last != mark)
            {
                Damage(mark.Reach);
                Damage(last.Reach);
            }
        }
        foreach (var (part, last) in _lastMarks)
        {
            if (!_marks.ContainsKey(part)) Damage(last.Reach);
        }
    }

    private void Damage(PixelArea area)
    {
        if (area.IsEmpty) return;
        for (int i = 0; i < _areas.Count; i++)
        {
            if (!_areas[i].Touches(area)) continue;
            var merged = _areas[i].Union(area);
            _areas.RemoveAt(i);
            Damage(merged);
            return;
        }
        _areas.Add(area);
        if (_areas.Count > MostAreas) MergeNearest();
    }

    // The two areas whose union adds the fewest pixels become one: a knock-out's scattered coins and texts stay small
    // areas, where the union of them all could be most of the picture.
    private void MergeNearest()
    {
        int first = 0, second = 1;
        float least = float.MaxValue;
        for (int i = 0; i < _areas.Count; i++)
        {
            for (int j = i + 1; j < _areas.Count; j++)
            {
                float added = Size(_areas[i].Union(_areas[j])) - Size(_areas[i]) - Size(_areas[j]);
                if (added >= least) continue;
                (least, first, second) = (added, i, j);
            }
        }
        var merged = _areas[first].Union(_areas[second]);
        _areas.RemoveAt(second);
        _areas.RemoveAt(first);
        Damage(merged);
    }

    private static float Size(PixelArea area) => (area.Max.X - area.Min.X) * (area.Max.Y - area.Min.Y);

    private readonly record struct Sign(PixelArea Reach, int Look);
}
