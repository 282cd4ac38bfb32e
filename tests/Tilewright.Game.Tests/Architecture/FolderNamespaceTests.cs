/*
 * Compares the namespace declared in each source file of the game project with the one its folder
 * path spells. Mismatches are collected before the assertion, so one failing run lists them all.
 */
using System.Text.RegularExpressions;

namespace Tilewright.Tests.Architecture;

/// <summary>Folder = namespace: the layer test reads namespaces, so a file in the wrong one would slip past it.</summary>
public class FolderNamespaceTests
{
    [Fact]
    public void Every_game_file_declares_the_namespace_of_its_folder()
    {
        var root = Path.Combine(RepoRoot(), "src", "Tilewright.Game");
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            // Build output follows no folder rule. The separator in the prefix keeps a folder such
            // as "objects" in the check.
            if (relative.StartsWith("obj" + Path.DirectorySeparatorChar) || relative.StartsWith("bin" + Path.DirectorySeparatorChar)) continue;
            var folder = Path.GetDirectoryName(relative)!;
            var expected = "Tilewright" + (folder.Length > 0 ? "." + folder.Replace(Path.DirectorySeparatorChar, '.') : "");
            // Matches only the form ending in a semicolon; a namespace with braces leaves the
            // group empty and is reported as "no namespace".
            var declared = Regex.Match(File.ReadAllText(file), @"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline).Groups[1].Value;
            if (declared != expected) wrong.Add($"{relative}: {(declared.Length > 0 ? declared : "no namespace")}, expected {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries, so the result does not depend on the working
    /// directory.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Tilewright.slnx) is not above " + AppContext.BaseDirectory);
    }
}
