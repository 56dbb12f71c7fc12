/*
 * Exercises the file helpers and the log against real files, links and named pipes in a temporary
 * folder. The first tests cover AtomicFile and PlayerFile: what is written, what is refused, and
 * with which reason. The later ones cover Log: keeping the previous run's file, the limit on lines
 * held in memory, and writing from several threads. A fresh TempFolder per test keeps planted
 * links and pipes from meeting another test's files.
 */
namespace Longshot.Engine.Tests;

/// <summary>Files of the data folder are written so a crash keeps the old or the new one, and read so nothing odd can hang or swamp the game.</summary>
public sealed class PlayerFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [PlatformFact(TestPlatforms.Unix, "links and named pipes are made the Unix way")]
    public void An_atomic_write_never_follows_a_link_planted_beside_the_file_and_leaves_nothing_behind()
    {
        string target = _folder.File("elsewhere.txt");
        File.WriteAllText(target, "precious");
        string path = _folder.File("save.dat");
        // The names an older writer used for its temporary file.
        File.CreateSymbolicLink(path + ".tmp", target);

        // Written twice so that both creating the file and replacing an existing one are covered.
        AtomicFile.WriteText(path, "new");
        AtomicFile.WriteText(path, "newer");

        Assert.Equal("newer", File.ReadAllText(path));
        Assert.Equal("precious", File.ReadAllText(target));
        // The planted link must still be there under its own name, with no further entry beside
        // it. Directory listings have no fixed order, so the names are sorted first.
        Assert.Equal(["elsewhere.txt", "save.dat", "save.dat.tmp"], Directory.GetFileSystemEntries(_folder.Path).Select(e => Path.GetFileName(e)!).Order(StringComparer.Ordinal).ToArray());
    }

    [PlatformFact(TestPlatforms.Unix, "links and named pipes are made the Unix way")]
    public void Reading_refuses_what_is_not_a_small_regular_file_at_once()
    {
        string pipe = _folder.File("pipe");
        // Waiting for mkfifo to exit makes sure the pipe exists before it is read. Nothing ever
        // writes to it, so an ordinary blocking open for reading would hang the test.
        System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
        string big = _folder.File("big");
        File.WriteAllBytes(big, new byte[2000]);
        // what is read -> the reason it is refused
        var cases = new (string path, int limit, string reason)[]
        {
            (pipe, 1000, "it is not a regular file"),
            ("/dev/zero", 1000, "it is larger than 1000 bytes"),
            (big, 1000, "it is larger than 1000 bytes"),
            (_folder.Path, 1000, "it is a folder, not a file"),
        };
        foreach (var (path, limit, reason) in cases)
            Assert.Equal(reason, Assert.ThrowsAny<IOException>(() => PlayerFile.Read(path, limit)).Message);

        // The same 2000-byte file refused at a limit of 1000 is accepted at 2000, so the limit
        // itself is still allowed.
        Assert.Equal(2000, PlayerFile.Read(big, 2000).Length);
        // A missing file keeps its own exception type, so callers can tell it from a refused one
        // even though both are IOExceptions.
        Assert.IsType<FileNotFoundException>(Assert.ThrowsAny<IOException>(() => PlayerFile.Read(_folder.File("missing"))));
    }

    [PlatformFact(TestPlatforms.Unix, "a named pipe and a symbolic link are made the Unix way")]
    public void Appending_refuses_a_pipe_at_once_and_never_follows_a_link_out_of_the_folder()
    {
        string pipe = _folder.File("pipe.jsonl");
        System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
        string outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "precious");
        string toOutside = _folder.File("linked.jsonl");
        File.CreateSymbolicLink(toOutside, outside);
        // The target does not exist. Opening for appending through this link would create it,
        // which is checked after the loop.
        string toNowhere = _folder.File("dangling.jsonl");
        File.CreateSymbolicLink(toNowhere, _folder.File("made-by-the-link.txt"));
        // what is opened -> the reason it is refused
        var cases = new (string path, string reason)[]
        {
            (pipe, "No such device or address"),
            (toOutside, "it is a link, which is not followed"),
            (toNowhere, "it is a link, which is not followed"),
            (_folder.Path, "it is a folder, not a file"),
        };
        // Contains rather than an exact match, because a system message may carry more text, such
        // as the path.
        foreach (var (path, reason) in cases)
            Assert.Contains(reason, Assert.ThrowsAny<IOException>(() => PlayerFile.OpenForAppending(path)).Message);

        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.False(File.Exists(_folder.File("made-by-the-link.txt")));
        string plain = _folder.File("plain.jsonl");
        // The first pass creates the file and the second must add to its end. Disposing the stream
        // in each pass closes the file before it is opened again.
        foreach (string line in new[] { "one\n", "two\n" })
        {
            using var stream = PlayerFile.OpenForAppending(plain);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(line));
        }
        Assert.Equal("one\ntwo\n", File.ReadAllText(plain));
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_a_text_or_json_file()
    {
        string path = _folder.File("edited.json");
        // The three bytes of the UTF-8 mark, then the same JSON as the plain file, so both files
        // must read alike.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"a\":1}"u8]);
        string plain = _folder.File("plain.json");
        File.WriteAllText(plain, "{\"a\":1}");

        foreach (string file in new[] { path, plain })
        {
            Assert.Equal("{\"a\":1}", PlayerFile.ReadText(file));
            Assert.Equal(1, System.Text.Json.JsonDocument.Parse(PlayerFile.ReadJson(file)).RootElement.GetProperty("a").GetInt32());
        }
    }

    [Fact]
    public void Each_start_keeps_the_previous_runs_log_and_exceptions_carry_their_stack_trace()
    {
        string path = _folder.File("longshot.log");
        var first = new Log { EchoToStandardError = false };
        first.OpenFile(path);
        first.Write("first run");
        first.Close();

        var second = new Log { EchoToStandardError = false };
        // Opening the same path again is what moves the first run's text to longshot.1.log.
        second.OpenFile(path);
        // Thrown, not just constructed, because .NET fills in the stack trace at the throw. The
        // trace then holds this method's name, which is searched for below.
        try { throw new InvalidOperationException("broken"); }
        catch (InvalidOperationException e) { second.Write("caught it", e); }
        second.Close();

        Assert.Equal("first run" + Environment.NewLine, File.ReadAllText(_folder.File("longshot.1.log")));
        string[] lines = File.ReadAllLines(path);
        Assert.Equal("caught it", lines[0]);
        Assert.Contains(lines, line => line.Contains(nameof(Each_start_keeps_the_previous_runs_log_and_exceptions_carry_their_stack_trace)));
        // Memory keeps the message alone, while the file also has the stack trace.
        Assert.Equal(["caught it"], second.Lines);
    }

    [Fact]
    public void Memory_keeps_the_latest_lines_while_the_file_keeps_them_all()
    {
        string path = _folder.File("longshot.log");
        var log = new Log(kept: 3) { EchoToStandardError = false };
        log.OpenFile(path);
        for (int i = 1; i <= 7; i++) log.Write($"line {i}");
        log.Close();

        Assert.Equal(["line 5", "line 6", "line 7"], log.Lines);
        Assert.True(log.Contains("line 5"));
        Assert.False(log.Contains("line 4"));
        Assert.Equal(7, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void Lines_written_from_several_threads_at_once_are_all_kept_whole()
    {
        string path = _folder.File("longshot.log");
        const int threads = 6, each = 4000;
        // Room for all 6 * 4000 = 24000 lines, so a missing one is a lost write and not one
        // dropped for space.
        var log = new Log(kept: threads * each) { EchoToStandardError = false };
        log.OpenFile(path);
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < each; i++) log.Write($"thread {t} line {i}");
        });
        log.Close();

        Assert.Equal(threads * each, log.Lines.Count);
        // A null would be a slot that was counted but never filled, which the count above cannot
        // show.
        Assert.DoesNotContain(null, log.Lines);
        string[] written = File.ReadAllLines(path);
        Assert.Equal(threads * each, written.Length);
        // A line torn or mixed with another breaks the pattern. The single \d for the thread fits
        // only while there are at most ten threads.
        Assert.All(written, line => Assert.Matches(@"^thread \d line \d+$", line));
    }
}
