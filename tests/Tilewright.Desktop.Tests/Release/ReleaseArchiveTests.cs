/*
 * Checks that the archives for Linux, Windows and macOS are complete and built for the right
 * processor. The Linux one is unpacked, started twice under a virtual display with a bare
 * environment, and then given its menu entry; the three steps share one home folder. The Windows
 * and macOS zips are only read: Bytes fetches an entry, and PortableExecutable, PngImage, Plist
 * and Icns take it apart. ReleaseFactAttribute supplies the archive's path and version.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;

namespace Tilewright.Desktop.Tests.Release;

/// <summary>The players' archives as a player gets them: unpacked and started, or opened and looked into.</summary>
public class ReleaseArchiveTests
{
    /// <summary>
    /// The Linux and Windows archives hold these inside the Tilewright folder, the macOS zips at
    /// their top level, beside the app bundle.
    /// </summary>
    private static readonly string[] Notes = { "README.txt", "LICENSE.txt", "THIRD-PARTY-NOTICES.txt" };
    // the game's own assemblies and the binding, each precompiled for the Windows or macOS archive's system
    private static readonly string[] Precompiled = { "Tilewright.Desktop.dll", "Tilewright.Game.dll", "Raylib-cs.dll" };

    [ReleaseFact(window: true)]
    public void The_Linux_archive_unpacked_in_an_empty_folder_wins_a_puzzle_with_no_dotnet_on_the_path()
    {
        using var temp = new TempFolder();
        var archive = ReleaseFactAttribute.Archive("linux-x64");
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, temp.Path, overwriteFiles: false);
        var game = Path.Combine(temp.Path, "Tilewright", "Tilewright");
        // The system check comes first because File.GetUnixFileMode throws on Windows.
        Assert.True(!OperatingSystem.IsWindows() && File.GetUnixFileMode(game).HasFlag(UnixFileMode.UserExecute), "the program lost its execute bit");
        foreach (var note in Notes.Append("tilewright.desktop").Append("tilewright.png").Append("data/levels"))
            Assert.True(Path.Exists(Path.Combine(temp.Path, "Tilewright", note)), $"the archive has no Tilewright/{note}");
        // compiled ahead of time: one native x86-64 program, no runtime and no assemblies beside it
        var program = File.ReadAllBytes(game);
        // The escape is a single byte in UTF-8, so the literal is exactly the four bytes that open
        // an ELF file.
        Assert.True(program.AsSpan(0, 4).SequenceEqual("\u007fELF"u8), "the program is not an ELF executable");
        // Byte 4 is the ELF class, 2 for 64-bit, and the number at 18 is the processor, 0x3E for
        // x86-64.
        Assert.Equal((2, 0x3E), (program[4], (int)BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(18))));
        var assemblies = Directory.GetFiles(Path.Combine(temp.Path, "Tilewright"), "*.dll").Select(Path.GetFileName).ToList();
        Assert.True(assemblies.Count == 0, $"the Linux archive carries assemblies: {string.Join(", ", assemblies)}");
        var icon = PngImage.Read(Path.Combine(temp.Path, "Tilewright", "tilewright.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));

        // nothing of the build machine: an empty home, a PATH with nothing on it, no .NET variables
        var home = Directory.CreateDirectory(Path.Combine(temp.Path, "home")).FullName;
        var bin = Directory.CreateDirectory(Path.Combine(temp.Path, "empty-bin")).FullName;
        var run = Directory.CreateDirectory(Path.Combine(temp.Path, "run")).FullName;
        // The game's working folder is run, so the script is passed by its bare name and the
        // results are looked for there.
        File.Copy(GameProcess.RepoFile("scripts/first-puzzle-win.txt"), Path.Combine(run, "win.txt"));

        // The home folder is still empty here, so this start must manage without any saved data.
        // The next one reuses the same home.
        var first = Start(run, home, bin, game, "--screenshot", "first.png", "--frames", "90");
        Assert.True(first.ExitCode == 0, $"the first start exited {first.ExitCode}: {first.Errors}");
        var shot = PngImage.Read(Path.Combine(run, "first.png"));
        Assert.True(shot.DistinctColours() > 200, $"the first start's picture has only {shot.DistinctColours()} colours");

        var won = Start(run, home, bin, game, "--script", "win.txt");
        Assert.True(won.ExitCode == 0, $"the scripted game exited {won.ExitCode}: {won.Errors}");
        Assert.Contains("\"endScreen\": \"win\"", File.ReadAllText(Path.Combine(run, "first-puzzle-win.json")));
        var picture = PngImage.Read(Path.Combine(run, "first-puzzle-win.png"));
        // Each pixel is compared with the left edge of its own row, so a backdrop that only shades
        // from top to bottom scores 0 and fails.
        Assert.True(picture.ShareUnlikeRowEdge() > 0.2, "the picture of the won puzzle is nearly blank");

        // progress and the log are kept in the player's data folder, the log naming the version first
        var kept = Path.Combine(home, ".local", "share", "tilewright");
        Assert.True(File.Exists(Path.Combine(kept, "preferences.json")), $"no preferences in {kept}");
        var version = ReleaseFactAttribute.VersionOf(archive);
        // The expected version comes from the archive, so a program packed under another version's
        // archive fails here.
        Assert.StartsWith($"INFO Tilewright {version} (linux-x64", File.ReadLines(Path.Combine(kept, "tilewright.log")).First());

        // the menu entry the install script writes starts this copy, with its icon
        var install = new ProcessStartInfo("env") { WorkingDirectory = run };
        // The script runs with a cleared environment too, but with the system folders on its PATH,
        // and HOME decides where the entry is written.
        foreach (var a in new[] { "-i", "HOME=" + home, "PATH=/usr/bin:/bin", Path.Combine(temp.Path, "Tilewright", "install-menu-entry.sh") }) install.ArgumentList.Add(a);
        var installed = GameProcess.Finish(install, ["install-menu-entry.sh"]);
        Assert.True(installed.ExitCode == 0, installed.Errors);
        var entry = File.ReadAllLines(Path.Combine(home, ".local", "share", "applications", "tilewright.desktop"));
        // The whole line must match, quotes included; they keep a program path with spaces in one
        // piece.
        Assert.Contains($"Exec=\"{game}\"", entry);
        Assert.Contains($"Icon={Path.Combine(temp.Path, "Tilewright", "tilewright.png")}", entry);
    }

    /// <summary>
    /// Runs the game from folder on a virtual screen and returns the outcome. The game sees just
    /// four variables: HOME, PATH, DISPLAY and XAUTHORITY.
    /// </summary>
    private static GameProcess.Outcome Start(string folder, string home, string bin, string game, params string[] args)
    {
        // xvfb-run needs the machine's PATH for itself; env -i leaves the game only what is named here
        var start = new ProcessStartInfo("xvfb-run") { WorkingDirectory = folder };
        // The words after the sh script become its parameters: home is $0, bin $1 and game $2. The
        // last two are saved before shift 2 drops them, which leaves "$@" holding the game's own
        // arguments. The order of home, bin and game must therefore match the script, with args
        // added last.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24 -noreset", "sh", "-c",
                     "g=\"$2\"; p=\"$1\"; shift 2; exec env -i HOME=\"$0\" PATH=\"$p\" DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" \"$g\" \"$@\"", home, bin, game })
            start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        return GameProcess.Finish(start, args);
    }

    [ReleaseFact]
    public void The_Windows_zip_holds_a_windowed_program_with_its_icon_and_the_data_beside_it()
    {
        using var zip = ZipFile.OpenRead(ReleaseFactAttribute.Archive("win-x64"));
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();
        foreach (var f in Notes.Concat(["Raylib-cs.dll", "raylib.dll", "coreclr.dll", "data/levels/world1-1.json"]))
            Assert.Contains("Tilewright/" + f, names);
        var exe = PortableExecutable.Read(Bytes(zip, "Tilewright/Tilewright.exe"));
        Assert.Equal(0x8664, exe.Machine);
        Assert.Equal(PortableExecutable.GuiSubsystem, exe.Subsystem);
        foreach (var dll in Precompiled) Assert.Equal(PortableExecutable.Amd64, PortableExecutable.MachineOf(Bytes(zip, "Tilewright/" + dll)));
        // The sizes are sorted first, so their order inside the program does not matter.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], exe.IconSizes.Order());
        // Read skips an image it cannot find, so equal counts are what make the index of size 256
        // below point at its own image.
        Assert.Equal(exe.IconSizes.Count, exe.Icons.Count);
        // Decode accepts nothing but PNG, so this also requires the largest icon to be stored as
        // one and not as a bitmap.
        var largest = PngImage.Decode(exe.Icons[exe.IconSizes.ToList().IndexOf(256)]);
        Assert.Equal(256, largest.Width);
        // Alpha gives 255 for a picture without an alpha channel, so a 0 here also proves that the
        // icon has one.
        Assert.Equal(0, largest.Alpha(0, 0));
        Assert.Equal(255, largest.Alpha(128, 128));
        Assert.Contains("\r\n", System.Text.Encoding.UTF8.GetString(Bytes(zip, "Tilewright/README.txt")));
    }

    [ReleaseFact]
    public void The_macOS_zips_hold_an_app_bundle_that_finds_its_data_in_its_resources()
    {
        // Each row holds two numbers for one processor, as the native program's Mach-O header and
        // the assemblies' PE header number processors differently.
        foreach (var (rid, cpu, machine) in new[] { ("osx-arm64", 0x0100000C, PortableExecutable.Arm64), ("osx-x64", 0x01000007, PortableExecutable.Amd64) })
        {
            var archive = ReleaseFactAttribute.Archive(rid);
            using var zip = ZipFile.OpenRead(archive);
            var names = zip.Entries.Select(e => e.FullName).ToHashSet();
            const string contents = "Tilewright.app/Contents/";
            foreach (var f in new[] { "MacOS/Tilewright", "MacOS/libraylib.dylib", "MacOS/libcoreclr.dylib", "MacOS/Tilewright.Desktop.dll",
                         "Resources/Tilewright.icns", "Resources/data/levels/world1-1.json", "Info.plist" })
                Assert.True(names.Contains(contents + f), $"{rid}: no {contents}{f}");
            // The data must sit in Resources alone; a copy beside the program would ship it twice.
            Assert.DoesNotContain(names, n => n.StartsWith(contents + "MacOS/data/", StringComparison.Ordinal));
            foreach (var note in Notes) Assert.Contains(note, names);

            var program = zip.GetEntry(contents + "MacOS/Tilewright")!;
            // For entries with Unix permissions, the upper 16 bits of the attributes hold the file
            // mode; 0x40 is the owner's execute bit.
            Assert.True(((program.ExternalAttributes >> 16) & 0x40) != 0, $"{rid}: the program has no execute bit");
            var binary = Bytes(zip, contents + "MacOS/Tilewright");
            // This number opens a 64-bit Mach-O file for a single processor, so a universal binary
            // would fail. The processor number follows at offset 4.
            Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(binary));
            Assert.Equal(cpu, BinaryPrimitives.ReadInt32LittleEndian(binary.AsSpan(4)));
            // The machine field mixes processor and system, so x64 expects 0x8664 ^ 0x4644, which
            // is 0xC020. A Windows build of the same assembly would show 0x8664 and fail.
            foreach (var dll in Precompiled)
                Assert.Equal(machine ^ PortableExecutable.MacMix, PortableExecutable.MachineOf(Bytes(zip, contents + "MacOS/" + dll)));

            var plist = Plist(Bytes(zip, contents + "Info.plist"));
            Assert.Equal("Tilewright", plist["CFBundleExecutable"]);
            Assert.Equal("Tilewright", plist["CFBundleName"]);
            Assert.Equal("org.tilewright.game", plist["CFBundleIdentifier"]);
            Assert.Equal(ReleaseFactAttribute.VersionOf(archive), plist["CFBundleShortVersionString"]);
            Assert.Equal(ReleaseFactAttribute.VersionOf(archive), plist["CFBundleVersion"]);
            Assert.Equal("Tilewright.icns", plist["CFBundleIconFile"]);
            // Exactly two numbers are wanted: 11.0 would pass, 11 and 11.0.1 would not.
            Assert.Matches(@"^\d+\.\d+$", plist["LSMinimumSystemVersion"]);
            Assert.Equal("true", plist["NSHighResolutionCapable"]);

            var icns = Icns(Bytes(zip, contents + "Resources/Tilewright.icns"));
            // Each type stands for one pixel size, so the picture under ic09 must be 512 wide. A
            // missing type fails at the dictionary lookup, and an image that is not PNG fails in
            // Decode.
            foreach (var (type, size) in new[] { ("icp4", 16), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024) })
                Assert.Equal(size, PngImage.Decode(icns[type]).Width);
        }
    }

    /// <summary>
    /// Reads a whole entry into memory, as the parsers need to jump between offsets. Names must
    /// match exactly, and a missing entry fails the test by name.
    /// </summary>
    private static byte[] Bytes(ZipArchive zip, string name)
    {
        var entry = zip.GetEntry(name) ?? throw new Xunit.Sdk.XunitException($"no {name} in the zip");
        using var s = entry.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>The top dictionary of an XML property list: each key with its string, or "true"/"false".</summary>
    private static Dictionary<string, string> Plist(byte[] xml)
    {
        var doc = XDocument.Load(new MemoryStream(xml), LoadOptions.None);
        Assert.Equal("plist", doc.Root!.Name.LocalName);
        var items = doc.Root.Element("dict")!.Elements().ToList();
        var result = new Dictionary<string, string>();
        // Keys and values alternate as siblings, so the walk goes in pairs: items 0 and 1, then 2
        // and 3. The check on each key catches a list that has slipped out of step.
        for (int i = 0; i + 1 < items.Count; i += 2)
        {
            Assert.Equal("key", items[i].Name.LocalName);
            var value = items[i + 1];
            // A boolean is an empty element whose name is its value, so the name is kept; reading
            // its text would give an empty string.
            result[items[i].Value] = value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value;
        }
        return result;
    }

    /// <summary>The elements of an .icns file by type; the lengths must add up to the file's.</summary>
    private static Dictionary<string, byte[]> Icns(byte[] file)
    {
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The total is big-endian and includes the 8-byte file header, which is why the elements
        // start at 8.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var result = new Dictionary<string, byte[]>();
        for (int pos = 8; pos < file.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(file, pos, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos + 4));
            // An element's length includes its own 8-byte header, so 9 means one byte of data. The
            // lower bound makes pos move forward and the upper one keeps it within the file, so
            // the loop can only end exactly at the file's end.
            Assert.InRange(length, 9, file.Length - pos);
            // If a type occurs twice, the later element replaces the earlier one.
            result[type] = file.AsSpan(pos + 8, length - 8).ToArray();
            pos += length;
        }
        return result;
    }
}
