using System.Buffers;

namespace Brawlmont.Engine.Storage;

/// <summary>
/// Writes a <see cref="PreferenceFile"/> on a pool thread, so a save costs the frame no wait for the disk (each write
/// is forced to disk, several milliseconds, and the game saves at every coin it collects). Only the newest content
/// waiting is written: each one holds every value. What a write came to is read back on the game's thread.
/// The contents are written into buffers kept here and handed back once written or replaced: one being written, one
/// waiting and one being filled, so a save makes nothing once the buffers have grown to the file's size.
/// </summary>
internal sealed class PreferenceWriter(PreferenceFile file) : IThreadPoolWorkItem
{
    private readonly object _gate = new();
    private readonly Stack<ArrayBufferWriter<byte>> _free = new(3);
    private ArrayBufferWriter<byte>? _waiting;
    private bool _writing;
    private Exception? _failure;
    private bool _finished;

    /// <summary>An empty buffer for the next content, to be handed to <see cref="Post"/>.</summary>
    public ArrayBufferWriter<byte> Rent()
    {
        lock (_gate)
        {
            return _free.TryPop(out var buffer) ? buffer : new ArrayBufferWriter<byte>();
        }
    }

    /// <summary>Queues the content to be written, in place of any content still waiting.</summary>
    public void Post(ArrayBufferWriter<byte> content)
    {
        lock (_gate)
        {
            if (_waiting is not null) _free.Push(_waiting);
            _waiting = content;
            if (_writing) return;
            _writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Whether a write finished since the last call, and the failure of the last one that did (null when it
    /// succeeded).
    /// </summary>
    public bool TakeOutcome(out Exception? failure)
    {
        lock (_gate)
        {
            failure = _failure;
            bool finished = _finished;
            _finished = false;
            return finished;
        }
    }

    /// <summary>Blocks until nothing is waiting or being written.</summary>
    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_writing) Monitor.Wait(_gate);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            ArrayBufferWriter<byte> content;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                content = _waiting;
                _waiting = null;
            }
            Exception? failure = null;
            try
            {
                file.Write(content.WrittenSpan);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                failure = ex;
            }
            lock (_gate)
            {
                _free.Push(content);
                _failure = failure;
                _finished = true;
            }
        }
    }
}
