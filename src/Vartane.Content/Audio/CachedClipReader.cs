/*
 * Fills the caller's buffer with whole frames from an open cache file, starting at a given frame
 * and keeping no cursor between calls.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Vartane.Platform;

namespace Vartane.Content.Audio;

/// <summary>A clip's frames in its cache file: the channel count and rate, then interleaved 16-bit samples.</summary>
sealed class CachedClipReader(SafeFileHandle aFile, int aChannels, int aFrames) : IClipReader
{
    public const int HEADER_BYTES = 8;

    public int Read(int aFirstFrame, Span<short> aDestination)
    {
        int frames = Math.Min(aDestination.Length / aChannels, aFrames - aFirstFrame);
        if (frames <= 0) return 0;
        var bytes = MemoryMarshal.AsBytes(aDestination[..(frames * aChannels)]);
        long offset = HEADER_BYTES + (long)aFirstFrame * aChannels * sizeof(short);
        int total = 0;
        while (total < bytes.Length)
        {
            // One read may return fewer bytes than asked, so the loop resumes after those already
            // read; zero means the file has ended.
            int read = RandomAccess.Read(aFile, bytes[total..], offset + total);
            if (read == 0) break;
            total += read;
        }
        // Counts whole frames only, so a partly read last frame is left out.
        return total / (aChannels * sizeof(short));
    }
}
