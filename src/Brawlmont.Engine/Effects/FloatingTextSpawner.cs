using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// The floating combat texts of a scene: damage numbers, heals, "BLOCKED", cash. Each text is shown at a
/// world point in a style and flies by that style. Texts live in a fixed array; the oldest gives way when
/// it is full. They run on game time, so slow motion slows them with the fight. The styles by key are the
/// game's (<see cref="Styles"/>); an unknown key shows in the "default" style. The characters are copied into buffers
/// kept here and used again by later texts, so a damage number or a running total makes nothing once they have grown.
/// </summary>
public sealed class FloatingTextSpawner : Component
{
    private FloatingText[] _texts = new FloatingText[64];
    private int _count;
    private int _lastId;
    private readonly Stack<char[]> _spare = new();
    private const int BufferLength = 32;

    public int Capacity { get; set; } = 64;

    /// <summary>World height kept between a text and any text still in the air where it starts, so they never print over each other.</summary>
    public float Spacing { get; set; } = 0.45f;

    public IReadOnlyDictionary<string, FloatingTextStyle> Styles { get; set; } = new Dictionary<string, FloatingTextStyle>();

    public ReadOnlySpan<FloatingText> Texts => _texts.AsSpan(0, _count);

    public int Show(ReadOnlySpan<char> text, Transform anchor, string style) => Show(text, anchor.Position, style);

    /// <summary>Shows a text and returns its number, by which <see cref="Change"/> finds it while it is in the air.</summary>
    public int Show(ReadOnlySpan<char> text, Vector3 position, string style)
    {
        var look = StyleOf(style);
        var velocity = look.Velocity + new Vector3(Dice.Range(-look.Drift, look.Drift), 0f, 0f);
        var entry = new FloatingText { Id = ++_lastId, Style = look, Position = AboveLiveTexts(position), Velocity = velocity };
        Write(ref entry, text);
        if (_count < _texts.Length)
        {
            _texts[_count++] = entry;
        }
        else if (_texts.Length < Capacity)
        {
            Array.Resize(ref _texts, Math.Min(Capacity, _texts.Length * 2));
            _texts[_count++] = entry;
        }
        else
        {
            Release(_texts[0]);
            Array.Copy(_texts, 1, _texts, 0, _count - 1);
            _texts[_count - 1] = entry;
        }
        return entry.Id;
    }

    /// <summary>
    /// Puts new words on a text still in the air, where it flies, and starts its life and pop again: a running total
    /// reads as one number growing. False when the text is gone (its life ended, or it gave way).
    /// </summary>
    public bool Change(int id, ReadOnlySpan<char> text)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_texts[i].Id != id) continue;
            Write(ref _texts[i], text);
            _texts[i].Age = 0f;
            return true;
        }
        return false;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) Release(_texts[i]);
        _count = 0;
    }

    // Into the text's own buffer when it fits, else into a spare one, else a new one. Buffers hold 32 characters, any
    // number or word of the fight; a longer text has one of its own length, and a spare too short for it stays spare.
    private void Write(ref FloatingText entry, ReadOnlySpan<char> text)
    {
        if (entry.Characters is null || entry.Characters.Length < text.Length)
        {
            Release(entry);
            if (!_spare.TryPeek(out var spare) || spare.Length < text.Length) spare = new char[Math.Max(BufferLength, text.Length)];
            else _spare.Pop();
            entry.Characters = spare;
        }
        text.CopyTo(entry.Characters);
        entry.Length = text.Length;
    }

    private void Release(in FloatingText entry)
    {
        if (entry.Characters is not null) _spare.Push(entry.Characters);
    }

    /// <summary>
    /// How many texts may stand stacked over one point. Past it the oldest text in the way gives way instead of
    /// the new one climbing higher: a tall stack of a quick exchange would reach whatever is printed above the fight.
    /// </summary>
    public int StackHeight { get; set; } = 3;

    private Vector3 AboveLiveTexts(Vector3 start)
    {
        while (true)
        {
            var position = Climb(start);
            if (position.Y - start.Y < (StackHeight - 0.5f) * Spacing || !DropOldestInTheWay(start, position.Y)) return position;
        }
    }

    // A text that would start over one still in the air moves up above it, as often as it takes to start clear:
    // an older number falling back or drifting sideways is as much in the way as one just started.
    private Vector3 Climb(Vector3 position)
    {
        for (int pass = 0; pass < _count; pass++)
        {
            bool moved = false;
            for (int i = 0; i < _count; i++)
            {
                if (!InTheWay(_texts[i], position)) continue;
                position.Y = _texts[i].Position.Y + Spacing;
                moved = true;
            }
            if (!moved) break;
        }
        return position;
    }

    private bool InTheWay(in FloatingText other, Vector3 position) =>
        MathF.Abs(position.Y - other.Position.Y) < Spacing && Across(other, position) < Spacing * 2f;

    private static float Across(in FloatingText other, Vector3 position)
    {
        var offset = position - other.Position;
        return MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
    }

    // The oldest of the texts stacked over the start point, below the top the new text would climb to.
    private bool DropOldestInTheWay(Vector3 start, float top)
    {
        int oldest = -1;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var other = ref _texts[i];
            if (other.Position.Y <= start.Y - Spacing || other.Position.Y >= top || Across(other, start) >= Spacing * 2f) continue;
            if (oldest < 0 || other.Age > _texts[oldest].Age) oldest = i;
        }
        if (oldest < 0) return false;
        Release(_texts[oldest]);
        Array.Copy(_texts, oldest + 1, _texts, oldest, _count - oldest - 1);
        _count--;
        return true;
    }

    public FloatingTextStyle StyleOf(string? key) =>
        key is not null && Styles.TryGetValue(key, out var style) ? style
        : Styles.TryGetValue(FloatingTextStyle.DefaultKey, out var fallback) ? fallback
        : FloatingTextStyle.Plain;

    protected internal override void OnUpdate() => Advance(Time.Delta);

    protected internal override void OnDisable() => Clear();

    private void Advance(float delta)
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var t = ref _texts[i];
            t.Age += delta;
            if (t.Age >= t.Style.Life)
            {
                Release(t);
                continue;
            }
            t.Velocity.Y -= t.Style.Gravity * delta;
            t.Position += t.Velocity * delta;
            _texts[kept++] = t;
        }

        _count = kept;
    }
}
