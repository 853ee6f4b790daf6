/*
 * Checks that FileKeyValueStorage keeps settings in a JSON file without losing data when something
 * goes wrong. A lock file beside it decides which running copy may write; a copy without the lock
 * puts its changes in a waiting file, which TakeOtherCopies later hands to the owner to merge.
 * Damaged files are moved aside before anything new is written. Where saving is impossible, values
 * stay in memory, WriteFailure tells why and the console is told once. The tests set up each state
 * on disk, then look at both the storage and the files.
 */
using Vartane.Platform;

namespace Vartane.Tests.Platform;

/// <summary>
/// Some tests swap EngineConsole.Sink, which the whole process shares, so the class must not run
/// beside others that print through it.
/// </summary>
[Collection("GameState")]
public class FileKeyValueStorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own. It is not
    /// created here: the storage must do that itself in the first test.
    /// </summary>
    readonly string pFolder = Path.Combine(Path.GetTempPath(), "vartane-storage-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(pFolder, "settings.json");

    public void Dispose() { if (Directory.Exists(pFolder)) Directory.Delete(pFolder, true); }

    [Fact]
    public void Values_survive_a_new_instance_and_no_temporary_file_is_left()
    {
        var first = new FileKeyValueStorage(FilePath);
        first.SetString("Save", "Highscore 1250\r\nMusic true\r\n");
        first.SetString("Language", "English (US)");
        // Deleting has to reach the file too, or the second instance would still find the key.
        first.DeleteKey("Language");

        var second = new FileKeyValueStorage(FilePath);
        Assert.Equal("Highscore 1250\r\nMusic true\r\n", second.GetString("Save"));
        Assert.False(second.HasKey("Language"));
        Assert.Equal("fallback", second.GetString("Language", "fallback"));
        Assert.Equal(new[] { "settings.json", "settings.json.lock" }, Directory.GetFiles(pFolder).Select(Path.GetFileName).Order());
    }

    /// <summary>The lock as the first copy's process holds it.</summary>
    FileStream HoldLock() => new(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Sends console lines to a list in place of the current sink. The caller puts the old sink
    /// back through pRestoreSink.
    /// </summary>
    List<string> CaptureLog()
    {
        var lines = new List<string>();
        var oldSink = EngineConsole.Sink;
        EngineConsole.Sink = (aLevel, aText) => lines.Add(aText);
        pRestoreSink = () => EngineConsole.Sink = oldSink;
        return lines;
    }

    /// <summary>
    /// Null until CaptureLog has run.
    /// </summary>
    Action? pRestoreSink;

    [Fact]
    public void A_second_running_copy_never_overwrites_the_file_and_takes_over_with_the_stored_values_once_the_first_closes()
    {
        Directory.CreateDirectory(pFolder);
        File.WriteAllText(FilePath, "{\"Save\":\"Highscore 900\",\"Language\":\"English (US)\"}");
        var log = CaptureLog();
        // Taken before the storage is made, so the storage finds the lock held, just as it would
        // with another process.
        var first = HoldLock();
        var second = new FileKeyValueStorage(FilePath);
        // Reading needs no lock; only writing does.
        Assert.Equal("Highscore 900", second.GetString("Save"));
        second.SetString("Save", "Highscore 10");

        Assert.Equal("Highscore 10", second.GetString("Save"));
        Assert.Contains("another copy of the game", second.WriteFailure);
        Assert.StartsWith("Progress cannot be saved yet: " + FilePath, Assert.Single(log));
        // While another copy holds the lock there is nothing to hand out, and the stored file
        // stays untouched.
        Assert.Empty(second.TakeOtherCopies("Save"));
        Assert.Contains("Highscore 900", File.ReadAllText(FilePath));
        var waiting = Assert.Single(Directory.GetFiles(pFolder, "settings.json.waiting-*"));
        // Only what this copy changed.
        Assert.Equal("Highscore 10", new FileKeyValueStorage(waiting).GetString("Save"));
        Assert.DoesNotContain("Language", File.ReadAllText(waiting));

        // The first copy saves once more and closes.
        File.WriteAllText(FilePath, "{\"Save\":\"Highscore 1200\",\"Language\":\"Deutsch\"}");
        // Frees the lock. The next TakeOtherCopies call takes over and returns the stored 1200, as
        // it differs from this copy's own 10 and the caller has to merge the two.
        first.Dispose();
        Assert.Equal(new[] { "Highscore 1200" }, second.TakeOtherCopies("Save"));
        Assert.Null(second.WriteFailure);
        // This copy never changed the language, so it takes the value the first copy saved last.
        Assert.Equal("Deutsch", second.GetString("Language"));
        second.SetString("Save", "Highscore 1200 merged");
        Assert.Contains("Highscore 1200 merged", File.ReadAllText(FilePath));
        // Once the merged value is in the settings file, the waiting file has served its purpose.
        Assert.Empty(Directory.GetFiles(pFolder, "settings.json.waiting-*"));
        pRestoreSink!();
    }

    [Fact]
    public void What_a_copy_left_waiting_is_handed_to_the_owner_to_merge_and_removed_once_written()
    {
        Directory.CreateDirectory(pFolder);
        File.WriteAllText(FilePath, "{\"Save\":\"Highscore 900\"}");
        File.WriteAllText(FilePath + ".waiting-999999", "{\"Save\":\"Highscore 5000\"}");
        var owner = new FileKeyValueStorage(FilePath);
        // A waiting value does not replace the stored one by itself; the owner must ask for it and
        // decide.
        Assert.Equal("Highscore 900", owner.GetString("Save"));
        Assert.Equal(new[] { "Highscore 5000" }, owner.TakeOtherCopies("Save"));
        // Each waiting value is handed out once, so a second call does not merge it again.
        Assert.Empty(owner.TakeOtherCopies("Save"));
        owner.SetString("Save", "Highscore 5000");
        Assert.False(File.Exists(FilePath + ".waiting-999999"));
    }

    [Fact]
    public void A_lock_that_is_a_folder_is_said_and_nothing_is_written()
    {
        // A folder here can never be opened as a lock file, so waiting for another copy to close
        // would not help; the message has to differ from that case.
        Directory.CreateDirectory(FilePath + ".lock");
        File.WriteAllText(FilePath, "{\"Save\":\"Highscore 900\"}");
        var log = CaptureLog();
        var storage = new FileKeyValueStorage(FilePath);
        storage.SetString("Save", "Highscore 10");
        pRestoreSink!();

        Assert.Contains("has a folder where its lock belongs", storage.WriteFailure);
        Assert.Contains(FilePath + ".lock", Assert.Single(log));
        Assert.Equal("{\"Save\":\"Highscore 900\"}", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("large")]
    [InlineData("endless")]
    public void A_file_past_the_size_limit_is_refused_unread_as_damaged_and_kept_aside(string aCase)
    {
        Directory.CreateDirectory(pFolder);
        // The device behind this link never ends and reports no useful length, so the reading
        // itself has to stop at the limit. The large case goes past it only by the JSON around the
        // text.
        if (aCase == "endless") File.CreateSymbolicLink(FilePath, "/dev/zero");
        else File.WriteAllText(FilePath, "{\"Save\":\"" + new string('x', FileKeyValueStorage.MAX_FILE_BYTES) + "\"}");
        long before = GC.GetAllocatedBytesForCurrentThread();

        var storage = new FileKeyValueStorage(FilePath);
        storage.SetString("Save", "fresh");

        // Room for some buffers and copies of a file at the limit, but not for reading on without
        // end.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 8L * FileKeyValueStorage.MAX_FILE_BYTES);
        Assert.Equal("fresh", new FileKeyValueStorage(FilePath).GetString("Save"));
        var aside = Assert.Single(Directory.GetFileSystemEntries(pFolder, "settings.json.damaged-*"));
        // The link itself was moved aside, not what it points to.
        if (aCase == "endless") Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_never_overwritten()
    {
        Directory.CreateDirectory(pFolder);
        File.WriteAllText(FilePath, "{ not json");
        var storage = new FileKeyValueStorage(FilePath);
        // Damaged content counts as holding no values, and reading it does not throw.
        Assert.False(storage.HasKey("Save"));
        storage.SetString("Save", "fresh");

        var aside = Directory.GetFiles(pFolder, "settings.json.damaged-*").Single();
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.Equal("fresh", new FileKeyValueStorage(FilePath).GetString("Save"));
    }

    [Fact]
    public void Files_damaged_in_the_same_second_are_each_kept_under_a_name_of_their_own()
    {
        Directory.CreateDirectory(pFolder);
        foreach (var damaged in new[] { "{ first", "{ second" })
        {
            // Both rounds usually end within one second, so an aside name made from the time alone
            // would clash and lose one of the two texts.
            File.WriteAllText(FilePath, damaged);
            new FileKeyValueStorage(FilePath).SetString("Save", "fresh");
        }
        var asides = Directory.GetFiles(pFolder, "settings.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "{ first", "{ second" }, asides);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        Directory.CreateDirectory(pFolder);
        // The aside name would be longer than a file name may be, so the move fails.
        var path = Path.Combine(pFolder, new string('s', 240) + ".json");
        // The name has 245 characters, which fits the usual limit of 255, but ".damaged-" and what
        // follows it do not fit as well.
        File.WriteAllText(path, "{ not json");

        var storage = new FileKeyValueStorage(path);
        storage.SetString("Save", "fresh");

        Assert.Equal("{ not json", File.ReadAllText(path));
        Assert.Equal("fresh", storage.GetString("Save"));
        Assert.Contains(path, storage.WriteFailure);
        // No lock, waiting or temporary file is left beside it either.
        Assert.Equal(new[] { path }, Directory.GetFiles(pFolder));
    }

    [Fact]
    public void A_damaged_file_whose_move_is_refused_is_left_as_it_is_and_never_written()
    {
        // A kernel setting is not a settings object, and the system refuses to rename it even for root, so this shows
        // a refused move wherever the tests run as root. Machines without it have nothing to show.
        const string REFUSED = "/sys/kernel/profiling";
        if (!File.Exists(REFUSED)) return;
        var before = File.ReadAllText(REFUSED);

        var storage = new FileKeyValueStorage(REFUSED);
        storage.SetString("Save", "fresh");

        Assert.Equal("fresh", storage.GetString("Save"));
        // The first value is still served from memory while the failure names the file.
        Assert.Contains(REFUSED + " could not be read", storage.WriteFailure);
        Assert.Equal(before, File.ReadAllText(REFUSED));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("read-only")]
    public void A_file_that_cannot_be_written_keeps_changes_in_memory_and_says_so_once_naming_it(string aCase)
    {
        Directory.CreateDirectory(pFolder);
        // A folder in the file's place can be neither read as settings nor replaced by a file.
        if (aCase == "directory") Directory.CreateDirectory(FilePath);
        else
        {
            File.WriteAllText(FilePath, "{\"Save\":\"old\"}");
            // On Linux a rename over a read-only file succeeds, because the folder's rights
            // decide, so the storage cannot count on the move to fail.
            File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        }
        var errors = new List<string>();
        var oldSink = EngineConsole.Sink;
        EngineConsole.Sink = (aLevel, aText) => errors.Add(aText);
        try
        {
            var storage = new FileKeyValueStorage(FilePath);
            storage.SetString("Save", "fresh");
            // A second failed write must keep the newer value but add no second console line.
            storage.SetString("Save", "fresher");

            Assert.Equal("fresher", storage.GetString("Save"));
            Assert.StartsWith(FilePath + " cannot be written", storage.WriteFailure);
            Assert.StartsWith("Progress cannot be saved: " + FilePath, Assert.Single(errors));
            if (aCase == "read-only") Assert.Equal("{\"Save\":\"old\"}", File.ReadAllText(FilePath));
            Assert.False(File.Exists(FilePath + ".tmp"));
        }
        finally
        {
            EngineConsole.Sink = oldSink;
        }
    }
}
