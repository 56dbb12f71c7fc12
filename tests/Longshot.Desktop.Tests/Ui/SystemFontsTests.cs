/*
 * Checks which font file is picked from an ordered list of places. SystemFonts.Sources builds the
 * list for a platform and weight, and SystemFonts.Find walks it through an IFontProbe. In most
 * tests that probe is MadeUpSystem, which answers from preset data and logs each question, so the
 * machine's own fonts play no part. The last test runs the real SystemFontProbe against a shell
 * script put in place of fc-match.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>The font lookup's order on each platform, tried against a made-up system.</summary>
public class SystemFontsTests
{
    private const string WinFonts = "C:/Windows/Fonts";

    /// <summary>
    /// Each row lists every question in the order it must be asked. Linux starts with a fontconfig
    /// pattern, with ":bold" added for the bold weight; the other platforms name files only.
    /// </summary>
    public static TheoryData<HostPlatform, bool, string[]> Orders => new()
    {
        { HostPlatform.Linux, false, ["fontconfig sans-serif", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"] },
        { HostPlatform.Linux, true, ["fontconfig sans-serif:bold", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"] },
        { HostPlatform.Windows, false, [$"{WinFonts}/segoeui.ttf", $"{WinFonts}/arial.ttf", $"{WinFonts}/tahoma.ttf"] },
        { HostPlatform.Windows, true, [$"{WinFonts}/segoeuib.ttf", $"{WinFonts}/arialbd.ttf", $"{WinFonts}/tahomabd.ttf"] },
        { HostPlatform.MacOS, false, ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Verdana.ttf"] },
        { HostPlatform.MacOS, true, ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf",
            "/System/Library/Fonts/Supplemental/Verdana Bold.ttf"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_platform_asks_its_own_places_in_order_and_falls_back_to_the_built_in_font(HostPlatform platform, bool bold, string[] expected)
    {
        var probe = new MadeUpSystem();

        string? found = SystemFonts.Find(SystemFonts.Sources(platform, bold, WinFonts), probe);

        // The empty system refuses everything, so the search runs to the end of the list and the
        // log shows the whole order, not just the part before a hit.
        Assert.Null(found);
        Assert.Equal(expected, probe.Asked.Select(p => p.Replace('\\', '/')));
    }

    [Theory]
    [InlineData(HostPlatform.MacOS, "/Library/Fonts/Arial.ttf")]
    [InlineData(HostPlatform.Windows, WinFonts + "/arial.ttf")]
    [InlineData(HostPlatform.Linux, "/usr/share/fonts/TTF/DejaVuSans.ttf")]
    public void The_first_place_that_has_a_face_wins(HostPlatform platform, string present)
    {
        // The present file is the second one on its platform's list, so a miss must be passed over
        // first. On Linux and Windows a later candidate exists too and must lose.
        var probe = new MadeUpSystem { Files = { present, "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", WinFonts + "/tahoma.ttf" } };

        string? found = SystemFonts.Find(SystemFonts.Sources(platform, bold: false, WinFonts), probe);

        Assert.Equal(present, found?.Replace('\\', '/'));
    }

    [Theory]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz", false, "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")] // a bitmap face the library cannot load
    [InlineData("/gone/Vanished.ttf", false, "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")] // fontconfig's cache names a deleted file
    [InlineData("/usr/share/fonts/opentype/Cantarell.otf", true, "/usr/share/fonts/opentype/Cantarell.otf")]
    public void On_linux_fontconfig_answers_first_and_only_a_loadable_existing_file_counts(string matched, bool matchedExists, string expected)
    {
        // The first fallback file is there in each case, so a refused match shows up as DejaVu
        // Sans and not as null.
        var probe = new MadeUpSystem { Matched = matched, Files = { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" } };
        if (matchedExists) probe.Files.Add(matched);

        Assert.Equal(expected, SystemFonts.Find(SystemFonts.Sources(HostPlatform.Linux, bold: false, WinFonts), probe));
    }

    [PlatformTheory(TestPlatforms.Unix, "fontconfig is asked on Linux only")]
    [InlineData("echo /fonts/Face.ttf", "/fonts/Face.ttf")]
    [InlineData("echo /fonts/Face.ttf; exit 1", null)] // no match
    [InlineData("echo /fonts/Face.ttf; exec sleep 30", null)] // hangs past its time: given up, not waited for
    [InlineData("head -c 200000 /dev/zero >&2; echo /fonts/Face.ttf", "/fonts/Face.ttf")] // more complaints than a pipe holds
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_font_matcher_is_asked_with_a_time_limit(string behaviour, string? expected)
    {
        using var folder = new TempFolder();
        string program = folder.File("fc-match");
        File.WriteAllText(program, "#!/bin/sh\n" + behaviour + "\n");
        // Octal 755 lets the owner write and everyone read and execute; without an execute bit the
        // script could not be started as a program.
        File.SetUnixFileMode(program, (UnixFileMode)Convert.ToInt32("755", 8));

        // The limit is 2 s. The script that sleeps for 30 s has printed its path by then and still
        // must give null: an answer counts only from a matcher that ends in time and with exit
        // code 0.
        Assert.Equal(expected, new SystemFontProbe(program, TimeSpan.FromSeconds(2)).Match("sans-serif"));
    }

    private sealed class MadeUpSystem : IFontProbe
    {
        public HashSet<string> Files { get; } = new();
        public string? Matched { get; init; }
        public List<string> Asked { get; } = new();

        public string? Match(string pattern)
        {
            // The prefix tells patterns from paths, so one list can keep the order across both
            // kinds of question.
            Asked.Add("fontconfig " + pattern);
            return Matched;
        }

        public bool Exists(string path)
        {
            Asked.Add(path);
            // Looked up with forward slashes, so entries in Files must be written that way; the
            // log above keeps the path as it was asked.
            return Files.Contains(path.Replace('\\', '/'));
        }
    }
}
