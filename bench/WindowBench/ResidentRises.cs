using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Brawlmont.Bench;

/// <summary>
/// The resident set after every frame, from the window's first ("rises"): each time it passes its highest by half a
/// MiB or more, the moment, the new height and the triangles the frame drew (a whole-scene frame ~30,000, one from the
/// kept picture a few thousand), so a run says on which frames its peak was made. Read from /proc/self/statm into a buffer of
/// its own: nothing is allocated per frame.
/// </summary>
internal sealed class ResidentRises
{
    private const long Step = 512 << 10;
    private static readonly long PageSize = Environment.SystemPageSize;
    private readonly SafeFileHandle? _statm = File.Exists("/proc/self/statm") ? File.OpenHandle("/proc/self/statm") : null;
    private readonly byte[] _text = new byte[256];
    private readonly List<(double Seconds, long Bytes, int Triangles)> _rises = new(256);
    private long _highest;

    /// <param name="seconds">Seconds since the window's first frame.</param>
    /// <param name="triangles">The triangles the frame drew.</param>
    public void Frame(double seconds, int triangles)
    {
        if (_statm is null || _rises.Count == _rises.Capacity) return;
        long resident = Resident(_statm);
        if (resident < _highest + Step) return;
        _highest = resident;
        _rises.Add((seconds, resident, triangles));
    }

    public string Line(double mainSceneSince) =>
        "resident set's rises of 0.5 MiB or more (s from the main scene's first frame: MiB, thousands of triangles drawn): " +
        string.Join(", ", _rises.Select(rise => string.Create(CultureInfo.InvariantCulture, $"{rise.Seconds - mainSceneSince:0.00}: {rise.Bytes / 1048576.0:0.0} ({rise.Triangles / 1000.0:0.0})")));

    // statm: the sizes in pages, the resident set second.
    private long Resident(SafeFileHandle statm)
    {
        int length = RandomAccess.Read(statm, _text, 0);
        int i = 0;
        while (i < length && _text[i] != ' ') i++;
        long pages = 0;
        for (i++; i < length && _text[i] is >= (byte)'0' and <= (byte)'9'; i++) pages = pages * 10 + _text[i] - '0';
        return pages * PageSize;
    }
}
