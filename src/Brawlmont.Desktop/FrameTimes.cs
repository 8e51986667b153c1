namespace Brawlmont.Desktop;

/// <summary>
/// Where one frame's time went, in milliseconds of wall time: the runtime's tick, the 3D passes, the flat passes
/// (effects over the picture and the interface), the edge filter (which waits for the 3D picture's drawing), the swap, and the whole frame with the wait for the frame cap.
/// The 3D counts are the meshes drawn and their vertices and triangles; the bytes, what the main thread allocated in
/// the same parts.
/// </summary>
public readonly record struct FrameTimes(double Tick, double Scene, double Interface, double Filter, double Swap, double Frame, int Draws, int Vertices, int Triangles,
    FrameBytes Bytes = default);

/// <summary>The bytes the main thread allocated in each part of a frame, the parts as <see cref="FrameTimes"/> counts them.</summary>
public readonly record struct FrameBytes(long Tick, long Scene, long Interface, long Filter, long Swap);
