using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Pick-ups thrown in one frame (a knock-out's coins, the boss box, a gift, the special offer). Each still pays as it
/// lands, but the burst shows one text: what it has paid so far, growing as its pieces land. Fifteen equal shares landing
/// within a quarter of a second read as a cloud of numbers, not as an amount.
/// </summary>
public sealed class PickUpBurst
{
    // The bursts being thrown this frame, one of money and one of diamonds; finished bursts wait to be used again.
    private static PickUpBurst? _thrownMoney, _thrownDiamonds;
    private static readonly Stack<PickUpBurst> Spare = new();

    private long _frame;
    private ObjectPooler? _scene;
    private bool _ofDiamonds;
    private Vector3 _thrownFrom;
    private int _pieces, _landed, _text;
    private readonly BigValue _money = new();
    private int _diamondCount;

    /// <summary>The burst a pick-up thrown now from <paramref name="at"/> belongs to.</summary>
    public static PickUpBurst Join(bool diamonds, Vector3 at)
    {
        ref var current = ref diamonds ? ref _thrownDiamonds : ref _thrownMoney;
        if (current is null || current._frame != Time.FrameCount || current._scene != ObjectPooler.SharedInstance) current = Start(diamonds);
        current._thrownFrom += at;
        current._pieces++;
        return current;
    }

    private static PickUpBurst Start(bool diamonds)
    {
        var burst = Spare.Count > 0 ? Spare.Pop() : new PickUpBurst();
        burst._frame = Time.FrameCount;
        burst._scene = ObjectPooler.SharedInstance;
        burst._ofDiamonds = diamonds;
        burst._thrownFrom = Vector3.Zero;
        burst._pieces = burst._landed = burst._text = 0;
        burst._money.Set(0f, BigValue.Unit.Units);
        burst._diamondCount = 0;
        return burst;
    }

    /// <summary>A piece landed at <paramref name="at"/> and paid <paramref name="money"/>.</summary>
    public void Paid(BigValue money, Vector3 at)
    {
        _money.Add(money.value, money.unit);
        Span<char> total = stackalloc char[64];
        Landed(_money.TryFormat(total, out var length) ? total[..length] : _money.GetString(), "cash", "cashTotal", at);
    }

    /// <summary>A piece landed at <paramref name="at"/> and paid <paramref name="diamonds"/>.</summary>
    public void Paid(int diamonds, Vector3 at)
    {
        _diamondCount += diamonds;
        Span<char> total = stackalloc char[16];
        _diamondCount.TryFormat(total, out var length, default, CultureInfo.InvariantCulture);
        Landed(total[..length], "diamond", "diamondTotal", at);
    }

    private void Landed(ReadOnlySpan<char> total, string style, string totalStyle, Vector3 at)
    {
        // A total of many pieces starts where the first lands, but no more than a metre over where the burst was thrown
        // from (the offer's pieces are still high in the air when they land), and rises slowly in a style of its own:
        // from there a single piece's flight would carry it into the ring's label.
        if (!FightText.Change(_text, total))
        {
            _text = _pieces == 1 ? FightText.Show(total, at, style) : FightText.Show(total, at with { Y = MathF.Min(at.Y, _thrownFrom.Y / _pieces + 1f) }, totalStyle);
        }
        if (++_landed < _pieces) return;
        // Every piece has paid: nothing holds the burst any more, unless it is still the one being thrown.
        if (ReferenceEquals(this, _ofDiamonds ? _thrownDiamonds : _thrownMoney)) return;
        Spare.Push(this);
    }
}
