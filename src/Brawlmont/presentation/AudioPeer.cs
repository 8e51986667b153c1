namespace Brawlmont;

/// <summary>
/// The music's eight band levels, as readers of the music's beat expect them. No analyser fills them:
/// every band stays 0, so the readers (the pulsing speaker, the boxers' height spring) keep still.
/// </summary>
public static class AudioPeer
{
    /// <summary>Raw band levels.</summary>
    public static readonly float[] _freqBand = new float[8];

    /// <summary>Band levels scaled to 0..1.</summary>
    public static readonly float[] _audioBand = new float[8];

    /// <summary>Scaled levels that fall off gradually.</summary>
    public static readonly float[] _audioBandBuffer = new float[8];
}
