using System.Globalization;
using System.Text.Json;

namespace Brawlmont.Engine.Services;

/// <summary>
/// The desktop's analytics: every call becomes one JSON object on its own line of a local file, e.g.
/// {"time":12,"service":"app","call":"event","name":"Boss Beaten","valueToSum":1}. The time stamp comes
/// from the clock given by the host, never from game logic. A file that cannot be written is reported
/// once and the game carries on.
/// </summary>
public sealed class JsonLinesAnalytics : IAppAnalytics, IGameAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string _filePath;
    private readonly Func<double> _clock;
    private bool _failureReported;

    public JsonLinesAnalytics(string filePath, Func<double> clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        _filePath = filePath;
        _clock = clock;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        IsInitialized = true;
        Append("app", "initialize");
        onInitialized();
    }

    public void ActivateApp() => Append("app", "activate");

    public void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        Append("app", "event", writer =>
        {
            writer.WriteString("name", name);
            if (valueToSum is { } value) WriteNumber(writer, "valueToSum", value);
            if (parameters is null) return;
            writer.WriteStartObject("parameters");
            foreach (var (key, parameter) in parameters) WriteParameter(writer, key, parameter);
            writer.WriteEndObject();
        });

    void IGameAnalytics.Initialize() => Append("game", "initialize");

    private void Append(string service, string call, Action<Utf8JsonWriter>? writeDetails = null)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteNumber(writer, "time", _clock());
            writer.WriteString("service", service);
            writer.WriteString("call", call);
            writeDetails?.Invoke(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(_filePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) Log.Error($"could not write analytics to '{_filePath}' ({ex.Message}); events are dropped");
            _failureReported = true;
        }
    }

    private static void WriteParameter(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull(key);
                break;
            case string text:
                writer.WriteString(key, text);
                break;
            case bool flag:
                writer.WriteBoolean(key, flag);
                break;
            case int or long or short or byte:
                writer.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                WriteNumber(writer, key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    // JSON has no NaN or infinity; such a value is kept readable as text.
    private static void WriteNumber(Utf8JsonWriter writer, string key, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumber(key, value);
        else writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
