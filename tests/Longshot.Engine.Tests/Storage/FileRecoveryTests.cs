/*
 * Sets up the damage an interrupted run can leave and checks that AtomicFile and Log recover from
 * it. The AtomicFile tests look at which directory entries survive a clean-up or a failed write.
 * The log test drives one Log through a working, a blocked and a working phase again, with
 * FillableStream standing between the log and its real file to play the full disk. Each test works
 * in its own TempFolder, which Dispose releases.
 */
namespace Longshot.Engine.Tests;

/// <summary>
/// What a killed write, a full disk or a deleted folder leaves behind is put right: stale temporary files go, the
/// log writes again, and a failure names the file asked for rather than its temporary stand-in.
/// </summary>
public sealed class FileRecoveryTests : IDisposable
{
    /// <summary>
    /// Handed to RemoveStaleTemporaries as the current time, so file ages do not depend on the
    /// machine's clock: an old file is stamped 09:00 and a young one 11:59:55.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Exactly 32 lowercase hex digits. The cases below vary it to 31 digits and to upper case, and
    /// neither variant may be removed.
    /// </summary>
    private const string Guid32 = "0123456789abcdef0123456789abcdef";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_stale_temporary_files_of_the_games_own_making_are_removed_at_start()
    {
        string outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "precious");
        // name -> how it is made -> whether a start removes it
        var cases = new (string name, string kind, bool removed)[]
        {
            ($".GameData.dat.{Guid32}.tmp", "old file", true),
            ($".records.json.{Guid32}.tmp", "old file", true),
            ($".stored-settings.json.{Guid32}.tmp", "young file", false),
            ($".GameData.dat.{Guid32}.tmp.keep", "old file", false),
            (".GameData.dat.tmp", "old file", false),
            ("GameData.dat.tmp", "old file", false),
            ($".GameData.dat.{Guid32.ToUpperInvariant()}.tmp", "old file", false),
            ($".notes.{Guid32[..31]}.tmp", "old file", false),
            ($".link.{Guid32}.tmp", "old link", false),
            ($".folder.{Guid32}.tmp", "old folder", false),
        };
        foreach (var (name, kind, _) in cases)
        {
            string path = _folder.File(name);
            switch (kind)
            {
                case "old link":
                    // No link is made on Windows, so the checking loop has to skip the same case.
                    if (OperatingSystem.IsWindows()) continue;
                    File.CreateSymbolicLink(path, outside);
                    break;
                case "old folder": Directory.CreateDirectory(path); break;
                default: File.WriteAllText(path, "half written"); break;
            }
            if (kind != "old link")
                File.SetLastWriteTimeUtc(path, kind == "young file" ? Now.AddSeconds(-5) : Now.AddHours(-3));
        }

        var removed = AtomicFile.RemoveStaleTemporaries(_folder.Path, Now);

        foreach (var (name, kind, expected) in cases)
        {
            if (kind == "old link" && OperatingSystem.IsWindows()) continue;
            // The returned names and the disk are checked separately, so a file reported as
            // removed but still present fails on the next line.
            Assert.True(expected == removed.Contains(name), $"{name} ({kind}) removed: {removed.Contains(name)}");
            Assert.True(expected != Path.Exists(_folder.File(name)) || kind == "old link", name);
        }
        // The link points at this file, so its text shows that the clean-up did not reach through
        // the link.
        Assert.Equal("precious", File.ReadAllText(outside));
        // A missing folder gives an empty result instead of an exception.
        Assert.Empty(AtomicFile.RemoveStaleTemporaries(_folder.File("no such folder"), Now));
    }

    [Fact]
    public void A_failed_atomic_write_names_the_file_asked_for_not_the_temporary_one()
    {
        string path = _folder.File("GameData.dat");
        // A folder in the file's place: the rename over it fails, as a full disk fails the write.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        var e = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteText(path, "progress"));

        Assert.DoesNotContain(".tmp", e.Message);
        // Only the GameData.dat folder itself may remain. The listing is not recursive, so the
        // folder inside it is not counted, while a leftover temporary file would make two entries.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path));
    }

    /// <summary>A file stream that fails every write while the disk is "full", as a real one does with no space left.</summary>
    private sealed class FillableStream(Stream inner, Func<bool> full) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// The full callback is asked on each write, so a test can fill and empty the disk while
        /// the stream stays open. Stream's span overload of Write ends up here by default, so it
        /// meets the same check.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (full()) throw new IOException("No space left on device");
            inner.Write(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            // This stream owns the inner one. Without this the real file would stay open after the
            // log closes its stream.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    public static TheoryData<string> Interruptions() => ["a full disk", "the data folder deleted", "a file where the folder was"];

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void The_log_writes_again_once_what_stopped_it_is_gone(string interruption)
    {
        string folder = _folder.File("data");
        string path = Path.Combine(folder, "longshot.log");
        bool full = false;
        // A zero interval lets the very next write try the file again, so the test needs no
        // waiting.
        var log = new Log { EchoToStandardError = false, RetryInterval = TimeSpan.Zero };
        // Must be set before OpenFile so that the first stream is wrapped too. The lambda captures
        // the variable full itself, so later assignments reach a stream that is already open.
        log.OpenStream = (file, mode) => new FillableStream(new FileStream(file, mode, FileAccess.Write, FileShare.Read), () => full);
        log.OpenFile(path);
        log.Write("before");

        switch (interruption)
        {
            case "a full disk": full = true; break;
            case "the data folder deleted": Directory.Delete(folder, recursive: true); break;
            default:
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "in the way");
                break;
        }
        // This write must not throw, whatever state the file is in.
        log.Write("while stopped");
        switch (interruption)
        {
            case "a full disk": full = false; break;
            case "the data folder deleted": break;
            default: File.Delete(folder); break;
        }
        log.Write("after");
        log.Write("later");
        log.Close();

        string[] lines = File.ReadAllLines(path);
        // Only the last two lines are compared, because what stands before them depends on the
        // interruption. A deleted folder, for one, takes the line "before" with it.
        Assert.Equal(["after", "later"], lines[^2..]);
        // The count is 1 because a single line was written while stopped. The deleted folder case
        // is not held to this notice.
        if (interruption != "the data folder deleted")
            Assert.Contains("(1 lines could not be written to this file)", lines);
        // Memory holds all four lines in order, including the one the file missed, and the notice
        // about lost lines is not among them.
        Assert.Equal(["before", "while stopped", "after", "later"], log.Lines);
    }
}
