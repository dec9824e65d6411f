/*
 * Checks the release archives from the outside: which files they hold, which of those can be
 * executed, what the binaries' headers say and how the Linux build behaves once unpacked. The
 * shared fixture runs the release command once and the tests only read its folder, while whatever
 * a test unpacks or writes goes into a scratch folder of its own, deleted afterwards. Contents
 * gives the expected file lists, Entries and Read look inside an archive without unpacking it, and
 * Unpack with WithoutDotnet prepares a real run.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Skyline.Game.Tests.App;

namespace Skyline.Game.Tests.Release;

/// <summary>
/// The release command, run as a person making a release runs it: the Linux build is unpacked and played with no .NET
/// to be found; the Windows and macOS builds cannot run here, so their archives are read.
/// </summary>
public sealed class ReleaseBuildTests(ReleaseArchives archives) : IClassFixture<ReleaseArchives>, IDisposable
{
    private static readonly string Version = GameVersionTests.ProjectVersion;
    private readonly string scratch = Directory.CreateTempSubdirectory("skyline-unpacked-").FullName;

    public void Dispose() => Directory.Delete(scratch, true);

    /// <summary>What the game reads, wherever its executable is: the font and its licence, the window's icon, every level.</summary>
    private static IEnumerable<string> GameFiles(string beside) =>
        new[] { "assets/fonts/NotoSansCJKsc-Bold-Subset.otf", "assets/fonts/OFL.txt", "assets/icon/skyline-swing.png" }
            .Concat(Directory.GetFiles(Path.Combine(Checkout.Root, "assets", "levels"), "*.json").Select(f => "assets/levels/" + Path.GetFileName(f)))
            .Select(f => beside + f);

    /// <summary>
    /// The trailing slash is part of the value: callers append file names directly, and Unpack
    /// trims it to get a folder path. The macOS top carries no version, so the bundle keeps one
    /// name from release to release.
    /// </summary>
    private static string Top(string runtime) => runtime == "osx-arm64" ? "Skyline Swing.app/Contents/" : $"skyline-swing-{Version}-{runtime}/";

    /// <summary>Each archive's files (links too) and which of them must be started as programs.</summary>
    public static TheoryData<string, string[], string[]> Contents()
    {
        var linux = Top("linux-x64");
        var windows = Top("win-x64");
        var mac = Top("osx-arm64");
        return new()
        {
            // The start script, also as AppRun, the entry for the menu and its icon at the top; the game in lib/.
            { "linux-x64", [.. new[] { "skyline-swing", "AppRun", "install-desktop-entry", "skyline-swing.desktop", "skyline-swing.png",
                "lib/skyline-swing", "lib/libraylib.so" }.Select(f => linux + f), .. GameFiles(linux + "lib/")],
                [linux + "skyline-swing", linux + "install-desktop-entry", linux + "lib/skyline-swing"] },
            // The executable carries the icon; nothing else beside it but the window library.
            { "win-x64", [windows + "skyline-swing.exe", windows + "raylib.dll", .. GameFiles(windows)], [windows + "skyline-swing.exe"] },
            // An application bundle: its description, its icon, and the game in MacOS/.
            { "osx-arm64", [mac + "Info.plist", mac + "Resources/skyline-swing.icns", mac + "MacOS/skyline-swing", mac + "MacOS/libraylib.dylib",
                .. GameFiles(mac + "MacOS/")], [mac + "MacOS/skyline-swing"] },
        };
    }

    [Fact]
    public void TheReleaseCommandMakesOneArchivePerSystemNamedWithTheVersion()
    {
        // The exit code comes first, so a failed command shows its own output instead of a
        // puzzling difference between file lists.
        Assert.True(archives.Made.ExitCode == 0, archives.Made.Output + archives.Made.Error);
        // Directory.GetFiles promises no order, so both sides are sorted. Equality also rejects a
        // stray extra file in the output folder.
        Assert.Equal(ReleaseArchives.Runtimes.Select(archives.Archive).Order(), Directory.GetFiles(archives.Folder).Order());
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void EachArchiveHoldsTheGameAndItsDesktopFilesAndNothingElse(string runtime, string[] files, string[] programs)
    {
        var entries = Entries(archives.Archive(runtime));

        // Comparing the whole sorted lists catches a surplus file as well as a missing one. A new
        // asset or library therefore has to be added to Contents or GameFiles too.
        Assert.Equal(files.Order(StringComparer.Ordinal), entries.Keys.Order(StringComparer.Ordinal));
        // Every program is also in the file list just matched, so this lookup cannot miss.
        foreach (var program in programs)
            Assert.True(entries[program].HasFlag(UnixFileMode.UserExecute), $"{program} cannot be started: mode {entries[program]}");
    }

    [Theory]
    [InlineData("win-x64", "skyline-swing.exe")]
    [InlineData("win-x64", "raylib.dll")]
    [InlineData("osx-arm64", "MacOS/skyline-swing")]
    [InlineData("osx-arm64", "MacOS/libraylib.dylib")]
    public void TheProgramsThatCannotRunHereAreBuiltForTheirMachines(string runtime, string file)
    {
        var bytes = Read(archives.Archive(runtime), runtime, file);

        if (runtime == "win-x64")
        {
            // In a PE file the four bytes at 0x3C give the offset of the "PE\0\0" signature, and
            // the machine field follows that signature. With an offset of 0x80, the machine is
            // read at 0x84.
            var pe = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(0x3C));
            Assert.Equal(0x8664, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(pe + 4))); // x86-64
        }
        else
        {
            // The bytes on disk are CF FA ED FE, which read as little-endian give 0xFEEDFACF. A
            // universal binary starts with another magic number and would fail here.
            Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(bytes)); // 64-bit Mach-O
            // The CPU type follows the magic number: 0x01000000 marks a 64-bit architecture and
            // 0x0C is ARM.
            Assert.Equal(0x0100000Cu, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4))); // arm64
        }
    }

    [Fact]
    public void TheWindowsExecutableCarriesTheIconInItsResources()
    {
        var exe = Read(archives.Archive("win-x64"), "win-x64", "skyline-swing.exe");
        var icon = File.ReadAllBytes(Path.Combine(Checkout.Root, "assets", "icon", "skyline-swing.png"));

        var pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 6));
        // The section table lies after the 4-byte signature, the 20-byte file header and an
        // optional header whose size is stored at pe + 20. With pe = 128 and an optional header of
        // 240 bytes, the table starts at 128 + 24 + 240 = 392.
        var table = pe + 24 + BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 20));
        // Section headers are 40 bytes each and begin with an 8-byte name padded with zeros, hence
        // the trim. Single fails the test if there is no .rsrc section or more than one. The copy
        // to an array is needed because a span cannot be an element of a LINQ sequence.
        var resources = Enumerable.Range(0, sections).Select(i => exe.AsSpan(table + 40 * i, 40).ToArray())
            .Single(h => System.Text.Encoding.ASCII.GetString(h, 0, 8).TrimEnd('\0') == ".rsrc");
        // Offsets 20 and 16 hold the section's position and size in the file, not its address in
        // memory, so they can index the bytes directly.
        var start = BinaryPrimitives.ReadInt32LittleEndian(resources.AsSpan(20));
        var length = BinaryPrimitives.ReadInt32LittleEndian(resources.AsSpan(16));
        // The search is byte for byte, so the PNG must be embedded unchanged; an icon that was
        // re-encoded or resized would not be found.
        Assert.True(exe.AsSpan(start, length).IndexOf(icon) >= 0, "the executable's resources hold no copy of the icon");
    }

    [Fact]
    public void TheMacBundleNamesItsVersionItsProgramAndItsIcon()
    {
        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Read(archives.Archive("osx-arm64"), "osx-arm64", "Info.plist")));
        // A property list puts each key just before its value as siblings. Parsing drops the white
        // space between them, so NextNode is the value element. A repeated key would make
        // ToDictionary throw.
        var keys = plist.Descendants("key").ToDictionary(k => k.Value, k => ((XElement)k.NextNode!).Value);

        Assert.Equal(Version, keys["CFBundleShortVersionString"]);
        Assert.Equal("skyline-swing", keys["CFBundleExecutable"]);
        Assert.Equal("skyline-swing.icns", keys["CFBundleIconFile"]);
    }

    [Theory]
    [InlineData("skyline-swing", "--headless", "--bot", "--levels", "1", "--seed", "1", "--ads", "off")]
    [InlineData("AppRun", "--version")]
    public void TheUnpackedLinuxBuildRunsWithNoDotnetToBeFound(string start, params string[] args)
    {
        var folder = Unpack();
        var saves = Path.Combine(scratch, "save");

        // The saves go under scratch, so the run neither reads nor changes a player's own data on
        // this machine.
        var run = CommandRun.Start(Path.Combine(folder, start), [.. args, "--data-dir", saves], TimeSpan.FromMinutes(2), WithoutDotnet());

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Contains(args[0] == "--version" ? $"Skyline Swing {Version}" : "level 1: won", run.Output);
    }

    [Fact]
    public void TheDesktopEntryIsInstalledNamingThisFoldersStartScriptAndIcon()
    {
        var folder = Unpack();
        var data = Path.Combine(scratch, "data");

        // XDG_DATA_HOME moves the per-user data folder into scratch, so the test does not add an
        // entry to the real desktop menu.
        var run = CommandRun.Start(Path.Combine(folder, "install-desktop-entry"), [], TimeSpan.FromSeconds(30),
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });

        Assert.True(run.ExitCode == 0, run.Error);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "skyline-swing.desktop"));
        Assert.Contains("Name=Skyline Swing", entry);
        // Contains on an array of lines needs a whole line to match, so the absolute path and its
        // quotes must be exact.
        Assert.Contains($"Exec=\"{folder}/skyline-swing\"", entry);
        Assert.Contains($"Icon={folder}/skyline-swing.png", entry);
    }

    /// <summary>
    /// The system's tar restores execute permissions and links, which the tests need to start the
    /// scripts by path.
    /// </summary>
    private string Unpack()
    {
        var tar = CommandRun.Start("tar", ["-xzf", archives.Archive("linux-x64"), "-C", scratch], TimeSpan.FromMinutes(1));
        Assert.True(tar.ExitCode == 0, tar.Error);
        return Path.Combine(scratch, Top("linux-x64").TrimEnd('/'));
    }

    /// <summary>An environment with no .NET to be found, as on a player's computer: the variables that point at a .NET
    /// installation removed, and a search path holding only the two tools the start script calls.</summary>
    private Dictionary<string, string?> WithoutDotnet()
    {
        var bin = Directory.CreateDirectory(Path.Combine(scratch, "bin")).FullName;
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        // Links to the real tools keep the rest of their folders, where a dotnet may also be, off
        // the search path. First throws if a tool is not found, and creating a link that exists
        // throws too, so call this once per test.
        foreach (var tool in new[] { "readlink", "dirname" })
            File.CreateSymbolicLink(Path.Combine(bin, tool), path.Select(d => Path.Combine(d, tool)).First(File.Exists));
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase))
            .ToDictionary(k => k, string? (_) => null);
        environment["PATH"] = bin;
        return environment;
    }

    private static Dictionary<string, UnixFileMode> Entries(string archive)
    {
        var entries = new Dictionary<string, UnixFileMode>();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            // Zip directories are entries whose names end in a slash; they are left out, as in the
            // tar branch, so the lists hold files only. The Unix mode sits in the upper 16 bits of
            // the attributes, and the mask keeps the nine permission bits: 0x81ED0000 becomes
            // 0x1ED, which is 755 in octal.
            foreach (var e in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
                entries[e.FullName] = (UnixFileMode)((e.ExternalAttributes >> 16) & 0x1FF);
            return entries;
        }
        using var tar = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } e)
            if (e.EntryType != TarEntryType.Directory) entries[e.Name] = e.Mode;
        return entries;
    }

    /// <summary>One file of a zip archive, named from its top folder (the bundle's Contents for macOS).</summary>
    private static byte[] Read(string archive, string runtime, string file)
    {
        // Opens zips only, so it serves the Windows and macOS archives. The entry is copied into
        // memory because its stream decompresses forwards, while the callers read headers at
        // arbitrary offsets.
        using var zip = ZipFile.OpenRead(archive);
        using var stream = zip.GetEntry(Top(runtime) + file)!.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
