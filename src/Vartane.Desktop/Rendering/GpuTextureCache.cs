/*
 * Gives a texture its GPU copy on first request and frees the copy after the texture has been
 * collected. Get finds the copy through the texture's handle, or uploads it and lists it in
 * pEntries; a later Get returns that copy without looking at the pixels again. EndFrame counts
 * down to a sweep of the list, and Dispose frees what remains.
 */
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = Vartane.Platform.Texture;

namespace Vartane.Desktop;

/// <summary>GPU copies of our textures, uploaded on first use and kept in <see cref="Texture.BackendHandle"/>.</summary>
sealed unsafe class GpuTextureCache : IDisposable
{
    const int SWEEP_FRAMES = 600;

    /// <summary>
    /// The owner is held weakly, as a strong reference from the list would keep every texture alive
    /// and leave the sweep nothing to free.
    /// </summary>
    sealed class Entry(WeakReference<Texture> anOwner, Texture2D aTexture)
    {
        public readonly WeakReference<Texture> Owner = anOwner;
        public readonly Texture2D Texture = aTexture;
    }

    readonly List<Entry> pEntries = new();
    int pFramesToSweep = SWEEP_FRAMES;

    /// <summary>raylib's 1x1 white texture: untextured surfaces sample it.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(Texture? aTexture)
    {
        if (aTexture == null) return White;
        if (aTexture.BackendHandle is Entry entry) return entry.Texture;
        entry = new Entry(new WeakReference<Texture>(aTexture), Upload(aTexture));
        aTexture.BackendHandle = entry;
        pEntries.Add(entry);
        return entry.Texture;
    }

    static Texture2D Upload(Texture aTexture)
    {
        if (aTexture.Width <= 0 || aTexture.Height <= 0 || aTexture.Pixels.Length != aTexture.Width * aTexture.Height * 4)
        {
            EngineConsole.Write(LogLevel.Error,
                $"Texture \"{aTexture.Name}\": {aTexture.Pixels.Length} bytes do not make {aTexture.Width}x{aTexture.Height} RGBA pixels; drawn white.");
            return White;
        }
        Texture2D texture;
        // Pinned so the collector cannot move the array while raylib reads it; the image only
        // borrows this memory and must not be unloaded.
        fixed (byte* pixels = aTexture.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = aTexture.Width, Height = aTexture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, aTexture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(texture, aTexture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void EndFrame()
    {
        if (--pFramesToSweep > 0) return;
        pFramesToSweep = SWEEP_FRAMES;
        pEntries.RemoveAll(entry =>
        {
            if (entry.Owner.TryGetTarget(out _)) return false;
            Unload(entry.Texture);
            return true;
        });
    }

    static void Unload(Texture2D aTexture)
    {
        // The default texture belongs to raylib and is shared by untextured surfaces, so entries
        // that hold it must not free it.
        if (aTexture.Id != Rlgl.GetTextureIdDefault()) UnloadTexture(aTexture);
    }

    public void Dispose()
    {
        foreach (var entry in pEntries)
        {
            Unload(entry.Texture);
            // A texture that outlives the cache would otherwise keep a handle to a freed copy,
            // which Get would return.
            if (entry.Owner.TryGetTarget(out var texture)) texture.BackendHandle = null;
        }
        pEntries.Clear();
    }
}
