namespace Vartane.Platform;

/// <summary>Where a clip too long to hold in memory is read from while it plays (the music, from the disk cache).</summary>
public interface IClipReader
{
    /// <summary>Reads interleaved frames from the frame on into the destination, no further than the clip's end.</summary>
    /// <returns>The frames read.</returns>
    /// <exception cref="IOException">The source cannot be read.</exception>
    int Read(int aFirstFrame, Span<short> aDestination);
}
