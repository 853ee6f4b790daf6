namespace Vartane.Platform;

/// <summary>Writes a whole file or nothing: beside it first, then moved over it, so a crash mid-write loses no old copy.</summary>
public static class AtomicFile
{
    /// <summary>Makes the folder when first needed; an error leaves the old file as it was and no stray beside it.</summary>
    public static void Write(string aPath, Action<Stream> aWrite)
    {
        var temporary = aPath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(aPath))!);
            if (File.Exists(aPath) && File.GetAttributes(aPath).HasFlag(FileAttributes.ReadOnly))
                throw new UnauthorizedAccessException("the file is read-only");
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                aWrite(stream);
                stream.Flush(true);
            }
            File.Move(temporary, aPath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
