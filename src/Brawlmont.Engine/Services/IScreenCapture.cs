namespace Brawlmont.Engine.Services;

/// <summary>Pictures of the screen asked for by name; the host writes each into its data folder once the frame is drawn.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for a picture of the next drawn frame under <paramref name="fileName"/>, a bare file name.</summary>
    void Request(string fileName);
}
